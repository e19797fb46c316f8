using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>
/// A round floor button: a dark base, a ring in its family's colour on the floor around it, and a cap that
/// sinks in while it is pressed. The cap is the part whose colour tells the button's state.
/// </summary>
public static class ButtonModel
{
    public const float Diameter = 0.9f;
    private const float CapUp = 0.1f;
    private const float CapDown = 0.05f;

    public static ButtonPose Build(Transform button, Color family, Color cap)
    {
        ModelShapes.Shape("Ring", button, ShapeKind.Cylinder, new Vector3(0, 0.012f, 0), new Vector3(Diameter + 0.35f, 0.02f, Diameter + 0.35f),
            family with { A = 0.45f }, unlit: true);
        ModelShapes.Shape("Base", button, ShapeKind.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(Diameter, 0.06f, Diameter), Palette.Machinery.Frame);
        var capShape = ModelShapes.Shape("Cap", button, ShapeKind.Cylinder, new Vector3(0, CapUp, 0), new Vector3(0.64f, 0.07f, 0.64f), cap);
        return button.GameObject.AddComponent(new ButtonPose { Cap = capShape });
    }
}

/// <summary>Sinks a button's cap as far as its animator says it is pressed.</summary>
public sealed class ButtonPose : Component
{
    /// <summary>Given by the builder once it has added the animator; the cap stays up until then.</summary>
    public Animator? Animator;

    public required ShapeRenderer Cap;

    private float _depth = -1f;

    protected override void LateUpdate()
    {
        var d = HazardAnimations.ButtonDepth(Animator);
        if (d == _depth) return;
        _depth = d;
        Cap.Transform.LocalPosition = new Vector3(0, 0.1f - 0.05f * d, 0);
    }
}
