using System.Numerics;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>
/// A roof over part of a room at wall height: a slab with a rim and ribs, so it reads as a roof and not as a
/// wall. Every part fades together; the first is the slab whose colour stands for the whole.
/// </summary>
public static class CeilingModel
{
    private const float Thickness = 0.1f;
    private const float RibStep = 0.9f;

    public static List<ShapeRenderer> Build(Transform ceiling, float width, float depth, float height)
    {
        var y = height + Thickness / 2;
        var parts = new List<ShapeRenderer>
        {
            ModelShapes.Shape("Slab", ceiling, ShapeKind.Cube, new Vector3(0, y, 0), new Vector3(width, Thickness, depth), Palette.Machinery.Ceiling),
        };
        var ribY = y + Thickness / 2 + 0.02f;
        for (var x = -width / 2 + RibStep / 2; x < width / 2; x += RibStep)
            parts.Add(ModelShapes.Shape("Rib", ceiling, ShapeKind.Cube, new Vector3(x, ribY, 0), new Vector3(0.08f, 0.04f, depth - 0.1f), Palette.Machinery.CeilingRib));
        foreach (var side in new[] { -1f, 1f })
        {
            parts.Add(ModelShapes.Shape("RimZ", ceiling, ShapeKind.Cube, new Vector3(0, ribY, side * (depth / 2 - 0.05f)),
                new Vector3(width, 0.05f, 0.1f), Palette.Machinery.CeilingRib));
            parts.Add(ModelShapes.Shape("RimX", ceiling, ShapeKind.Cube, new Vector3(side * (width / 2 - 0.05f), ribY, 0),
                new Vector3(0.1f, 0.05f, depth), Palette.Machinery.CeilingRib));
        }
        return parts;
    }
}
