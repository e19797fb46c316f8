using System.Numerics;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>
/// A push wall: a blue block whose depth is its pusher's z scale (0.5 units at scale 1), a striped face, and
/// a faint lane on the floor ahead showing how far it reaches.
/// </summary>
public static class PushBlockModel
{
    /// <summary>The block's depth at z scale 1: a scale of 2 × length reaches the length.</summary>
    public const float UnitDepth = 0.5f;

    /// <param name="pusher">Scaled along z as the block extends; the block grows forward from its origin.</param>
    public static void Build(Transform wall, Transform pusher, float width, float height, float reach)
    {
        ModelShapes.Shape("Lane", wall, ShapeKind.Cube, new Vector3(0, 0.01f, reach / 2), new Vector3(width, 0.01f, reach), Palette.Machinery.PushLane, unlit: true);
        for (var z = UnitDepth + 0.35f; z < reach; z += 0.7f)
            ModelShapes.Shape("Chevron", wall, ShapeKind.Cube, new Vector3(0, 0.018f, z), new Vector3(width * 0.6f, 0.01f, 0.08f), Palette.Machinery.PushButton, unlit: true);
        ModelShapes.Shape("Block", pusher, ShapeKind.Cube, new Vector3(0, height / 2, UnitDepth / 2), new Vector3(width, height, UnitDepth), Palette.Machinery.PushBlock);
        ModelShapes.Shape("Top", pusher, ShapeKind.Cube, new Vector3(0, height + 0.01f, UnitDepth / 2), new Vector3(width, 0.02f, UnitDepth),
            SceneryKit.Shade(Palette.Machinery.PushBlock, 1.35f));
    }

    /// <summary>The block's face: warning stripes that ride on the face without stretching with the block.</summary>
    public static void Face(Transform face, float width, float height)
    {
        for (var i = 0; i < 3; i++)
            ModelShapes.Shape("Stripe", face, ShapeKind.Cube, new Vector3(0, height * (0.3f + 0.2f * i), 0.01f), new Vector3(width * 0.85f, 0.08f, 0.02f),
                i % 2 == 0 ? Palette.Machinery.Warning : Palette.Machinery.Frame);
    }
}
