using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>
/// The colours costumes share and a shape helper for parts that sit on another part: sizes are given as if the
/// parent were unscaled, so a pompom stays round on the tip of a squashed cone.
/// </summary>
public static class CostumeShapes
{
    public static readonly Color White = new(0.96f, 0.96f, 0.97f);
    public static readonly Color Black = new(0.1f, 0.1f, 0.12f);
    public static readonly Color Red = new(0.88f, 0.12f, 0.12f);
    public static readonly Color Gold = new(0.98f, 0.78f, 0.22f);
    public static readonly Color Silver = new(0.8f, 0.83f, 0.88f);
    public static readonly Color Brown = new(0.5f, 0.31f, 0.16f);
    public static readonly Color Wood = new(0.68f, 0.46f, 0.26f);
    public static readonly Color Green = new(0.2f, 0.62f, 0.28f);
    public static readonly Color Orange = new(1f, 0.55f, 0.12f);
    public static readonly Color Glass = new(0.7f, 0.9f, 1f, 0.32f);
    public static readonly Color SlugGreen = new(0.62f, 0.82f, 0.3f);
    public static readonly Color Stick = new(0.12f, 0.12f, 0.14f);

    /// <summary>A shape placed in the parent shape's unit space but sized in the parent's own parent units.</summary>
    public static ShapeRenderer On(ShapeRenderer parent, string name, ShapeKind kind, Vector3 unitPosition, Vector3 size, Color color,
        Vector3 euler = default, bool unlit = false)
    {
        var s = parent.Transform.LocalScale;
        return ModelShapes.Shape(name, parent.Transform, kind, unitPosition, new Vector3(size.X / s.X, size.Y / s.Y, size.Z / s.Z), color, euler, unlit);
    }

    /// <summary>A thin rod from <paramref name="a"/> to <paramref name="b"/> (a cylinder turned to join them).</summary>
    public static ShapeRenderer Rod(string name, Transform parent, Vector3 a, Vector3 b, float thickness, Color color)
    {
        var go = new GameObject(name, parent);
        var d = b - a;
        var length = d.Length();
        go.Transform.LocalPosition = (a + b) * 0.5f;
        if (length > 1e-6f)
        {
            var dir = d / length;
            var axis = Vector3.Cross(Vector3.UnitY, dir);
            var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, dir), -1f, 1f));
            go.Transform.LocalRotation = axis.LengthSquared() < 1e-10f
                ? (dir.Y < 0 ? Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI) : Quaternion.Identity)
                : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
        }
        go.Transform.LocalScale = new Vector3(thickness, length, thickness);
        return go.AddComponent(new ShapeRenderer { Shape = ShapeKind.Cylinder, Color = color });
    }

    /// <summary>A stick figure standing on its origin, <paramref name="height"/> tall, with one arm waving.</summary>
    public static GameObject StickFigure(string name, Transform parent, float height, Color color)
    {
        var root = new GameObject(name, parent).Transform;
        var h = height;
        var t = h * 0.09f;
        var hip = new Vector3(0, h * 0.4f, 0);
        var neck = new Vector3(0, h * 0.72f, 0);
        Rod("Body", root, hip, neck, t, color);
        Rod("LegL", root, hip, new Vector3(-h * 0.16f, 0, 0), t, color);
        Rod("LegR", root, hip, new Vector3(h * 0.16f, 0, 0), t, color);
        var shoulder = new Vector3(0, h * 0.64f, 0);
        Rod("ArmL", root, shoulder, new Vector3(-h * 0.24f, h * 0.42f, 0), t, color);
        Rod("ArmR", root, shoulder, new Vector3(h * 0.24f, h * 0.86f, 0), t, color);
        ModelShapes.Shape("Head", root, ShapeKind.Sphere, new Vector3(0, h * 0.84f, 0), new Vector3(h * 0.26f), color);
        return root.GameObject;
    }

    /// <summary>A little crew member in a suit of its own colour, <paramref name="scale"/> times the model's base size.</summary>
    public static CharacterModelParts MiniCrewmate(string name, Transform parent, Color suit, float scale)
    {
        var parts = CharacterModel.Build(parent, CharacterColors.FromSuit(suit), name);
        parts.Root.Transform.LocalScale = new Vector3(scale);
        return parts;
    }

    /// <summary>The brain slug: a fat pale-green slug with two eye stalks, about 0.2 long in the caller's units.</summary>
    public static GameObject BrainSlug(string name, Transform parent, float size)
    {
        var root = new GameObject(name, parent);
        root.Transform.LocalScale = new Vector3(size);
        var r = root.Transform;
        ModelShapes.Shape("Body", r, ShapeKind.Capsule, new Vector3(0, 0.045f, -0.01f), new Vector3(0.15f, 0.1f, 0.13f), SlugGreen,
            new Vector3(90, 0, 0));
        var dark = Shade(SlugGreen, 0.78f);
        ModelShapes.Shape("Ridge", r, ShapeKind.Sphere, new Vector3(0, 0.085f, -0.02f), new Vector3(0.1f, 0.05f, 0.14f), dark);
        for (var i = 0; i < 3; i++)
            ModelShapes.Shape("Spot" + i, r, ShapeKind.Sphere, new Vector3((i - 1) * 0.04f, 0.07f + (i == 1 ? 0.02f : 0f), -0.06f + i * 0.01f),
                new Vector3(0.03f), dark);
        foreach (var side in new[] { -1f, 1f })
        {
            var foot = new Vector3(side * 0.028f, 0.07f, 0.07f);
            var top = new Vector3(side * 0.045f, 0.15f, 0.095f);
            Rod("Stalk", r, foot, top, 0.014f, SlugGreen);
            ModelShapes.Shape("Eye", r, ShapeKind.Sphere, top, new Vector3(0.035f), White);
            ModelShapes.Shape("Pupil", r, ShapeKind.Sphere, top + new Vector3(0, 0, 0.014f), new Vector3(0.016f), Black);
        }
        return root;
    }

    public static Color Shade(Color c, float by) => new(c.R * by, c.G * by, c.B * by, c.A);
}
