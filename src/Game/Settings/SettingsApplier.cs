using Ventshade.Platform.Hosting;
using Ventshade.Platform.Input;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>
/// Puts the settings into effect, at start and after every change: the mixer's levels, the window's
/// fullscreen and VSync, the steering keys and the language. F11 and Alt+Enter switch fullscreen from
/// anywhere. The window's place is noted as it changes and saved when the game closes.
/// </summary>
public sealed class SettingsApplier : Component
{
    public required PlayerSettings settings;
    public required StringTable strings;

    private (int, int, int, int)? _noted;

    protected override void Awake()
    {
        settings.Changed += Apply;
        Apply(settings.Current);
    }

    protected override void OnDestroy() => settings.Changed -= Apply;

    public void Apply(GameSettings s)
    {
        SoundManager.Instance?.SetLevels(s.MusicVolume, s.EffectsVolume);
        var window = Engine.Service<WindowControl>();
        window.WantFullscreen = s.Fullscreen;
        window.WantVSync = s.VSync;
        Engine.Service<KeyBindings>().Move = s.Keys;
        var table = Engine.Service<TextTable>();
        if (table.Language != s.Language) strings.Apply(table, strings.Has(s.Language) ? s.Language : StringTable.DefaultLanguage);
    }

    protected override void Update()
    {
        var input = Engine.Input;
        if (input.WasPressed(Key.F11) || (input.WasPressed(Key.Enter) && input.IsHeld(Key.Alt)))
            settings.Change(s => s with { Fullscreen = !s.Fullscreen });
        if (Engine.Service<WindowControl>().WindowedPlacement is { } at && at != _noted)
        {
            _noted = at;
            settings.NoteWindow(new WindowPlacement(at.X, at.Y, at.Width, at.Height));
        }
    }

    protected override void OnApplicationQuit() => settings.Save();
}
