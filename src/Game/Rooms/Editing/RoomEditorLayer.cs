using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Data;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>What the editor draws over the room: routes with their points, the selection, and a mark on every
/// piece a problem is about.</summary>
public static class RoomEditorLayer
{
    private static readonly Color Route = new(1f, 0.85f, 0.3f);
    private static readonly Color Selection = new(0.35f, 0.9f, 1f, 0.8f);
    private static readonly Color Problem = new(1f, 0.2f, 0.15f, 0.9f);

    private static readonly Color Tick = new(1f, 1f, 1f, 0.95f);
    private static readonly Color Gate = new(0.55f, 0.4f, 1f, 0.45f);
    private static readonly Color Link = new(0.85f, 0.85f, 1f, 0.7f);
    private static readonly Color SolverWalk = new(0.3f, 1f, 0.55f, 0.95f);

    private static readonly Color Cone = new(1f, 0.9f, 0.35f, 0.35f);

    /// <param name="suit">The suit colour of a crew colour: the bodies the builders make take theirs only once
    /// a game runs, so the editor shows it on the floor under each of them.</param>
    /// <param name="solverRoute">The way the solver walked the room, when it was asked.</param>
    public static void Draw(Transform layer, RoomEditor editor, IReadOnlyList<DataError> problems, Func<TypeCharacter, Color> suit,
        IReadOnlyList<FloorPoint>? solverRoute = null)
    {
        var room = editor.Room;
        for (var i = 0; i < room.Crew.Count; i++)
        {
            var crew = room.Crew[i];
            DrawCone(layer, $"Cone{i}", crew.Position, crew.Yaw, crew.ViewAngle, crew.ViewRange);
            SceneryKit.Disc($"Suit{i}", layer, crew.Position.ToWorld(), 0.95f, suit(crew.Color), 0.03f);
        }
        if (room.Boss is { } boss) SceneryKit.Disc("BossSuit", layer, boss.Position.ToWorld(), 1.3f, suit(boss.Color), 0.03f);
        for (var i = 0; i < room.Crew.Count; i++)
        {
            if (room.Crew[i].Patrol is not { } patrol) continue;
            var path = RouteTiming.PathOf(patrol);
            Line($"Route{i}", layer, path, Route, 0.06f);
            for (var k = 0; k < patrol.Points.Count; k++)
            {
                var point = patrol.Points[k];
                SceneryKit.Disc($"Point{i}_{k}", layer, point.Position.ToWorld(0.05f), k == patrol.StartId ? 0.36f : 0.26f, Route, 0.03f);
                if (point.Gate is { } gate)
                {
                    SceneryKit.Disc($"Gate{i}_{k}", layer, gate.Position.ToWorld(0.04f), gate.Radius * 2f, Gate, 0.02f);
                    Line($"GateLink{i}_{k}", layer, [gate.Position, point.Position], Gate, 0.03f);
                }
            }
            // The walker's pace: a tick for every second of walking.
            var ticks = RouteTiming.Ticks(path, patrol.Speed);
            for (var t = 0; t < ticks.Count; t++) SceneryKit.Disc($"Tick{i}_{t}", layer, ticks[t].ToWorld(0.07f), 0.14f, Tick, 0.02f);
        }
        DrawLinks(layer, room);
        if (solverRoute is { Count: > 0 })
        {
            var walk = new GameObject("SolverRoute", layer).AddComponent(new LineRenderer { Color = SolverWalk, Width = 0.09f });
            foreach (var p in solverRoute) walk.Points.Add(p.ToWorld(0.1f));
            SceneryKit.Disc("SolverEnd", layer, solverRoute[^1].ToWorld(0.1f), 0.35f, SolverWalk, 0.03f);
        }
        if (editor.Selected is { } selected)
            SceneryKit.Disc("Selected", layer, RoomPieces.PositionOf(room, selected).ToWorld(0.08f), 0.9f, Selection, 0.05f);

        var pieces = RoomPieces.All(room).ToList();
        foreach (var problem in problems)
        {
            // The piece whose path is the longest start of the problem's path is the one it is about.
            PieceRef? about = null;
            foreach (var piece in pieces)
                if (problem.JsonPath.StartsWith(piece.JsonPath, StringComparison.Ordinal) &&
                    (about is null || piece.JsonPath.Length > about.Value.JsonPath.Length))
                    about = piece;
            if (about is { } p)
                SceneryKit.Disc("Problem", layer, RoomPieces.PositionOf(room, p).ToWorld(0.12f), 1.2f, Problem, 0.03f);
        }
    }

    private static void Line(string name, Transform layer, IEnumerable<FloorPoint> points, Color color, float width)
    {
        var line = new GameObject(name, layer).AddComponent(new LineRenderer { Color = color, Width = width });
        foreach (var p in points) line.Points.Add(p.ToWorld(0.06f));
    }

    /// <summary>Which button drives what, and where each tunnel leads: a thin line from each to each.</summary>
    private static void DrawLinks(Transform layer, RoomFile room)
    {
        void From(string name, FloorPoint button, IEnumerable<FloorPoint> driven)
        {
            var k = 0;
            foreach (var p in driven) Line($"{name}_{k++}", layer, [button, p], Link, 0.03f);
        }
        static FloorPoint Middle(LaserBeamData b) => new((b.Start.x + b.End.x) / 2f, (b.Start.z + b.End.z) / 2f);
        for (var i = 0; i < room.KeyButtons.Count; i++) From($"KeyLink{i}", room.KeyButtons[i].Position, room.KeyButtons[i].Doors.Select(d => d.Position));
        for (var i = 0; i < room.TrapButtons.Count; i++) From($"TrapLink{i}", room.TrapButtons[i].Position, room.TrapButtons[i].Traps.Select(t => t.Position));
        for (var i = 0; i < room.LaserButtons.Count; i++)
            From($"LaserLink{i}", room.LaserButtons[i].Position, room.LaserButtons[i].Gates.SelectMany(g => g.Beams).Select(Middle));
        for (var i = 0; i < room.PushWallButtons.Count; i++) From($"PushLink{i}", room.PushWallButtons[i].Position, room.PushWallButtons[i].Walls.Select(w => w.Position));
        for (var i = 0; i < room.Hatches.Count; i++)
            if (HatchData.ExitOf(room.Hatches, i) is { } exit) Line($"Tunnel{i}", layer, [room.Hatches[i].Position, room.Hatches[exit].Position], Link, 0.05f);
    }

    /// <summary>The cone as the crew member starts, a flat fan on the floor (walls do not cut it here).</summary>
    private static void DrawCone(Transform layer, string name, FloorPoint at, float yaw, float angle, float range)
    {
        const int Segments = 24;
        var fan = new GameObject(name, layer).AddComponent(new DynamicMeshRenderer { Color = Cone });
        var centre = at.ToWorld(0.04f);
        fan.Vertices.Add(centre);
        for (var k = 0; k <= Segments; k++)
        {
            var a = (yaw - angle / 2f + angle * k / Segments) * MathF.PI / 180f;
            fan.Vertices.Add(centre + new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * range);
        }
        // Both windings, so the fan shows whichever way the renderer culls.
        for (var k = 1; k <= Segments; k++) fan.Indices.AddRange([0, k, k + 1, 0, k + 1, k]);
        fan.MarkChanged();
    }
}
