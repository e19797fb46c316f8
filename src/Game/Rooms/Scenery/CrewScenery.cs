using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>Crew members and the boss as they stand before they come to life: model, cone and route.</summary>
public static class CrewScenery
{
    private const int ConeRaysPerDegree = 1;

    public static void Crew(RoomBuild build, CrewData crew, int index)
    {
        var go = SceneryKit.Group($"Crew{index}", build.Elements, crew.Position, crew.Yaw);
        go.AddComponent<CrewStandIn>();
        Figure(go.Transform, RoomPalette.Crew(crew.Color), 1f);
        Cone(go.Transform, crew.ViewRange, crew.ViewAngle, RoomPalette.Cone);
        if (crew.Patrol is { } patrol) Route(build.Elements, patrol, $"Crew{index}Route");
    }

    public static void Boss(RoomBuild build, BossData boss, int index)
    {
        var go = SceneryKit.Group("Boss", build.Elements, boss.Position, boss.Yaw);
        go.AddComponent<CrewStandIn>();
        Figure(go.Transform, RoomPalette.Crew(boss.Color), 1.6f);
        var hammer = new GameObject("Hammer", go.Transform);
        hammer.Transform.LocalPosition = new Vector3(0.75f, 0.9f, 0.2f);
        SceneryKit.Shape("Handle", hammer.Transform, ShapeKind.Cylinder, Vector3.Zero, new Vector3(0.12f, 1.3f, 0.12f), RoomPalette.Hammer);
        SceneryKit.Box("Head", hammer.Transform, new Vector3(0, 0.7f, 0), new Vector3(0.7f, 0.4f, 0.4f), RoomPalette.Metal);
        // Every boss looks through the configured boss angle; the scenery shows the usual one.
        Cone(go.Transform, boss.ViewRange, 45f, RoomPalette.BossCone);
        if (boss.Patrol is { } patrol) Route(build.Elements, patrol, "BossRoute");
    }

    /// <summary>Body, visor and backpack; <paramref name="scale"/> 1 is a crew member's height of about 1.1.</summary>
    public static GameObject Figure(Transform parent, Color body, float scale)
    {
        var model = new GameObject("Model", parent);
        model.Transform.LocalScale = new Vector3(scale);
        SceneryKit.Shape("Body", model.Transform, ShapeKind.Capsule, new Vector3(0, 0.5f, 0), new Vector3(0.62f, 0.5f, 0.62f), body);
        SceneryKit.Box("Visor", model.Transform, new Vector3(0, 0.68f, 0.24f), new Vector3(0.42f, 0.2f, 0.2f), RoomPalette.Visor);
        SceneryKit.Box("Pack", model.Transform, new Vector3(0, 0.45f, -0.33f), new Vector3(0.4f, 0.42f, 0.18f), SceneryKit.Shade(body, 0.8f));
        SceneryKit.Disc("Shadow", model.Transform, Vector3.Zero, 0.8f, new Color(0, 0, 0, 0.25f), 0.01f);
        return model;
    }

    /// <summary>A flat translucent fan on the floor, <paramref name="angle"/> degrees wide, centred on forward.</summary>
    public static DynamicMeshRenderer Cone(Transform parent, float range, float angle, Color color)
    {
        var go = new GameObject("ViewCone", parent);
        go.Transform.LocalPosition = new Vector3(0, 0.03f, 0);
        var mesh = go.AddComponent(new DynamicMeshRenderer { Color = color });
        var steps = Math.Max(2, (int)MathF.Ceiling(angle * ConeRaysPerDegree / 3f));
        mesh.Vertices.Add(Vector3.Zero);
        for (var i = 0; i <= steps; i++)
        {
            var a = (-angle / 2 + angle * i / steps) * MathF.PI / 180f;
            mesh.Vertices.Add(new Vector3(MathF.Sin(a) * range, 0, MathF.Cos(a) * range));
        }
        for (var i = 1; i <= steps; i++)
        {
            mesh.Indices.Add(0);
            mesh.Indices.Add(i + 1);
            mesh.Indices.Add(i);
        }
        mesh.MarkChanged();
        return mesh;
    }

    private static void Route(Transform parent, PatrolData patrol, string name)
    {
        var go = new GameObject(name, parent);
        foreach (var p in patrol.Points)
        {
            SceneryKit.Disc("Stop", go.Transform, p.Position.ToWorld(), 0.22f, RoomPalette.Route);
            if (p.Gate is { } gate) SceneryKit.Disc("Gate", go.Transform, gate.Position.ToWorld(), gate.Radius * 2, RoomPalette.GateZone, 0.015f);
        }
        if (patrol.Points.Count < 2) return;
        var line = go.AddComponent(new LineRenderer { Color = RoomPalette.Route, Width = 0.05f, UseWorldSpace = false });
        foreach (var p in patrol.Points) line.Points.Add(p.Position.ToWorld(0.03f));
        if (patrol.TypeLoop == TypeLoop.Restart) line.Points.Add(patrol.Points[0].Position.ToWorld(0.03f));
    }
}

/// <summary>
/// A crew member who is there but does nothing yet: alive, so the room keeps the exit arrow hidden, and
/// blind until the crew's own code gives it eyes.
/// </summary>
public sealed class CrewStandIn : Component, IRoomEnemy
{
    public bool IsDie => false;

    public void EnableVision()
    {
    }
}
