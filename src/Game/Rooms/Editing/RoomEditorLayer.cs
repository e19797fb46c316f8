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
            var line = new GameObject($"Route{i}", layer).AddComponent(new LineRenderer { Color = Route, Width = 0.06f });
            foreach (var p in patrol.Points) line.Points.Add(new Vector3(p.x, 0.06f, p.z));
            if (patrol.TypeLoop == TypeLoop.Restart && patrol.Points.Count > 2) line.Points.Add(line.Points[0]);
            for (var k = 0; k < patrol.Points.Count; k++)
                SceneryKit.Disc($"Point{i}_{k}", layer, patrol.Points[k].Position.ToWorld(0.05f), k == patrol.StartId ? 0.36f : 0.26f, Route, 0.03f);
        }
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
