/*
 * Follows the start-up from the first managers, through the loading bar, to the main scene. Each
 * test boots its own HeadlessGame and finds the Loading screen in it, then steps frames and
 * watches the progress, the label and the loaded scenes. The order matters: Loading must be looked
 * up before the main scene arrives, because it is destroyed by then.
 */
using Ventshade.Game.Tests.Support;
using Zentrik.Core.Runtime.EventManager;
using Zentrik.Core.Runtime.Tick;
using Zentrik.RemoteConfig;
using Zentrik.Tracking;

namespace Ventshade.Game.Tests.Flow;

public class BootTests
{
    [Fact]
    public void Start_up_runs_the_persistent_managers_first_and_reaches_the_main_scene_after_100_percent_and_a_second()
    {
        var game = new HeadlessGame();
        // No frame has been run by the test yet: these three must already exist after
        // construction, while GameManager must not.
        Assert.NotNull(TrackingManager.Instance);
        Assert.NotNull(RemoteConfigManager.Instance);
        Assert.NotNull(TickManager.Instance);
        Assert.Null(GameManager.Instance);

        var loading = game.Engine.FindObjectOfType<Loading>()!;
        // The cap of 120 frames keeps a stalled bar from hanging the test; the progress check
        // after the loop then fails instead.
        var frames = 0;
        while (loading.Progress < 1f && frames++ < 120) game.RunFrames(1);
        Assert.Equal(1f, loading.Progress);
        Assert.Equal("100%", loading.txLoad!.Text);
        Assert.False(game.MainSceneLoaded);

        // Thirty frames are half a second at 60 frames a second, so a scene that loads as soon as
        // the bar is full is caught here.
        game.RunFrames(30); // half of the second
        Assert.False(game.MainSceneLoaded);
        game.RunUntilMainScene();
        Assert.True(loading.GameObject.IsDestroyed);
        Assert.True(GameManager.Instance!.IsConfigured);
        var state = GameManager.Instance.PlayerProfile.GetState();
        Assert.Equal(new ProfileState(0, 1, 0, "None", 5, 0), state);
        // Living in the persistent scene keeps the manager alive when other scenes are swapped.
        Assert.Same(game.Engine.Scenes.Persistent, GameManager.Instance.GameObject.Scene);
        // Errors from the remote configuration are let through; any other logged error fails the
        // boot.
        Assert.DoesNotContain(game.Log.Errors, e => !e.StartsWith("REMOTE CONFIG"));
    }

    [Fact]
    public void The_bar_is_seen_filling_step_by_step_rather_than_full_at_once()
    {
        var game = new HeadlessGame();
        var loading = game.Engine.FindObjectOfType<Loading>()!;
        var fills = new List<float>();
        // Stops when the screen is destroyed, the progress is full or 300 frames have passed,
        // whichever comes first.
        while (loading is { IsDestroyed: false, Progress: < 1f } && fills.Count < 300)
        {
            game.RunFrames(1);
            fills.Add(loading.slider!.FillAmount);
        }
        Assert.Equal(1f, fills[^1]);
        // Pairs each fill with the one after it, so equal neighbours pass and a single step back
        // fails.
        Assert.True(fills.Zip(fills.Skip(1)).All(p => p.Second >= p.First), "the bar never goes back");
        // Counts the frames that show a partly filled bar. A jump from 0 to 1 would give none, and
        // at least 20 are required.
        var filling = fills.Count(f => f is > 0f and < 1f);
        Assert.True(filling >= 20, $"the bar filled over {filling} frames only");
    }

    [Theory]
    [InlineData(0.449f, "45%")]
    [InlineData(0.445f, "44%")]  // halves go to even after the float's own error
    [InlineData(0.125f, "12%")]
    [InlineData(0f, "0%")]
    [InlineData(1f, "100%")]
    public void The_label_shows_the_rounded_percentage(float progress, string text)
    {
        var game = new HeadlessGame();
        var loading = game.Engine.FindObjectOfType<Loading>()!;
        loading.SetLoadProgress(progress);
        Assert.Equal(text, loading.txLoad!.Text);
        // Only the label is rounded: at 0.449 it reads 45% while the bar keeps 0.449.
        Assert.Equal(progress, loading.slider!.FillAmount);
    }

    [Fact]
    public void A_second_fetch_report_does_not_load_the_main_scene_twice()
    {
        var game = new HeadlessGame();
        game.RunFrames(3);
        // Both reports are raised while the loading is still under way, when a second one could
        // start a second load.
        EventManager.Instance.Raise(new RemoteConfigFetched());
        EventManager.Instance.Raise(new RemoteConfigFetched());
        game.RunUntilMainScene();
        // Two more seconds of frames give a late duplicate load the time to show up before the
        // scenes are counted.
        game.RunFrames(120);
        Assert.Single(game.Engine.Scenes.LoadedScenes, s => s.Name == GameBoot.MainScene);
        Assert.Single(game.Engine.FindObjectsOfType<GameManager>());
    }
}
