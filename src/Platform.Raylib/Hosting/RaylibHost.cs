using System.Diagnostics;
using Raylib_cs;
using Ventshade.Platform.Audio;
using Ventshade.Platform.Hosting;
using Ventshade.Platform.Input.Script;
using Ventshade.Platform.Raylib.Input;
using Ventshade.Platform.Raylib.Rendering;
using RL = Raylib_cs.Raylib;

namespace Ventshade.Platform.Raylib.Hosting;

/// <summary>
/// Runs an engine in a native window. Each frame: window events (close, minimise, focus), the screen size and
/// frame-rate target, input (devices, then the script's due entries), <see cref="Engine.Tick"/> with the real
/// time since the last frame, drawing, <see cref="Engine.EndFrame"/>, and a row in the frame log when one is
/// given (update is the tick, draw the renderer's work, present the buffer swap with the frame-rate wait, bytes
/// from the tick to the end of the frame). While paused the engine is not ticked.
/// Create it on the thread that will drive it; the window opens in the constructor.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    /// <summary>The time the first frame is given, as there is no previous frame to measure from.</summary>
    private const double FirstFrameSeconds = 1.0 / 60.0;

    private readonly RaylibWindow _window;
    private readonly RaylibInputPoller _input = new();
    private readonly PauseTracker _pause = new();
    private readonly InputScriptPlayer? _script;
    private readonly Stopwatch _frameClock = new();
    private readonly Stopwatch _scriptClock = new();
    private readonly Stopwatch _phaseClock = new();
    private int _appliedFrameRate = int.MinValue;
    private bool _started;
    private bool _resuming;
    private bool _windowClosed;
    private bool _disposed;
    private bool _audioStarted;
    private bool _vsync;

    public RaylibHost(Engine engine, RaylibHostOptions? options = null)
    {
        Engine = engine;
        Options = options ?? new RaylibHostOptions();
        if (Options.MaxFrames is < 0) throw new ArgumentOutOfRangeException(nameof(options), "MaxFrames cannot be negative");
        _pause.PauseOnFocusLoss = Options.PauseOnFocusLoss && Options.Script is null;
        if (Options.Script is { } script) _script = new InputScriptPlayer(script);
        _window = new RaylibWindow(Options);
        try
        {
            if (Options.OpeningColor is { } opening) ClearFrame(opening);
            Renderer = new RaylibRenderer(engine.Log, Options.FontPaths);
        }
        catch
        {
            _window.Dispose();
            throw;
        }
        _vsync = Options.VSync;
        if (Options.Position is { } at) RL.SetWindowPosition(at.X, at.Y);
        UpdateScreen();
        if (Options.Audio) StartAudio();
    }

    /// <summary>
    /// Real sound from here on; with no device the backend says so once and stays silent. The constructor does
    /// it when <see cref="RaylibHostOptions.Audio"/> is set; a host opened while the game still boots elsewhere
    /// calls it once the boot is done.
    /// </summary>
    public void StartAudio()
    {
        if (_audioStarted) return;
        _audioStarted = true;
        Engine.Audio().UseBackend(new Audio.RaylibAudioBackend(Engine.Log));
    }

    /// <summary>Whether a window can be opened here; when false, run headless. Starting the host without one kills the process.</summary>
    public static bool CanOpenWindow() => RaylibWindow.CanOpenWindow();

    public Engine Engine { get; }

    public RaylibHostOptions Options { get; }

    public RaylibRenderer Renderer { get; }

    /// <summary>Frames of the run, paused ones included (the engine is not ticked in those).</summary>
    public int FramesRun { get; private set; }

    /// <summary>Seconds between the starts of recent frames of play.</summary>
    public FrameTimeStats FrameTimes { get; } = new();

    /// <summary>Real seconds since the first frame, not counting time paused: the script's clock.</summary>
    public double ElapsedSeconds => _scriptClock.Elapsed.TotalSeconds;

    /// <summary>Runs frames until the game quits, the window closes or the frame limit is reached, then saves the screenshot.</summary>
    public RaylibRunResult Run()
    {
        while (RunFrame()) { }
        string? error = null;
        if (Options.ScreenshotPath is { } path) error = SaveScreenshot(path);
        return new RaylibRunResult(FramesRun, _windowClosed, Options.ScreenshotPath, error);
    }

    /// <summary>One frame; false once the run should end.</summary>
    public bool RunFrame()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (IsDone()) return false;
        if (RL.WindowShouldClose())
        {
            _windowClosed = true;
            Engine.Quit();
            return false;
        }

        var minimised = RL.IsWindowMinimized();
        var focused = RL.IsWindowFocused();
        Engine.Application.IsFocused = focused;
        var paused = _pause.Update(minimised, focused);
        // Only on a change: SetPaused allocates its callback closure on every call.
        if (paused != Engine.Application.IsPaused) Engine.SetPaused(paused);
        if (paused)
        {
            IdleWhilePaused(minimised);
            FramesRun++;
            return !IsDone();
        }

        var delta = NextDelta(out var measured);
        ApplyWindowControl();
        UpdateScreen();
        ApplyFrameRate();
        _input.Poll(Engine.Input, _script);
        _script?.ApplyDue(Engine.Input, ElapsedSeconds);

        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        _phaseClock.Restart();
        Engine.Tick((float)delta);
        var updated = _phaseClock.Elapsed.TotalMilliseconds;
        RL.BeginDrawing();
        Renderer.Draw(Engine);
        var drawn = _phaseClock.Elapsed.TotalMilliseconds;
        RL.EndDrawing();
        var presented = _phaseClock.Elapsed.TotalMilliseconds;
        Engine.EndFrame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        FramesRun++;
        if (measured) FrameTimes.Add(delta);
        Options.FrameLog?.Write(new FrameSample(FramesRun, updated, drawn - updated, presented - drawn, allocated),
            Engine.Scenes.ActiveScene.Name, Options.FrameState?.Invoke() ?? "");
        return !IsDone();
    }

    /// <summary>
    /// Frames of <paramref name="background"/> alone until <paramref name="ready"/> (given how many milliseconds
    /// it may wait) says the game is there to tick, so the window shows at once while the boot runs on another
    /// thread. The engine is not touched meanwhile. They are logged as frame 0 of no scene and do not count as
    /// frames of the run. False when the window was closed first.
    /// </summary>
    public bool ShowBackgroundUntil(Func<int, bool> ready, Color background)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        while (true)
        {
            if (RL.WindowShouldClose())
            {
                _windowClosed = true;
                return false;
            }
            ClearFrame(background);
            if (ready(16)) return true;
        }
    }

    private void ClearFrame(Color background)
    {
        _phaseClock.Restart();
        RL.BeginDrawing();
        RL.ClearBackground(ColorConversion.ToRaylib(background));
        var drawn = _phaseClock.Elapsed.TotalMilliseconds;
        RL.EndDrawing();
        Options.FrameLog?.Write(new FrameSample(0, 0, drawn, _phaseClock.Elapsed.TotalMilliseconds - drawn, 0), "", "");
    }

    /// <summary>Draws the current state once more (no tick) and saves it; null on success, else the reason it failed.</summary>
    public string? SaveScreenshot(string path)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        UpdateScreen();
        RL.BeginDrawing();
        Renderer.Draw(Engine);
        var error = Screenshot.Save(path);
        RL.EndDrawing();
        if (error is not null) Engine.Log.Error($"Screenshot not saved: {error}");
        return error;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_audioStarted) Engine.Audio().Shutdown();
        Renderer.Dispose();
        _window.Dispose();
    }

    private bool IsDone() => Engine.Application.IsQuitting || Engine.Application.QuitRequested || _windowClosed || (Options.MaxFrames is { } max && FramesRun >= max) ||
                             ScriptPlayedOut();

    private bool ScriptPlayedOut() =>
        _script is { IsFinished: true } && Options is { Script: { } script, EndAfterScriptSeconds: { } hold } &&
        ElapsedSeconds >= script.Duration + hold;

    private double NextDelta(out bool measured)
    {
        measured = false;
        if (!_started)
        {
            _started = true;
            _frameClock.Restart();
            _scriptClock.Restart();
            return FirstFrameSeconds;
        }
        if (_resuming)
        {
            // The time spent in the background is not a frame: the first frame back starts the count again.
            _resuming = false;
            _frameClock.Restart();
            _scriptClock.Start();
            return FirstFrameSeconds;
        }
        measured = true;
        var delta = _frameClock.Elapsed.TotalSeconds;
        _frameClock.Restart();
        return delta;
    }

    private void IdleWhilePaused(bool minimised)
    {
        _resuming = _started;
        _scriptClock.Stop();
        if (minimised)
        {
            RL.WaitTime(0.05);
            RL.PollInputEvents();
            return;
        }
        // Keep the picture up for the desktop behind, at a gentle rate whatever the frame-rate target.
        RL.BeginDrawing();
        Renderer.Draw(Engine);
        RL.EndDrawing();
        RL.WaitTime(1.0 / 30);
    }

    private void UpdateScreen()
    {
        var screen = Engine.Screen;
        screen.Width = RL.GetScreenWidth();
        screen.Height = RL.GetScreenHeight();
        screen.Dpi = 96f * RL.GetWindowScaleDPI().X;
    }

    /// <summary>Fullscreen (borderless, on the window's monitor) and VSync as the game asks; the window's place reported back.</summary>
    private void ApplyWindowControl()
    {
        if (Engine.TryService<WindowControl>() is not { } control) return;
        var fullscreen = RL.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (control.WantFullscreen != fullscreen)
        {
            RL.ToggleBorderlessWindowed();
            fullscreen = RL.IsWindowState(ConfigFlags.BorderlessWindowMode);
        }
        control.IsFullscreen = fullscreen;
        var vsync = control.WantVSync && !Options.Uncapped;
        if (vsync != _vsync)
        {
            RaylibWindow.SetVSync(vsync);
            _vsync = vsync;
        }
        if (fullscreen) return;
        var at = RL.GetWindowPosition();
        control.WindowedPlacement = ((int)at.X, (int)at.Y, RL.GetScreenWidth(), RL.GetScreenHeight());
    }

    private void ApplyFrameRate()
    {
        var target = Options.Uncapped ? 0 : Engine.Time.TargetFrameRate;
        if (target == _appliedFrameRate) return;
        _appliedFrameRate = target;
        RL.SetTargetFPS(target > 0 ? target : 0);
    }
}
