using System.Reflection;
using System.Runtime.CompilerServices;
using Ventshade.Platform;
using Ventshade.Platform.Hosting;
using Ventshade.Platform.Input.Script;
using Ventshade.Platform.Logging;
using Ventshade.Platform.Storage;
using Ventshade.Platform.Time;
using Zentrik.Tracking;

namespace Ventshade.Desktop;

/// <summary>
/// Plays the game's first seconds once more in a headless engine of its own, on a background thread, while the
/// window shows the loading screen: the main scene, the first room and its first frames of play are compiled
/// there, and the renderer's code too, so the window's first frame of the main scene does not wait for the JIT.
/// It shares nothing with the real game (its own engine, preferences and analytics in memory, no save folder)
/// and is dropped when done. A warm-up that fails costs only its time.
/// </summary>
internal static class StartupWarmUp
{
    /// <summary>Frames through the loading screen and its hold (fixed steps of 1/60 s), a tap on "tap to play", then play.</summary>
    public const int Frames = 200;

    public static void Start(GameLaunchOptions launch, Logger log) =>
        new Thread(() => Run(launch, log)) { Name = "warm-up", IsBackground = true, Priority = ThreadPriority.BelowNormal }.Start();

    private static void Run(GameLaunchOptions launch, Logger log)
    {
        try
        {
            var engine = new Engine(new ManualClock(DesktopProgram.SeededRunStart), new Ventshade.Platform.Randomness.SeededRandom(1), new Logger());
            GameBoot.Install(engine, new GameLaunchOptions { DataDir = launch.DataDir, StartLevel = launch.StartLevel },
                new InMemoryPreferenceStore(), new MemoryAnalyticsRecorder());
            var tap = InputScript.Parse("""[{"t":1.5,"pointer":[270,560],"down":true},{"t":1.6,"up":true}]""");
            new HeadlessHost(engine).RunFrames(new InputScriptPlayer(tap), Frames);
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
