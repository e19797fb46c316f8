/*
 * Adds nodes to the scene tree for code-built models: Shape gives the node a renderer for one
 * coloured primitive, Pivot gives it none. Positions, scales and angles are local, so a part is
 * moved, turned and scaled along with its parent.
 */
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>One line per primitive when building models in code.</summary>
public static class ModelShapes
{
    public static ShapeRenderer Shape(string name, Transform parent, ShapeKind kind, Vector3 position, Vector3 scale, Color color,
        Vector3 euler = default, bool unlit = false)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        // A zero euler is skipped, which leaves the new node's own starting rotation.
        if (euler != Vector3.Zero) go.Transform.LocalEulerAngles = euler;
        return go.AddComponent(new ShapeRenderer { Shape = kind, Color = color, Unlit = unlit });
    }

    /// <summary>An empty node that others hang from and poses turn.</summary>
    public static Transform Pivot(string name, Transform parent, Vector3 position, Vector3 euler = default)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        if (euler != Vector3.Zero) go.Transform.LocalEulerAngles = euler;
        return go.Transform;
    }
}
