using System.Numerics;
using Ventshade.Platform.Effects;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;

// The booster and the hooks through which vents, conveyors and push walls move the player.
public sealed partial class CharacterController
{
    public const float BoosterScale = 6f;
    public const float BoosterGrowSeconds = 1f;

    public bool IsBooster;
    public IParticleEffect? effBooster;

    /// <summary>The camera rig booster footsteps shake (the level flow's).</summary>
    public Transform? trnVcam;

    private Tween? _growth;
    private Tween? _ventMove;

    private Transform? ModelTransform => MainAnimator?.Transform;

    /// <summary>
    /// Jumps into a vent: no control, no tag, the jump pose, a linear slide to <paramref name="target"/> at
    /// the walking speed, then <paramref name="callback"/>.
    /// </summary>
    public void SetJumpHatch(Vector3 target, Action? callback)
    {
        CancelAttack();
        IsMove = false;
        if (_body is not null)
        {
            _body.Stop();
            _body.IsKinematic = true;
        }
        GameObject.Tag = Tags.Untagged;
        MainAnimator?.Play(CharacterAnimations.JumpInVent);
        State = StatePlayer.Die;
        _ventMove?.Kill();
        _ventMove = Transform.TweenMove(target, Speed).SetSpeedBased().SetEase(Ease.Linear).OnComplete(() =>
        {
            _ventMove = null;
            callback?.Invoke();
        });
    }

    /// <summary>The giant form: a second of growth without control, then free again.</summary>
    public void SetBooster()
    {
        IsBooster = true;
        CanMove = false;
        if (_body is not null) _body.IsKinematic = true;
        effBooster?.Play();
        Imposter?.SetMatBooster(true);
        _growth?.Kill();
        _growth = null;
        if (ModelTransform is not { } model)
        {
            EndGrowth();
            return;
        }
        _growth = model.TweenScale(BoosterScale, BoosterGrowSeconds).OnComplete(EndGrowth);
    }

    private void EndGrowth()
    {
        _growth = null;
        effBooster?.Clear();
        if (_body is not null) _body.IsKinematic = false;
        CanMove = true;
    }

    /// <summary>Back to normal size and look at once; a growth still running is stopped first.</summary>
    public void DisableBooster()
    {
        if (_growth is { IsActive: true })
        {
            _growth.Kill();
            // What the growth would have handed back at its end.
            EndGrowth();
        }
        _growth = null;
        IsBooster = false;
        if (ModelTransform is { } model) model.LocalScale = new Vector3(CharacterModel.NormalScale);
        Imposter?.SetMatBooster(false);
    }

    /// <summary>Booster footstep: the camera rig bounces up and back. Without the booster nothing happens.</summary>
    public void SetShakeCam()
    {
        if (!IsBooster || trnVcam is null) return;
        // A bounce still running ends where it began, so bounces never drift the rig.
        trnVcam.KillTweens(complete: true);
        trnVcam.TweenLocalMove(trnVcam.LocalPosition + new Vector3(0f, 0.1f, 0f), 0.1f).SetLoops(2, LoopType.Yoyo);
    }

    public void AddVelocity(Vector3 p)
    {
        if (State is StatePlayer.MoveAttack or StatePlayer.Die) return;
        _body?.AddForce(p * ForceConveyor);
        ac_dash?.Invoke(p);
    }

    /// <summary>Turns the body's right side toward <paramref name="direction"/>, at most 10 radians a second.</summary>
    public void SmoothLookat(Vector3 direction)
    {
        var flat = direction with { Y = 0f };
        if (flat.LengthSquared() < 1e-10f) return;
        var wanted = Angles.FromYaw(Angles.YawOf(flat) - 90f);
        var maxDegrees = 10f * Engine.Time.DeltaTime * Angles.Rad2Deg;
        Transform.Rotation = Angles.RotateTowards(Transform.Rotation, wanted, maxDegrees);
    }

    public void WallPushEnter()
    {
        if (_body is not null) _body.FreezeRotation = true;
        if (State != StatePlayer.Die) _wallBusy = true;
    }

    public void WallPushExit()
    {
        // Only the turn about the vertical is free again: the floor keeps the body upright.
        if (_body is not null) _body.FreezeRotation = false;
        if (State != StatePlayer.Die) _wallBusy = false;
    }
}
