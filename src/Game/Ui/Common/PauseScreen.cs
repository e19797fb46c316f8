using System.Numerics;
using Ventshade.Platform.Input;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;
using Zentrik.Ads;

/// <summary>
/// What Esc does on the desktop: it closes the developer panel when that is open, otherwise it pauses the game
/// behind a "Paused" screen that offers resume, retry and the settings; Esc again (or Resume) goes on. Ignored
/// while a full-screen advert shows. The game going to the background (focus lost, minimised) shows the same
/// screen at once, so a player coming back sees why it stopped and resumes when ready.
/// </summary>
public sealed class PauseScreen : Component
{
    public static string Title => Strings.Get("pause.title");

    private float _scaleBefore = 1f;

    public UiPanel? panel;

    /// <summary>Opened by the Settings button, over this screen.</summary>
    public SettingsScreen? settings;

    public bool IsPaused => panel is { IsVisible: true };

    public static PauseScreen Build(Transform parent)
    {
        var screen = UiKit.Screen("Pause", parent, PanelAnimation.Fade, dim: true);
        var c = screen.Transform;
        UiKit.Heading("Title", c, UiFactory.Anchors.Center, new Vector2(0, 420), Strings.Get("pause.title"), Palette.Ui.Text);
        UiFactory.Label("Hint", c, UiFactory.Anchors.Center, new Vector2(0, 320), new Vector2(900, 80),
            Strings.Get("pause.hint"), UiLook.SmallSize, Palette.Ui.TextSoft);
        var size = new Vector2(560, 150);
        var resume = UiKit.Button("Resume", c, UiFactory.Anchors.Center, new Vector2(0, 150), size, Strings.Get("pause.resume"), Palette.Ui.Go, "play");
        var retry = UiKit.Button("Retry", c, UiFactory.Anchors.Center, new Vector2(0, -30), size, Strings.Get("common.retry"), Palette.Ui.Calm, "retry");
        var gear = UiKit.Button("Settings", c, UiFactory.Anchors.Center, new Vector2(0, -210), size, Strings.Get("pause.settings"), Palette.Ui.Neutral, "gear");

        var pause = screen.GameObject.AddComponent(new PauseScreen { panel = screen });
        resume.Clicked += pause.Resume;
        retry.Clicked += pause.Retry;
        gear.Clicked += pause.OpenSettings;
        screen.HideInstant();
        return pause;
    }

    // The screen hides its own object, so the key is read by a keeper that stays active.
    public sealed class EscKey : Component
    {
        public PauseScreen? screen;

        protected override void Update()
        {
            if (!Engine.Input.WasPressed(Key.Escape) || screen is null) return;
            var hack = Engine.FindObjectOfType<HackGame>();
            if (hack is { IsOpen: true })
            {
                hack.SetOpen(false);
                return;
            }
            if (FullScreenAdvertShows()) return;
            if (screen.settings is { } settings && settings.CloseOnEscape()) return;
            if (!screen.IsPaused)
                foreach (var open in Engine.FindObjectsOfType<IClosesOnEscape>())
                    if (open.CloseOnEscape()) return;
            if (screen.IsPaused) screen.Resume();
            else screen.Pause();
        }

        // The host stops ticking while in the background, so the screen is put up whole, with no animation.
        protected override void OnApplicationPause(bool paused)
        {
            if (paused && screen is not null && !FullScreenAdvertShows()) screen.Pause(instant: true);
        }

        private static bool FullScreenAdvertShows() => AdManager.Instance?.AdsModule is ApplovinModule { IsShowingFullScreen: true };
    }

    public void Pause() => Pause(instant: false);

    public void Pause(bool instant)
    {
        if (panel is null || IsPaused) return;
        // A hit-stop caught by the pause ends first, so resuming brings back full speed, not the stop's crawl.
        Engine.FindObjectOfType<HitStop>()?.End();
        _scaleBefore = Engine.Time.TimeScale;
        Engine.Time.TimeScale = 0;
        if (instant) panel.ShowInstant();
        else panel.Show();
    }

    public void Resume()
    {
        if (panel is null || !IsPaused) return;
        settings?.Close();
        Engine.Time.TimeScale = _scaleBefore;
        panel.Hide();
    }

    /// <summary>Starts the room again from its spawn point, at normal speed, closing a lose screen that was up.</summary>
    public void Retry()
    {
        if (!IsPaused) return;
        Resume();
        // A hit-stop or other slow motion caught by the pause must not carry into the fresh attempt.
        Engine.Time.TimeScale = 1f;
        if (UIManager.Instance?.PanelLose is { } lose && lose.IsVisible()) lose.Hide();
        UiLinks.Flow.Retry();
    }

    public void OpenSettings() => settings?.Open();
}
