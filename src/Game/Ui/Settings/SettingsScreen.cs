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
/// </summary>
public sealed class SettingsScreen : Component
{
    public const float RowWidth = 960;
    public const float RowHeight = 108;
    public const float RowStep = 124;
    public const float LabelWidth = 480;
    public const float ControlWidth = 460;

    /// <summary>Kept clear round the sheet, inside the screen.</summary>
    public const float SheetMargin = 20;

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

    private void Lay(Transform screen)
    {
        // A sheet as wide as the screen allows (at most a row and its margins), its rows in a column that
        // scrolls when the interface is too large for all of them; a row too narrow for its label beside its
        // control puts the label above it.
        // Clear of the banner's strip at the bottom.
        var page = screen.GameObject.AddComponent(new UiStack
        {
            Padding = new LayoutPadding(SheetMargin, SheetMargin, SheetMargin, UiLook.SafeBottom), Align = LayoutAlign.Center,
        });
        var sheet = UiFactory.Element("Sheet", screen, A.Center, Vector2.Zero, new Vector2(RowWidth + 80, 12 * RowStep + 100));
        sheet.GameObject.AddComponent(new UiLayoutItem { Weight = 1, MaxSize = 12 * RowStep + 100, CrossFraction = 1 });
        page.SetNaturalSize(sheet, sheet.SizeDelta);
        var card = UiKit.Card("Card", sheet.Transform, A.Center, Vector2.Zero, sheet.SizeDelta);
        card.Element!.Stretch();
        var shadow = sheet.Transform.Find("CardShadow")!.GameObject;
        shadow.GetComponent<UiElement>()!.Stretch(0, -14, 0, 14);
        // The card and its shadow lie under the sheet's column, not in it.
        foreach (var under in new[] { shadow, card.GameObject }) under.AddComponent(new UiLayoutItem { Ignore = true });
        sheet.GameObject.AddComponent(new UiStack { Padding = new LayoutPadding(40, 30, 40, 40), Spacing = 16, CrossAlign = LayoutAlign.Stretch });
        UiKit.Heading("Title", sheet.Transform, A.Center, Vector2.Zero, Strings.Get("settings.title"), Palette.Ui.Text, UiLook.HeadingSize);
        var scroll = UiScroll.Build("Rows", sheet.Transform, out var rows);
        scroll.GameObject.AddComponent(new UiLayoutItem { Weight = 1 });
        rows.GameObject.AddComponent(new UiStack { Spacing = RowStep - RowHeight, CrossAlign = LayoutAlign.Stretch, FitContent = true });
        var c = rows.Transform;

        var sound = Row("Sound", c, "settings.sound");
        var soundSwitch = Control(UiKit.Button("Switch", sound, A.Right, Vector2.Zero, new Vector2(ControlWidth, RowHeight), "", Palette.Ui.Neutral));
        _values["Sound"] = ValueLabel(soundSwitch);
        soundSwitch.Clicked += ToggleSound;
        Stepper("Music", c, "settings.music", s => s with { MusicVolume = GameSettings.StepLevel(s.MusicVolume, -1) },
            s => s with { MusicVolume = GameSettings.StepLevel(s.MusicVolume, 1) });
        Stepper("Effects", c, "settings.effects", s => s with { EffectsVolume = GameSettings.StepLevel(s.EffectsVolume, -1) },
            s => s with { EffectsVolume = GameSettings.StepLevel(s.EffectsVolume, 1) });
        Toggle("Fullscreen", c, "settings.fullscreen", s => s with { Fullscreen = !s.Fullscreen });
        Toggle("VSync", c, "settings.vsync", s => s with { VSync = !s.VSync });
        Stepper("UiScale", c, "settings.ui_scale", s => s with { UiScale = GameSettings.StepUiScale(s.UiScale, -1) },
            s => s with { UiScale = GameSettings.StepUiScale(s.UiScale, 1) });
        Toggle("ReducedMotion", c, "settings.reduced_motion", s => s with { ReducedMotion = !s.ReducedMotion });
        Toggle("HighContrast", c, "settings.high_contrast", s => s with { HighContrastCones = !s.HighContrastCones });
        KeyRow(c);
        var language = Row("Language", c, "settings.language");
        var pick = Control(UiKit.Button("Pick", language, A.Right, Vector2.Zero, new Vector2(ControlWidth, RowHeight), "", Palette.Ui.Calm));
        _values["Language"] = ValueLabel(pick);
        pick.Clicked += () => settings.Change(s => s with { Language = strings.Next(s.Language) });

        var buttons = UiFactory.Element("Buttons", sheet.Transform, A.Center, Vector2.Zero, new Vector2(RowWidth, 120));
        buttons.GameObject.AddComponent(new UiStack { Axis = LayoutAxis.Horizontal, Spacing = 40, Align = LayoutAlign.Center });
        var back = UiKit.Button("Back", buttons.Transform, A.Center, Vector2.Zero, new Vector2(440, 120), Strings.Get("settings.back"), Palette.Ui.Go);
        var quit = UiKit.Button("Quit", buttons.Transform, A.Center, Vector2.Zero, new Vector2(440, 120), Strings.Get("settings.quit"), Palette.Ui.Danger);
        back.Clicked += Close;
        quit.Clicked += Engine.Application.RequestQuit;
        settings.Changed += _ => Refresh();
    }

    // A row: its label takes what its control leaves; narrower than a label and a control side by side, the
    // label goes above the control.
    private static Transform Row(string name, Transform parent, string labelKey)
    {
        var row = UiFactory.Element(name, parent, A.Center, Vector2.Zero, new Vector2(RowWidth, RowHeight));
        row.GameObject.AddComponent(new UiStack
        {
            Axis = LayoutAxis.Horizontal, Spacing = 20, FitContent = true, VerticalBelowWidth = LabelWidth + ControlWidth,
            CrossAlign = LayoutAlign.Stretch,
        });
        var label = UiFactory.Label("Label", row.Transform, A.Left, Vector2.Zero, new Vector2(LabelWidth, RowHeight), Strings.Get(labelKey),
            UiLook.BodySize * 0.85f, Palette.Ui.Text, TextAlign.Left);
        label.Outline = true;
        label.GameObject.AddComponent(new UiLayoutItem { Weight = 1, MinSize = RowHeight });
        return row.Transform;
    }

    // A row's control: its own width beside the label, the row's whole width under it.
    private static T Control<T>(T control) where T : Component
    {
        control.GameObject.AddComponent(new UiLayoutItem { MinSize = RowHeight });
        return control;
    }

    // Controls made of several buttons sit in a group of their own, a fixed width, laid out inside.
    private static Transform Group(Transform row, float gap)
    {
        var group = UiFactory.Element("Control", row, A.Right, Vector2.Zero, new Vector2(ControlWidth, RowHeight));
        group.GameObject.AddComponent(new UiLayoutItem { MinSize = RowHeight });
        group.GameObject.AddComponent(new UiStack { Axis = LayoutAxis.Horizontal, Spacing = gap, CrossAlign = LayoutAlign.Stretch, Align = LayoutAlign.End });
        return group.Transform;
    }

    private void Stepper(string name, Transform parent, string labelKey, Func<GameSettings, GameSettings> down, Func<GameSettings, GameSettings> up)
    {
        var group = Group(Row(name, parent, labelKey), 10);
        var minus = UiKit.Button("Down", group, A.Right, Vector2.Zero, new Vector2(110, RowHeight), "-", Palette.Ui.Neutral);
        _values[name] = UiFactory.Label("Value", group, A.Right, Vector2.Zero, new Vector2(ControlWidth - 240, RowHeight), "",
            UiLook.BodySize, Palette.Ui.TextGold);
        _values[name].Outline = true;
        _values[name].GameObject.AddComponent(new UiLayoutItem { Weight = 1 });
        var plus = UiKit.Button("Up", group, A.Right, Vector2.Zero, new Vector2(110, RowHeight), "+", Palette.Ui.Neutral);
        minus.Clicked += () => settings.Change(down);
        plus.Clicked += () => settings.Change(up);
    }

    private void Toggle(string name, Transform parent, string labelKey, Func<GameSettings, GameSettings> flip)
    {
        var row = Row(name, parent, labelKey);
        var button = Control(UiKit.Button("Switch", row, A.Right, Vector2.Zero, new Vector2(ControlWidth, RowHeight), "", Palette.Ui.Neutral));
        _values[name] = ValueLabel(button);
        button.Clicked += () => settings.Change(flip);
    }

    private void KeyRow(Transform parent)
    {
        var group = Group(Row("Keys", parent, "settings.keys"), 12);
        for (var i = 0; i < 4; i++)
        {
            var direction = (MoveDirection)i;
            var button = UiKit.Button("Key" + direction, group, A.Right, Vector2.Zero, new Vector2(106, RowHeight), "", Palette.Ui.Calm);
            button.GameObject.AddComponent(new UiLayoutItem { Weight = 1 });
            _keyLabels[i] = ValueLabel(button);
            button.Clicked += () => StartBinding(direction);
        }
    }

    // A button's value, over its face and as wide as it is, whatever width the row gives the button.
    private static UiText ValueLabel(UiButton button)
    {
        var label = UiFactory.Label("Value", button.Transform, A.Center, new Vector2(0, 2), Vector2.Zero, "", UiLook.BodySize * 0.8f, Palette.Ui.Text);
        label.Element!.Stretch(8, 0, 8, 0);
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
