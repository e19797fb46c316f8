using System.Runtime.InteropServices;

namespace Ventshade.Platform.Raylib.Hosting;

/// <summary>
/// Whether a window can be opened here. Raylib's window with no display server, or with one that is named but
/// cannot be reached, ends the process with a segmentation fault, so the program asks first and says what is
/// wrong instead.
/// </summary>
public static partial class DisplayServer
{
    private static readonly Lazy<string?> Answer = new(Ask);

    // The probe's connection stays open for the life of the process: an X server whose last client leaves
    // resets itself (Xvfb does, by default), and a window opened during that reset fails to find the display.
    private static nint _probe;

    /// <summary>Why no window can be opened, in words for the player, or null when one can. On Linux a display
    /// server must be named and, for X11, answer; elsewhere the system always has one. Asked once a process.</summary>
    public static string? Problem() => Answer.Value;

    private static string? Ask()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x11))
            return string.IsNullOrEmpty(wayland) ? "no display server is set (DISPLAY and WAYLAND_DISPLAY are empty)" : null;
        return CanReachX11() ? null : $"the display server DISPLAY={x11} cannot be reached";
    }

    private static bool CanReachX11()
    {
        try
        {
            _probe = XOpenDisplay(0);
            return _probe != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No Xlib to ask with: let the window try.
            return true;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);
}
