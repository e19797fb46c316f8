using System.Numerics;
using Ventshade.Platform.Input;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Time;
using Ventshade.Platform.Ui;
using Zentrik.Ads;

/// <summary>
/// What Esc (or a gamepad's B) does on the desktop: it closes the developer panel when that is open, else the
/// topmost screen that can be left, else it pauses the game behind a "Paused" screen that offers resume, retry
/// (not over the start menu, where there is nothing to retry) and the settings; Esc again (or Resume) goes on.
/// A gamepad's Start pauses and resumes. Ignored while a full-screen advert shows. The game going to the background (focus lost, minimised) shows the same
/// screen at once, so a player coming back sees why it stopped and resumes when ready.
/// </summary>
public sealed class PauseScreen : Component
{
    public static string Title => Strings.Get("pause.title");

    private TimeScaleClaim? _stop;

    /// <summary>Where the column of the title, its hint and the buttons begins, above the screen's middle.</summary>
    private const float ColumnTop = 497f;

    public UiPanel? panel;

    /// <summary>Opened by the Settings button, over this screen.</summary>
    public SettingsScreen? settings;

    /// <summary>Hidden when there is nothing to retry; the buttons under it close up, being a column.</summary>
    public GameObject? retryButton;

    public bool IsPaused => panel is { IsVisible: true };

    public static PauseScreen Build(Transform parent)
    {
        var screen = UiKit.Screen("Pause", parent, PanelAnimation.Fade, dim: true);
        var column = UiFactory.Element("Column", screen.Transform, UiFactory.Anchors.Center, new Vector2(0, ColumnTop), new Vector2(900, 800));
        column.Pivot = new Vector2(0.5f, 1);
        column.GameObject.AddComponent(new UiStack { Spacing = 30, FitContent = true });
        var c = column.Transform;
        UiKit.Heading("Title", c, UiFactory.Anchors.Center, Vector2.Zero, Strings.Get("pause.title"), Palette.Ui.Text);
        UiFactory.Label("Hint", c, UiFactory.Anchors.Center, Vector2.Zero, new Vector2(900, 80), Strings.Get("pause.hint"), UiLook.SmallSize, Palette.Ui.TextSoft);
        var size = new Vector2(560, 150);
        var resume = UiKit.Button("Resume", c, UiFactory.Anchors.Center, Vector2.Zero, size, Strings.Get("pause.resume"), Palette.Ui.Go, "play");
        var retry = UiKit.Button("Retry", c, UiFactory.Anchors.Center, Vector2.Zero, size, Strings.Get("common.retry"), Palette.Ui.Calm, "retry");
        var gear = UiKit.Button("Settings", c, UiFactory.Anchors.Center, Vector2.Zero, size, Strings.Get("pause.settings"), Palette.Ui.Neutral, "gear");

        resume.FocusFirst = true;
        var pause = screen.GameObject.AddComponent(new PauseScreen
        {
            panel = screen, retryButton = retry.GameObject,
        });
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

        private HackGame? _hack;

        protected override void Update()
        {
            if (screen is null) return;
            var input = Engine.Input;
            if (_hack is null or { IsDestroyed: true }) _hack = Engine.FindObjectOfType<HackGame>();
            // The developer panel's level field takes Enter and the arrows while it is open.
            UiFocus.Of(Engine).Enabled = _hack is not { IsOpen: true };
            var back = UiNavigationSystem.BackPressed(input);
            var start = UiNavigationSystem.PausePressed(input);
            if (!back && !start) return;
            if (back && _hack is { IsOpen: true })
            {
                _hack.SetOpen(false);
                return;
            }
            if (FullScreenAdvertShows()) return;
            var screens = UiScreenStack.Of(Engine);
            if (back && screens.TopCanGoBack) screens.Back();
            else if (screen.IsPaused) screen.Resume();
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
        _stop ??= Engine.Time.Claims.Claim(nameof(PauseScreen), 0f);
        _stop.Hold();
        settings?.Close();
        var canRetry = UIManager.Instance?.mainpanel is not { } menu || !menu.IsVisible();
        retryButton?.SetActive(canRetry);
        if (instant) panel.ShowInstant();
        else panel.Show();
    }

    public void Resume()
    {
        if (panel is null || !IsPaused) return;
        settings?.Close();
        _stop?.Release();
        panel.Hide();
    }

    /// <summary>Starts the room again from its spawn point; the reload closes whatever result screen was up.</summary>
    public void Retry()
    {
        if (!IsPaused) return;
        Resume();
        UiLinks.Flow.Retry();
    }

    // However the screen went away, game time goes on with it.
    protected override void OnDisable() => _stop?.Release();

    public void OpenSettings() => settings?.Open();
}
