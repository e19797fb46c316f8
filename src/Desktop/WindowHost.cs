using Ventshade.Platform;
using Ventshade.Platform.Logging;

namespace Ventshade.Desktop;

/// <summary>The seam between the program and the window host (and the input script player).</summary>
internal static class WindowHost
{
    public static bool CanOpenWindow() => false;

    public static bool AttachScript(Engine engine, string path, Logger log)
    {
        log.Warning("--script is not supported yet");
        return true;
    }

    public static int Run(Engine engine, DesktopOptions o) => 0;
}
