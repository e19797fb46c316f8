using Ventshade.Platform;

/// <summary>
/// The settings in play, as an engine service: what the settings screen shows and changes. Every change is
/// saved at once and announced; the window's place is noted as it moves and saved when the game closes.
/// </summary>
public sealed class PlayerSettings(GameSettings initial, SettingsFile? file)
{
    public GameSettings Current { get; private set; } = initial;

    public SettingsFile? File => file;

    /// <summary>After every change, with the new settings.</summary>
    public event Action<GameSettings>? Changed;

    public void Change(Func<GameSettings, GameSettings> edit)
    {
        var next = edit(Current);
        if (next == Current) return;
        Current = next;
        file?.Save(next);
        Changed?.Invoke(next);
    }

    /// <summary>Where the window is now; kept in memory until <see cref="Save"/>.</summary>
    public void NoteWindow(WindowPlacement placement) => Current = Current with { Window = placement };

    public void Save() => file?.Save(Current);

    /// <summary>The engine's settings; defaults kept in memory when none were loaded (tests, tools).</summary>
    public static PlayerSettings Of(Engine engine)
    {
        if (engine.TryService<PlayerSettings>() is { } settings) return settings;
        settings = new PlayerSettings(GameSettings.Defaults, null);
        engine.SetService(settings);
        return settings;
    }
}
