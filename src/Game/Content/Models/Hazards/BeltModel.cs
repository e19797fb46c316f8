using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>
/// A conveyor belt along its own x axis: a dark belt between rails and rollers, teal stripes across it that
/// move with the belt's scroll, and a dashed line along its middle that scrolls the same way.
/// </summary>
public static class BeltModel
{
    public const float StripeStep = 0.6f;

    /// <summary>The belt's parts; the belt itself is the one scaled to the belt's length.</summary>
    public readonly record struct Parts(Transform Belt, BeltStripes Stripes, LineRenderer SurfaceLine);

    public static Parts Build(Transform conveyor, float length, float width)
    {
        var belt = ModelShapes.Shape("Belt", conveyor, ShapeKind.Cube, new Vector3(0, 0.03f, 0), new Vector3(length, 0.06f, width), Palette.Machinery.Belt);
        foreach (var side in new[] { -1f, 1f })
            ModelShapes.Shape("Rail", conveyor, ShapeKind.Cube, new Vector3(0, 0.05f, side * (width / 2 + 0.05f)), new Vector3(length + 0.1f, 0.1f, 0.1f),
                Palette.Machinery.BeltRail);
        foreach (var end in new[] { -1f, 1f })
            ModelShapes.Shape("Roller", conveyor, ShapeKind.Cylinder, new Vector3(end * length / 2, 0.05f, 0), new Vector3(0.12f, width, 0.12f),
                Palette.Machinery.BeltRail, new Vector3(90, 0, 0));
        var stripes = new List<Transform>();
        var count = Math.Max(1, (int)MathF.Floor(length / StripeStep));
        for (var i = 0; i < count; i++)
            stripes.Add(ModelShapes.Shape("Stripe", conveyor, ShapeKind.Cube, Vector3.Zero, new Vector3(0.14f, 0.01f, width * 0.8f), Palette.Machinery.BeltStripe,
                unlit: true).Transform);
        var pose = conveyor.GameObject.AddComponent(new BeltStripes { Stripes = stripes, Length = count * StripeStep });
        pose.Place(0f);
        // Laid along the belt by the conveyor itself; drawn as a dash that scrolls with the stripes.
        var line = new GameObject("LineRender", conveyor).AddComponent(new LineRenderer
        {
            Color = Palette.Machinery.BeltStripe with { A = 0.7f },
            Width = 0.07f,
            DashScroll = LaserModel.DashPeriod,
        });
        return new Parts(belt.Transform, pose, line);
    }
}

/// <summary>Places a belt's stripes for a scroll offset in stripe steps, wrapping them round the belt.</summary>
public sealed class BeltStripes : Component
{
    public List<Transform> Stripes = [];
    public float Length = 1f;

    public void Place(float offset)
    {
        for (var i = 0; i < Stripes.Count; i++)
        {
            var along = (i + offset) * BeltModel.StripeStep;
            along -= MathF.Floor(along / Length) * Length;
            Stripes[i].LocalPosition = new Vector3(along - Length / 2 + BeltModel.StripeStep / 2, 0.065f, 0);
        }
    }
}
