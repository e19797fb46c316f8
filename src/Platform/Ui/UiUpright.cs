using System.Numerics;
using Ventshade.Platform.Scene;

namespace Ventshade.Platform.Ui;

/// <summary>
/// Keeps a widget upright on the screen whatever its parents turn by (a label on a turning prize wheel):
/// after the frame's tweens it cancels the z rotations of every parent up to its canvas.
/// </summary>
public sealed class UiUpright : Component
{
    protected override void LateUpdate() => Straighten();

    /// <summary>Cancels the parents' turn now (also once at build time, so the first frame is drawn upright).</summary>
    public void Straighten()
    {
        var turned = 0f;
        for (var t = Transform.Parent; t is not null && t.GameObject.GetComponent<UiCanvas>() is null; t = t.Parent)
            turned += t.LocalEulerAngles.Z;
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y, -turned);
    }
}
