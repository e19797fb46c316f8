using System.Numerics;
using System.Text.Json.Nodes;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Effects;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;

/// <summary>
/// What every crew member, boss and bonus wanderer shares: its colours, the body the player's attack finds,
/// and the hit that kills it. The player locks on with <see cref="StopMove"/> and kills with
/// <see cref="OnHit"/>; a crew member that sees the player turns on him with <see cref="MoveToTarget"/>.
/// </summary>
public abstract class BaseEnemy : Component
{
    public Animator? MainAnimator;

    /// <summary>The visible model; switched off at death.</summary>
    public MainRoot? Root;

    /// <summary>True from the moment of death for the rest of the level.</summary>
    public bool IsDie;

    /// <summary>The trigger volume the player's attack finds, on an object tagged "Enemy"; off until the game plays.</summary>
    public ColliderComponent? Collider;

    public TypeCharacter TypeCharacter;

    /// <summary>Sweat shown while a fast walker moves.</summary>
    public IParticleEffect? eff_mo_hoi;

    public Vector3 positionInit;
    public Quaternion rotationInit = Quaternion.Identity;
    public MaterialInfo? materialInfor;

    /// <summary>The corpse that took this one's place at death.</summary>
    public EnemyDieEffect? efDie;

    protected override void Awake()
    {
        if (Collider is not null) Collider.Enabled = false;
        positionInit = Transform.Position;
        rotationInit = Transform.Rotation;
    }

    protected override void Start()
    {
        Init();
        SetColor();
    }

    public virtual void Init() => SetIdle();

    public virtual void SetIdle()
    {
        MainAnimator?.Play("Idle");
        eff_mo_hoi?.Clear();
    }

    public virtual void SetMove() => MainAnimator?.Play("Run");

    /// <summary>The reaction to having caught the player; each crew kind turns on him its own way.</summary>
    public virtual void MoveToTarget(Transform target)
    {
    }

    /// <summary>
    /// The killing hit, with the weapon row that dealt it. The base switches the body off; a kind adds its
    /// death effect, the room's count and its reward in <see cref="OnDeath"/>. A dead one ignores more hits.
    /// </summary>
    public virtual void OnHit(EquipmentInfor equip)
    {
        if (IsDie) return;
        IsDie = true;
        eff_mo_hoi?.Clear();
        Root?.GameObject.SetActive(false);
        if (Collider is not null) Collider.Enabled = false;
        OnDeath(equip);
    }

    /// <summary>After the body is switched off: the death effect, the room's count, the reward.</summary>
    protected virtual void OnDeath(EquipmentInfor equip)
    {
    }

    /// <summary>
    /// Puts the killing weapon's corpse where this one stood, in its colours and at its model's size, and
    /// leaves it with the room, which gives it back to the pool when it goes.
    /// </summary>
    protected void EfDie(EquipmentInfor equip)
    {
        var effect = PoolObject.Of(Engine).InstantiateEnemyDieEffect(equip.equipType, Transform.Position, Transform.EulerAngles);
        if (effect is null) return;
        efDie = effect;
        effect.SetInfor(TypeCharacter, equip, materialInfor);
        CrewRoom.For(Engine)?.AddEffect(effect);
        if (Root is not null) effect.Transform.LocalScale = Root.Transform.LocalScale / 3f * CorpseScale;
    }

    /// <summary>Bodies lie a little larger than the living stood, so a kill reads from the room's camera.</summary>
    public const float CorpseScale = 1.3f;

    /// <summary>The player has locked on: nothing moves this one until the strike lands or the lock is let go.</summary>
    public bool IsLocked { get; private set; }

    /// <summary>The route this one walks, if any (paused while a push wall carries it).</summary>
    public virtual EnemyMovement? PatrolRoute => null;

    /// <summary>
    /// The player has locked on: freeze, and never be chosen again. Every mover lets go too (a push wall's
    /// carriage, a conveyor), or the target would slide on and its live cone catch the player mid-strike.
    /// </summary>
    public virtual void StopMove()
    {
        IsLocked = true;
        if (Collider is not null) Collider.Enabled = false;
        GetComponent<CrewWallCarriage>()?.LetGo();
    }

    /// <summary>
    /// Where this one will stand and face over the next <paramref name="seconds"/> when the game runs in steps of
    /// <paramref name="step"/>: its route's forecast, or standing as it does when it walks none or is locked on.
    /// </summary>
    public PatrolForecast Forecast(float seconds, float step) =>
        !IsLocked && !IsDie && PatrolRoute?.Forecast(seconds, step) is { } walked
            ? walked
            : PatrolForecast.Still(Transform.Position, Angles.YawOf(Transform.Forward));

    /// <summary>The player's lock came off before the strike landed: movers may take hold again.</summary>
    public void ReleaseLock() => IsLocked = false;

    public virtual void SmoothLookat(Vector3 direction)
    {
    }

    /// <summary>Turns to face a point on the floor.</summary>
    protected void Face(Vector3 point)
    {
        var towards = point - Transform.Position;
        if (towards.X * towards.X + towards.Z * towards.Z < 1e-8f) return;
        Transform.Rotation = Angles.FromYaw(Angles.YawOf(towards));
    }

    /// <summary>Faces a target and keeps re-aiming at it for a while (killed with the rest of our tweens).</summary>
    protected void KeepFacing(Transform target, float seconds)
    {
        Face(target.Position);
        Engine.Tweens().Float(0f, 1f, seconds, _ =>
        {
            if (!target.GameObject.IsDestroyed) Face(target.Position);
        }).SetTarget(Transform);
    }

    /// <summary>After the player's revival: the body back on, and the route resumed or the created pose taken again.</summary>
    protected void ReturnAfterRevival(EnemyMovement? movement)
    {
        IsLocked = false;
        if (Collider is not null) Collider.Enabled = true;
        if (movement is not null)
        {
            movement.SetInfo2(this);
            return;
        }
        SetIdle();
        Transform.Position = positionInit;
        Transform.Rotation = rotationInit;
    }

    /// <summary>Name, place, facing and life: what the state snapshot says of every kind.</summary>
    protected JsonObject DescribeBasics()
    {
        var p = Transform.Position;
        return new JsonObject
        {
            ["name"] = Name,
            ["color"] = TypeCharacter.ToString(),
            ["position"] = new JsonArray(Round(p.X), Round(p.Y), Round(p.Z)),
            ["yaw"] = Round(Angles.Wrap360(Angles.YawOf(Transform.Forward))),
            ["alive"] = !IsDie,
        };
    }

    private static double Round(float v) => Math.Round(v, 3);

    public void GetMaterial() => materialInfor = GameManager.Instance?.materialsConfig.GetMatInfo(TypeCharacter);

    public void SetColor()
    {
        if (GameManager.Instance is null) return;
        GetMaterial();
        if (materialInfor is null || Root is null) return;
        if (Root.cap is not null) Root.cap.Color = materialInfor.Cap;
        if (Root.kinh is not null) Root.kinh.Color = materialInfor.Kinh;
        if (Root.body is not null) Root.body.Color = UsesBonusLook ? materialInfor.Bonus : materialInfor.Than;
    }

    /// <summary>Bonus-room wanderers wear the bonus colour on their body.</summary>
    protected virtual bool UsesBonusLook => false;
}
