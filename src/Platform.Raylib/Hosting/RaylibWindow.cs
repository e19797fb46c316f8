using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ventshade.Platform.Raylib.Hosting;

/// <summary>
/// The one native window of the process (raylib has one). Opening it with no display server kills the
/// process, so ask <see cref="CanOpenWindow"/> first; a second window while one is open is refused.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    private static int _open;
    private bool _disposed;

    public RaylibWindow(int width, int height, string title, bool resizable = true)
    {
        if (!CanOpenWindow())
            throw new InvalidOperationException("No display server is available (DISPLAY and WAYLAND_DISPLAY are unset); run headless instead");
        if (Interlocked.CompareExchange(ref _open, 1, 0) != 0)
            throw new InvalidOperationException("A window is already open in this process; raylib supports only one");
        try
        {
            RL.SetTraceLogLevel(TraceLogLevel.Warning);
            if (resizable) RL.SetConfigFlags(ConfigFlags.ResizableWindow);
            RL.InitWindow(Math.Max(width, 1), Math.Max(height, 1), title);
            if (!RL.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (see raylib's log above)");
            // Esc belongs to the game (back, pause); closing is the window's close button.
            RL.SetExitKey(KeyboardKey.Null);
            RL.SetWindowMinSize(180, 320);
        }
        catch
        {
            Interlocked.Exchange(ref _open, 0);
            throw;
        }
    }

    /// <summary>Whether a window can be opened here: on Linux a display server must be named; elsewhere always.</summary>
    public static bool CanOpenWindow()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
               !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }

    public static bool IsOpen => Volatile.Read(ref _open) != 0;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        RL.CloseWindow();
        Interlocked.Exchange(ref _open, 0);
    }
}
