using System.Numerics;
using System.Text.Json.Nodes;
using R3;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;

/// <summary>
/// The big crew member of boss levels. Without a patrol it sweeps its gaze back and forth through
/// <see cref="RotationAngle"/>, pausing at both ends; it looks through the configured boss angle. Seeing the
/// player, it stops, faces him, freezes his body and swings its hammer, and the blow kills him. Struck down,
/// it plays its own death: no corpse, no gold.
/// </summary>
public sealed class Boss : WatchingEnemy, IVisionOwner, IRoomEnemy, IReportsState
{
    /// <summary>The model's receiver of the hammer's events, with the impact and the blood pool.</summary>
    public CrewBossAnimatorRoot? AnimatorRoot;

    /// <summary>The gold burst over him as he falls.</summary>
    public BurstEffect? FallBurst;

    /// <summary>What the screen calls him on his entrance and his fall.</summary>
    public string DisplayName = BossNames.Of(null, TypeCharacter.Den);
    public bool IsRotation = true;

    /// <summary>Degrees of one sweep; the boss turns that far from its start facing and back.</summary>
    public float RotationAngle = 90f;

    /// <summary>Seconds of pause at the start facing before each outward sweep.</summary>
    public float DelayStart;

    /// <summary>Seconds of pause at the far end before each return sweep.</summary>
    public float DelayEnd;

    /// <summary>Degrees per second.</summary>
    public float RotationSpeed = 5f;

    private bool isRotationStart;
    private Tween? tweenerRotation;

    /// <summary>The player the running swing is aimed at, until the blow lands or the boss dies.</summary>
    public Imposter? Victim { get; private set; }

    /// <summary>Between the sighting and the end of the swing.</summary>
    public bool IsAttacking { get; private set; }

    /// <summary>Where the gaze sweep stands: none, a pause before a sweep, or a sweep on its way.</summary>
    public string SweepPhase => tweenerRotation switch
    {
        null or { IsActive: false } => "none",
        { HasStarted: false } => isRotationStart ? "pauseAtStart" : "pauseAtEnd",
        _ => isRotationStart ? "outward" : "return",
    };

    protected override void InitOnce()
    {
        EnemyMovement?.SetStartPosition(this);
        SetIdle();
        // Every boss looks through the one configured angle; its reach stays as the room gives it.
        if (GameManager.Instance?.gameconfig is { } config)
        {
            if (ConeLimits.IsValidAngle(config.AngleViewBoss)) FieldOfView.viewAngle = config.AngleViewBoss;
            else Engine.Log.Warning($"Boss '{Name}': a cone of {config.AngleViewBoss} degrees cannot be used; it keeps {FieldOfView.viewAngle}");
        }
    }

    public override void SetIdle()
    {
        MainAnimator?.Play(BossAnimations.Idle);
        MainAnimator?.SetBool(BossAnimations.Move, false);
        eff_mo_hoi?.Clear();
    }

    public override void SetMove()
    {
        MainAnimator?.SetBool(BossAnimations.Move, true);
        if (EnemyMovement is { _Speed: > SweatSpeed }) eff_mo_hoi?.Play();
    }

    /// <summary>One sweep, after its pause; the next starts when it ends.</summary>
    public void SetRotation()
    {
        if (!IsRotation || IsDie) return;
        var delay = isRotationStart ? DelayStart : DelayEnd;
        var angle = isRotationStart ? RotationAngle : -RotationAngle;
        // Turned by yaw alone, from the facing the boss has when the sweep sets off.
        var from = 0f;
        tweenerRotation = Engine.Tweens().Float(0f, angle, RotationSpeed, turned => Transform.Rotation = Angles.FromYaw(from + turned))
            .SetTarget(Transform)
            .SetSpeedBased()
            .SetEase(Ease.Linear)
            .SetDelay(delay)
            .OnStart(() => from = Angles.YawOf(Transform.Forward))
            .OnComplete(RotationComplete);
    }

    public void RotationComplete()
    {
        isRotationStart = !isRotationStart;
        SetRotation();
    }

    public void StopRotation()
    {
        tweenerRotation?.Kill();
        tweenerRotation = null;
    }

    /// <summary>The cone has seen the player: it stops searching, and the boss swings at him.</summary>
    public void OnSpotted(FieldOfView cone, Imposter target)
    {
        cone.IsEnable = false;
        SetAttack(target);
    }

    /// <summary>
    /// Stops, freezes the player's body where it stands, faces him and starts the swing; the hammer's blow
    /// kills him (<see cref="HammerLanded"/>). Without a target, the level flow's player is the one.
    /// </summary>
    public void SetAttack(Imposter? target = null)
    {
        target ??= GameController.Instance?.character;
        MainAnimator?.SetBool(BossAnimations.Move, false);
        EnemyMovement?.StopMove();
        // Every tween of the boss, the gaze sweep among them.
        Transform.KillTweens();
        tweenerRotation = null;
        if (target is null) return;
        Victim = target;
        IsAttacking = true;
        if (target.CharacterController?.Body is { } body)
        {
            body.Stop();
            body.IsKinematic = true;
        }
        Face(target.Transform.Position);
        Emoji.Show(true);
        MainAnimator?.SetTrigger(BossAnimations.Attack);
    }

    /// <summary>The hammer's blow: the player it was aimed at dies, unless out of play or boosted.</summary>
    public void HammerLanded()
    {
        var victim = Victim ?? GameController.Instance?.character;
        IsAttacking = false;
        if (victim is { IsDestroyed: false }) victim.OnHit(DeathCause.Hammer);
    }

    /// <summary>The player has locked on: no longer chosen, the patrol stops; the gaze keeps turning.</summary>
    public override void StopMove()
    {
        base.StopMove();
        EnemyMovement?.StopMove();
    }

    /// <summary>Stops the patrol and keeps facing the target for a second.</summary>
    public override void MoveToTarget(Transform target)
    {
        EnemyMovement?.StopMove();
        KeepFacing(target, GlareSeconds);
    }

    /// <summary>
    /// The death: the room counts it, the cone goes, the death animation plays and the sweep ends. The model and
    /// the body stay where they fell; nothing is spawned and nothing is paid.
    /// </summary>
    public override void OnHit(EquipmentInfor equip)
    {
        if (IsDie) return;
        MainAnimator?.SetBool(BossAnimations.Move, false);
        IsDie = true;
        CrewRoom.For(Engine)?.CheckEnemy();
        FieldOfView.GameObject.SetActive(false);
        MainAnimator?.SetBool(BossAnimations.Die, true);
        StopRotation();
        eff_mo_hoi?.Clear();
        Emoji.Show(false);
        // A dead boss is never chosen again (a hazard's kill leaves the body as it was).
        if (Collider is not null) Collider.GameObject.Tag = Tags.Untagged;
        ReleaseVictim();
    }

    public override void SmoothLookat(Vector3 direction)
    {
    }

    bool IRoomEnemy.IsDie => IsDie;

    public void EnableVision()
    {
        FieldOfView.IsEnable = true;
    }

    public void ReportState(JsonObject state)
    {
        var me = DescribeBasics();
        me["displayName"] = DisplayName;
        me["sweepPhase"] = SweepPhase;
        me["attacking"] = IsAttacking;
        me["animation"] = MainAnimator?.CurrentStateName;
        me["cone"] = FieldOfView.Describe(FieldOfView);
        state["boss"] = me;
    }

    protected override void OnStateGame(StateGame state)
    {
        switch (state)
        {
            case StateGame.PrePlay:
                FieldOfView.GameObject.SetActive(false);
                break;
            case StateGame.Play:
                // A boss a trap killed before play stays dead.
                if (IsDie) return;
                Init();
                isRotationStart = true;
                if (Collider is not null) Collider.Enabled = true;
                FieldOfView.GameObject.SetActive(true);
                FieldOfView.IsEnable = true;
                if (EnemyMovement is not null) EnemyMovement.SetInfo(this);
                else SetRotation();
                break;
            case StateGame.Revival:
                if (IsDie) return;
                // The swing that killed him is over; detection is not armed again.
                IsAttacking = false;
                Victim = null;
                AnimatorRoot?.effVungMau?.Clear();
                Emoji.Show(false);
                ReturnAfterRevival(EnemyMovement);
                break;
        }
    }

    /// <summary>A swing cut short by the boss's death never lands: the player it froze gets his body back.</summary>
    private void ReleaseVictim()
    {
        if (IsAttacking && Victim is { IsDestroyed: false, IsDead: false } victim && victim.CharacterController?.Body is { } body)
            body.IsKinematic = false;
        IsAttacking = false;
        Victim = null;
    }
}
