/*
 * Drives the developer panel of a booted game through key presses, typed text and direct calls to
 * its click handlers, and checks the outcome in the level flow, the stored profile and the room
 * editor. Each test builds its own FlowKit, which leaves the game in its main scene with the
 * screens unhooked from the flow. Input set on the engine is followed by a frame so that the panel
 * can read it, while a jump made through a handler is checked with no frame between.
 */
using Ventshade.Game.Tests.Rooms.Shipped;
using Ventshade.Platform.Input;

namespace Ventshade.Game.Tests.Flow;

public class DeveloperPanelTests
{
    /// <summary>
    /// Reads the level back from the serialized profile rather than from the flow, so a match
    /// proves that the jump was saved. A record that cannot be read gives -1, which no expected
    /// level equals.
    /// </summary>
    private static int StoredLevel() =>
        ResourceRecordJson.TryRead(Prefs.Store.GetString(PlayerPrefsParamater.ResourceProfile), out var r, out _) == ResourceRecordJson.Outcome.Read
            ? r.Level
            : -1;

    [Fact]
    public void The_backquote_key_opens_the_panel_and_typed_digits_jump_to_that_level_stored_at_once()
    {
        var kit = new FlowKit();
        var panel = kit.Game.Engine.FindObjectOfType<HackGame>()!;
        Assert.False(panel.IsOpen);

        // The window reports the toggle key as a typed character too, in the frame that opens the panel.
        kit.Game.Engine.Input.SetKey(HackGame.ToggleKey, true);
        kit.Game.Engine.Input.Type('`');
        kit.Game.RunFrames(1);
        kit.Game.Engine.Input.SetKey(HackGame.ToggleKey, false);
        Assert.True(panel.IsOpen);
        // The backquote typed in the opening frame must not land in the field, or the 7 typed next
        // would no longer be a plain number.
        Assert.Equal("", panel.inputLevel!.text);

        kit.Game.Engine.Input.Type('7');
        kit.Game.RunFrames(1);
        kit.Game.Engine.Input.SetKey(Key.Enter, true);
        kit.Game.RunFrames(1);
        Assert.Equal((ShippedLevels.RoomAt(7), 7, 7), (kit.RoomName, kit.Flow.Level, StoredLevel()));
    }

    [Fact]
    public void The_edit_room_button_opens_the_room_in_play_in_the_editor_and_tab_plays_it_again()
    {
        var kit = new FlowKit();
        var room = kit.RoomName;
        kit.Game.Engine.FindObjectOfType<HackGame>()!.OnClickEditRoom();
        kit.Game.RunFrames(2);
        Assert.Equal(RoomEditorScene.Name, kit.Game.Engine.Scenes.ActiveScene.Name);
        var session = kit.Game.Engine.TryService<RoomEditorSession>()!;
        Assert.Equal(room, session.Document.Name);
        // Opening a room must not count as an edit, so the document starts unchanged.
        Assert.False(session.Document.IsChanged);

        kit.Game.Engine.Input.SetKey(RoomEditorSession.SwitchKey, true);
        kit.Game.RunFrames(1);
        kit.Game.Engine.Input.SetKey(RoomEditorSession.SwitchKey, false);
        kit.Game.RunUntil(() => GameController.Instance?.Room?.Source?.Name == room, 900, "the room played again");
        Assert.Equal(GameBoot.MainScene, kit.Game.Engine.Scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData("abc", 4)]          // not a number: nothing happens
    [InlineData("", 4)]
    [InlineData("3.5", 4)]
    [InlineData("99999999999", 4)]  // too big for a level number
    [InlineData("0", 1)]            // zero and below load level 1
    [InlineData("-6", 1)]
    [InlineData(" 12 ", 12)]
    public void A_level_jump_takes_whole_numbers_only_and_never_goes_below_one(string typed, int level)
    {
        // Starting from level 4 makes a refused entry visible: "3.5" leaves both the level and the
        // room object as they were, while "-6" is raised to 1 and builds another room.
        var kit = new FlowKit();
        kit.Flow.LoadLevel(4);
        var room = kit.Room;
        var panel = kit.Game.Engine.FindObjectOfType<HackGame>()!;
        panel.inputLevel!.text = typed;
        panel.OnClickLoadLevel();
        Assert.Equal(level, kit.Flow.Level);
        Assert.Equal(level == 4, ReferenceEquals(room, kit.Room));
        Assert.Equal(1, kit.LiveRooms());
    }

    [Fact]
    public void The_panels_next_and_previous_walk_every_shipped_room_framed_whole_by_the_overview_camera()
    {
        var kit = new FlowKit();
        var panel = kit.Game.Engine.FindObjectOfType<HackGame>()!;
        var seen = new HashSet<string>();
        var rooms = LevelCatalog.AllRooms(GameManager.Instance!.levelCollection!).Select(r => r.Name).ToHashSet();
        var first = GameManager.Instance.levelCollection!.levelDatas[0];
        // One step for each room of the first list. A bonus room takes a step without raising the
        // level, so 10 ordinary and 2 bonus rooms would take 12 steps and end on level 11.
        var steps = first.Levels.Count + first.Bonus.Count;
        for (var i = 0; i < steps; i++)
        {
            seen.Add(kit.RoomName);
            AssertFramed(kit);
            // Completing a bonus room reloads the same level with its regular room, so the walk
            // also sees the room the bonus stood in front of.
            if (kit.Room.Type is TypeLevel.KillingFree or TypeLevel.MashingHammer) kit.Flow.CompleteBonus();
            else panel.OnClickNext();
            kit.Game.RunFrames(2);
        }
        var lists = GameManager.Instance.levelCollection!.levelDatas;
        Assert.Equal(lists[0].Levels.Concat(lists[0].Bonus).Select(r => r.Name).ToHashSet(), seen);
        for (var i = 0; i < 5; i++) panel.OnClickPrev();
        Assert.Equal(first.Levels.Count + 1 - 5, kit.Flow.Level); // a level for each ordinary room, one past the last
        Assert.Empty(kit.Game.Log.Errors);
        Assert.Subset(rooms, seen);
    }

    /// <summary>
    /// Projects the four top corners of the walls onto a 540 by 960 screen and wants each inside
    /// it. The corners are taken half the floor size either side of the origin, with size.Y as the
    /// depth along z.
    /// </summary>
    private static void AssertFramed(FlowKit kit)
    {
        var cam = kit.Flow.MainCam;
        var size = kit.Room.FloorSize;
        foreach (var (x, z) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
        {
            var corner = new System.Numerics.Vector3(x * size.X / 2, kit.Room.WallHeight, z * size.Y / 2);
            var p = cam.WorldToScreenPoint(corner, 540, 960);
            Assert.InRange(p.X, 0, 540);
            Assert.InRange(p.Y, 0, 960);
        }
    }
}
