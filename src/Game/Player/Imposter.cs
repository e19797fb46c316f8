using System.Numerics;
using System.Text.Json.Nodes;
using Ventshade.Platform;
using Ventshade.Platform.Effects;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;

/// <summary>
/// The player's character as the rest of the game sees it: tagged "Player" while alive, with a sensor that
/// notices crew members in reach and a body enemies look for. It places the character at a room's spawn
/// point, hands reachable crew members to the <see cref="CharacterController"/>, lands the blow, and turns
/// a sighting or a hazard into the player's death and the revive offer.
/// </summary>
public sealed class Imposter : Component
{
    public CharacterController? CharacterController;

    /// <summary>The animated model; its pose places the corpse.</summary>
    public PlayerRoot? PlayerRoot;

    /// <summary>The body enemy vision looks for; moved to layer 0 at death.</summary>
    public GameObject? ColliderPlayer;

    public CharacterDie? CharacterDie;

    /// <summary>The hit-stop, flash and floor mark of each kill.</summary>
    public KillFeel? KillFeel;

    /// <summary>The sensor that notices crew members; off from a lock until the blow lands.</summary>
    public ColliderComponent? Collider;

    /// <summary>The spawn effect, also stopped while running.</summary>
    public IParticleEffect? eff;

    /// <summary>The suit renderers the booster recolours.</summary>
    public List<SuitRenderer> Skins = [];

    public Color mat_normal = CharacterColors.Imposter.Suit;
    public Color mat_bonus = CharacterColors.Booster;

    /// <summary>The player's own post-processing look, used when the level offers none.</summary>
    public GameObject? Volume;

    internal BaseEnemy? _enemy;
    private GameObject? _locked;
    private Vector3 _spawnPosition;
    private float _spawnYaw;

    /// <summary>Set by either death; cleared by a reset or a revival. A dead player cannot die again.</summary>
    public bool IsDead { get; private set; }

    /// <summary>What killed him last; kept through the revive offer and the lose screen, cleared by a new attempt.</summary>
    public DeathCause LastDeath { get; private set; }

    /// <summary>The crew member chosen and not yet struck, if any.</summary>
    public GameObject? LockedTarget => _locked;

    private IPlayerLevel Level => PlayerLevel.For(Engine);

    /// <summary>Places the character at a room's spawn point, facing away from the spawn's yaw, and resets it.</summary>
    public void SetInfo(Transform spawn) => SetInfo(spawn.Position, spawn.EulerAngles.Y);

    public void SetInfo(Vector3 spawnPosition, float spawnYaw)
    {
        _spawnPosition = spawnPosition;
        _spawnYaw = spawnYaw;
        var position = spawnPosition with { Y = 0f };
        Transform.LocalRotation = Angles.FromYaw(spawnYaw - 180f);
        var body = CharacterController?.Body;
        if (body is not null) body.Teleport(position);
        else Transform.Position = position;
        if (eff is Component effect)
        {
            effect.Transform.Position = position + new Vector3(0f, 0.2f, 0f);
            eff.Play();
        }
        Default();
        CharacterController?.Default();
    }

    public void Default()
    {
        KillFeel?.Clear();
        GameObject.Tag = Tags.Player;
        CharacterDie?.Hide();
        Enabled = true;
        GameObject.SetActive(true);
        // A lock that never landed must not leave the sensor off for the rest of the run.
        if (Collider is not null) Collider.Enabled = true;
        IsDead = false;
        LastDeath = DeathCause.None;
    }

    /// <summary>After a rewarded advert: back at the room's spawn point, alive, and play goes on.</summary>
    public void Revival()
    {
        CharacterDie?.Hide();
        SetInfo(_spawnPosition, _spawnYaw);
        GameObject.Tag = Tags.Player;
        GameObject.SetActive(true);
        Broadcast.Publish(StateGame.Revival);
    }

    protected override void OnTriggerStay(ColliderComponent other)
    {
        if (CharacterController is null || CharacterController.State == StatePlayer.Die) return;
        if (other.CompareTag(Tags.Enemy)) SetAttackEnemy(other);
    }

    /// <summary>Chooses a crew member: the controller must accept it (free to move, no wall between).</summary>
    public bool SetAttackEnemy(ColliderComponent target)
    {
        if (CharacterController is null || !CharacterController.SetAttack(target.Transform)) return false;
        if (Collider is not null) Collider.Enabled = false;
        _enemy = target.GetComponentInParent<BaseEnemy>();
        _enemy?.StopMove();
        target.GameObject.Tag = Tags.Untagged; // no one picks it again
        _locked = target.GameObject;
        return true;
    }

    /// <summary>The blow lands with the weapon row of the strike.</summary>
    public void HitEnemy(EquipmentInfor equip)
    {
        if (_enemy is { IsDestroyed: false } enemy)
        {
            var alive = !enemy.IsDie;
            enemy.OnHit(equip);
            if (alive && enemy.IsDie) KillFeel?.Play(enemy.Transform.Position, equip);
        }
        else Engine.Log.Warning($"Imposter: '{_locked?.Name ?? "the target"}' has no crew member to hit");
        _enemy = null;
        _locked = null;
        if (Collider is not null) Collider.Enabled = true;
    }

    /// <summary>A lock that will not land: the crew member, if still alive, can be chosen again.</summary>
    public void ReleaseTarget()
    {
        if (_locked is { IsDestroyed: false } target && _enemy is not { IsDie: true })
            target.Tag = Tags.Enemy;
        if (_enemy is { IsDestroyed: false } enemy) enemy.ReleaseLock();
        _locked = null;
        _enemy = null;
    }

    /// <summary>Caught by a crew member's vision.</summary>
    public void OnHit(BaseEnemy? enemy)
    {
        if (CharacterController is null || CharacterController.State == StatePlayer.None || IsDead) return;
        IsDead = true;
        LastDeath = DeathCause.Seen;
        Broadcast.Publish(EventMsg.ImposterIsShow);
        Broadcast.Publish(StateRetry.Hide);
        if (ColliderPlayer is not null) ColliderPlayer.Layer = Layers.Default;
        CharacterController.SetDeath();
        GameObject.Tag = Tags.Untagged;
        enemy?.MoveToTarget(Transform);
        Level.OfferRevive();
    }

    /// <summary>Killed by a trap, a laser or the boss's hammer; the booster shrugs these off.</summary>
    public void OnHit(DeathCause cause = DeathCause.Spikes)
    {
        if (CharacterController is null || CharacterController.State == StatePlayer.None || CharacterController.IsBooster || IsDead) return;
        IsDead = true;
        LastDeath = cause;
        Broadcast.Publish(StateRetry.Hide);
        if (ColliderPlayer is not null) ColliderPlayer.Layer = Layers.Default;
        CharacterController.SetDeath();
        GameObject.Tag = Tags.Untagged;
        if (PlayerRoot is not null) CharacterDie?.Show(PlayerRoot.Transform);
        GameObject.SetActive(false);
        Level.OfferRevive();
    }

    public void SetMatBooster(bool on)
    {
        var level = Level;
        if (level.RoomType != TypeLevel.KillingFree) (level.Volume ?? Volume)?.SetActive(on);
        CharacterModel.Paint(Skins, on ? mat_bonus : mat_normal);
    }

    /// <summary>Position, facing, state, flags and weapon, for the game's state snapshot.</summary>
    public JsonObject DescribeState()
    {
        var c = CharacterController;
        var p = Transform.Position;
        return new JsonObject
        {
            ["position"] = new JsonArray(Round(p.X), Round(p.Y), Round(p.Z)),
            ["yaw"] = Round(Angles.YawOf(Transform.Forward)),
            ["statePlayer"] = (c?.State ?? StatePlayer.None).ToString(),
            ["tag"] = GameObject.Tag,
            ["active"] = GameObject.ActiveInHierarchy,
            ["isDead"] = IsDead,
            ["lastDeath"] = LastDeath.ToString(),
            ["isBusy"] = c?.IsBusy ?? false,
            ["isMove"] = c?.IsMove ?? false,
            ["canMove"] = c?.CanMove ?? false,
            ["isBooster"] = c?.IsBooster ?? false,
            ["weapon"] = (PlayerWeapons.Active?.equipType ?? EquipType.None).ToString(),
        };
    }

    private static double Round(float v) => Math.Round(v, 3, MidpointRounding.AwayFromZero);
}
