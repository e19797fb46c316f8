/*
 * Assembles the pad from primitive shapes under the given transform, leaves endless tweens running
 * on the diamond's pivot, and returns only the sparkle for the caller to control.
 */
using System.Numerics;
using Ventshade.Platform.Effects;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;

/// <summary>A booster pad: a glowing disc in a dark ring with a spinning diamond over it and a sparkle that loops until used.</summary>
public static class BoosterModel
{
    public static IParticleEffect Build(Transform pad)
    {
        ModelShapes.Shape("Ring", pad, ShapeKind.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(1.1f, 0.06f, 1.1f), Palette.Machinery.BoosterRing);
        ModelShapes.Shape("Pad", pad, ShapeKind.Cylinder, new Vector3(0, 0.05f, 0), new Vector3(0.8f, 0.05f, 0.8f), Palette.Machinery.Booster, unlit: true);
        // The pivot takes the turn and the bob, so the diamond keeps its own 45-degree tilt.
        var spin = ModelShapes.Pivot("Spin", pad, new Vector3(0, 0.75f, 0));
        ModelShapes.Shape("Diamond", spin, ShapeKind.Cube, Vector3.Zero, new Vector3(0.32f), Palette.Machinery.Booster, new Vector3(45, 0, 45), unlit: true);
        // Linear easing over a full turn keeps the speed constant where loops join.
        spin.TweenLocalRotateBy(new Vector3(0, 360, 0), 2f).SetEase(Ease.Linear).SetLoops(-1);
        // Bobs between the pivot's starting 0.75 and 0.95, 0.7 seconds each way.
        spin.TweenLocalMoveY(0.95f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var sparkle = BurstEffect.Create("Sparkle", pad, new Vector3(0, 0.1f, 0), Palette.Machinery.Booster, count: 8, spread: 0.5f, duration: 0.9f, loop: true);
        return sparkle;
    }
}
