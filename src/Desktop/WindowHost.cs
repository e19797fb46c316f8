using Ventshade.Platform;
using Ventshade.Platform.Hosting;
using Ventshade.Platform.Input.Script;
using Ventshade.Platform.Raylib.Hosting;

namespace Ventshade.Desktop;

/// <summary>Runs the game in a window, or headless, with an optional input script.</summary>
internal static class WindowHost
{
    /// <summary>How long a scripted window run goes on after its last input, so its effect shows.</summary>
    public const double ScriptHoldSeconds = 1.0;

    public static bool CanOpenWindow() => RaylibHost.CanOpenWindow();

    /// <returns>The exit code: 0 on a clean run.</returns>
    public static int RunWindowed(Engine engine, DesktopOptions o, InputScript? script, TextWriter console)
    {
        FrameLog? frameLog;
        try
        {
            frameLog = o.FrameLog is null ? null : FrameLog.Create(o.FrameLog);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.WriteLine($"ventshade: the frame log cannot be written: {e.Message}");
            return 2;
        }
        using var frameLogScope = frameLog;
        using var host = new RaylibHost(engine, new RaylibHostOptions
        {
            MaxFrames = o.Frames,
            Width = o.WindowSize?.W ?? 540,
            Height = o.WindowSize?.H ?? 960,
            ScreenshotPath = o.Screenshot,
            Script = script,
            Uncapped = o.Uncapped,
            FrameLog = frameLog,
            FrameState = FrameState,
            // A scripted run is a tool's run: it ends a moment after its last input unless --frames says when.
            EndAfterScriptSeconds = o.Frames is null ? ScriptHoldSeconds : null,
        });
        // Losing the display ends the process from inside Xlib: save on the way out, as a closed window does.
        X11ConnectionWatch.Install(engine.Quit);
        var result = host.Run();
        if (result.ScreenshotError is not null)
        {
            console.WriteLine($"ventshade: the screenshot could not be written: {result.ScreenshotError}");
            return 1;
        }
        return 0;
    }

    // The flow's state names are the enum's own, made once by the runtime: reading them allocates nothing.
    private static string FrameState() => GameController.Instance is { } game ? game.State.ToString() : "";

    public static void RunHeadless(Engine engine, int frames, InputScript? script)
    {
        var host = new HeadlessHost(engine);
        if (script is null) host.RunFrames(frames);
        else host.RunFrames(new InputScriptPlayer(script), frames);
    }
}
