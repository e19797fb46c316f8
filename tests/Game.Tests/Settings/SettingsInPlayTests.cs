/*
 * Changes settings in a running headless game and checks that the parts which depend on them
 * follow: mixer, fullscreen, joystick, hit stop and labels. Start boots the game and hands out the
 * settings screen and the PlayerSettings of that engine; the tests then change a value through
 * Change or through simulated keys and read the result from the part concerned. Input needs frames
 * to be noticed, which Tap and the explicit RunFrames calls provide.
 */
using Ventshade.Game.Tests.Support;
using Ventshade.Platform.Audio;
using Ventshade.Platform.Hosting;
using Ventshade.Platform.Input;
using Ventshade.Platform.Ui;

namespace Ventshade.Game.Tests.Settings;

public sealed class SettingsInPlayTests
{
    /// <summary>
    /// Holds the keys down together for one frame and then releases them for another. Alt and Enter
    /// therefore arrive as one chord, and a second Tap counts as a new press.
    /// </summary>
    private static void Tap(HeadlessGame game, params Key[] keys)
    {
        foreach (var k in keys) game.Engine.Input.SetKey(k, true);
        game.RunFrames(1);
        foreach (var k in keys) game.Engine.Input.SetKey(k, false);
        game.RunFrames(1);
    }

    private static (HeadlessGame Game, SettingsScreen Screen, PlayerSettings Settings) Start()
    {
        var game = new HeadlessGame();
        game.RunUntilMainScene();
        game.RunFrames(5);
        // The screen is still closed at this point, so the search has to include inactive objects.
        var screen = game.Engine.FindObjectOfType<SettingsScreen>(includeInactive: true)!;
        return (game, screen, PlayerSettings.Of(game.Engine));
    }

    [Fact]
    public void The_menu_gear_opens_the_screen_and_its_levels_reach_the_mixer_parameters()
    {
        var (game, screen, settings) = Start();
        game.Engine.FindObjectOfType<Setting>(includeInactive: true)!.OpenSettings();
        Assert.True(screen.IsOpen);
        var mixer = game.Engine.Audio().Mixer;
        settings.Change(s => s with { MusicVolume = 0.1f, EffectsVolume = 0.5f });
        Assert.True(mixer.GetFloat(AudioMixer.MusicVolume, out var music));
        Assert.True(mixer.GetFloat(AudioMixer.EffectsVolume, out var effects));
        // A volume is turned into decibels as 20 times its base-10 logarithm, added to OnDecibels:
        // 0.1 gives -20 dB and 0.5 about -6 dB.
        Assert.Equal(SoundManager.OnDecibels - 20f, music, 0.01f);
        Assert.Equal(SoundManager.OnDecibels + 20f * MathF.Log10(0.5f), effects, 0.01f);
        settings.Change(s => s with { MusicVolume = 0f });
        Assert.True(mixer.GetFloat(AudioMixer.MusicVolume, out music));
        // Zero has no finite logarithm, so it must map to the fixed silence level.
        Assert.Equal(Decibels.Silence, music);

        Tap(game, Key.Escape);
        Assert.False(screen.IsOpen);
    }

    [Theory]
    [InlineData(Key.F11)]
    [InlineData(Key.Alt, Key.Enter)]
    public void F11_and_alt_enter_switch_fullscreen_and_the_window_follows(params Key[] keys)
    {
        var (game, _, settings) = Start();
        Tap(game, keys);
        Assert.True(settings.Current.Fullscreen);
        // The game states its wish in WindowControl, which is what can be checked without a real
        // window.
        Assert.True(game.Engine.Service<WindowControl>().WantFullscreen);
        Tap(game, keys);
        Assert.False(settings.Current.Fullscreen);
    }

    [Fact]
    public void A_rebound_key_steers_and_the_old_one_no_longer_does()
    {
        var (game, screen, settings) = Start();
        screen.Open();
        screen.StartBinding(MoveDirection.Up);
        Tap(game, Key.I);
        // The pressed key ends the binding, so the next key is ordinary input again.
        Assert.Null(screen.Binding);
        Assert.Equal(Key.I, settings.Current.Keys.Up);
        var stick = game.Engine.FindObjectOfType<Joystick>(includeInactive: true)!;
        game.Engine.Input.SetKey(Key.I, true);
        game.RunFrames(2);
        Assert.Equal(1f, stick.Vertical);
        game.Engine.Input.SetKey(Key.I, false);
        game.Engine.Input.SetKey(Key.W, true);
        game.RunFrames(2);
        Assert.Equal(0f, stick.Vertical);
    }

    [Fact]
    public void Reduced_motion_keeps_the_hit_stop_from_slowing_time()
    {
        var (game, _, settings) = Start();
        var stop = game.Engine.FindObjectOfType<HitStop>(includeInactive: true)!;
        settings.Change(s => s with { ReducedMotion = true });
        // With reduced motion on, Begin must leave the time scale at 1 and not become active. The
        // same object is started again below with the setting off, which shows that the setting
        // made the difference.
        stop.Begin();
        Assert.Equal(1f, game.Engine.Time.TimeScale);
        Assert.False(stop.IsActive);
        settings.Change(s => s with { ReducedMotion = false });
        stop.Begin();
        Assert.Equal(HitStop.StopScale, game.Engine.Time.TimeScale);
    }

    [Fact]
    public void Choosing_the_second_language_rewrites_labels_already_built()
    {
        var (game, screen, settings) = Start();
        var pause = game.Engine.FindObjectOfType<PauseScreen>(includeInactive: true)!;
        // The label is fetched once, before the language changes, so the later checks prove that
        // this existing object was rewritten and not replaced by a new one.
        var title = pause.panel!.GameObject.GetComponentsInChildren<UiText>(includeInactive: true).First(t => t.Name == "Title");
        Assert.Equal("Paused", title.Text);
        settings.Change(s => s with { Language = "ru" });
        Assert.Equal("Пауза", title.Text);
        screen.Open();
        var values = screen.GameObject.GetComponentsInChildren<UiText>(includeInactive: true).Select(t => t.Text).ToList();
        Assert.Contains("Русский", values);
        Assert.Contains("ВКЛ", values);
        settings.Change(s => s with { Language = "en" });
        Assert.Equal("Paused", title.Text);
    }
}
