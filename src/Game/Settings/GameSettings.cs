using Ventshade.Platform.Input;

/// <summary>
/// The player's settings, kept in a file of their own beside the profile (the profile's keys stay as they
/// are). Every value has a default, and <see cref="Normalised"/> brings any value read from disk back into
/// its range.
/// </summary>
public sealed record GameSettings
{
    public const float MinUiScale = 0.75f;

    /// <summary>
    /// Every screen is laid out on a canvas 1920 units high that already fills the window at 100%: a larger
    /// interface would push the bands over the room and the screens past the window's edges, so it stops here.
    /// </summary>
    public const float MaxUiScale = 1.5f;
    public const float UiScaleStep = 0.05f;
    public const float VolumeStep = 0.1f;

    public static readonly GameSettings Defaults = new();

    /// <summary>Music level, 0 silent to 1 full; applied on the mixer's "musicVol".</summary>
    public float MusicVolume { get; init; } = 1f;

    /// <summary>Effects level, 0 to 1; applied on the mixer's "sfxVol".</summary>
    public float EffectsVolume { get; init; } = 1f;

    public bool Fullscreen { get; init; }

    public bool VSync { get; init; } = true;

    /// <summary>Size of the interface, <see cref="MinUiScale"/> to <see cref="MaxUiScale"/>.</summary>
    public float UiScale { get; init; } = 1f;

    /// <summary>No camera shake, no flashes, no hit-stop.</summary>
    public bool ReducedMotion { get; init; }

    /// <summary>Cones with an outlined edge and a stronger fill, and a seen state told by shape too.</summary>
    public bool HighContrastCones { get; init; }

    /// <summary>The keys that steer like the stick (the arrow keys always do too).</summary>
    public MoveKeys Keys { get; init; } = MoveKeys.Defaults;

    /// <summary>The language of every text, by its table's name in data/strings/.</summary>
    public string Language { get; init; } = StringTable.DefaultLanguage;

    /// <summary>Where the window was when the game last closed; null until a window has been seen.</summary>
    public WindowPlacement? Window { get; init; }

    /// <summary>This record with every value in its range; what was out of range is named in <paramref name="problems"/>.</summary>
    public GameSettings Normalised(ICollection<string> problems)
    {
        var s = this;
        s = s with { MusicVolume = Level(MusicVolume, Defaults.MusicVolume, "MusicVolume", problems) };
        s = s with { EffectsVolume = Level(EffectsVolume, Defaults.EffectsVolume, "EffectsVolume", problems) };
        if (!(UiScale >= MinUiScale && UiScale <= MaxUiScale))
        {
            problems.Add($"UiScale {UiScale} is outside {MinUiScale}..{MaxUiScale}");
            s = s with { UiScale = Defaults.UiScale };
        }
        var why = "missing";
        if (Keys is null || !Keys.IsValid(out why))
        {
            problems.Add($"Keys: {why}");
            s = s with { Keys = MoveKeys.Defaults };
        }
        if (string.IsNullOrWhiteSpace(Language))
        {
            problems.Add("Language is empty");
            s = s with { Language = Defaults.Language };
        }
        if (Window is { } w && !w.IsPlausible)
        {
            problems.Add($"Window {w.Width}x{w.Height} is not a window size");
            s = s with { Window = null };
        }
        return s;
    }

    private static float Level(float value, float fallback, string name, ICollection<string> problems)
    {
        if (value is >= 0f and <= 1f) return value;
        problems.Add($"{name} {value} is outside 0..1");
        return fallback;
    }

    /// <summary>One step up or down a 0..1 level, landing on whole steps.</summary>
    public static float StepLevel(float value, int direction) =>
        Math.Clamp(MathF.Round(value / VolumeStep + direction) * VolumeStep, 0f, 1f);

    public static float StepUiScale(float value, int direction) =>
        Math.Clamp(MathF.Round(value / UiScaleStep + direction) * UiScaleStep, MinUiScale, MaxUiScale);
}

/// <summary>The window's place on the desktop, in screen pixels.</summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height)
{
    public const int MaxSide = 16384;

    [System.Text.Json.Serialization.JsonIgnore]
    public bool IsPlausible => Width is > 0 and <= MaxSide && Height is > 0 and <= MaxSide && Math.Abs(X) <= MaxSide && Math.Abs(Y) <= MaxSide;
}
