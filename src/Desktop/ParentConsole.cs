using System.Runtime.InteropServices;

namespace Ventshade.Desktop;

/// <summary>
/// On Windows the game is built as a windowed program, so it gets no console of its own: started from a
/// terminal, its help, a bad option's message and its warnings would be written nowhere. Attaching to the
/// terminal's console, when it was started from one, makes them appear there. Started from the desktop there
/// is no such console and nothing changes; elsewhere a terminal's output is the program's own already.
/// </summary>
internal static class ParentConsole
{
    // AttachConsole's way of naming the console of the process that started this one.
    private const int ParentProcess = -1;

    /// <summary>Call before anything writes to the console: its streams are opened on first use.</summary>
    public static void Attach()
    {
        // Not Console.IsOutputRedirected first: with no console at all it reports "redirected" and caches it.
        if (OperatingSystem.IsWindows()) AttachConsole(ParentProcess);
    }

    // Returns non-zero on success; a failure (no parent console) leaves the program as it was.
    [DllImport("kernel32.dll")]
    private static extern int AttachConsole(int processId);
}
