using Ventshade.Platform;
using Ventshade.Platform.Data;
using Ventshade.Platform.Files;
using Ventshade.Platform.Input;
using Ventshade.Platform.Logging;
using Ventshade.Platform.Time;

namespace Ventshade.Game.Tests.Rooms.Editing;

/// <summary>The room editor driven as a designer drives it: keys and clicks through the input seam.</summary>
public sealed class RoomEditorTests : IDisposable
{
    private readonly TempData _data = new();
    private readonly Engine _engine = new(new ManualClock(new DateTime(2026, 1, 1)), new Ventshade.Platform.Randomness.SeededRandom(1), new Logger());
    private readonly RoomEditorControls _controls;

    public RoomEditorTests() => _controls = new RoomEditorControls(new RoomEditor(RoomDocument.New("made", Path.Combine(_data.Folder, RoomFiles.PathOf("made")))));

    public void Dispose() => _data.Dispose();

    private RoomEditor Editor => _controls.Editor;

    private RoomFile Room => Editor.Room;

    /// <summary>One frame: the key tapped, the pointer where it is (held or not), then the frame ends.</summary>
    private void Frame(FloorPoint? pointer = null, bool held = false, Key tap = Key.None)
    {
        var input = _engine.Input;
        input.SetPointer(default, held);
        if (tap != Key.None) input.SetKey(tap, true);
        _controls.Update(input, pointer);
        if (tap != Key.None) input.SetKey(tap, false);
        _engine.Step(1f / 60f);
    }

    /// <summary>Taps the keys one frame after another.</summary>
    private void Keys(params Key[] keys)
    {
        foreach (var key in keys) Frame(tap: key);
    }

    private void Click(float x, float z)
    {
        Frame(new FloorPoint(x, z), true);
        Frame(new FloorPoint(x, z), false);
    }

    [Fact]
    public void A_room_built_from_an_empty_floor_passes_the_room_checks_saves_and_loads_in_the_game()
    {
        Assert.Contains(Editor.Problems, p => p.JsonPath == "$.Crew");
        Keys(Key.Digit1);
        Click(0.1f, 0.9f); // snapped to (0, 1)
        Keys(Key.R, Key.R, Key.E);
        Keys(Key.Digit2);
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
        Assert.Equal([(-3f, 3.25f), (3f, 3.25f)], crew.Patrol!.Points.Select(p => (p.x, p.z)));
        Assert.Empty(Editor.Problems);

        Editor.Document.Save(DiskFileOutput.Instance);
        var loaded = RoomFiles.Load(_data.Loader, "made");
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
        Frame(new FloorPoint(1, 1), true); // grab the wall
        Frame(new FloorPoint(2.1f, 1), true);
        Frame(new FloorPoint(3.4f, 2.2f), true);
        Frame(new FloorPoint(3.4f, 2.2f), false);
        Assert.Equal(new FloorPoint(3.5f, 2.25f), Room.Walls[0].Position);
        var dragged = RoomJson.Write(Room);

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
        Keys(Key.Q);
        Keys(Key.Digit6);
        Click(-2, 0);
        Assert.False(Editor.CanRedo);
        Keys(Key.Z);
        Assert.Equal(placed, RoomJson.Write(Room));
    }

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
        Editor.Place(kind, new FloorPoint(1, 0));
        Keys(keys);
        Assert.Equal(expected, read(Room));
    }

    [Theory]
    [InlineData(-0.1f, 0f)]
    [InlineData(0.124f, 0f)]
    [InlineData(0.126f, 0.25f)]
    [InlineData(-3.2f, -3.25f)]
    public void Points_snap_to_the_grid_and_never_to_minus_zero(float value, float snapped)
    {
        Assert.Equal(snapped, RoomEditor.Snap(value));
        Assert.False(float.IsNegative(RoomEditor.Snap(value)) && snapped == 0f);
    }

    [Fact]
    public void A_walker_moves_with_its_route_and_a_route_cut_to_one_point_is_dropped()
    {
        Editor.Place(PieceKind.Crew, new FloorPoint(-2, 0));
        Editor.Place(PieceKind.PatrolPoint, new FloorPoint(2, 0));
        Keys(Key.L);
        Assert.Equal(TypeLoop.None, Room.Crew[0].Patrol!.TypeLoop);
        Editor.Select(new PieceRef(PieceKind.Crew, 0));
        Editor.Nudge(0, 4);
        Assert.Equal([(-2f, 1f), (2f, 1f)], Room.Crew[0].Patrol!.Points.Select(p => (p.x, p.z)));
        Editor.Select(new PieceRef(PieceKind.PatrolPoint, 0, 1));
        Keys(Key.X);
        Assert.Null(Room.Crew[0].Patrol);
    }
}
