/*
 * Plays shipped boss levels without a window and checks the boss's two title cards, at his
 * entrance and at his fall, with the close-up camera that goes with them. BossLevel starts the
 * game and returns once the entrance is showing. Each test then taps to play, waits, retries or
 * strikes the boss, steps frames, and looks at the card, the close-up and the cameras left
 * drawing. The shot's weight curve and the boss's shown name are checked directly, without a game.
 */
using Ventshade.Game.Tests.Rooms.Shipped;
using Ventshade.Game.Tests.Support;
using Ventshade.Platform.Rendering;

namespace Ventshade.Game.Tests.Enemies;

public class BossMomentsTests
{
    /// <summary>A shipped boss level up to its start menu, the daily reward already taken so nothing covers the room.</summary>
    private static (HeadlessGame Game, Boss Boss, BossMoments Moments) BossLevel(string room = "room_05")
    {
        var level = ShippedLevels.LevelOf(room);
        var prefs = new Ventshade.Platform.Storage.InMemoryPreferenceStore();
        // Marks this level's bonus room as already played, so that it is not offered ahead of the
        // boss room.
        prefs.SetInt(LevelData.BonusKey(level), 1);
        var game = new HeadlessGame(new GameLaunchOptions { StartLevel = level }, prefs, allLevelKinds: false);
        game.RunUntilMainScene();
        game.RunUntil(() => GameController.Instance?.Room is Room, 120, "the room");
        var flow = GameController.Instance!;
        // Single throws unless there is exactly one, so a room with no boss or with two stops the
        // test here.
        var boss = flow.Room!.GameObject.GetComponentsInChildren<Boss>().Single();
        var moments = game.Engine.FindObjectsOfType<BossMoments>().Single();
        RunUntilEntrance(game, moments);
        return (game, boss, moments);
    }

    /// <summary>Whatever greets the player over the room (the daily reward) closes, as he would close it, until the entrance is up.</summary>
    private static void RunUntilEntrance(HeadlessGame game, BossMoments moments) => game.RunUntil(() =>
    {
        // This sits inside the condition, so it runs again each time the condition is tested and
        // also closes a panel that opens later. Only visible panels with a background are touched;
        // the limit is 300 frames, five seconds.
        foreach (var panel in game.Engine.FindObjectsOfType<Ventshade.Platform.Ui.UiPanel>())
            if (panel.IsVisible && panel.UseBackground) panel.Hide();
        return moments.Showing == "entrance";
    }, 60 * 5, "the boss's entrance");

    /// <summary>The cameras drawing the room right now (screens' preview cameras draw into pictures and are left out).</summary>
    private static List<string> CamerasDrawing(HeadlessGame game) =>
        [.. game.Engine.FindObjectsOfType<Camera>().Where(c => c.IsActiveAndEnabled && c.TargetTexture is null).Select(c => c.Name)];

    [Fact]
    public void The_entrance_names_the_boss_and_takes_the_camera_to_him_while_the_start_menu_waits_and_the_tap_cuts_it_short()
    {
        var (game, boss, moments) = BossLevel();
        var flow = GameController.Instance!;
        // Taken while the close-up is drawing: CurrentCam still names the room's own camera, which
        // has to come back after the tap.
        var home = flow.CurrentCam!;

        Assert.Equal(boss.DisplayName, moments.nameLine!.Text);
        Assert.Equal(["CloseUpCam"], CamerasDrawing(game));
        game.RunFrames(40); // into the hold
        var shot = flow.CloseUp;
        Assert.True(shot.Weight > 0.9f);
        var toBoss = Vector3Distance(shot.Transform.Position, boss.Transform.Position);
        Assert.True(toBoss < Vector3Distance(home.Transform.Position, boss.Transform.Position) - 5f, $"the close-up stands {toBoss} m from him");
        Assert.Equal(StateGame.PrePlay, flow.State);
        Assert.Equal("none", boss.SweepPhase); // nothing in the room moves for it

        Broadcast.Publish(StateGame.Play); // the tap
        // No frame runs between the tap and these checks, so the card, the shot and the cameras
        // must all be put back within the broadcast itself.
        Assert.Null(moments.Showing);
        Assert.False(shot.IsPlaying);
        Assert.Equal([home.Name], CamerasDrawing(game));
        Assert.Same(home, flow.CurrentCam);
        Assert.NotEqual("none", boss.SweepPhase); // play starts at once, as in any room
        Assert.Equal(1f, game.Engine.Time.TimeScale);
    }

    [Fact]
    public void An_entrance_left_alone_hands_the_picture_back_and_a_reload_in_the_middle_of_one_leaves_one_camera()
    {
        var (game, _, moments) = BossLevel();
        var flow = GameController.Instance!;
        var home = flow.CurrentCam!;
        // The shot's length in seconds becomes frames at 60 a second, with 5 to spare for
        // rounding.
        game.RunUntil(() => !flow.CloseUp.IsPlaying, (int)(BossMoments.EntranceShot.Total * 60) + 5, "the end of the entrance");
        Assert.Null(moments.Showing);
        Assert.Equal([home.Name], CamerasDrawing(game));

        // Again on the retry; the retry comes in the middle of it.
        flow.Retry();
        RunUntilEntrance(game, moments);
        // Far enough in that the close-up is up when the second retry tears the level down.
        game.RunFrames(20);
        flow.Retry();
        game.RunFrames(2);
        // Only the number of cameras matters here: two would mean that the interrupted close-up
        // outlived its level.
        Assert.Single(CamerasDrawing(game));
    }

    [Fact]
    public void The_fall_names_him_again_leans_the_camera_in_and_play_runs_on_at_full_speed()
    {
        var (game, boss, moments) = BossLevel();
        var flow = GameController.Instance!;
        Broadcast.Publish(StateGame.Play);
        game.RunFrames(30);

        // Strikes the boss directly, so the test does not depend on walking the player up to him.
        boss.OnHit(PlayerWeapons.Row(EquipType.Knife));
        game.RunFrames(1);

        Assert.Equal("fall", moments.Showing);
        Assert.Equal(boss.DisplayName, moments.nameLine!.Text);
        Assert.True(moments.bottomLine!.GameObject.ActiveSelf);
        Assert.False(moments.backing!.GameObject.ActiveSelf); // no band across the room in play
        Assert.True(flow.CloseUp.IsPlaying);
        Assert.True(boss.FallBurst!.IsPlaying);
        Assert.Equal(1f, game.Engine.Time.TimeScale);
        game.RunFrames(15);
        // A quarter of a second in, the weight has left 0 but may not pass Reach, so the camera
        // leans toward the boss and does not travel all the way to him.
        Assert.InRange(flow.CloseUp.Weight, 0.01f, BossMoments.FallShot.Reach);

        // Sixteen frames of the card have already run, so a full card length more is sure to be
        // past its end.
        game.RunFrames((int)(BossMoments.FallCardSeconds * 60) + 2);
        Assert.Null(moments.Showing);
        Assert.Equal([flow.CurrentCam!.Name], CamerasDrawing(game));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)] // half way through the glide in
    [InlineData(0.5f, 1f)]
    [InlineData(1.2f, 1f)] // the hold
    [InlineData(1.75f, 0.5f)] // half way back
    [InlineData(2f, 0f)]
    [InlineData(9f, 0f)]
    public void A_shot_glides_in_holds_and_glides_back(float t, float weight)
    {
        // The glide in takes 0 to 0.5 s, the hold lasts to 1.5 s and the way back ends at 2 s. At
        // 1.75 s half of the way back is left, hence 0.5; after 2 s the weight stays 0.
        var timing = new ShotTiming(In: 0.5f, Hold: 1f, Out: 0.5f);
        Assert.Equal(weight, timing.WeightAt(t), 3);
        // Reach scales the whole curve: at 0.25 s the weight is 0.5 * 0.4 = 0.2. The line above
        // relies on a default Reach of 1.
        Assert.Equal(weight * 0.4f, (timing with { Reach = 0.4f }).WeightAt(t), 3);
    }

    /// <summary>
    /// A usable name is shown in capitals. A null or empty name, or one holding a tab, gives way to
    /// a title made from the boss's colour.
    /// </summary>
    [Theory]
    [InlineData("Bosun Brask", TypeCharacter.Tim, "BOSUN BRASK")]
    [InlineData(null, TypeCharacter.Tim, "THE PURPLE HAMMER")]
    [InlineData(null, TypeCharacter.XanhDuong, "THE BLUE HAMMER")]
    [InlineData("", TypeCharacter.Den, "THE BLACK HAMMER")]
    [InlineData("Name\twith a tab", TypeCharacter.Cam, "THE ORANGE HAMMER")]
    public void A_boss_is_called_by_his_room_or_by_his_colour(string? given, TypeCharacter color, string shown) =>
        Assert.Equal(shown, BossNames.Of(given, color));

    private static float Vector3Distance(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => System.Numerics.Vector3.Distance(a, b);
}
