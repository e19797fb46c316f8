using System.Collections;
using System.Numerics;
using System.Text.Json.Nodes;
using R3;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Routines;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;

/// <summary>
/// A harmless crew member of a killing-free room: no cone, it wanders at random, turns away from what its
/// sensor meets and from being stuck, and pays gold or a hammer when the player kills it.
/// </summary>
public sealed class EnemyBonus : BaseEnemy, IRoomEnemy, IReportsState
{
    public const float TurnSeconds = 0.2f;
    public const float ResumeDelay = 0.1f;
    public const float StuckDistance = 0.2f;
    public const float MinStraight = 0.3f;
    public const float MaxStraight = 2f;

    /// <summary>Marker under the wanderer, switched on when play starts.</summary>
    public required GameObject trnTarget;

    public float Speed = 2f;
    public required BlindSensor BlindSensor;
    public bool IsMove;
    public bool IsRotation;
    public bool IsCanMove;
    public required Rigidbody Body;

    /// <summary>The room that spawned it: it counts the kill and pays out.</summary>
    public required RoomBonus Room;

    private float delta;
    private Vector3 LastPosition;
    private float random;
    private Routine? _resume;

    protected override bool UsesBonusLook => true;

    protected override void Awake()
    {
        base.Awake();
        // At creation: the tap that starts play may come before this wanderer's first frame.
        Broadcast.Receive<StateGame>().Subscribe(OnStateGame).AddTo(this);
    }

    /// <summary>Colour (random or the room's) and a random heading.</summary>
    public void InitMapBonus(TypeCharacter type, bool randomColor)
    {
        var rng = Engine.Random;
        if (randomColor) type = (TypeCharacter)rng.Range(0, Enum.GetValues<TypeCharacter>().Length);
        TypeCharacter = type;
        SetColor();
        // The whole suit in the bonus colour, its shades included.
        if (materialInfor is { } colours && Root is not null) CrewModel.Paint(Root, colours, colours.Bonus);
        Transform.Rotation = Angles.FromYaw(rng.Range(0f, 360f));
    }

    public override void Init()
    {
        IsCanMove = false;
        base.Init();
    }

    public override void SetIdle()
    {
        MainAnimator?.Play(CrewAnimations.Idle);
        eff_mo_hoi?.Clear();
    }

    public override void SetMove() => MainAnimator?.Play(CrewAnimations.Run);

    private void OnStateGame(StateGame state)
    {
        if (state != StateGame.Play || IsDie) return;
        if (Collider is not null) Collider.Enabled = true;
        IsCanMove = true;
        IsMove = true;
        LastPosition = Transform.Position;
        trnTarget.SetActive(true);
        SetMove();
    }

    protected override void Update()
    {
        if (!IsCanMove || IsDie || !IsMove) return;
        var dt = Engine.Time.DeltaTime;
        delta += dt;
        random -= dt;
        if (random <= 0f)
        {
            SetRotation();
            return;
        }
        if (delta >= 1f)
        {
            delta = 0f;
            if (FlatDistance(Transform.Position, LastPosition) < StuckDistance) SetRotation();
            LastPosition = Transform.Position;
        }
        // A turn started just now has made the body kinematic; it stands still for the turn.
        if (!Body.IsKinematic) Body.Velocity = Transform.Forward * Speed;
    }

    /// <summary>Stops and turns to a new random heading, then walks on unless the sensor still meets something.</summary>
    public void SetRotation()
    {
        if (IsDie || !IsCanMove) return;
        var rng = Engine.Random;
        random = rng.Range(MinStraight, MaxStraight);
        IsMove = false;
        delta = 0f;
        LastPosition = Transform.Position;
        SetIdle();
        IsRotation = true;
        StopBody();
        StopRoutine(_resume);
        Transform.KillTweens();
        Transform.TweenRotate(Angles.FromYaw(rng.Range(0f, 360f)), TurnSeconds).SetEase(Ease.Linear).OnComplete(CheckMove);
    }

    /// <summary>After a short pause: turn again while the sensor still meets something, else walk.</summary>
    public void CheckMove()
    {
        IsRotation = false;
        if (IsDie || !IsCanMove) return;
        StopRoutine(_resume);
        _resume = StartRoutine(Resume(), nameof(CheckMove));
    }

    private IEnumerator Resume()
    {
        yield return new WaitForSecondsRealtime(ResumeDelay);
        _resume = null;
        // A turn begun meanwhile resumes on its own.
        if (IsDie || !IsCanMove || IsRotation) yield break;
        if (BlindSensor.IsCollider)
        {
            SetRotation();
            yield break;
        }
        delta = 0f;
        LastPosition = Transform.Position;
        SetMove();
        Body.IsKinematic = false;
        IsMove = true;
    }

    /// <summary>The player's attack has locked on: stand still and be chosen no more.</summary>
    public override void StopMove()
    {
        IsCanMove = false;
        Transform.KillTweens();
        StopRoutine(_resume);
        StopBody();
        SetIdle();
        base.StopMove();
    }

    public override void OnHit(EquipmentInfor equip)
    {
        if (IsDie) return;
        Broadcast.Publish(new BonusWandererDown());
        base.OnHit(equip);
        Room.PayFor(this);
        Transform.KillTweens();
        StopAllRoutines();
        Body.IsKinematic = true;
        IsMove = false;
        BlindSensor.GameObject.SetActive(false);
        trnTarget.SetActive(false);
        eff_mo_hoi?.Clear();
    }

    protected override void OnDeath(EquipmentInfor equip)
    {
        EfDie(equip);
        Room.CheckEnemy();
    }

    bool IRoomEnemy.IsDie => IsDie;

    /// <summary>Wanderers have no cone.</summary>
    public void EnableVision()
    {
    }

    private void StopBody()
    {
        Body.Velocity = Vector3.Zero;
        Body.IsKinematic = true;
    }

    private static float FlatDistance(Vector3 a, Vector3 b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z));

    public void ReportState(JsonObject state)
    {
        if (state["wanderers"] is not JsonArray list) state["wanderers"] = list = [];
        var entry = DescribeBasics();
        entry["walking"] = IsMove;
        list.Add(entry);
    }
}
