using System.Globalization;
using System.Numerics;
using Ventshade.Platform.Input;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;
using A = Ventshade.Platform.Ui.UiFactory.Anchors;

/// <summary>
/// The settings screen, opened from the menu's gear and from the pause screen: music and effects levels,
/// fullscreen, VSync, interface size, reduced motion, high-contrast cones, the steering keys, the language,
/// and Quit. Every change goes to <see cref="PlayerSettings"/> at once (saved and applied there); Back or Esc
/// closes it. A steering key is changed by pressing its button, then the new key (Esc keeps the old one).
/// Each row holds its label at its left edge and its control at its right edge (anchor and pivot on the same side).
/// </summary>
public sealed class SettingsScreen : Component
{
    public const float RowWidth = 960;
    public const float RowHeight = 108;
    public const float RowStep = 124;
    public const float LabelWidth = 480;
    public const float ControlWidth = 460;

    public required UiPanel panel;
    public required PlayerSettings settings;
    public required StringTable strings;

    private readonly Dictionary<string, UiText> _values = [];
    private readonly UiText[] _keyLabels = new UiText[4];
    private MoveDirection? _binding;

    public bool IsOpen => panel.IsVisible;

    /// <summary>The direction waiting for its new key, if any.</summary>
    public MoveDirection? Binding => _binding;

    public static SettingsScreen Build(Transform parent, PlayerSettings settings, StringTable strings)
    {
        var panel = UiKit.Screen("Settings", parent, PanelAnimation.Fade, dim: true);
        var screen = panel.GameObject.AddComponent(new SettingsScreen { panel = panel, settings = settings, strings = strings });
        screen.Lay(panel.Transform);
        panel.HideInstant();
        return screen;
    }

    private void Lay(Transform c)
    {
        // Twelve slots: the title, ten rows, Back and Quit.
        UiKit.Card("Card", c, A.Center, Vector2.Zero, new Vector2(RowWidth + 80, 12 * RowStep + 100));
        UiKit.Heading("Title", c, A.Center, new Vector2(0, 5.5f * RowStep), Strings.Get("settings.title"), Palette.Ui.Text, UiLook.HeadingSize);
        var y = 4.5f * RowStep;
        var sound = Row("Sound", c, y, "settings.sound");
        var soundSwitch = UiKit.Button("Switch", sound, A.Right, Vector2.Zero, new Vector2(ControlWidth, RowHeight), "", Palette.Ui.Neutral);
        _values["Sound"] = ValueLabel(soundSwitch, ControlWidth);
        soundSwitch.Clicked += ToggleSound;
        Stepper("Music", c, y -= RowStep, "settings.music", s => s with { MusicVolume = GameSettings.StepLevel(s.MusicVolume, -1) },
            s => s with { MusicVolume = GameSettings.StepLevel(s.MusicVolume, 1) });
        Stepper("Effects", c, y -= RowStep, "settings.effects", s => s with { EffectsVolume = GameSettings.StepLevel(s.EffectsVolume, -1) },
            s => s with { EffectsVolume = GameSettings.StepLevel(s.EffectsVolume, 1) });
        Toggle("Fullscreen", c, y -= RowStep, "settings.fullscreen", s => s with { Fullscreen = !s.Fullscreen });
        Toggle("VSync", c, y -= RowStep, "settings.vsync", s => s with { VSync = !s.VSync });
        Stepper("UiScale", c, y -= RowStep, "settings.ui_scale", s => s with { UiScale = GameSettings.StepUiScale(s.UiScale, -1) },
            s => s with { UiScale = GameSettings.StepUiScale(s.UiScale, 1) });
        Toggle("ReducedMotion", c, y -= RowStep, "settings.reduced_motion", s => s with { ReducedMotion = !s.ReducedMotion });
        Toggle("HighContrast", c, y -= RowStep, "settings.high_contrast", s => s with { HighContrastCones = !s.HighContrastCones });
        KeyRow(c, y -= RowStep);
        var language = Row("Language", c, y -= RowStep, "settings.language");
        var pick = UiKit.Button("Pick", language, A.Right, Vector2.Zero, new Vector2(ControlWidth, RowHeight), "", Palette.Ui.Calm);
        _values["Language"] = ValueLabel(pick, ControlWidth);
        pick.Clicked += () => settings.Change(s => s with { Language = strings.Next(s.Language) });

        y -= RowStep;
        var back = UiKit.Button("Back", c, A.Center, new Vector2(-240, y), new Vector2(440, 120), Strings.Get("settings.back"), Palette.Ui.Go);
        var quit = UiKit.Button("Quit", c, A.Center, new Vector2(240, y), new Vector2(440, 120), Strings.Get("settings.quit"), Palette.Ui.Danger);
        back.Clicked += Close;
        quit.Clicked += Engine.Application.RequestQuit;
        settings.Changed += _ => Refresh();
    }

    private Transform Row(string name, Transform parent, float y, string labelKey)
    {
        var row = UiFactory.Element(name, parent, A.Center, new Vector2(0, y), new Vector2(RowWidth, RowHeight));
        UiFactory.Label("Label", row.Transform, A.Left, Vector2.Zero, new Vector2(LabelWidth, RowHeight), Strings.Get(labelKey),
            UiLook.BodySize * 0.85f, Palette.Ui.Text, TextAlign.Left).Outline = true;
        return row.Transform;
    }

    private void Stepper(string name, Transform parent, float y, string labelKey, Func<GameSettings, GameSettings> down, Func<GameSettings, GameSettings> up)
    {
        var row = Row(name, parent, y, labelKey);
        var minus = UiKit.Button("Down", row, A.Right, new Vector2(110 - ControlWidth, 0), new Vector2(110, RowHeight), "-", Palette.Ui.Neutral);
        var plus = UiKit.Button("Up", row, A.Right, Vector2.Zero, new Vector2(110, RowHeight), "+", Palette.Ui.Neutral);
        _values[name] = UiFactory.Label("Value", row, A.Right, new Vector2(-120, 0), new Vector2(ControlWidth - 240, RowHeight), "",
            UiLook.BodySize, Palette.Ui.TextGold);
        _values[name].Outline = true;
        minus.Clicked += () => settings.Change(down);
        plus.Clicked += () => settings.Change(up);
    }

    private void Toggle(string name, Transform parent, float y, string labelKey, Func<GameSettings, GameSettings> flip)
    {
        var row = Row(name, parent, y, labelKey);
        var button = UiKit.Button("Switch", row, A.Right, Vector2.Zero, new Vector2(ControlWidth, RowHeight), "", Palette.Ui.Neutral);
        _values[name] = ValueLabel(button, ControlWidth);
        button.Clicked += () => settings.Change(flip);
    }

    private void KeyRow(Transform parent, float y)
    {
        var row = Row("Keys", parent, y, "settings.keys");
        const float width = 106, gap = 12;
        for (var i = 0; i < 4; i++)
        {
            var direction = (MoveDirection)i;
            var x = -(3 - i) * (width + gap);
            var button = UiKit.Button("Key" + direction, row, A.Right, new Vector2(x, 0), new Vector2(width, RowHeight), "", Palette.Ui.Calm);
            _keyLabels[i] = ValueLabel(button, width);
            button.Clicked += () => StartBinding(direction);
        }
    }

    private static UiText ValueLabel(UiButton button, float width)
    {
        var label = UiFactory.Label("Value", button.Transform, A.Center, new Vector2(0, 2), new Vector2(width - 16, RowHeight), "", UiLook.BodySize * 0.8f,
            Palette.Ui.Text);
        label.Outline = true;
        return label;
    }

    public void Open()
    {
        _binding = null;
        Refresh();
        panel.Show();
    }

    public void Close()
    {
        _binding = null;
        if (panel.IsVisible) panel.Hide();
    }

    public bool CloseOnEscape()
    {
        if (!IsOpen) return false;
        if (_binding is not null) _binding = null; // Esc while choosing a key keeps the old key
        else Close();
        Refresh();
        return true;
    }

    /// <summary>The stored sound switch ("sound": 1 off), the same one the menu's drawer flips.</summary>
    public void ToggleSound()
    {
        SoundPreference.Toggle();
        Refresh();
    }

    public void StartBinding(MoveDirection direction)
    {
        _binding = direction;
        Refresh();
    }

    protected override void Update()
    {
        if (_binding is not { } direction || !IsOpen) return;
        for (var key = Key.A; key <= Key.Period; key++)
        {
            if (!Engine.Input.WasPressed(key) || !MoveKeys.IsBindable(key)) continue;
            _binding = null;
            settings.Change(s => s with { Keys = s.Keys.With(direction, key) });
            Refresh();
            return;
        }
    }

    /// <summary>Shows the settings as they are now, in the current language.</summary>
    public void Refresh()
    {
        var s = settings.Current;
        _values["Sound"].Text = OnOff(!SoundPreference.IsOff);
        _values["Music"].Text = Percent(s.MusicVolume);
        _values["Effects"].Text = Percent(s.EffectsVolume);
        _values["UiScale"].Text = Percent(s.UiScale);
        _values["Fullscreen"].Text = OnOff(s.Fullscreen);
        _values["VSync"].Text = OnOff(s.VSync);
        _values["ReducedMotion"].Text = OnOff(s.ReducedMotion);
        _values["HighContrast"].Text = OnOff(s.HighContrastCones);
        _values["Language"].Text = strings.NameOf(strings.Has(s.Language) ? s.Language : StringTable.DefaultLanguage);
        for (var i = 0; i < 4; i++)
            _keyLabels[i].Text = _binding == (MoveDirection)i ? "?" : KeyName(s.Keys[(MoveDirection)i]);
    }

    public static string KeyName(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(CultureInfo.InvariantCulture),
        Key.Minus => "-",
        Key.Period => ".",
        _ => key.ToString(),
    };

    private static string Percent(float value) => ((int)MathF.Round(value * 100)).ToString(CultureInfo.InvariantCulture) + "%";

    private static string OnOff(bool on) => Strings.Get(on ? "settings.on" : "settings.off");
}
