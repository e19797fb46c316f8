using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;

/// <summary>
/// The exit vent: a square frame over a dark shaft with a grille of slats that swing open, and the green
/// arrow that hovers over the way out, bobbing so it catches the eye.
/// </summary>
public static class VentModel
{
    public const float Size = 1.3f;
    public const float ArrowHeight = 1.8f;
    private const int SlatCount = 4;

    public static VentPose Build(Transform vent)
    {
        ModelShapes.Shape("Frame", vent, ShapeKind.Cube, new Vector3(0, 0.03f, 0), new Vector3(Size, 0.06f, Size), Palette.Machinery.Metal);
        ModelShapes.Shape("Shaft", vent, ShapeKind.Cube, new Vector3(0, 0.045f, 0), new Vector3(Size - 0.25f, 0.04f, Size - 0.25f), Palette.Machinery.Hole);
        ModelShapes.Shape("Lip", vent, ShapeKind.Cube, new Vector3(0, 0.07f, -Size / 2 + 0.06f), new Vector3(Size, 0.03f, 0.12f), Palette.Machinery.Arrow, unlit: true);
        var slats = new List<Transform>();
        var pitch = (Size - 0.3f) / SlatCount;
        for (var i = 0; i < SlatCount; i++)
        {
            var pivot = ModelShapes.Pivot("Slat", vent, new Vector3(0, 0.08f, -(Size - 0.3f) / 2 + pitch * (i + 0.5f)));
            ModelShapes.Shape("Blade", pivot, ShapeKind.Cube, Vector3.Zero, new Vector3(Size - 0.3f, 0.025f, pitch * 0.8f), Palette.Machinery.Metal);
            slats.Add(pivot);
        }
        return vent.GameObject.AddComponent(new VentPose { Slats = slats });
    }

    /// <summary>The arrow to the exit, pointing down at <paramref name="at"/>; the caller switches it on.</summary>
    public static GameObject Arrow(Transform parent, Vector3 at)
    {
        var arrow = new GameObject("Direction", parent);
        arrow.Transform.LocalPosition = at + new Vector3(0, ArrowHeight, 0);
        var bob = ModelShapes.Pivot("Bob", arrow.Transform, Vector3.Zero);
        ModelShapes.Shape("Tip", bob, ShapeKind.Cone, Vector3.Zero, new Vector3(0.6f, 0.6f, 0.6f), Palette.Machinery.Arrow, new Vector3(180, 0, 0), unlit: true);
        ModelShapes.Shape("Stem", bob, ShapeKind.Cylinder, new Vector3(0, 0.5f, 0), new Vector3(0.22f, 0.5f, 0.22f), Palette.Machinery.Arrow, unlit: true);
        bob.TweenLocalMoveY(0.3f, 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return arrow;
    }
}

/// <summary>Swings the vent's slats open as its animator plays "Open".</summary>
public sealed class VentPose : Component
{
    private const float OpenDegrees = 80f;

    /// <summary>Given by the builder once it has added the animator; the model stays at rest until then.</summary>
    public Animator? Animator;
    public List<Transform> Slats = [];

    private float _open = -1f;

    protected override void LateUpdate()
    {
        var o = Animator?.CurrentStateName == HazardAnimations.VentOpen ? Animator.NormalizedTime : 0f;
        if (o == _open) return;
        _open = o;
        foreach (var slat in Slats) slat.LocalEulerAngles = new Vector3(OpenDegrees * o, 0, 0);
    }
}
