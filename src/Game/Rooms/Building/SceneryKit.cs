using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>Small helpers that build room pieces from primitive shapes.</summary>
public static class SceneryKit
{
    public static GameObject Group(string name, Transform parent, FloorPoint at, float yaw = 0f)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at.ToWorld();
        go.Transform.LocalRotation = Angles.FromYaw(yaw);
        return go;
    }

    /// <summary>A shape whose centre sits at <paramref name="center"/> (local to the parent) with the given size.</summary>
    public static ShapeRenderer Shape(string name, Transform parent, ShapeKind shape, Vector3 center, Vector3 size, Color color,
        float yaw = 0f, bool unlit = false)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = center;
        go.Transform.LocalRotation = Angles.FromYaw(yaw);
        go.Transform.LocalScale = size;
        return go.AddComponent(new ShapeRenderer { Shape = shape, Color = color, Unlit = unlit });
    }

    public static ShapeRenderer Box(string name, Transform parent, Vector3 center, Vector3 size, Color color, float yaw = 0f) =>
        Shape(name, parent, ShapeKind.Cube, center, size, color, yaw);

    /// <summary>A flat disc lying on the floor, a hair above it so it never fights the floor for depth.</summary>
    public static ShapeRenderer Disc(string name, Transform parent, Vector3 center, float diameter, Color color, float lift = 0.02f) =>
        Shape(name, parent, ShapeKind.Cylinder, center + new Vector3(0, lift, 0), new Vector3(diameter, 0.02f, diameter), color);

    /// <summary>A solid block: drawn, and blocking on the given layer.</summary>
    public static GameObject Solid(string name, Transform parent, Vector3 center, Vector3 size, Color color, float yaw, int layer, string tag)
    {
        var shape = Box(name, parent, center, size, color, yaw);
        shape.GameObject.Layer = layer;
        shape.GameObject.Tag = tag;
        shape.GameObject.AddComponent<BoxCollider>();
        return shape.GameObject;
    }

    public static Color Hex(string text) => Color.TryParseHex(text, out var c) ? c : Color.White;

    /// <summary>Lighter (k &gt; 1) or darker (k &lt; 1), alpha kept.</summary>
    public static Color Shade(Color c, float k) =>
        new(Math.Clamp(c.R * k, 0f, 1f), Math.Clamp(c.G * k, 0f, 1f), Math.Clamp(c.B * k, 0f, 1f), c.A);
}
