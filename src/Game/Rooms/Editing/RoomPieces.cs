/// <summary>The kinds of piece the editor places and handles.</summary>
/// <remarks>Pieces that belong to another (a key button's doors, a route's points) name it by
/// <see cref="PieceRef.Index"/> and are themselves <see cref="PieceRef.Point"/> (and <see cref="PieceRef.Sub"/>) in it.</remarks>
public enum PieceKind
{
    Spawn,
    Vent,
    Wall,
    Crew,
    PatrolPoint,
    Boss,
    Door,
    Trap,
    Booster,
    Ceiling,
    Conveyor,
    Hatch,

    /// <summary>Where a walker waits, before heading to a route point, until the player has stepped in.</summary>
    RouteGate,
    KeyButton,

    /// <summary>A door a key button opens.</summary>
    KeyDoor,
    TrapButton,

    /// <summary>A trap a trap button raises.</summary>
    ButtonTrap,

    /// <summary>A beam of a laser gate that is always on.</summary>
    LaserBeam,
    LaserButton,

    /// <summary>A beam of a gate a laser button switches.</summary>
    ButtonBeam,
    PushWallButton,

    /// <summary>A wall block a push-wall button pushes out.</summary>
    PushWall,
}

/// <summary>One piece of a room: its kind, its place in its list and, for a piece inside another, its place there.</summary>
public readonly record struct PieceRef(PieceKind Kind, int Index = 0, int Point = -1, int Sub = -1)
{
    /// <summary>The JSON path of the piece in the room file, as the room checks name it.</summary>
    public string JsonPath => Kind switch
    {
        PieceKind.Spawn => "$.PlayerSpawn",
        PieceKind.Vent => "$.Vent",
        PieceKind.Boss => "$.Boss",
        PieceKind.Wall => $"$.Walls[{Index}]",
        PieceKind.Crew => $"$.Crew[{Index}]",
        PieceKind.PatrolPoint => $"$.Crew[{Index}].Patrol.Points[{Point}]",
        PieceKind.RouteGate => $"$.Crew[{Index}].Patrol.Points[{Point}].Gate",
        PieceKind.Door => $"$.Doors[{Index}]",
        PieceKind.Trap => $"$.Traps[{Index}]",
        PieceKind.Booster => $"$.Boosters[{Index}]",
        PieceKind.Ceiling => $"$.Ceilings[{Index}]",
        PieceKind.Conveyor => $"$.Conveyors[{Index}]",
        PieceKind.Hatch => $"$.Hatches[{Index}]",
        PieceKind.KeyButton => $"$.KeyButtons[{Index}]",
        PieceKind.KeyDoor => $"$.KeyButtons[{Index}].Doors[{Point}]",
        PieceKind.TrapButton => $"$.TrapButtons[{Index}]",
        PieceKind.ButtonTrap => $"$.TrapButtons[{Index}].Traps[{Point}]",
        PieceKind.LaserBeam => $"$.LaserGates[{Index}].Beams[{Point}]",
        PieceKind.LaserButton => $"$.LaserButtons[{Index}]",
        PieceKind.ButtonBeam => $"$.LaserButtons[{Index}].Gates[{Point}].Beams[{Sub}]",
        PieceKind.PushWallButton => $"$.PushWallButtons[{Index}]",
        PieceKind.PushWall => $"$.PushWallButtons[{Index}].Walls[{Point}]",
        _ => "$",
    };

    /// <summary>The piece this one belongs to (a route point's walker, a key door's button), else itself.</summary>
    public PieceRef Owner => Kind switch
    {
        PieceKind.PatrolPoint or PieceKind.RouteGate => new(PieceKind.Crew, Index),
        PieceKind.KeyDoor => new(PieceKind.KeyButton, Index),
        PieceKind.ButtonTrap => new(PieceKind.TrapButton, Index),
        PieceKind.ButtonBeam => new(PieceKind.LaserButton, Index),
        PieceKind.PushWall => new(PieceKind.PushWallButton, Index),
        _ => this,
    };
}

/// <summary>
/// Reads and changes the pieces of a room through one face, whatever their kind: where each stands, which way
/// it faces, how big it is; adding and removing them.
/// </summary>
public static class RoomPieces
{
    public const float MinSize = 0.25f;

    /// <summary>Every piece of the room, the pieces inside another after it.</summary>
    public static IEnumerable<PieceRef> All(RoomFile room)
    {
        yield return new PieceRef(PieceKind.Spawn);
        if (room.Vent is not null) yield return new PieceRef(PieceKind.Vent);
        if (room.Boss is not null) yield return new PieceRef(PieceKind.Boss);
        for (var i = 0; i < room.Walls.Count; i++) yield return new PieceRef(PieceKind.Wall, i);
        for (var i = 0; i < room.Crew.Count; i++)
        {
            yield return new PieceRef(PieceKind.Crew, i);
            if (room.Crew[i].Patrol is not { } patrol) continue;
            for (var p = 0; p < patrol.Points.Count; p++)
            {
                yield return new PieceRef(PieceKind.PatrolPoint, i, p);
                if (patrol.Points[p].Gate is not null) yield return new PieceRef(PieceKind.RouteGate, i, p);
            }
        }
        for (var i = 0; i < room.Doors.Count; i++) yield return new PieceRef(PieceKind.Door, i);
        for (var i = 0; i < room.Traps.Count; i++) yield return new PieceRef(PieceKind.Trap, i);
        for (var i = 0; i < room.Boosters.Count; i++) yield return new PieceRef(PieceKind.Booster, i);
        for (var i = 0; i < room.Ceilings.Count; i++) yield return new PieceRef(PieceKind.Ceiling, i);
        for (var i = 0; i < room.Conveyors.Count; i++) yield return new PieceRef(PieceKind.Conveyor, i);
        for (var i = 0; i < room.Hatches.Count; i++) yield return new PieceRef(PieceKind.Hatch, i);
        for (var i = 0; i < room.KeyButtons.Count; i++)
        {
            yield return new PieceRef(PieceKind.KeyButton, i);
            for (var d = 0; d < room.KeyButtons[i].Doors.Count; d++) yield return new PieceRef(PieceKind.KeyDoor, i, d);
        }
        for (var i = 0; i < room.TrapButtons.Count; i++)
        {
            yield return new PieceRef(PieceKind.TrapButton, i);
            for (var t = 0; t < room.TrapButtons[i].Traps.Count; t++) yield return new PieceRef(PieceKind.ButtonTrap, i, t);
        }
        for (var g = 0; g < room.LaserGates.Count; g++)
            for (var b = 0; b < room.LaserGates[g].Beams.Count; b++) yield return new PieceRef(PieceKind.LaserBeam, g, b);
        for (var i = 0; i < room.LaserButtons.Count; i++)
        {
            yield return new PieceRef(PieceKind.LaserButton, i);
            for (var g = 0; g < room.LaserButtons[i].Gates.Count; g++)
                for (var b = 0; b < room.LaserButtons[i].Gates[g].Beams.Count; b++) yield return new PieceRef(PieceKind.ButtonBeam, i, g, b);
        }
        for (var i = 0; i < room.PushWallButtons.Count; i++)
        {
            yield return new PieceRef(PieceKind.PushWallButton, i);
            for (var w = 0; w < room.PushWallButtons[i].Walls.Count; w++) yield return new PieceRef(PieceKind.PushWall, i, w);
        }
    }

    public static bool Exists(RoomFile room, PieceRef piece) => All(room).Contains(piece);

    public static FloorPoint PositionOf(RoomFile room, PieceRef p) => HandleOf(room, p).Position;

    public static void Move(RoomFile room, PieceRef p, FloorPoint to) => HandleOf(room, p).Move(to);

    /// <summary>Turns the piece by <paramref name="degrees"/> clockwise; false for a piece that has no facing.</summary>
    public static bool Turn(RoomFile room, PieceRef p, float degrees) => HandleOf(room, p).Turn?.Invoke(degrees) is true;

    /// <summary>Grows the piece by (<paramref name="width"/>, <paramref name="depth"/>), never below
    /// <see cref="MinSize"/>; false for a piece that has no size.</summary>
    public static bool Resize(RoomFile room, PieceRef p, float width, float depth) => HandleOf(room, p).Grow?.Invoke(width, depth) is true;

    /// <summary>Where a piece stands, how it moves, turns and grows.</summary>
    private sealed record Handle(FloorPoint Position, Action<FloorPoint> Move, Func<float, bool>? Turn = null, Func<float, float, bool>? Grow = null);

    private static float Turned(float yaw, float by) => ((yaw + by) % 360f + 360f) % 360f;

    private static float Grown(float size, float by) => MathF.Max(MinSize, size + by);

    private static Handle HandleOf(RoomFile room, PieceRef p)
    {
        switch (p.Kind)
        {
            case PieceKind.Spawn:
                var spawn = room.PlayerSpawn;
                return new(new FloorPoint(spawn.x, spawn.z), to => (spawn.x, spawn.z) = (to.x, to.z), d => Yes(spawn.yaw = Turned(spawn.yaw, d)));
            case PieceKind.Vent:
                var vent = room.Vent!;
                return new(vent.Position, to => vent.Position = to, d => Yes(vent.Yaw = Turned(vent.Yaw, d)));
            case PieceKind.Boss:
                var boss = room.Boss!;
                return new(boss.Position, to => boss.Position = to, d => Yes(boss.Yaw = Turned(boss.Yaw, d)));
            case PieceKind.Wall:
                var wall = room.Walls[p.Index];
                return new(wall.Position, to => wall.Position = to, d => Yes(wall.Yaw = Turned(wall.Yaw, d)),
                    (w, d) => Yes((wall.Width, wall.Depth) = (Grown(wall.Width, w), Grown(wall.Depth, d))));
            case PieceKind.Crew:
                var crew = room.Crew[p.Index];
                // The walker carries its route (and the route's gates) along.
                return new(crew.Position, to =>
                {
                    var (dx, dz) = (to.x - crew.Position.x, to.z - crew.Position.z);
                    crew.Position = to;
                    foreach (var point in crew.Patrol?.Points ?? [])
                    {
                        (point.x, point.z) = (point.x + dx, point.z + dz);
                        point.Gate?.Position = new FloorPoint(point.Gate.Position.x + dx, point.Gate.Position.z + dz);
                    }
                }, d => Yes(crew.Yaw = Turned(crew.Yaw, d)));
            case PieceKind.PatrolPoint:
                var point = room.Crew[p.Index].Patrol!.Points[p.Point];
                return new(point.Position, to => (point.x, point.z) = (to.x, to.z));
            case PieceKind.RouteGate:
                var gate = room.Crew[p.Index].Patrol!.Points[p.Point].Gate!;
                return new(gate.Position, to => gate.Position = to, Grow: (w, d) => Yes(gate.Radius = Grown(gate.Radius, w + d)));
            case PieceKind.Door:
            case PieceKind.KeyDoor:
                var door = p.Kind == PieceKind.Door ? room.Doors[p.Index] : room.KeyButtons[p.Index].Doors[p.Point];
                return new(door.Position, to => door.Position = to, d => Yes(door.Yaw = Turned(door.Yaw, d)), (w, d) => Yes(door.Width = Grown(door.Width, w + d)));
            case PieceKind.Trap:
            case PieceKind.ButtonTrap:
                var trap = p.Kind == PieceKind.Trap ? room.Traps[p.Index] : room.TrapButtons[p.Index].Traps[p.Point];
                return new(trap.Position, to => trap.Position = to, Grow: (w, d) => Yes(trap.Size = Grown(trap.Size, w + d)));
            case PieceKind.Booster:
                var booster = room.Boosters[p.Index];
                return new(booster.Position, to => booster.Position = to);
            case PieceKind.Ceiling:
                var ceiling = room.Ceilings[p.Index];
                return new(ceiling.Position, to => ceiling.Position = to,
                    Grow: (w, d) => Yes((ceiling.Width, ceiling.Depth) = (Grown(ceiling.Width, w), Grown(ceiling.Depth, d))));
            case PieceKind.Conveyor:
                var belt = room.Conveyors[p.Index];
                return new(belt.Position, to => belt.Position = to, d => Yes(belt.Yaw = Turned(belt.Yaw, d)),
                    (w, d) => Yes((belt.Width, belt.Length) = (Grown(belt.Width, w), Grown(belt.Length, d))));
            case PieceKind.Hatch:
                var hatch = room.Hatches[p.Index];
                return new(hatch.Position, to => hatch.Position = to, d => Yes(hatch.Yaw = Turned(hatch.Yaw, d)));
            case PieceKind.KeyButton:
                var key = room.KeyButtons[p.Index];
                return new(key.Position, to => key.Position = to);
            case PieceKind.TrapButton:
                var trapButton = room.TrapButtons[p.Index];
                return new(trapButton.Position, to => trapButton.Position = to);
            case PieceKind.LaserButton:
                var laserButton = room.LaserButtons[p.Index];
                return new(laserButton.Position, to => laserButton.Position = to);
            case PieceKind.PushWallButton:
                var pushButton = room.PushWallButtons[p.Index];
                return new(pushButton.Position, to => pushButton.Position = to);
            case PieceKind.PushWall:
                var push = room.PushWallButtons[p.Index].Walls[p.Point];
                return new(push.Position, to => push.Position = to, d => Yes(push.Yaw = Turned(push.Yaw, d)),
                    (w, d) => Yes((push.Width, push.Length) = (Grown(push.Width, w), Grown(push.Length, d))));
            case PieceKind.LaserBeam:
            case PieceKind.ButtonBeam:
                return BeamHandle(p.Kind == PieceKind.LaserBeam ? room.LaserGates[p.Index].Beams[p.Point] : room.LaserButtons[p.Index].Gates[p.Point].Beams[p.Sub]);
            default:
                throw new ArgumentOutOfRangeException(nameof(p));
        }
    }

    private static bool Yes<T>(T _) => true;

    /// <summary>A beam stands at its middle, turns about it and grows along itself.</summary>
    private static Handle BeamHandle(LaserBeamData beam)
    {
        var middle = new FloorPoint((beam.Start.x + beam.End.x) / 2f, (beam.Start.z + beam.End.z) / 2f);
        var (hx, hz) = ((beam.End.x - beam.Start.x) / 2f, (beam.End.z - beam.Start.z) / 2f);
        void Place(FloorPoint at, float x, float z)
        {
            beam.Start = new FloorPoint(at.x - x, at.z - z);
            beam.End = new FloorPoint(at.x + x, at.z + z);
        }
        return new(middle, to => Place(to, hx, hz),
            degrees =>
            {
                // Clockwise seen from above: +z turns toward +x.
                var r = degrees * MathF.PI / 180f;
                var (c, s) = (MathF.Cos(r), MathF.Sin(r));
                Place(middle, RoomEditor.Snap(hx * c + hz * s), RoomEditor.Snap(-hx * s + hz * c));
                return true;
            },
            (w, d) =>
            {
                var half = MathF.Sqrt(hx * hx + hz * hz);
                if (half < 1e-4f) return false;
                // Each end moves out by the step, so a beam along the grid stays on it.
                var grown = MathF.Max(MinSize, half + w + d);
                Place(middle, hx / half * grown, hz / half * grown);
                return true;
            });
    }

    /// <summary>Adds a piece of <paramref name="kind"/> at <paramref name="at"/> and returns it; null when it
    /// needs an owner and <paramref name="owner"/> is not one. The spawn, the vent and the boss are one each:
    /// "adding" one moves it there. A route point joins the route of the crew member <paramref name="owner"/>
    /// is or belongs to (a route is made when he has none), a gate goes to the route point selected, a door, a
    /// trap or a beam placed with its kind of button selected is that button's, and a push wall needs one.</summary>
    public static PieceRef? Add(RoomFile room, PieceKind kind, FloorPoint at, PieceRef? owner = null)
    {
        var by = owner?.Owner;
        switch (kind)
        {
            case PieceKind.Spawn:
                Move(room, new PieceRef(kind), at);
                return new PieceRef(kind);
            case PieceKind.Vent:
                if (room.Vent is null) room.Vent = new VentData { Position = at };
                else room.Vent.Position = at;
                return new PieceRef(kind);
            case PieceKind.Boss:
                if (room.Boss is null) room.Boss = new BossData { Position = at };
                else room.Boss.Position = at;
                return new PieceRef(kind);
            case PieceKind.Wall: return Added(room.Walls, new WallData { Position = at, Width = 1f, Depth = 1f }, kind);
            case PieceKind.Crew: return Added(room.Crew, new CrewData { Position = at }, kind);
            case PieceKind.PatrolPoint:
                if (by is not { Kind: PieceKind.Crew, Index: var w } || w >= room.Crew.Count) return null;
                var crew = room.Crew[w];
                crew.Patrol ??= new PatrolData { Points = [new PatrolPointData { x = crew.Position.x, z = crew.Position.z }] };
                crew.Patrol.Points.Add(new PatrolPointData { x = at.x, z = at.z });
                return new PieceRef(kind, w, crew.Patrol.Points.Count - 1);
            case PieceKind.RouteGate:
                if (owner is not { Kind: PieceKind.PatrolPoint or PieceKind.RouteGate } point) return null;
                var gated = room.Crew[point.Index].Patrol!.Points[point.Point];
                gated.Gate = new GateData { Position = at, Radius = gated.Gate?.Radius ?? 0.5f };
                return new PieceRef(kind, point.Index, point.Point);
            case PieceKind.Door or PieceKind.KeyDoor:
                if (by is { Kind: PieceKind.KeyButton, Index: var k }) return Added(room.KeyButtons[k].Doors, new DoorData { Position = at }, PieceKind.KeyDoor, k);
                return kind == PieceKind.Door ? Added(room.Doors, new DoorData { Position = at }, kind) : null;
            case PieceKind.Trap or PieceKind.ButtonTrap:
                if (by is { Kind: PieceKind.TrapButton, Index: var t }) return Added(room.TrapButtons[t].Traps, new TrapData { Position = at }, PieceKind.ButtonTrap, t);
                return kind == PieceKind.Trap ? Added(room.Traps, new TrapData { Position = at }, kind) : null;
            case PieceKind.LaserBeam or PieceKind.ButtonBeam:
                var beam = new LaserBeamData { Start = new FloorPoint(at.x - 1f, at.z), End = new FloorPoint(at.x + 1f, at.z) };
                if (by is { Kind: PieceKind.LaserButton, Index: var l })
                {
                    // A beam joins the gate of the beam selected, else the button's first gate.
                    var gates = room.LaserButtons[l].Gates;
                    var g = owner is { Kind: PieceKind.ButtonBeam, Point: var selected } ? selected : 0;
                    if (gates.Count == 0) gates.Add(new LaserGateData { Beams = [] });
                    gates[g].Beams.Add(beam);
                    return new PieceRef(PieceKind.ButtonBeam, l, g, gates[g].Beams.Count - 1);
                }
                if (kind == PieceKind.ButtonBeam) return null;
                room.LaserGates.Add(new LaserGateData { Beams = [beam] });
                return new PieceRef(kind, room.LaserGates.Count - 1, 0);
            case PieceKind.PushWall:
                return by is { Kind: PieceKind.PushWallButton, Index: var pw }
                    ? Added(room.PushWallButtons[pw].Walls, new PushWallData { Position = at }, kind, pw)
                    : null;
            case PieceKind.Booster: return Added(room.Boosters, new BoosterData { Position = at }, kind);
            case PieceKind.Ceiling: return Added(room.Ceilings, new CeilingData { Position = at, Width = 3f, Depth = 3f }, kind);
            case PieceKind.Conveyor: return Added(room.Conveyors, new ConveyorData { Position = at, Length = 3f }, kind);
            case PieceKind.Hatch: return Added(room.Hatches, new HatchData { Position = at }, kind);
            case PieceKind.KeyButton: return Added(room.KeyButtons, new KeyButtonData { Position = at, Doors = [] }, kind);
            case PieceKind.TrapButton: return Added(room.TrapButtons, new TrapButtonData { Position = at, Traps = [] }, kind);
            case PieceKind.LaserButton: return Added(room.LaserButtons, new LaserButtonData { Position = at, Gates = [] }, kind);
            case PieceKind.PushWallButton: return Added(room.PushWallButtons, new PushWallButtonData { Position = at, Walls = [] }, kind);
            default: return null;
        }
    }

    /// <summary>Adds to a list: a piece of its own (<paramref name="owner"/> null) or one inside its owner.</summary>
    private static PieceRef Added<T>(List<T> list, T item, PieceKind kind, int? owner = null)
    {
        list.Add(item);
        return owner is { } o ? new PieceRef(kind, o, list.Count - 1) : new PieceRef(kind, list.Count - 1);
    }

    /// <summary>Removes the piece; false for the spawn, which every room keeps. Links to later hatches are
    /// renumbered so tunnels stay joined to the same ends; a gate left without beams goes with its last one.</summary>
    public static bool Remove(RoomFile room, PieceRef p)
    {
        switch (p.Kind)
        {
            case PieceKind.Spawn: return false;
            case PieceKind.Vent: room.Vent = null; return true;
            case PieceKind.Boss: room.Boss = null; return true;
            case PieceKind.Wall: room.Walls.RemoveAt(p.Index); return true;
            case PieceKind.Crew: room.Crew.RemoveAt(p.Index); return true;
            case PieceKind.PatrolPoint:
                var crew = room.Crew[p.Index];
                crew.Patrol!.Points.RemoveAt(p.Point);
                // A route of one point goes nowhere: the walker stands.
                if (crew.Patrol.Points.Count < 2) crew.Patrol = null;
                else crew.Patrol.StartId = Math.Min(crew.Patrol.StartId, crew.Patrol.Points.Count - 1);
                return true;
            case PieceKind.RouteGate: room.Crew[p.Index].Patrol!.Points[p.Point].Gate = null; return true;
            case PieceKind.Door: room.Doors.RemoveAt(p.Index); return true;
            case PieceKind.Trap: room.Traps.RemoveAt(p.Index); return true;
            case PieceKind.Booster: room.Boosters.RemoveAt(p.Index); return true;
            case PieceKind.Ceiling: room.Ceilings.RemoveAt(p.Index); return true;
            case PieceKind.Conveyor: room.Conveyors.RemoveAt(p.Index); return true;
            case PieceKind.Hatch:
                room.Hatches.RemoveAt(p.Index);
                foreach (var hatch in room.Hatches)
                    if (hatch.To is { } to) hatch.To = to == p.Index ? null : to > p.Index ? to - 1 : to;
                return true;
            case PieceKind.KeyButton: room.KeyButtons.RemoveAt(p.Index); return true;
            case PieceKind.KeyDoor: room.KeyButtons[p.Index].Doors.RemoveAt(p.Point); return true;
            case PieceKind.TrapButton: room.TrapButtons.RemoveAt(p.Index); return true;
            case PieceKind.ButtonTrap: room.TrapButtons[p.Index].Traps.RemoveAt(p.Point); return true;
            case PieceKind.LaserButton: room.LaserButtons.RemoveAt(p.Index); return true;
            case PieceKind.PushWallButton: room.PushWallButtons.RemoveAt(p.Index); return true;
            case PieceKind.PushWall: room.PushWallButtons[p.Index].Walls.RemoveAt(p.Point); return true;
            case PieceKind.LaserBeam:
                room.LaserGates[p.Index].Beams.RemoveAt(p.Point);
                if (room.LaserGates[p.Index].Beams.Count == 0) room.LaserGates.RemoveAt(p.Index);
                return true;
            case PieceKind.ButtonBeam:
                var gates = room.LaserButtons[p.Index].Gates;
                gates[p.Point].Beams.RemoveAt(p.Sub);
                if (gates[p.Point].Beams.Count == 0) gates.RemoveAt(p.Point);
                return true;
            default: return false;
        }
    }
}
