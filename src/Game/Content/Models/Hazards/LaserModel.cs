using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>
/// A laser gate's look: a dark emitter post at each end of every beam with a red eye, and for the beam a thin
/// bright core under a wider dashed glow whose dashes the beam's animation steps along.
/// </summary>
public static class LaserModel
{
    public const float BeamHeight = 0.5f;

    /// <summary>World units of one dash and one gap of the renderer's dashed lines together.</summary>
    public const float DashPeriod = 0.5f;

    public static void Emitter(Transform parent, Vector3 at)
    {
        ModelShapes.Shape("Emitter", parent, ShapeKind.Cylinder, at + new Vector3(0, 0.35f, 0), new Vector3(0.24f, 0.7f, 0.24f), Palette.Machinery.Frame);
        ModelShapes.Shape("Eye", parent, ShapeKind.Sphere, at + new Vector3(0, BeamHeight, 0), new Vector3(0.16f), Palette.Machinery.LaserCore, unlit: true);
    }

    /// <summary>The two lines of one beam, both drawn in the parent's space and hidden until the gate shows them.</summary>
    public static (LineRenderer Core, LineRenderer Glow) Beam(Transform parent)
    {
        var core = parent.GameObject.AddComponent(new LineRenderer { Color = Palette.Machinery.LaserCore, Width = 0.07f, UseWorldSpace = true });
        var glowObject = new GameObject("Glow", parent);
        var glow = glowObject.AddComponent(new LineRenderer { Color = Palette.Machinery.LaserGlow, Width = 0.18f, UseWorldSpace = true, DashScroll = DashPeriod });
        core.Enabled = false;
        glow.Enabled = false;
        return (core, glow);
    }
}
