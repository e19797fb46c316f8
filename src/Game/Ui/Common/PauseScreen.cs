using System.Numerics;
using Ventshade.Platform.Input;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;
using Zentrik.Ads;

/// <summary>
/// What Esc does on the desktop: it closes the developer panel when that is open, otherwise it pauses the game
/// behind a "paused" screen, and Esc again (or the button) resumes. Ignored while a full-screen advert shows.
/// The game going to the background (focus lost, minimised) shows the same screen at once, so a player coming
/// back sees why it stopped and resumes when ready.
/// </summary>
public sealed class PauseScreen : Component
{
    private float _scaleBefore = 1f;

    public UiPanel? panel;

    public bool IsPaused => panel is { IsVisible: true };

    public static PauseScreen Build(Transform parent)
    {
        var screen = UiKit.Screen("Pause", parent, PanelAnimation.Fade, dim: true);
        UiKit.Heading("Title", screen.Transform, UiFactory.Anchors.Center, new Vector2(0, 160), "PAUSED", UiLook.Text);
        UiFactory.Label("Hint", screen.Transform, UiFactory.Anchors.Center, new Vector2(0, 60), new Vector2(900, 80),
            "press Esc to go on", UiLook.SmallSize, UiLook.TextSoft);
        var resume = UiKit.Button("Resume", screen.Transform, UiFactory.Anchors.Center, new Vector2(0, -120), new Vector2(520, 150),
            "RESUME", UiLook.Go, "play");
        var pause = screen.GameObject.AddComponent(new PauseScreen { panel = screen });
        resume.Clicked += pause.Resume;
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
        _scaleBefore = Engine.Time.TimeScale;
        Engine.Time.TimeScale = 0;
        if (instant) panel.ShowInstant();
        else panel.Show();
    }

    public void Resume()
    {
        if (panel is null || !IsPaused) return;
        Engine.Time.TimeScale = _scaleBefore;
        panel.Hide();
    }
}
