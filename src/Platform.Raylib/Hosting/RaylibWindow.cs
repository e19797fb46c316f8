using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ventshade.Platform.Raylib.Hosting;

/// <summary>
/// The process's one native window (raylib has one). Opening it with no display server kills the process, so
/// ask <see cref="CanOpenWindow"/> first; a second window while one is in use is refused.
/// <para>
/// Closing raylib's window and opening another in the same process crashes now and then inside the GL
/// driver (a call through a stale function pointer while the new context starts), so the native window is
/// opened once and kept until the process ends: disposing a <see cref="RaylibWindow"/> releases it, and the
/// next one takes it over, resized and retitled. Its GL context is current only on the thread that opened it,
/// so every later use must come from that thread.
/// </para>
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    private static readonly Lock Gate = new();
    private static int? _ownerThread;
    private static bool _inUse;
    private bool _disposed;

    public RaylibWindow(int width, int height, string title, bool resizable = true)
        : this(new RaylibHostOptions { Width = width, Height = height, Title = title, Resizable = resizable, VSync = false, HighDpi = false })
    {
    }

    /// <summary>Opens (or takes over) the window as the host's options ask: size, title, resizing, VSync, high-DPI, icon.</summary>
    public RaylibWindow(RaylibHostOptions options)
    {
        var (width, height, title, resizable) = (options.Width, options.Height, options.Title, options.Resizable);
        if (DisplayServer.Problem() is { } problem)
            throw new InvalidOperationException($"No window can be opened: {problem}; run headless instead");
        width = Math.Max(width, 1);
        height = Math.Max(height, 1);
        lock (Gate)
        {
            if (_inUse) throw new InvalidOperationException("A window is already open in this process; raylib supports only one");
            var thread = Environment.CurrentManagedThreadId;
            if (_ownerThread is { } owner && owner != thread)
                throw new InvalidOperationException(
                    $"The window was opened on thread {owner}; its GL context cannot be used from thread {thread}");
            if (_ownerThread is null) Open(width, height, title, resizable, options);
            else Reuse(width, height, title, resizable);
            SetVSync(options.VSync);
            _ownerThread = thread;
            _inUse = true;
        }
    }

    /// <summary>Whether a window can be opened here (<see cref="DisplayServer.Problem"/> says why not).</summary>
    public static bool CanOpenWindow() => DisplayServer.Problem() is null;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        lock (Gate) _inUse = false;
    }

    public const int MinWidth = 360, MinHeight = 480;

    /// <summary>Waits for the display's refresh before each swap, or not (the frame-rate target still applies).</summary>
    public static void SetVSync(bool on)
    {
        if (on) RL.SetWindowState(ConfigFlags.VSyncHint);
        else RL.ClearWindowState(ConfigFlags.VSyncHint);
    }

    private static void Open(int width, int height, string title, bool resizable, RaylibHostOptions options)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = (ConfigFlags)0;
        if (resizable) flags |= ConfigFlags.ResizableWindow;
        // Sharp on a scaled display: the framebuffer gets the display's pixels while layout stays in window units.
        if (options.HighDpi) flags |= ConfigFlags.HighDpiWindow;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        RL.SetConfigFlags(flags);
        RL.InitWindow(width, height, title);
        if (!RL.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (see raylib's log above)");
        if (options.IconPath is { } icon) SetIcon(icon);
        // Esc belongs to the game (back, pause); closing is the window's close button.
        RL.SetExitKey(KeyboardKey.Null);
        // Below this the HUD's bands leave no room to play in and the text stops being readable.
        RL.SetWindowMinSize(MinWidth, MinHeight);
    }

    // Linux window managers show this one; Windows takes the icon built into the program.
    private static void SetIcon(string path)
    {
        if (!File.Exists(path)) return;
        var image = RL.LoadImage(path);
        if (image.Width > 0 && image.Format == PixelFormat.UncompressedR8G8B8A8) RL.SetWindowIcon(image);
        RL.UnloadImage(image);
    }

    private static void Reuse(int width, int height, string title, bool resizable)
    {
        if (resizable) RL.SetWindowState(ConfigFlags.ResizableWindow);
        else RL.ClearWindowState(ConfigFlags.ResizableWindow);
        RL.SetWindowTitle(title);
        if (RL.GetScreenWidth() != width || RL.GetScreenHeight() != height) RL.SetWindowSize(width, height);
        // Drop what the last user left in the event queue (a pressed key, a resize) before the first frame.
        RL.PollInputEvents();
    }
}
