using System.Runtime.InteropServices;

namespace Ventshade.Platform.Raylib.Hosting;

/// <summary>
/// When the X server goes away (it is stopped, or a remote session drops), Xlib calls its fatal I/O error
/// handler and then ends the process without returning to the game. The handler set here gives the game that
/// one call to save first.
/// </summary>
public static class X11ConnectionWatch
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int IoErrorHandler(nint display);

    // Kept in a static so the collector never frees the delegate Xlib holds.
    private static IoErrorHandler? _handler;
    private static Action? _onLost;

    /// <summary>Runs <paramref name="onLost"/> on the main thread when the X connection breaks, just before
    /// the process ends (see <see cref="DisplayLoss"/>). Does nothing where the window is not on X11.</summary>
    public static void Install(Action onLost)
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is null) return;
        _onLost = onLost;
        _handler ??= OnIoError;
        try
        {
            XSetIOErrorHandler(_handler);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not an X11 desktop: nothing to watch.
        }
    }

    private static int OnIoError(nint display)
    {
        Interlocked.Exchange(ref _onLost, null)?.Invoke();
        return 0; // Xlib ends the process when this returns
    }

    [DllImport("libX11.so.6")]
    private static extern nint XSetIOErrorHandler(IoErrorHandler handler);
}

/// <summary>What the game does in the one call it gets when its display goes away: save, then say so in one line.</summary>
public static class DisplayLoss
{
    public static void Handle(Action save, TextWriter console)
    {
        try
        {
            save();
            console.WriteLine("ventshade: the display server went away; the game was saved and ends here");
        }
        catch (Exception e)
        {
            console.WriteLine($"ventshade: the display server went away and the save on the way out failed: {e.Message}");
        }
        console.Flush();
    }
}
