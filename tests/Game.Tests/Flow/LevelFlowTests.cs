/*
 * Exercises the level flow of a booted game: loading, retrying, moving between levels, bonus
 * rooms, cameras, pets and results. Each test takes a fresh FlowKit, calls the flow directly, and
 * reads back the room, the level, the stored values and the broadcasts collected in Said. A load
 * swaps the room within the call when the level list is there, but destroyed objects go only at
 * the end of a frame, so tests run a frame before they count rooms. The shipped level list decides
 * which room a level number gives.
 */
using Ventshade.Game.Tests.Rooms.Shipped;
using Ventshade.Platform.Scene;
using Zentrik.Core.Runtime.EventManager;

namespace Ventshade.Game.Tests.Flow;

public class LevelFlowTests
{
    /// <summary>
    /// What one load of an ordinary room broadcasts, in order. FlowKit starts listening after the
    /// first room has loaded, so Said is empty until a test acts and a single load leaves exactly
    /// these three.
    /// </summary>
    private static readonly string[] OrdinaryLoad = ["StateRetry.Hide", "StateGame.PrePlay", "TypeLevel.Level"];

    [Fact]
    public void Start_up_loads_the_first_room_and_a_retry_replaces_it_with_a_fresh_copy_in_broadcast_order()
    {
        var kit = new FlowKit();
        var first = kit.Room;
        Assert.Equal((ShippedLevels.RoomAt(1), 1), (kit.RoomName, kit.Flow.Level));
        Assert.Equal(StateGame.PrePlay, kit.Flow.State);
        // Brackets mark the current level, and the star stands at level 5, where the shipped list
        // puts a bonus room.
        Assert.Equal("[1] 2- 3- 4- star-", string.Join(" ", kit.Flow.Strip));

        kit.Flow.Retry();
        Assert.Equal(OrdinaryLoad, kit.Said);
        Assert.NotSame(first, kit.Room);
        Assert.Equal(ShippedLevels.RoomAt(1), kit.RoomName);
        // LiveRooms runs a frame first, and that frame carries out the destroy checked on the next
        // line.
        Assert.Equal(1, kit.LiveRooms());
        Assert.True(first.GameObject.IsDestroyed);
        // One event for the load at start-up and one for the retry.
        Assert.Equal(2, kit.Game.Analytics.Calls.Count(c => c.Sdk == "firebase" && c.Fields["name"]?.GetValue<string>() == "play_level"));
    }

    [Fact]
    public void Next_previous_and_skip_move_the_level_and_previous_never_goes_below_one()
    {
        var kit = new FlowKit();
        var levels = new List<int>();
        EventManager.Instance.AddListener<ChangeLevel>(e => levels.Add(e.Level));

        // At level 1 this still performs a full load, which is why the listener hears level 1
        // before 2 and 3.
        kit.Flow.Prev();
        Assert.Equal((ShippedLevels.RoomAt(1), 1), (kit.RoomName, kit.Flow.Level));
        Assert.Equal(OrdinaryLoad, kit.Said);

        kit.Flow.NextLevel();
        Assert.Equal((ShippedLevels.RoomAt(2), 2), (kit.RoomName, kit.Flow.Level));

        Prefs.Store.SetInt(PlayerPrefsParamater.Skip, 3);
        var skips = 0;
        EventManager.Instance.AddListener<ChangeSkip>(_ => skips++);
        kit.Flow.OnClickSkip();
        // The skip sets the stored count from 3 to 0 and raises ChangeSkip once.
        Assert.Equal((ShippedLevels.RoomAt(3), 3, 0, 1), (kit.RoomName, kit.Flow.Level, Prefs.Store.GetInt(PlayerPrefsParamater.Skip), skips));
        Assert.Equal([1, 2, 3], levels);
        Assert.Equal(1, kit.LiveRooms());
    }

    [Fact]
    public void A_bonus_room_completed_reloads_the_same_level_with_its_regular_room()
    {
        var kit = new FlowKit();
        kit.Flow.LoadLevel(5);
        Assert.Equal(("bonus_gold", TypeLevel.KillingFree), (kit.RoomName, kit.Room.Type));
        Assert.True(kit.Flow.Volume!.ActiveSelf);

        kit.Said.Clear();
        kit.Flow.CompleteBonus();
        // Both keys carry the level number and both are set, whichever kind of bonus was played.
        // They have to be stored before the reload, or level 5 would give its bonus room again.
        Assert.Equal((1, 1), (Prefs.Store.GetInt("bonus5"), Prefs.Store.GetInt("mashingHammer5")));
        Assert.Equal((ShippedLevels.RoomAt(5), 5, ShippedLevels.TypeAt(5)), (kit.RoomName, kit.Flow.Level, kit.Room.Type));
        Assert.False(kit.Flow.Volume.ActiveSelf);
        Assert.Equal(["StateRetry.Hide", "StateGame.PrePlay", $"TypeLevel.{ShippedLevels.TypeAt(5)}"], kit.Said);
    }

    [Fact]
    public void A_bonus_room_cleared_opens_its_result_two_seconds_later_and_without_a_screen_completes_itself()
    {
        var kit = new FlowKit();
        kit.Flow.LoadLevel(5);
        kit.Flow.ShowPanelBonusWin();
        // 110 frames fall just short of the two-second wait, and the 15 after them pass it.
        kit.Game.RunFrames(110);
        Assert.Equal("bonus_gold", kit.RoomName);
        kit.Game.RunFrames(15);
        Assert.Equal(ShippedLevels.RoomAt(5), kit.RoomName);
    }

    [Fact]
    public void A_hammer_smash_room_starts_play_at_once_and_turns_following_off_for_the_rooms_after_it()
    {
        var kit = new FlowKit();
        // The flag alone is not what is checked here: the retry loads a room, and the load has to
        // choose the following camera.
        kit.Flow.FollowPlayer = true;
        kit.Flow.Retry();
        Assert.Equal("PlayerCam", kit.Flow.CurrentCam!.Name);

        kit.Said.Clear();
        kit.Flow.LoadLevel(8);
        Assert.Equal(("bonus_hammer", TypeLevel.MashingHammer), (kit.RoomName, kit.Room.Type));
        // The character answers Play by showing the retry button, heard here before Play itself reaches the log.
        Assert.Equal(["StateRetry.Hide", "StateGame.PrePlay", "StateRetry.Show", "StateGame.Play", "TypeLevel.MashingHammer"], kit.Said);
        Assert.True(kit.Flow.character!.CharacterController!.Hammer!.ActiveSelf);
        Assert.Equal(StateGame.Play, kit.Flow.State);

        kit.Flow.LoadLevel(9);
        // The flag was set to true above and nothing in this test cleared it, so the hammer room
        // did, and the next load keeps it off.
        Assert.False(kit.Flow.FollowPlayer);
        Assert.Equal("MainCam", kit.Flow.CurrentCam!.Name);
    }

    /// <summary>
    /// Rotation counts only while the camera follows: the second row sets it without following and
    /// still gets MainCam and an axis of 1. Only the rotating camera turns the axis to -1.
    /// </summary>
    [Theory]
    [InlineData(false, false, "MainCam", 1f)]
    [InlineData(false, true, "MainCam", 1f)]
    [InlineData(true, false, "PlayerCam", 1f)]
    [InlineData(true, true, "PlayerCamRotation", -1f)]
    public void The_camera_in_use_follows_the_two_flags(bool follow, bool rotation, string camera, float axis)
    {
        var kit = new FlowKit();
        kit.Flow.SetFollowCam(follow, rotation);
        Assert.Equal(camera, kit.Flow.CurrentCam!.Name);
        Assert.Equal(axis, kit.Flow.GetValueAxis());
        // Exactly one of the three cameras may be enabled, or two would draw at once.
        Assert.Single(new[] { kit.Flow.MainCam, kit.Flow.PlayerCam, kit.Flow.PlayerCamRotation }, c => c.Enabled);
    }

    [Fact]
    public void Rapid_load_requests_in_any_order_leave_exactly_one_room()
    {
        // These four loads come with no frame between them, so the replaced rooms pile up until
        // LiveRooms runs one. The last retry repeats level 3.
        var kit = new FlowKit();
        kit.Flow.Retry();
        kit.Flow.NextLevel();
        kit.Flow.LoadLevel(3);
        kit.Flow.Retry();
        Assert.Equal(1, kit.LiveRooms());
        Assert.Equal(ShippedLevels.RoomAt(3), kit.RoomName);

        // Requests that arrive while a load still waits for the level list: the newest one wins.
        var manager = GameManager.Instance!;
        var levels = manager.levels;
        // Taking the list away holds the load open, so IsLoading stays true across frames until
        // the list is put back.
        manager.levels = null;
        kit.Flow.NextLevel();
        kit.Game.RunFrames(2);
        kit.Flow.Retry();
        kit.Flow.LoadLevel(6);
        Assert.True(kit.Flow.IsLoading);
        manager.levels = levels;
        kit.Game.RunFrames(2);
        Assert.Equal(1, kit.LiveRooms());
        // Had the waiting requests been played in turn, or the first one won, the level or the
        // room count would differ from this.
        Assert.Equal((ShippedLevels.RoomAt(6), 6), (kit.RoomName, kit.Flow.Level));
        Assert.Empty(kit.Game.Log.Errors);
    }

    [Fact]
    public void A_room_replaced_stops_its_crew_looking_at_once_so_a_level_started_in_the_same_frame_is_safe()
    {
        var kit = new FlowKit();
        // Looked up by room name, so the test keeps its room when the shipped order changes.
        kit.Flow.LoadLevel(ShippedLevels.LevelOf("room_04"));
        Broadcast.Publish(StateGame.Play);
        kit.Game.RunFrames(70); // the cones come on
        var crew = kit.Room.GameObject.GetComponentsInChildren<Enemy>();
        Assert.NotEmpty(crew);

        // The old room is destroyed at the frame's end; a tap that starts the next room before then must not
        // wake the old crew's cones (room_04's walker looks right down on the spawn of the room after a hammer level).
        kit.Flow.NextLevel();
        Broadcast.Publish(StateGame.Play);
        // Checked before any frame has run, so the old crew must be inactive through the load
        // itself and not through the destroy that follows.
        Assert.All(crew, c => Assert.False(c.GameObject.ActiveInHierarchy, $"{c.Name} of the old room still looks"));
        kit.Game.RunFrames(2);
        Assert.False(kit.Flow.character!.IsDead);
    }

    [Fact]
    public void The_flow_forgets_a_room_or_a_pet_destroyed_under_it()
    {
        var kit = new FlowKit();
        var pets = new PetHooks();
        kit.Flow.AddHooks(pets);
        // The hooks were added after the first room had loaded, so it takes another load for the
        // flow to ask them for a pet.
        kit.Flow.Retry();
        Assert.NotNull(kit.Flow.petManager);

        GameObject.Destroy(pets.Made[^1].GameObject);
        GameObject.Destroy(kit.Room.GameObject);
        // Destroys go through at the end of the frame; only then can the flow be expected to have
        // let go of both.
        kit.Game.RunFrames(1);
        Assert.Null(kit.Flow.petManager);
        Assert.Null(kit.Flow.Room);

        kit.Flow.Retry();
        Assert.Equal(1, kit.LiveRooms());
        // With isUse false the flow drops its pet and destroys the object, not just the reference.
        EventManager.Instance.Raise(new ChangePet { petType = -1, isUse = false });
        kit.Game.RunFrames(1);
        Assert.Null(kit.Flow.petManager);
        Assert.True(pets.Made[^1].GameObject.IsDestroyed);
    }

    /// <summary>
    /// A win takes effect inside the call: the level is 2 before any frame runs. A loss leaves the
    /// same room standing until the next frame, then replaces it at the same level.
    /// </summary>
    [Fact]
    public void Without_result_screens_a_win_moves_on_and_a_loss_retries_on_the_next_tween_update()
    {
        var kit = new FlowKit();
        Prefs.Store.SetInt(PlayerPrefsParamater.Skip, 2);
        kit.Flow.EndGame(true);
        // Moving on after a win also clears the stored skip count, here from 2.
        Assert.Equal((2, 0), (kit.Flow.Level, Prefs.Store.GetInt(PlayerPrefsParamater.Skip)));

        var room = kit.Room;
        kit.Flow.EndGame(false);
        Assert.Same(room, kit.Room);
        kit.Game.RunFrames(1);
        Assert.NotSame(room, kit.Room);
        Assert.Equal(2, kit.Flow.Level);
    }

    [Fact]
    public void The_character_stands_at_each_rooms_spawn_and_a_loss_with_no_revive_offer_replays_the_level()
    {
        var kit = new FlowKit();
        kit.Flow.LoadLevel(3);
        var imposter = kit.Flow.character!;
        var spawn = kit.Room.PlayerSpawn!;
        VectorAssert.Near(spawn.Position, imposter.Transform.Position, 1e-3f);
        // The character faces opposite to the spawn point's yaw. Both sides are wrapped so that
        // equal directions compare equal: a spawn yaw of 0 gives -180, which wraps to 180.
        Assert.Equal(Angles.Wrap360(spawn.EulerAngles.Y - 180f), Angles.Wrap360(Angles.YawOf(imposter.Transform.Forward)), 1);

        Broadcast.Publish(StateGame.Play);
        kit.Game.RunFrames(2);
        var room = kit.Room;
        // No hook here offers a revive, so the hit ends as a loss and the level loads again.
        imposter.OnHit();
        kit.Game.RunUntil(() => kit.Flow.Room is { } r && !ReferenceEquals(r, room), 30, "the level to be replayed");
        Assert.Equal((3, StateGame.PrePlay), (kit.Flow.Level, kit.Flow.State));
        // The character outlives the room it was hit in and must be active again for the replay.
        Assert.True(imposter.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_screen_that_takes_the_result_keeps_the_level_where_it_is()
    {
        var kit = new FlowKit();
        var screens = new PetHooks { TakesResults = true };
        kit.Flow.AddHooks(screens);
        kit.Flow.EndGame(true);
        kit.Flow.EndGame(false);
        kit.Game.RunFrames(2);
        Assert.Equal(1, kit.Flow.Level);
        // Both screens were asked once, in order, and neither result moved the level or reloaded
        // it.
        Assert.Equal(["completed", "lose"], screens.Screens);
    }

    /// <summary>Stands in for the pet and the result screens.</summary>
    private sealed class PetHooks : ILevelFlowHooks
    {
        /// <summary>
        /// Kept in order of creation, so Made[^1] is the pet the flow asked for last.
        /// </summary>
        public List<Pet> Made { get; } = [];

        public List<string> Screens { get; } = [];

        public bool TakesResults { get; init; }

        public IPetFollower? CreatePet()
        {
            var pet = new GameObject("Pet").AddComponent<Pet>();
            Made.Add(pet);
            return pet;
        }

        /// <summary>
        /// The result tells the flow whether a screen has taken over: true leaves the level alone,
        /// false lets the flow move on by itself.
        /// </summary>
        public bool ShowCompleted()
        {
            Screens.Add("completed");
            return TakesResults;
        }

        public bool ShowLose()
        {
            Screens.Add("lose");
            return TakesResults;
        }
    }

    /// <summary>
    /// A real component, so that it can be destroyed under the flow; its follower calls do nothing
    /// because only its lifetime is tested.
    /// </summary>
    private sealed class Pet : Component, IPetFollower
    {
        public void SetInfor() { }

        public void StopMove() { }

        public void Revival() { }
    }
}
