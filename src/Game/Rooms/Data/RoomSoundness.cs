using System.Globalization;
using System.Numerics;

/// <summary>One thing wrong with a room as a whole, at the JSON path of the element it is about.</summary>
public readonly record struct RoomProblem(string JsonPath, string Problem);

/// <summary>
/// The checks that look at a room whole rather than one value at a time: nothing pokes out of the floor,
/// nothing that must be stood on or walked to is inside a wall, every patrol keeps its body clear of walls,
/// no one starts on the player, and the player can walk to the vent and to every crew member. Every problem
/// is returned, not only the first, so an editor can show them all at once.
/// </summary>
public static class RoomSoundness
{
    /// <summary>How far things may overlap before it counts: rounding in hand-written numbers.</summary>
    public const float Slack = 1e-3f;

    /// <summary>The trigger box of the vent: the player's body touching it is at the vent.</summary>
    public const float VentVolume = 1f;

    /// <summary>Expects a room that passed its value checks (a floor of positive size, finite numbers).</summary>
    public static List<RoomProblem> Check(RoomFile room)
    {
        var problems = new List<RoomProblem>();
        var walls = new List<FloorBox>(room.Walls.Count);
        foreach (var w in room.Walls) walls.Add(FloorBox.Of(w.Position, w.Width, w.Depth, w.Yaw));

        WallsOnFloor(room, walls, problems);
        NothingInWalls(room, walls, problems);
        PatrolsClearOfWalls(room, walls, problems);
        NoOneOnTheSpawn(room, problems);
        EverythingReachable(room, problems);
        return problems;
    }

    private static void WallsOnFloor(RoomFile room, List<FloorBox> walls, List<RoomProblem> problems)
    {
        var half = new Vector2(room.Floor.Width, room.Floor.Depth) / 2f + new Vector2(Slack);
        Span<Vector2> corners = stackalloc Vector2[4];
        for (var i = 0; i < walls.Count; i++)
        {
            walls[i].Corners(corners);
            foreach (var c in corners)
            {
                if (MathF.Abs(c.X) <= half.X && MathF.Abs(c.Y) <= half.Y) continue;
                problems.Add(new($"$.Walls[{i}]", Text($"reaches {Point(c)}, outside the floor ({room.Floor.Width:0.##} x {room.Floor.Depth:0.##}, centred on the origin)")));
                break;
            }
        }
    }

    private static void NothingInWalls(RoomFile room, List<FloorBox> walls, List<RoomProblem> problems)
    {
        void Require(FloorPoint p, string path)
        {
            var at = new Vector2(p.x, p.z);
            for (var i = 0; i < walls.Count; i++)
            {
                if (!walls[i].Holds(at, Slack)) continue;
                problems.Add(new(path, Text($"{p} is inside Walls[{i}]")));
                return;
            }
        }

        Require(new FloorPoint(room.PlayerSpawn.x, room.PlayerSpawn.z), "$.PlayerSpawn");
        if (room.Vent is { } vent) Require(vent.Position, "$.Vent.Position");
        for (var i = 0; i < room.Crew.Count; i++) Require(room.Crew[i].Position, $"$.Crew[{i}].Position");
        if (room.Boss is { } boss) Require(boss.Position, "$.Boss.Position");
        for (var i = 0; i < room.KeyButtons.Count; i++) Require(room.KeyButtons[i].Position, $"$.KeyButtons[{i}].Position");
        for (var i = 0; i < room.TrapButtons.Count; i++) Require(room.TrapButtons[i].Position, $"$.TrapButtons[{i}].Position");
        for (var i = 0; i < room.LaserButtons.Count; i++) Require(room.LaserButtons[i].Position, $"$.LaserButtons[{i}].Position");
        for (var i = 0; i < room.PushWallButtons.Count; i++) Require(room.PushWallButtons[i].Position, $"$.PushWallButtons[{i}].Position");
        for (var i = 0; i < room.Boosters.Count; i++) Require(room.Boosters[i].Position, $"$.Boosters[{i}].Position");
    }

    // The crew walk through walls (their bodies are sensors, not solids): only the file keeps them out.
    private static void PatrolsClearOfWalls(RoomFile room, List<FloorBox> walls, List<RoomProblem> problems)
    {
        for (var i = 0; i < room.Crew.Count; i++)
            if (room.Crew[i].Patrol is { } patrol) Legs(patrol, $"$.Crew[{i}].Patrol", walls, problems);
        if (room.Boss?.Patrol is { } bossPatrol) Legs(bossPatrol, "$.Boss.Patrol", walls, problems);
    }

    private static void Legs(PatrolData patrol, string path, List<FloorBox> walls, List<RoomProblem> problems)
    {
        var radius = CrewFactory.BodyRadius - Slack;
        foreach (var (from, to) in PatrolLegs(patrol))
        {
            var a = PointOf(patrol, from);
            var b = PointOf(patrol, to);
            for (var w = 0; w < walls.Count; w++)
            {
                if (!(SegmentDistance(walls[w], a, b) < radius)) continue;
                problems.Add(new($"{path}.Points[{from}]", Text(
                    $"the walk from point {from} {Point(a)} to point {to} {Point(b)} comes within {CrewFactory.BodyRadius:0.##} (the crew body's radius) of Walls[{w}]")));
            }
        }
    }

    /// <summary>
    /// The legs a patrol really walks, in point numbers, each once whichever way it is walked (the lower number
    /// first): the walker's own stepping, followed round.
    /// </summary>
    public static List<(int From, int To)> PatrolLegs(PatrolData patrol)
    {
        var legs = new List<(int, int)>();
        if (!patrol.IsMove || patrol.Points.Count < 2 || patrol.StartId < 0 || patrol.StartId >= patrol.Points.Count) return legs;
        var info = new MovementInfo { TypeLoop = patrol.TypeLoop };
        foreach (var p in patrol.Points) info.Points.Add(new Point { Position = p.Position.ToWorld() });
        var length = info.GetPath(Vector3.Zero).Count;
        int id = patrol.StartId, delta = 1;
        for (var step = 0; step < 3 * length + 2; step++)
        {
            var from = id;
            PatrolStep.Next(ref id, ref delta, length, patrol.TypeLoop);
            // The path's closing point is its first one again.
            int a = from % patrol.Points.Count, b = id % patrol.Points.Count;
            var leg = (Math.Min(a, b), Math.Max(a, b));
            if (a != b && !legs.Contains(leg)) legs.Add(leg);
        }
        return legs;
    }

    private static void NoOneOnTheSpawn(RoomFile room, List<RoomProblem> problems)
    {
        var spawn = new Vector2(room.PlayerSpawn.x, room.PlayerSpawn.z);
        var apart = PlayerTemplates.BodyRadius + CrewFactory.BodyRadius - Slack;
        void Require(Vector2 at, string path)
        {
            if (Vector2.Distance(at, spawn) < apart)
                problems.Add(new(path, Text($"stands {Point(at)} on the player's spawn point {Point(spawn)}: bodies closer than {apart + Slack:0.##}")));
        }

        for (var i = 0; i < room.Crew.Count; i++)
        {
            var crew = room.Crew[i];
            Require(StartOf(crew.Position, crew.Patrol), $"$.Crew[{i}].Position");
        }
        if (room.Boss is { } boss) Require(StartOf(boss.Position, boss.Patrol), "$.Boss.Position");
    }

    private static void EverythingReachable(RoomFile room, List<RoomProblem> problems)
    {
        var reach = new RoomReach(room, PlayerTemplates.BodyRadius);
        if (room.Vent is { } vent && !reach.Reaches(new Vector2(vent.Position.x, vent.Position.z), VentVolume / 2f + PlayerTemplates.BodyRadius))
            problems.Add(new("$.Vent", "the player cannot walk from the spawn point to the vent"));
        // A strike needs the crew member's body inside the player's sensor; any place on his walk will do.
        var strike = PlayerTemplates.SensorRadius + CrewFactory.BodyRadius;
        bool Reachable(FloorPoint position, PatrolData? patrol)
        {
            if (reach.Reaches(new Vector2(position.x, position.z), strike)) return true;
            if (patrol is not { IsMove: true }) return false;
            foreach (var p in patrol.Points)
                if (reach.Reaches(new Vector2(p.x, p.z), strike)) return true;
            return false;
        }

        for (var i = 0; i < room.Crew.Count; i++)
            if (!Reachable(room.Crew[i].Position, room.Crew[i].Patrol))
                problems.Add(new($"$.Crew[{i}]", "the player cannot walk from the spawn point to this crew member"));
        if (room.Boss is { } boss && !Reachable(boss.Position, boss.Patrol))
            problems.Add(new("$.Boss", "the player cannot walk from the spawn point to the boss"));
    }

    // A walking patrol starts on its start point, whatever the member's own position says.
    private static Vector2 StartOf(FloorPoint position, PatrolData? patrol) =>
        patrol is { IsMove: true, Points.Count: > 0 } p && p.StartId >= 0 && p.StartId < p.Points.Count
            ? new Vector2(p.Points[p.StartId].x, p.Points[p.StartId].z)
            : new Vector2(position.x, position.z);

    private static Vector2 PointOf(PatrolData patrol, int index) => new(patrol.Points[index].x, patrol.Points[index].z);

    // Sampled finely enough that no wall corner slips between two samples unseen.
    private static float SegmentDistance(FloorBox box, Vector2 a, Vector2 b)
    {
        var (min, max) = box.Bounds();
        var reach = CrewFactory.BodyRadius;
        if (MathF.Max(a.X, b.X) + reach < min.X || MathF.Min(a.X, b.X) - reach > max.X ||
            MathF.Max(a.Y, b.Y) + reach < min.Y || MathF.Min(a.Y, b.Y) - reach > max.Y) return float.MaxValue;
        var length = Vector2.Distance(a, b);
        var steps = Math.Max(1, (int)MathF.Ceiling(length / 0.02f));
        var nearest = float.MaxValue;
        for (var s = 0; s <= steps; s++) nearest = MathF.Min(nearest, box.Distance(Vector2.Lerp(a, b, s / (float)steps)));
        return nearest;
    }

    private static string Point(Vector2 p) => Text($"({MathF.Round(p.X, 2)}, {MathF.Round(p.Y, 2)})");

    private static string Text(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
