using Ventshade.Platform.Input.Script;

namespace Ventshade.Platform.Raylib.Hosting;

/// <summary>How the window host runs. Every option has a default that plays the game normally.</summary>
public sealed record RaylibHostOptions
{
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public string Title { get; init; } = "Ventshade";

    public bool Resizable { get; init; } = true;

    /// <summary>Where the window's top-left corner goes on the desktop (screen pixels); null lets the system choose.</summary>
    public (int X, int Y)? Position { get; init; }

    /// <summary>Swap buffers in step with the display (no tearing); off for uncapped measuring runs.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Ask for the display's full pixel density on a scaled (high-DPI) display; fixed once the window is open.</summary>
    public bool HighDpi { get; init; } = true;

    /// <summary>A PNG (RGBA) shown as the window's icon where the desktop reads it; null leaves the default.</summary>
    public string? IconPath { get; init; }

    /// <summary>
    /// Stop after this many frames, paused ones included (a run for a tool must end even when the window
    /// loses the focus on a shared display); null runs until the game quits or the window closes.
    /// </summary>
    public int? MaxFrames { get; init; }

    /// <summary>End the run this many seconds after the script's last entry; null plays on after it.</summary>
    public double? EndAfterScriptSeconds { get; init; }

    /// <summary>Where to save a picture of the last frame when the run ends; null saves none.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Timed input played into the game, on top of the real devices.</summary>
    public InputScript? Script { get; init; }

    /// <summary>Pause when the focused window loses the focus (minimising always pauses). A scripted run never
    /// pauses for the focus: its script runs on real time and would otherwise stop with it.</summary>
    public bool PauseOnFocusLoss { get; init; } = true;

    /// <summary>Open the audio device. Tests that only look at pictures leave it closed.</summary>
    public bool Audio { get; init; } = true;

    /// <summary>Draw as fast as the machine allows, whatever frame rate the game asks for (for measuring).</summary>
    public bool Uncapped { get; init; }

    /// <summary>Receives a row per frame of play: its update, draw and present times and the bytes it allocated.</summary>
    public FrameLog? FrameLog { get; init; }

    /// <summary>The game's state for the frame log's last column; empty when not given.</summary>
    public Func<string>? FrameState { get; init; }

    /// <summary>TrueType fonts for the UI, the first that reads is used; raylib's own font when none does.</summary>
    public IReadOnlyList<string> FontPaths { get; init; } = Ui.GameFont.SearchPaths();

    /// <summary>A colour the window shows the moment it opens, before the renderer is made (its shaders and
    /// meshes take a while); null shows nothing until the first frame.</summary>
    public Color? OpeningColor { get; init; }
}

/// <summary>How a run ended.</summary>
public sealed record RaylibRunResult(int Frames, bool WindowClosed, string? ScreenshotPath, string? ScreenshotError)
{
    public bool ScreenshotSaved => ScreenshotPath is not null && ScreenshotError is null;
}
