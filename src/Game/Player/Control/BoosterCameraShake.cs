using System.Numerics;
using Ventshade.Platform.Tweening;

/// <summary>The booster's footsteps: each bounces the camera rig up and back. Without the booster nothing happens.</summary>
public sealed class BoosterCameraShake(CharacterController c)
{
    public void Bounce()
    {
        if (!c.IsBooster || c.trnVcam is not { } rig || Comfort.ReducedMotion(c.Engine)) return;
        // A bounce still running ends where it began, so bounces never drift the rig.
        rig.KillTweens(complete: true);
        rig.TweenLocalMove(rig.LocalPosition + new Vector3(0f, 0.1f, 0f), 0.1f).SetLoops(2, LoopType.Yoyo);
    }
}
