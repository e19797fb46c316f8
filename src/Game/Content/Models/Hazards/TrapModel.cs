using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>
/// A spike trap: a red-rimmed plate with a grid of holes whose spike tips show even when down, so a player
/// always knows where one is. The pose raises the spikes and switches the kill volume on with them.
/// </summary>
public static class TrapModel
{
    private const int Rows = 3;

    public static TrapPose Build(Transform trap, float size, GameObject killVolume)
    {
        var rim = ModelShapes.Shape("Rim", trap, ShapeKind.Cube, new Vector3(0, 0.015f, 0), new Vector3(size + 0.12f, 0.03f, size + 0.12f), Palette.Machinery.Danger);
        ModelShapes.Shape("Plate", trap, ShapeKind.Cube, new Vector3(0, 0.025f, 0), new Vector3(size, 0.03f, size), Palette.Machinery.Frame);
        var spikes = ModelShapes.Pivot("Spikes", trap, Vector3.Zero);
        var step = size / Rows;
        for (var i = 0; i < Rows; i++)
        {
            for (var j = 0; j < Rows; j++)
            {
                var at = new Vector3((i - (Rows - 1) / 2f) * step, 0, (j - (Rows - 1) / 2f) * step);
                ModelShapes.Shape("Hole", trap, ShapeKind.Cylinder, at + new Vector3(0, 0.042f, 0), new Vector3(step * 0.55f, 0.005f, step * 0.55f), Palette.Machinery.Hole);
                ModelShapes.Shape("Spike", spikes, ShapeKind.Cone, at + new Vector3(0, 0.2f, 0), new Vector3(step * 0.45f, 0.4f, step * 0.45f), Palette.Machinery.Metal);
            }
        }
        killVolume.SetActive(false);
        return trap.GameObject.AddComponent(new TrapPose { Spikes = spikes, KillVolume = killVolume, Rim = rim });
    }
}

/// <summary>
/// Raises a trap's spikes as far as its animator says, and lets the kill volume exist only while they are
/// more than half way up: the animation, not the trap, decides when the trap bites. During the warning before
/// a rise the spikes rattle in their holes and the rim glows hot, harmless still.
/// </summary>
public sealed class TrapPose : Component
{
    public const float ArmedHeight = 0.5f;
    private const float Sunk = -0.36f;

    /// <summary>How far the spikes poke up and rattle while warning (they stay far below the armed height).</summary>
    private const float WarnLift = 0.08f;
    private const float WarnRattle = 0.025f;

    private static readonly Color Glow = new(1f, 0.85f, 0.25f);

    /// <summary>Given by the builder once it has added the animator; the model stays at rest until then.</summary>
    public Animator? Animator;
    public required Transform Spikes;
    public required GameObject KillVolume;
    public required ShapeRenderer Rim;

    private float _height = -1f;
    private float _warning;

    protected override void LateUpdate()
    {
        var h = HazardAnimations.TrapHeight(Animator);
        var warning = HazardAnimations.TrapWarning01(Animator);
        if (h == _height && warning == 0f && _warning == 0f) return;
        _height = h;
        _warning = warning;
        Rim.Color = warning > 0f ? Color.Lerp(Palette.Machinery.Danger, Glow, 0.5f + 0.5f * MathF.Sin(warning * 6f * MathF.PI)) : Palette.Machinery.Danger;
        var rattle = warning > 0f ? MathF.Sin(warning * 40f) * WarnRattle : 0f;
        Spikes.LocalPosition = new Vector3(rattle, Sunk * (1f - h) + warning * WarnLift, 0);
        var armed = h >= ArmedHeight;
        if (KillVolume is { IsDestroyed: false } volume && volume.ActiveSelf != armed) volume.SetActive(armed);
    }
}
