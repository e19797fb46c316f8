using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>A floor hatch: a rim round a dark hole and a lid hinged on its far edge that swings up when it opens.</summary>
public static class HatchModel
{
    public const float Size = 1.1f;

    /// <summary>The rim colours of tunnel hatches: both ends of a tunnel share one, told apart from the next tunnel's.</summary>
    public static Color TunnelColor(int tunnel) => Palette.Machinery.Tunnels[tunnel % Palette.Machinery.Tunnels.Length];

    /// <summary>A hatch; one end of a tunnel (<paramref name="tunnel"/> its colour) has a bright rim and arrows on its lid.</summary>
    public static HatchPose Build(Transform hatch, Color? tunnel = null)
    {
        ModelShapes.Shape("Rim", hatch, ShapeKind.Cube, new Vector3(0, 0.02f, 0), new Vector3(Size + 0.1f, 0.04f, Size + 0.1f), tunnel ?? Palette.Machinery.Frame);
        ModelShapes.Shape("Hole", hatch, ShapeKind.Cube, new Vector3(0, 0.035f, 0), new Vector3(Size - 0.1f, 0.02f, Size - 0.1f), Palette.Machinery.Hole);
        var hinge = ModelShapes.Pivot("Hinge", hatch, new Vector3(0, 0.06f, Size / 2 - 0.05f));
        ModelShapes.Shape("Lid", hinge, ShapeKind.Cube, new Vector3(0, 0, -(Size - 0.1f) / 2), new Vector3(Size - 0.1f, 0.04f, Size - 0.1f),
            SceneryKit.Shade(Palette.Machinery.Metal, 0.85f));
        ModelShapes.Shape("Handle", hinge, ShapeKind.Cube, new Vector3(0, 0.03f, -(Size - 0.2f)), new Vector3(0.4f, 0.03f, 0.08f), Palette.Machinery.Warning);
        if (tunnel is { } color)
        {
            // A chevron pointing down into the tunnel, painted on the lid.
            foreach (var side in new[] { -1f, 1f })
            {
                var stroke = ModelShapes.Shape("Chevron", hinge, ShapeKind.Cube, new Vector3(side * 0.13f, 0.03f, -(Size - 0.1f) / 2 + 0.05f),
                    new Vector3(0.34f, 0.03f, 0.09f), color);
                stroke.Transform.LocalEulerAngles = new Vector3(0, side * 40f, 0);
            }
        }
        return hatch.GameObject.AddComponent(new HatchPose { Hinge = hinge });
    }
}

/// <summary>Swings the lid up while the hatch's animator plays its opening.</summary>
public sealed class HatchPose : Component
{
    private const float OpenDegrees = 110f;

    /// <summary>Given by the builder once it has added the animator; the model stays at rest until then.</summary>
    public Animator? Animator;
    public required Transform Hinge;

    private float _open = -1f;

    protected override void LateUpdate()
    {
        var o = HazardAnimations.HatchOpenness(Animator);
        if (o == _open) return;
        _open = o;
        Hinge.LocalEulerAngles = new Vector3(OpenDegrees * o, 0, 0);
    }
}
