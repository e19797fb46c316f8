using System.Numerics;
using System.Text.Json.Nodes;
using R3;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;

/// <summary>
/// A crew member: stands or walks its route, watches through its cone, catches the player it sees and turns
/// on him in anger, and dies to his strike with the weapon's corpse in its place, paying gold when the
/// configuration says so.
/// </summary>
public sealed class Enemy : WatchingEnemy, IConveyor, IVisionOwner, IRoomEnemy, IReportsState
{
    public float ViewAngle = 45f;
    public float ViewRange = 5f;

    /// <summary>Whether the room has armed the cone and the cone is switched on.</summary>
    public bool IsWatching => FieldOfView is { IsEnable: true, GameObject.ActiveInHierarchy: true };

    protected override void InitOnce()
    {
        var config = GameManager.Instance?.gameconfig;
        var radius = config?.GetViewEnemy(ViewRange) ?? ViewRange;
        var angle = config?.GetAngleEnemy(ViewAngle) ?? ViewAngle;
        if (!ConeLimits.IsValidRadius(radius) || !ConeLimits.IsValidAngle(angle))
        {
            Engine.Log.Warning($"Crew member '{Name}': cone of {angle} degrees and {radius} units cannot be used; it keeps its own");
            radius = ViewRange;
            angle = ViewAngle;
        }
        FieldOfView.viewRadius = radius;
        FieldOfView.viewAngle = angle;
        SetIdle();
        EnemyMovement?.SetStartPosition(this);
        Emoji.Show(false);
    }

    public override void SetMove()
    {
        base.SetMove();
        if (EnemyMovement is { _Speed: > SweatSpeed }) eff_mo_hoi?.Play();
    }

    public override void StopMove()
    {
        base.StopMove();
        EnemyMovement?.StopMove();
    }

    /// <summary>Caught the player: stop, face him and keep facing him for a second, angry.</summary>
    public override void MoveToTarget(Transform target)
    {
        EnemyMovement?.StopMove();
        KeepFacing(target, GlareSeconds);
        MainAnimator?.Play(CrewAnimations.Angry);
        Emoji.Show(true);
    }

    public void OnSpotted(FieldOfView cone, Imposter target) => target.OnHit(this);

    bool IRoomEnemy.IsDie => IsDie;

    /// <summary>The room arms the cone a second after it is set up.</summary>
    public void EnableVision()
    {
        FieldOfView.IsEnable = true;
    }

    protected override void OnDeath(EquipmentInfor equip)
    {
        EfDie(equip);
        CrewRoom.For(Engine)?.CheckEnemy();
        EnemyMovement?.StopMove();
        FieldOfView.GameObject.SetActive(false);
        RewardGold();
    }

    /// <summary>Pays the configured gold for a kill, through the coin flight to the counter.</summary>
    public void RewardGold()
    {
        if (GameManager.Instance is not { } manager) return;
        var (amount, enabled) = manager.gameconfig.GetRewardGold();
        if (!enabled) return;
        CoinFlight.For(Engine).PlayGoldResource(Transform.Position, amount, () => manager.PlayerProfile.ResourceProfile.ChangeGold(amount));
    }

    public void AddVelocity(Vector3 velocity)
    {
        if (IsDie || IsLocked) return;
        Transform.Position += Vector3.Transform(velocity * Engine.Time.DeltaTime, Transform.Rotation);
    }

    public override void SmoothLookat(Vector3 direction)
    {
    }

    public void ReportState(JsonObject state)
    {
        if (state["crew"] is not JsonArray crew) state["crew"] = crew = [];
        var me = DescribeBasics();
        me["routeStep"] = EnemyMovement?.CurrentTarget;
        me["cone"] = FieldOfView.Describe(FieldOfView);
        crew.Add(me);
    }

    protected override void OnStateGame(StateGame state)
    {
        switch (state)
        {
            case StateGame.PrePlay:
                FieldOfView.GameObject.SetActive(false);
                break;
            case StateGame.Play:
                // A crew member a trap killed before play stays dead.
                if (IsDie) return;
                Init();
                if (Collider is not null) Collider.Enabled = true;
                FieldOfView.GameObject.SetActive(true);
                EnemyMovement?.SetInfo(this);
                break;
            case StateGame.Revival:
                if (IsDie) return;
                ReturnAfterRevival(EnemyMovement);
                Emoji.Show(false);
                break;
        }
    }
}
