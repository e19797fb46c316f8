using System.Numerics;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>A floor hatch: a rim round a dark hole and a lid hinged on its far edge that swings up when it opens.</summary>
public static class HatchModel
{
    public const float Size = 1.1f;

    public static HatchPose Build(Transform hatch)
    {
        ModelShapes.Shape("Rim", hatch, ShapeKind.Cube, new Vector3(0, 0.02f, 0), new Vector3(Size + 0.1f, 0.04f, Size + 0.1f), Palette.Machinery.Frame);
        ModelShapes.Shape("Hole", hatch, ShapeKind.Cube, new Vector3(0, 0.035f, 0), new Vector3(Size - 0.1f, 0.02f, Size - 0.1f), Palette.Machinery.Hole);
        var hinge = ModelShapes.Pivot("Hinge", hatch, new Vector3(0, 0.06f, Size / 2 - 0.05f));
        ModelShapes.Shape("Lid", hinge, ShapeKind.Cube, new Vector3(0, 0, -(Size - 0.1f) / 2), new Vector3(Size - 0.1f, 0.04f, Size - 0.1f),
            SceneryKit.Shade(Palette.Machinery.Metal, 0.85f));
        ModelShapes.Shape("Handle", hinge, ShapeKind.Cube, new Vector3(0, 0.03f, -(Size - 0.2f)), new Vector3(0.4f, 0.03f, 0.08f), Palette.Machinery.Warning);
        return hatch.GameObject.AddComponent(new HatchPose { Hinge = hinge });
    }
}

/// <summary>Swings the lid up while the hatch's animator plays its opening.</summary>
public sealed class HatchPose : Component
{
    private const float OpenDegrees = 110f;

    public Animator? Animator;
    public Transform? Hinge;

    private float _open = -1f;

    protected override void LateUpdate()
    {
        var o = Animator is { Enabled: true, CurrentStateName: HazardAnimations.HatchOpen } ? Animator.NormalizedTime : 0f;
        if (o == _open || Hinge is null) return;
        _open = o;
        Hinge.LocalEulerAngles = new Vector3(OpenDegrees * o, 0, 0);
    }
}
