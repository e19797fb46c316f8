/*
 * Drives the room editor's controls directly, without a running game, and checks the room data
 * that comes out. Frame is the base of it: it sets pointer and keys, lets the controls read them
 * and then steps the engine; Keys, Click, Shift and Place are built on it. A digit or letter picks
 * a kind of piece, a click sets it down selected, and further keys act on that selection. Rooms
 * are compared as JSON text where the whole state matters, as with undo and saving. Nothing
 * touches the disk until a test saves.
 */
using Ventshade.Platform;
using Ventshade.Platform.Data;
using Ventshade.Platform.Files;
using Ventshade.Platform.Input;
using Ventshade.Platform.Logging;
using Ventshade.Platform.Time;

namespace Ventshade.Game.Tests.Rooms.Editing;

/// <summary>The room editor driven as a designer drives it: keys and clicks through the input seam; buttons and
/// what they drive, gates, links and each piece's numbers too.</summary>
public sealed class RoomEditorTests : IDisposable
{
    private readonly TempData _data = new();
    /// <summary>
    /// A hand-driven clock and a fixed seed keep the runs alike. The engine is here for its input
    /// and for ending frames.
    /// </summary>
    private readonly Engine _engine = new(new ManualClock(new DateTime(2026, 1, 1)), new Ventshade.Platform.Randomness.SeededRandom(1), new Logger());
    private readonly RoomEditorControls _controls;

    /// <summary>
    /// The path only names where Save will write; no file has to exist there yet.
    /// </summary>
    public RoomEditorTests() => _controls = new RoomEditorControls(new RoomEditor(RoomDocument.New("made", Path.Combine(_data.Folder, RoomFiles.PathOf("made")))));

    public void Dispose() => _data.Dispose();

    private RoomEditor Editor => _controls.Editor;

    private RoomFile Room => Editor.Room;

    /// <summary>One frame: the key tapped, the pointer where it is (held or not), then the frame ends.</summary>
    private void Frame(FloorPoint? pointer = null, bool held = false, Key tap = Key.None, bool shift = false)
    {
        var input = _engine.Input;
        input.SetPointer(default, held);
        input.SetKey(Key.Shift, shift);
        if (tap != Key.None) input.SetKey(tap, true);
        // The controls read the input while the key is still down and before Step ends the frame.
        // Releasing the key first would hide the tap from them.
        _controls.Update(input, pointer);
        if (tap != Key.None) input.SetKey(tap, false);
        _engine.Step(1f / 60f);
    }

    /// <summary>Taps the keys one frame after another.</summary>
    private void Keys(params Key[] keys)
    {
        foreach (var key in keys) Frame(tap: key);
    }

    /// <summary>
    /// Press and release happen at the same point, so the click is never taken for a drag.
    /// </summary>
    private void Click(float x, float z)
    {
        Frame(new FloorPoint(x, z), true);
        Frame(new FloorPoint(x, z), false);
    }

    [Fact]
    public void A_room_built_from_an_empty_floor_passes_the_room_checks_saves_and_loads_in_the_game()
    {
        // A new room is not valid yet: it has no crew.
        Assert.Contains(Editor.Problems, p => p.JsonPath == "$.Crew");
        Keys(Key.Digit1);
        Click(0.1f, 0.9f); // snapped to (0, 1)
        // R twice brings the width to 1.5 and E turns the wall by 15 degrees, as checked below.
        Keys(Key.R, Key.R, Key.E);
        Keys(Key.Digit2);
        // Snapping goes to the nearest quarter: -3.1 becomes -3 and 3.2 becomes 3.25.
        Click(-3.1f, 3.2f);
        Keys(Key.C, Key.R, Key.T);
        Keys(Key.Digit3);
        Click(3f, 3.26f);
        Keys(Key.Escape, Key.Escape);

        Assert.Equal(new FloorPoint(0, 1), Room.Walls[0].Position);
        Assert.Equal((1.5f, 1f, 15f), (Room.Walls[0].Width, Room.Walls[0].Depth, Room.Walls[0].Yaw));
        var crew = Assert.Single(Room.Crew);
        Assert.Equal(new FloorPoint(-3, 3.25f), crew.Position);
        Assert.NotEqual(TypeCharacter.Cam, crew.Color);
        Assert.Equal((5.25f, 50f), (crew.ViewRange, crew.ViewAngle));
        // The route has two points after one click, because it begins where the crew member
        // stands.
        Assert.Equal([(-3f, 3.25f), (3f, 3.25f)], crew.Patrol!.Points.Select(p => (p.x, p.z)));
        Assert.Empty(Editor.Problems);

        Editor.Document.Save(DiskFileOutput.Instance);
        var loaded = RoomFiles.Load(_data.Loader, "made");
        // Comparing the written text covers all the data a room file holds, not just the pieces
        // named above.
        Assert.Equal(RoomJson.Write(Room), RoomJson.Write(loaded));
        Assert.False(Editor.Document.IsChanged);
    }

    [Fact]
    public void Every_problem_is_listed_at_once_with_the_path_of_its_piece()
    {
        Keys(Key.Digit2);
        Click(0, -5); // on the spawn
        Keys(Key.Digit2);
        Click(4.9f, 0); // pokes through the border wall with its body
        Keys(Key.Digit1);
        Click(0, 5.5f); // over the vent
        // The problems are gathered after all three mistakes have been made, so an early one must
        // not hide a later one.
        var paths = Editor.Problems.Select(p => p.JsonPath).ToList();
        Assert.Contains(paths, p => p.StartsWith("$.Crew[0]", StringComparison.Ordinal));
        Assert.Contains(paths, p => p.StartsWith("$.Vent", StringComparison.Ordinal));
        Assert.True(paths.Count >= 2, string.Join("\n", Editor.Problems));
    }

    [Fact]
    public void Undo_and_redo_walk_back_and_forth_and_a_drag_undoes_as_one_step()
    {
        var start = RoomJson.Write(Room);
        Keys(Key.Digit1);
        Click(1, 1);
        var placed = RoomJson.Write(Room);
        // The click that placed the wall used up the tool, so this press takes hold of the wall
        // instead of placing another.
        Frame(new FloorPoint(1, 1), true); // grab the wall
        Frame(new FloorPoint(2.1f, 1), true);
        Frame(new FloorPoint(3.4f, 2.2f), true);
        Frame(new FloorPoint(3.4f, 2.2f), false);
        // The pointer was let go at (3.4, 2.2), and the nearest quarters are 3.5 and 2.25.
        Assert.Equal(new FloorPoint(3.5f, 2.25f), Room.Walls[0].Position);
        var dragged = RoomJson.Write(Room);

        // One undo takes back the whole drag, although the pointer moved twice while it was held.
        Keys(Key.Z);
        Assert.Equal(placed, RoomJson.Write(Room));
        Keys(Key.Z);
        Assert.Equal(start, RoomJson.Write(Room));
        Keys(Key.Z); // nothing left to undo
        Assert.Equal(start, RoomJson.Write(Room));
        Keys(Key.Y);
        Keys(Key.Y);
        Assert.Equal(dragged, RoomJson.Write(Room));

        // A command that changes nothing leaves no step; a new change drops what could be redone.
        Keys(Key.Z);
        Keys(Key.Escape);
        // With nothing selected there is nothing to turn. If this left an undo step, the single Z
        // below would not get back to the placed wall.
        Keys(Key.Q);
        Keys(Key.Digit6);
        Click(-2, 0);
        Assert.False(Editor.CanRedo);
        Keys(Key.Z);
        Assert.Equal(placed, RoomJson.Write(Room));
    }

    /// <summary>
    /// Each row gives a kind, the keys to tap, what to read from the room and the value expected.
    /// The conveyor's yaw wraps, so 15 degrees back from 0 is 345, and five taps of F leave the
    /// trap at its smallest size. The values are compared as objects, so the number types in a
    /// tuple must match exactly: 30f, not 30.
    /// </summary>
    public static TheoryData<PieceKind, Key[], Func<RoomFile, object>, object> Handled => new()
    {
        { PieceKind.Door, [Key.E, Key.E, Key.R], r => (r.Doors[0].Yaw, r.Doors[0].Width), (30f, 1.85f) },
        { PieceKind.Trap, [Key.F, Key.F, Key.F, Key.F, Key.F], r => r.Traps[0].Size, RoomPieces.MinSize },
        { PieceKind.Conveyor, [Key.Q, Key.T, Key.Right], r => (r.Conveyors[0].Yaw, r.Conveyors[0].Length, r.Conveyors[0].Position.x), (345f, 3.25f, 1.25f) },
        { PieceKind.Ceiling, [Key.G, Key.Down], r => (r.Ceilings[0].Depth, r.Ceilings[0].Position.z), (2.75f, -0.25f) },
        { PieceKind.Boss, [Key.C, Key.R], r => (r.Boss!.Color, r.Boss.ViewRange), (TypeCharacter.Den + 1, 6.25f) },
        { PieceKind.Hatch, [Key.E], r => r.Hatches[0].Yaw, 15f },
        { PieceKind.Booster, [Key.X], r => r.Boosters.Count, 0 },
    };

    [Theory]
    [MemberData(nameof(Handled))]
    public void Each_kind_of_piece_is_placed_turned_resized_moved_and_deleted_by_its_keys(PieceKind kind, Key[] keys, Func<RoomFile, object> read, object expected)
    {
        // Place leaves the new piece selected, which is why the keys work on it without a click.
        Editor.Place(kind, new FloorPoint(1, 0));
        Keys(keys);
        Assert.Equal(expected, read(Room));
    }

    /// <summary>
    /// The grid is 0.25, so the rounding turns over at 0.125: 0.124 goes down to 0 and 0.126 up to
    /// 0.25.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, 0f)]
    [InlineData(0.124f, 0f)]
    [InlineData(0.126f, 0.25f)]
    [InlineData(-3.2f, -3.25f)]
    public void Points_snap_to_the_grid_and_never_to_minus_zero(float value, float snapped)
    {
        Assert.Equal(snapped, RoomEditor.Snap(value));
        // Minus zero equals zero, so the check above cannot tell them apart. IsNegative looks at
        // the sign itself, which matters for -0.1, rounded to zero from below.
        Assert.False(float.IsNegative(RoomEditor.Snap(value)) && snapped == 0f);
    }

    [Fact]
    public void A_walker_moves_with_its_route_and_a_route_cut_to_one_point_is_dropped()
    {
        Editor.Place(PieceKind.Crew, new FloorPoint(-2, 0));
        // The point joins the crew member just placed, since that one is selected. The route then
        // has two points, the first at the walker's own place.
        Editor.Place(PieceKind.PatrolPoint, new FloorPoint(2, 0));
        Keys(Key.L);
        Assert.Equal(TypeLoop.None, Room.Crew[0].Patrol!.TypeLoop);
        Editor.Select(new PieceRef(PieceKind.Crew, 0));
        // Nudge counts in grid steps, so 4 moves the walker and both route points by 1.
        Editor.Nudge(0, 4);
        Assert.Equal([(-2f, 1f), (2f, 1f)], Room.Crew[0].Patrol!.Points.Select(p => (p.x, p.z)));
        Editor.Select(new PieceRef(PieceKind.PatrolPoint, 0, 1));
        // Taking away the second point would leave a route of one, so the patrol becomes null.
        Keys(Key.X);
        Assert.Null(Room.Crew[0].Patrol);
    }

    /// <summary>
    /// Holds shift in the same frame as each key. Frame sets shift afresh on each call, so it does
    /// not carry over into later keys.
    /// </summary>
    private void Shift(params Key[] keys)
    {
        foreach (var key in keys) Frame(tap: key, shift: true);
    }

    private void Place(Key key, float x, float z)
    {
        Keys(key);
        Click(x, z);
    }

    /// <summary>
    /// The columns are the key for the button, the key for the piece it drives, a count of the
    /// driven pieces, and the path of the problem reported while there are none.
    /// </summary>
    public static TheoryData<Key, Key, Func<RoomFile, int>, string> Buttons => new()
    {
        { Key.K, Key.Digit4, r => r.KeyButtons[0].Doors.Count, "$.KeyButtons[0].Doors" },
        { Key.B, Key.Digit5, r => r.TrapButtons[0].Traps.Count, "$.TrapButtons[0].Traps" },
        { Key.H, Key.J, r => r.LaserButtons[0].Gates[0].Beams.Count, "$.LaserButtons[0].Gates" },
        { Key.U, Key.I, r => r.PushWallButtons[0].Walls.Count, "$.PushWallButtons[0].Walls" },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_piece_placed_with_its_button_selected_is_the_buttons_and_goes_with_it(Key button, Key piece, Func<RoomFile, int> driven, string emptyPath)
    {
        Place(button, -2, 0);
        Assert.Contains(Editor.Problems, p => p.JsonPath == emptyPath);
        Place(piece, 2, 1);
        Place(piece, 2, 3); // the piece placed is selected, and the next joins the same button
        Assert.Equal(2, driven(Room));
        Assert.DoesNotContain(Editor.Problems, p => p.JsonPath == emptyPath);
        // The pieces are kept inside their button and not in the room's own lists, which hold only
        // the free ones.
        Assert.Equal(0, Room.Doors.Count + Room.Traps.Count + Room.LaserGates.Count);

        Keys(Key.Right); // the selected piece moves, not its button
        Assert.Equal(new FloorPoint(2.25f, 3), RoomPieces.PositionOf(Room, Editor.Selected!.Value));
        // Two taps remove one piece: after the first delete no piece is selected, so the second
        // does nothing.
        Keys(Key.X, Key.X);
        Assert.Equal(1, driven(Room));
    }

    [Fact]
    public void A_push_wall_needs_its_button_and_a_free_beam_makes_a_gate_of_its_own_that_turns_and_grows_about_its_middle()
    {
        // Without a button selected the wall has no owner, so nothing is placed and nothing
        // selected.
        Place(Key.I, 0, 0);
        Assert.Empty(Room.PushWallButtons);
        Assert.Null(Editor.Selected);

        Place(Key.J, 1, 1);
        var beam = Room.LaserGates.Single().Beams.Single();
        // A new beam is 2 long with the click at its middle, so from x = 1 it runs from 0 to 2.
        Assert.Equal((new FloorPoint(0, 1), new FloorPoint(2, 1)), (beam.Start, beam.End));
        Keys(Key.E, Key.E, Key.E, Key.E, Key.E, Key.E, Key.R);
        // Six turns of 15 degrees make 90, and R brings the length from 2 to 2.5. The middle stays
        // at (1, 1), so the ends lie 1.25 above and below it, at 2.25 and -0.25.
        Assert.Equal((new FloorPoint(1, 2.25f), new FloorPoint(1, -0.25f)), (beam.Start, beam.End));
        Keys(Key.X);
        // A gate does not outlive its last beam.
        Assert.Empty(Room.LaserGates);
    }

    [Fact]
    public void A_route_point_takes_a_pause_and_a_gate_and_the_walkers_numbers_step_within_range_and_undo()
    {
        Place(Key.Digit2, -2, 0);
        Place(Key.Digit3, 2, 0); // the new point is selected
        Shift(Key.Up, Key.Up); // its pause
        // Shift with left or right chooses which number is stepped, and with up or down changes
        // it.
        Shift(Key.Right, Key.Down); // the route's speed
        var patrol = Room.Crew[0].Patrol!;
        Assert.Equal((0.5f, 1.75f), (patrol.Points[1].Delay, patrol.Speed));
        Shift(Key.Right, Key.Up, Key.Up); // the first point to head for, no further than the last
        // The route has points 0 and 1, so the second tap upwards stays at 1.
        Assert.Equal(1, patrol.StartId);
        Keys(Key.Z);
        // One undo is enough to get back to 0, so the tap that was held at the limit left no step
        // of its own.
        Assert.Equal(0, Room.Crew[0].Patrol!.StartId);

        Place(Key.O, 3, 3);
        // The reference names the crew member first and then the route point: crew 0, point 1.
        Assert.Equal(new PieceRef(PieceKind.RouteGate, 0, 1), Editor.Selected);
        Keys(Key.R);
        Assert.Equal((new FloorPoint(3, 3), 0.75f), (Room.Crew[0].Patrol!.Points[1].Gate!.Position, Room.Crew[0].Patrol!.Points[1].Gate!.Radius));
        Editor.Select(new PieceRef(PieceKind.Crew, 0));
        Keys(Key.Up);
        // Moving the walker takes the gate of its route along, here from z = 3 to 3.25.
        Assert.Equal(new FloorPoint(3, 3.25f), Room.Crew[0].Patrol!.Points[1].Gate!.Position);
    }

    [Fact]
    public void The_floor_the_boss_and_the_hatch_links_are_stepped_with_shift_and_the_arrows()
    {
        // Nothing is selected, so the arrows step the floor: up widens it, right passes on to the
        // depth, and down twice shortens that.
        Shift(Key.Up, Key.Right, Key.Down, Key.Down);
        Assert.Equal((10.5f, 11f), (Room.Floor.Width, Room.Floor.Depth));

        Place(Key.Digit0, 0, 2);
        Shift(Key.Down); // the boss stops turning
        Shift(Key.Right);
        // Six steps of 15 down from 90 would end at 0. The angle expected is -15, so 0 is passed
        // over.
        for (var i = 0; i < 6; i++) Shift(Key.Down); // 90 degrees one way, through 0, to 15 the other
        Assert.Equal((false, -15f), (Room.Boss!.IsRotation, Room.Boss.RotationAngle));

        Place(Key.Digit9, -3, 0);
        Place(Key.Digit9, 3, 0);
        Place(Key.Digit9, 3, 3);
        Editor.Select(new PieceRef(PieceKind.Hatch, 1));
        Shift(Key.Up);
        Assert.Equal(0, Room.Hatches[1].To);
        Shift(Key.Up); // past itself
        // The hatch selected is number 1, so its target goes from 0 straight to 2.
        Assert.Equal(2, Room.Hatches[1].To);
        // The target goes from 2 to 0 and then to none; the third tap leaves it at none.
        Shift(Key.Down, Key.Down, Key.Down);
        Assert.Null(Room.Hatches[1].To);
    }

    /// <summary>
    /// The ticks are flat x, z pairs, because an attribute can hold numbers but not points. The
    /// Yoyo path is 12 long, so at speed 2 there are six ticks, the last at its end. Restart also
    /// walks back to the first point, 16 in all, which gives four at speed 4. At speed 20 the walk
    /// is over within the first second, so there are none.
    /// </summary>
    [Theory]
    [InlineData(TypeLoop.Yoyo, 2f, new[] { 2f, 0f, 4f, 0f, 4f, 2f, 4f, 4f, 2f, 4f, 0f, 4f })]
    [InlineData(TypeLoop.Restart, 4f, new[] { 4f, 0f, 4f, 4f, 0f, 4f, 0f, 0f })]
    [InlineData(TypeLoop.Yoyo, 20f, new float[0])]
    public void A_route_is_ticked_every_second_of_walking(TypeLoop loop, float speed, float[] ticks)
    {
        var patrol = new PatrolData
        {
            TypeLoop = loop,
            Speed = speed,
            Points = [new() { x = 0, z = 0 }, new() { x = 4, z = 0 }, new() { x = 4, z = 4 }, new() { x = 0, z = 4 }],
        };
        var found = RouteTiming.Ticks(RouteTiming.PathOf(patrol), patrol.Speed).SelectMany(p => new[] { p.x, p.z });
        // Rounding to three decimals keeps small float errors along the path from failing the
        // comparison.
        Assert.Equal(ticks, found.Select(v => MathF.Round(v, 3)));
    }
}
