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

    /// <summary>Why no window can be opened here, or null when one can.</summary>
    public static string? DisplayProblem() => DisplayServer.Problem();

    /// <summary>
    /// Opens the window and plays. <paramref name="boot"/> (the game's data and scenes) runs on a thread of its
    /// own meanwhile: reading the data and opening the window and renderer take a few hundred milliseconds
    /// each, and neither needs the other. Sound starts once both are done.
    /// </summary>
    /// <returns>The exit code: 0 on a clean run.</returns>
    /// <exception cref="Ventshade.Platform.Data.DataException">The boot found the data invalid.</exception>
    public static int RunWindowed(Engine engine, DesktopOptions o, InputScript? script, TextWriter console, Action boot)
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

        var booting = new ParallelBoot(boot);
        RaylibHost host;
        try
        {
            host = OpenHost(engine, o, script, frameLog);
        }
        catch
        {
            booting.Join();
            throw;
        }
        bool open;
        try
        {
            // The window shows the loading screen's colour from its first frame; the screen itself comes with the boot.
            open = host.ShowBackgroundUntil(booting.Join, Palette.Start.LoadingBackground);
        }
        finally
        {
            booting.Join();
        }
        engine.MakeCurrent();
        using (host)
        {
            booting.Failure?.Throw();
            if (!open) return 0;
            host.StartAudio();
            // Losing the display ends the process from inside Xlib: save on the way out, as a closed window does.
            X11ConnectionWatch.Install(() => DisplayLoss.Handle(engine.Quit, console));
            var result = host.Run();
            if (result.ScreenshotError is null) return 0;
            console.WriteLine($"ventshade: the screenshot could not be written: {result.ScreenshotError}");
            return 1;
        }
    }

    private static RaylibHost OpenHost(Engine engine, DesktopOptions o, InputScript? script, FrameLog? frameLog)
    {
        var settings = PlayerSettings.Of(engine).Current;
        // --window-size wins over the size the window had last time; a scripted run keeps to its own size and place.
        var last = o.WindowSize is null && script is null ? settings.Window : null;
        return new(engine, new RaylibHostOptions
        {
            MaxFrames = o.Frames,
            Width = o.WindowSize?.W ?? Math.Max(last?.Width ?? 540, RaylibWindow.MinWidth),
            Height = o.WindowSize?.H ?? Math.Max(last?.Height ?? 960, RaylibWindow.MinHeight),
            Position = last is null ? null : (last.X, last.Y),
            ScreenshotPath = o.Screenshot,
            Script = script,
            Uncapped = o.Uncapped,
            FrameLog = frameLog,
            FrameState = FrameState,
            // A scripted run is a tool's run: it ends a moment after its last input unless --frames says when.
            EndAfterScriptSeconds = o.Frames is null ? ScriptHoldSeconds : null,
            Audio = false, // started after the boot, which makes the game's sound system
            FontPaths = Ventshade.Platform.Raylib.Ui.GameFont.SearchPaths(o.DataDir),
            IconPath = IconPath(o.DataDir),
            VSync = settings.VSync && !o.Uncapped,
            OpeningColor = Palette.Start.LoadingBackground,
        });
    }

    private static string? IconPath(string? dataDir)
    {
        try
        {
            return Path.Combine(Ventshade.Platform.Data.DataFolder.Resolve(dataDir), "icons", "ventshade.png");
        }
        catch (Ventshade.Platform.Data.DataException)
        {
            return null; // the boot reports the missing data
        }
    }

    // The flow's state names are the enum's own, made once by the runtime: reading them allocates nothing.
    private static string FrameState() => GameController.Instance is { } game ? game.State.ToString() : "";

    /// <summary>The boot on a thread of its own; its failure is kept for the thread that waits for it.</summary>
    private sealed class ParallelBoot
    {
        private readonly Thread _thread;

        public ParallelBoot(Action boot)
        {
            _thread = new Thread(() =>
            {
                try { boot(); }
                catch (Exception e) { Failure = System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e); }
            })
            { Name = "boot", IsBackground = true };
            _thread.Start();
        }

        public System.Runtime.ExceptionServices.ExceptionDispatchInfo? Failure { get; private set; }

        public void Join() => _thread.Join();

        /// <summary>Waits at most <paramref name="milliseconds"/>; true once the boot has ended.</summary>
        public bool Join(int milliseconds) => _thread.Join(milliseconds);
    }

    public static void RunHeadless(Engine engine, int frames, InputScript? script)
    {
        var host = new HeadlessHost(engine);
        if (script is null) host.RunFrames(frames);
        else host.RunFrames(new InputScriptPlayer(script), frames);
    }
}
