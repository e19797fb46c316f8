/*
 * Checks pausing on a whole headless game: by key, by the application losing the foreground, and
 * by the pause screen's own retry and settings. Each test boots its own game and runs it to the
 * main scene before looking up the pause screen, which is searched for among inactive objects too
 * because it starts hidden. Keys go in through Tap, and the result is read from IsPaused together
 * with the engine's time scale, 0 while paused and 1 while running.
 */
using Ventshade.Game.Tests.Support;
using Ventshade.Platform.Input;

namespace Ventshade.Game.Tests.Ui;

public class PauseScreenTests
{
    /// <summary>
    /// Holds the key for one frame and releases it for another. Without the released frame, a
    /// second Tap of the same key would look like one long press.
    /// </summary>
    private static void Tap(HeadlessGame game, Key key)
    {
        game.Engine.Input.SetKey(key, true);
        game.RunFrames(1);
        game.Engine.Input.SetKey(key, false);
        game.RunFrames(1);
    }

    [Fact]
    public void Esc_closes_the_developer_panel_first_then_pauses_and_resumes_the_game()
    {
        var game = new HeadlessGame();
        game.RunUntilMainScene();
        game.RunFrames(5);
        var pause = game.Engine.FindObjectOfType<PauseScreen>(includeInactive: true)!;
        var hack = game.Engine.FindObjectOfType<HackGame>()!;

        Tap(game, HackGame.ToggleKey);
        Assert.True(hack.IsOpen);
        Tap(game, Key.Escape);
        Assert.False(hack.IsOpen);
        // The Esc that closed the developer panel must not pause the game as well; it takes a
        // second one.
        Assert.False(pause.IsPaused);

        Tap(game, Key.Escape);
        Assert.True(pause.IsPaused);
        Assert.Equal(0f, game.Engine.Time.TimeScale);
        var before = game.Engine.Time.Time;
        // Frames still run while paused, which is how the next Esc gets noticed, but with a time
        // scale of 0 the game's time must not advance.
        game.RunFrames(30);
        Assert.Equal(before, game.Engine.Time.Time);

        Tap(game, Key.Escape);
        Assert.False(pause.IsPaused);
        Assert.Equal(1f, game.Engine.Time.TimeScale);
    }

    [Fact]
    public void Going_to_the_background_puts_up_the_pause_screen_and_coming_back_leaves_it_for_the_player()
    {
        var game = new HeadlessGame();
        game.RunUntilMainScene();
        game.RunFrames(5);
        var pause = game.Engine.FindObjectOfType<PauseScreen>(includeInactive: true)!;

        game.Engine.SetPaused(true);
        // Checked before a frame has run, so the screen has to go up within SetPaused itself.
        Assert.True(pause.IsPaused);
        Assert.True(pause.panel!.GameObject.ActiveInHierarchy, "shown whole at once: the host draws it without ticking");
        game.Engine.SetPaused(false);
        game.RunFrames(5);
        Assert.True(pause.IsPaused);
        Assert.Equal(0f, game.Engine.Time.TimeScale);

        Tap(game, Key.Escape);
        Assert.False(pause.IsPaused);
        Assert.Equal(1f, game.Engine.Time.TimeScale);
    }

    [Fact]
    public void The_pause_screen_says_paused_retries_the_room_at_full_speed_and_its_settings_switch_the_sound()
    {
        var game = new HeadlessGame();
        game.RunUntilMainScene();
        game.RunFrames(5);
        var pause = game.Engine.FindObjectOfType<PauseScreen>(includeInactive: true)!;
        var title = pause.panel!.GameObject.GetComponentsInChildren<Ventshade.Platform.Ui.UiText>(includeInactive: true).First(t => t.Name == "Title");
        Assert.Equal("Paused", title.Text);

        Tap(game, Key.Escape);
        Assert.False(pause.settings!.IsOpen);
        pause.OpenSettings();
        Assert.True(pause.settings.IsOpen);
        // The test asks for a flip and not a fixed value, so it does not depend on the sound's
        // initial setting.
        var wasOff = SoundPreference.IsOff;
        pause.settings.ToggleSound();
        Assert.NotEqual(wasOff, SoundPreference.IsOff);
        // Esc closes the settings first and leaves the game paused; Retry below resumes it.
        Tap(game, Key.Escape);
        Assert.False(pause.settings.IsOpen);
        Assert.True(pause.IsPaused);

        var room = GameController.Instance!.Room;
        pause.Retry();
        game.RunFrames(3);
        Assert.False(pause.IsPaused);
        Assert.Equal(1f, game.Engine.Time.TimeScale);
        Assert.NotSame(room, GameController.Instance.Room);
        // NotSame would also pass if the room were null, so this check is needed to prove that a
        // new one was built.
        Assert.NotNull(GameController.Instance.Room);
    }
}
