/// <summary>The kinds of piece the editor places and handles.</summary>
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
}

/// <summary>One piece of a room: its kind, its place in its list and, for a patrol point, its place on the route.</summary>
public readonly record struct PieceRef(PieceKind Kind, int Index = 0, int Point = -1)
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
        PieceKind.Door => $"$.Doors[{Index}]",
        PieceKind.Trap => $"$.Traps[{Index}]",
        PieceKind.Booster => $"$.Boosters[{Index}]",
        PieceKind.Ceiling => $"$.Ceilings[{Index}]",
        PieceKind.Conveyor => $"$.Conveyors[{Index}]",
        PieceKind.Hatch => $"$.Hatches[{Index}]",
        _ => "$",
    };
}

/// <summary>
/// Reads and changes the pieces of a room through one face, whatever their kind: where each stands, which way
/// it faces, how big it is; adding and removing them.
/// </summary>
public static class RoomPieces
{
    public const float MinSize = 0.25f;

    /// <summary>Every piece of the room, patrol points after their walker.</summary>
    public static IEnumerable<PieceRef> All(RoomFile room)
    {
        yield return new PieceRef(PieceKind.Spawn);
        if (room.Vent is not null) yield return new PieceRef(PieceKind.Vent);
        if (room.Boss is not null) yield return new PieceRef(PieceKind.Boss);
        for (var i = 0; i < room.Walls.Count; i++) yield return new PieceRef(PieceKind.Wall, i);
        for (var i = 0; i < room.Crew.Count; i++)
        {
            yield return new PieceRef(PieceKind.Crew, i);
            if (room.Crew[i].Patrol is { } patrol)
                for (var p = 0; p < patrol.Points.Count; p++) yield return new PieceRef(PieceKind.PatrolPoint, i, p);
        }
        for (var i = 0; i < room.Doors.Count; i++) yield return new PieceRef(PieceKind.Door, i);
        for (var i = 0; i < room.Traps.Count; i++) yield return new PieceRef(PieceKind.Trap, i);
        for (var i = 0; i < room.Boosters.Count; i++) yield return new PieceRef(PieceKind.Booster, i);
        for (var i = 0; i < room.Ceilings.Count; i++) yield return new PieceRef(PieceKind.Ceiling, i);
        for (var i = 0; i < room.Conveyors.Count; i++) yield return new PieceRef(PieceKind.Conveyor, i);
        for (var i = 0; i < room.Hatches.Count; i++) yield return new PieceRef(PieceKind.Hatch, i);
    }

    public static bool Exists(RoomFile room, PieceRef piece) => All(room).Contains(piece);

    public static FloorPoint PositionOf(RoomFile room, PieceRef p) => p.Kind switch
    {
        PieceKind.Spawn => new FloorPoint(room.PlayerSpawn.x, room.PlayerSpawn.z),
        PieceKind.Vent => room.Vent!.Position,
        PieceKind.Boss => room.Boss!.Position,
        PieceKind.Wall => room.Walls[p.Index].Position,
        PieceKind.Crew => room.Crew[p.Index].Position,
        PieceKind.PatrolPoint => room.Crew[p.Index].Patrol!.Points[p.Point].Position,
        PieceKind.Door => room.Doors[p.Index].Position,
        PieceKind.Trap => room.Traps[p.Index].Position,
        PieceKind.Booster => room.Boosters[p.Index].Position,
        PieceKind.Ceiling => room.Ceilings[p.Index].Position,
        PieceKind.Conveyor => room.Conveyors[p.Index].Position,
        PieceKind.Hatch => room.Hatches[p.Index].Position,
        _ => throw new ArgumentOutOfRangeException(nameof(p)),
    };

    public static void Move(RoomFile room, PieceRef p, FloorPoint to)
    {
        switch (p.Kind)
        {
            case PieceKind.Spawn: room.PlayerSpawn.x = to.x; room.PlayerSpawn.z = to.z; break;
            case PieceKind.Vent: room.Vent!.Position = to; break;
            case PieceKind.Boss: room.Boss!.Position = to; break;
            case PieceKind.Wall: room.Walls[p.Index].Position = to; break;
            case PieceKind.Crew:
                // The walker carries its route along.
                var crew = room.Crew[p.Index];
                var (dx, dz) = (to.x - crew.Position.x, to.z - crew.Position.z);
                crew.Position = to;
                foreach (var point in crew.Patrol?.Points ?? []) { point.x += dx; point.z += dz; }
                break;
            case PieceKind.PatrolPoint:
                var moved = room.Crew[p.Index].Patrol!.Points[p.Point];
                moved.x = to.x;
                moved.z = to.z;
                break;
            case PieceKind.Door: room.Doors[p.Index].Position = to; break;
            case PieceKind.Trap: room.Traps[p.Index].Position = to; break;
            case PieceKind.Booster: room.Boosters[p.Index].Position = to; break;
            case PieceKind.Ceiling: room.Ceilings[p.Index].Position = to; break;
            case PieceKind.Conveyor: room.Conveyors[p.Index].Position = to; break;
            case PieceKind.Hatch: room.Hatches[p.Index].Position = to; break;
        }
    }

    /// <summary>Turns the piece by <paramref name="degrees"/> clockwise; false for a piece that has no facing.</summary>
    public static bool Turn(RoomFile room, PieceRef p, float degrees)
    {
        static float Turned(float yaw, float by) => ((yaw + by) % 360f + 360f) % 360f;
        switch (p.Kind)
        {
            case PieceKind.Spawn: room.PlayerSpawn.yaw = Turned(room.PlayerSpawn.yaw, degrees); return true;
            case PieceKind.Vent: room.Vent!.Yaw = Turned(room.Vent.Yaw, degrees); return true;
            case PieceKind.Boss: room.Boss!.Yaw = Turned(room.Boss.Yaw, degrees); return true;
            case PieceKind.Wall: room.Walls[p.Index].Yaw = Turned(room.Walls[p.Index].Yaw, degrees); return true;
            case PieceKind.Crew: room.Crew[p.Index].Yaw = Turned(room.Crew[p.Index].Yaw, degrees); return true;
            case PieceKind.Door: room.Doors[p.Index].Yaw = Turned(room.Doors[p.Index].Yaw, degrees); return true;
            case PieceKind.Conveyor: room.Conveyors[p.Index].Yaw = Turned(room.Conveyors[p.Index].Yaw, degrees); return true;
            case PieceKind.Hatch: room.Hatches[p.Index].Yaw = Turned(room.Hatches[p.Index].Yaw, degrees); return true;
            default: return false;
        }
    }

    /// <summary>Grows the piece by (<paramref name="width"/>, <paramref name="depth"/>), never below
    /// <see cref="MinSize"/>; false for a piece that has no size.</summary>
    public static bool Resize(RoomFile room, PieceRef p, float width, float depth)
    {
        static float Grown(float size, float by) => MathF.Max(MinSize, size + by);
        switch (p.Kind)
        {
            case PieceKind.Wall:
                var wall = room.Walls[p.Index];
                (wall.Width, wall.Depth) = (Grown(wall.Width, width), Grown(wall.Depth, depth));
                return true;
            case PieceKind.Ceiling:
                var ceiling = room.Ceilings[p.Index];
                (ceiling.Width, ceiling.Depth) = (Grown(ceiling.Width, width), Grown(ceiling.Depth, depth));
                return true;
            case PieceKind.Conveyor:
                var belt = room.Conveyors[p.Index];
                (belt.Width, belt.Length) = (Grown(belt.Width, width), Grown(belt.Length, depth));
                return true;
            case PieceKind.Door: room.Doors[p.Index].Width = Grown(room.Doors[p.Index].Width, width + depth); return true;
            case PieceKind.Trap: room.Traps[p.Index].Size = Grown(room.Traps[p.Index].Size, width + depth); return true;
            default: return false;
        }
    }

    /// <summary>Adds a piece of <paramref name="kind"/> at <paramref name="at"/> and returns it. The spawn, the
    /// vent and the boss are one each: "adding" one moves it there. A patrol point joins the route of
    /// <paramref name="walker"/> (a crew member), which gets a route when it has none.</summary>
    public static PieceRef? Add(RoomFile room, PieceKind kind, FloorPoint at, int? walker = null)
    {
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
            case PieceKind.Wall: room.Walls.Add(new WallData { Position = at, Width = 1f, Depth = 1f }); return new PieceRef(kind, room.Walls.Count - 1);
            case PieceKind.Crew: room.Crew.Add(new CrewData { Position = at }); return new PieceRef(kind, room.Crew.Count - 1);
            case PieceKind.PatrolPoint:
                if (walker is not { } w || w < 0 || w >= room.Crew.Count) return null;
                var crew = room.Crew[w];
                crew.Patrol ??= new PatrolData { Points = [new PatrolPointData { x = crew.Position.x, z = crew.Position.z }] };
                crew.Patrol.Points.Add(new PatrolPointData { x = at.x, z = at.z });
                return new PieceRef(kind, w, crew.Patrol.Points.Count - 1);
            case PieceKind.Door: room.Doors.Add(new DoorData { Position = at }); return new PieceRef(kind, room.Doors.Count - 1);
            case PieceKind.Trap: room.Traps.Add(new TrapData { Position = at }); return new PieceRef(kind, room.Traps.Count - 1);
            case PieceKind.Booster: room.Boosters.Add(new BoosterData { Position = at }); return new PieceRef(kind, room.Boosters.Count - 1);
            case PieceKind.Ceiling: room.Ceilings.Add(new CeilingData { Position = at, Width = 3f, Depth = 3f }); return new PieceRef(kind, room.Ceilings.Count - 1);
            case PieceKind.Conveyor: room.Conveyors.Add(new ConveyorData { Position = at, Length = 3f }); return new PieceRef(kind, room.Conveyors.Count - 1);
            case PieceKind.Hatch: room.Hatches.Add(new HatchData { Position = at }); return new PieceRef(kind, room.Hatches.Count - 1);
            default: return null;
        }
    }

    /// <summary>Removes the piece; false for the spawn, which every room keeps. Links to later hatches are
    /// renumbered so tunnels stay joined to the same ends.</summary>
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
            default: return false;
        }
    }
}
