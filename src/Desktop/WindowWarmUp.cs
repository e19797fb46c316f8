using System.Reflection;
using System.Runtime.CompilerServices;
using Ventshade.Platform.Logging;

namespace Ventshade.Desktop;

/// <summary>
/// Runs the game's <see cref="StartupWarmUp"/> on a background thread while the window shows the loading screen,
/// then compiles the renderer's code too (only a window runs it), so the window's first frame of the main scene
/// and its first kill do not wait for the JIT. A warm-up that fails costs only its time.
/// </summary>
internal static class WindowWarmUp
{
    public static void Start(GameLaunchOptions launch, Logger log) =>
        new Thread(() => Run(launch, log)) { Name = "warm-up", IsBackground = true, Priority = ThreadPriority.BelowNormal }.Start();

    private static void Run(GameLaunchOptions launch, Logger log)
    {
        try
        {
            StartupWarmUp.Run(launch);
            PrepareRenderer();
        }
        catch (Exception e)
        {
            log.Info($"The start-up warm-up stopped early: {e.Message}");
        }
        // What the throwaway engine left behind goes in the background, not in a pause of the game's.
        GC.Collect(2, GCCollectionMode.Forced, blocking: false, compacting: false);
    }
    /// <summary>Compiles the renderer's own methods, which only a window runs.</summary>
    private static void PrepareRenderer()
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var type in typeof(Ventshade.Platform.Raylib.Hosting.RaylibHost).Assembly.GetTypes())
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(all))
            {
                if (method.IsAbstract || method.ContainsGenericParameters) continue;
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
                catch (Exception e) when (e is ArgumentException or NotSupportedException or BadImageFormatException)
                {
                    // A method the runtime will not compile ahead (an extern one): it needs no warming.
                }
            }
        }
    }
}
