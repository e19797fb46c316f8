using System.Numerics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;

/// <summary>
/// The jump into the exit vent or down a hatch: control, tag and body taken away, then a slide to the opening.
/// </summary>
public sealed class PlayerVentJump(CharacterController c)
{
    private Tween? _slide;

    /// <summary>Stops a slide under way without calling back (a fresh start took the player elsewhere).</summary>
    public void Cancel()
    {
        _slide?.Kill();
        _slide = null;
    }

    public void Jump(Vector3 target, Action? callback)
    {
        c.CancelAttack();
        c.IsMove = false;
        c.HoldBody();
        c.GameObject.Tag = Tags.Untagged;
        c.MainAnimator?.Play(CharacterAnimations.JumpInVent);
        c.State = StatePlayer.Die;
        _slide?.Kill();
        _slide = c.Transform.TweenMove(target, c.Speed).SetSpeedBased().SetEase(Ease.Linear).OnComplete(() =>
        {
            _slide = null;
            callback?.Invoke();
        });
    }
}
