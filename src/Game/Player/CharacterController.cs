using System.Numerics;
using R3;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Effects;
using Ventshade.Platform.Input;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;

/// <summary>
/// Moves the player's body from the stick, notices a crew member on the forward ray, closes in on a chosen
/// one and strikes with the weapon's timings, and gives or takes control as the level's state changes. It
/// also carries the booster and the hooks conveyors, push walls and the vent move the player through.
/// </summary>
public sealed partial class CharacterController : Component, IConveyor, IWallPush
{
    public const float StrikeRayHeight = 0.4f;

    public Animator? MainAnimator;
    public Joystick? Joystick;
    public Imposter? Imposter;
    public ImposterWeapon? imposterWeapon;

    /// <summary>The hammer shown only in hammer-smash rooms (the level flow switches it).</summary>
    public Ventshade.Platform.Scene.GameObject? Hammer;

    public bool IsMove;
    public Vector3 PosTarget;
    public StatePlayer State;

    /// <summary>Layers that stand between the player and a target (walls, doors).</summary>
    public int LayerMask = Layers.Mask(Layers.Wall, Layers.Door, Layers.Door2);

    /// <summary>Layers the forward ray looks for crew members on.</summary>
    public int LayerMaskEnemy = Layers.Mask(Layers.Enemy);

    /// <summary>Units per second; the approach runs at twice this.</summary>
    public float Speed = 5f;

    public float ForceConveyor = 100f;

    /// <summary>Master switch of the per-frame step.</summary>
    public bool CanMove;

    public Action? ac_move;
    public Action? ac_Idle;
    public Action<Vector3>? ac_dash;

    private Rigidbody? _body;
    private Transform? trnTarget;
    private EquipmentInfor? equip;
    private bool _approachBusy;
    private bool _wallBusy;

    /// <summary>-1 idle, 0 approach started, 1 strike started.</summary>
    internal int StateAtk { get; private set; } = -1;

    /// <summary>An approach or strike owns the body, or a push wall does; each keeps its own flag.</summary>
    public bool IsBusy => _approachBusy || _wallBusy;

    /// <summary>The weapon row strikes use (the one in hand at the last tap to play); bare hands until then.</summary>
    public EquipmentInfor Equip => equip ?? PlayerWeapons.Row(EquipType.None);

    public Rigidbody? Body => _body;

    public Transform? Target => trnTarget;

    private IPlayerLevel Level => PlayerLevel.For(Engine);

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody>();
        Broadcast.Receive<StateGame>().Subscribe(OnStateGame).AddTo(this);
    }

    protected override void Start() => SetIdle();

    protected override void OnEnable()
    {
        if (Joystick is null) return;
        Joystick.PointerDown += EnableStateMove;
        Joystick.PointerUp += DisableStateMove;
    }

    protected override void OnDisable()
    {
        if (Joystick is null) return;
        Joystick.PointerDown -= EnableStateMove;
        Joystick.PointerUp -= DisableStateMove;
    }

    /// <summary>Back to a fresh, free character: no booster, no lock, nothing owning the body.</summary>
    public void Init()
    {
        CancelAttack();
        IsBooster = false;
        _body ??= GetComponent<Rigidbody>();
        State = StatePlayer.Normal;
        if (_body is not null)
        {
            _body.Stop();
            _body.IsKinematic = false;
        }
        _wallBusy = false;
        Joystick?.EnableInput(true);
        StateAtk = -1;
        CanMove = true;
    }

    public void Default()
    {
        Init();
        Play(CharacterAnimations.Idle);
        Enabled = true;
    }

    /// <summary>True: the stick shows (faintly until touched); false: it is invisible but still steers.</summary>
    public void ShowJoyStick(bool show)
    {
        if (show) Joystick?.SetOpacity(0.6f, 0.1f);
        else Joystick?.SetOpacity(0f, 0f);
    }

    public void SetRun()
    {
        Play(CharacterAnimations.Run);
        Imposter?.eff?.Clear();
    }

    public void SetIdle() => Play(CharacterAnimations.Idle);

    /// <summary>Caught: no control, the scared pose, the body stopped where it stands.</summary>
    public void SetDeath()
    {
        CancelAttack();
        IsMove = false;
        Joystick?.EnableInput(false);
        MainAnimator?.SetTrigger(CharacterAnimations.Scare);
        State = StatePlayer.Die;
        if (_body is not null)
        {
            _body.Stop();
            _body.IsKinematic = true;
        }
    }

    private void OnStateGame(StateGame state)
    {
        var level = Level;
        var smash = level.RoomType == TypeLevel.MashingHammer;
        switch (state)
        {
            case StateGame.PrePlay:
                DisableBooster();
                level.ShowHammerSmashPanel(false);
                if (smash)
                {
                    Joystick?.EnableInput(false);
                    Imposter?.eff?.Clear();
                }
                else
                {
                    Imposter?.eff?.Play();
                    Joystick?.ResetToDefault();
                }
                State = StatePlayer.Die;
                break;
            case StateGame.Play:
                if (smash)
                {
                    CanMove = false;
                    Imposter?.eff?.Clear();
                    level.ShowHammerSmashPanel(true);
                }
                else
                {
                    CanMove = true;
                }
                Broadcast.Publish(StateRetry.Show);
                State = StatePlayer.Normal;
                equip = PlayerWeapons.ActiveRow;
                break;
            case StateGame.Revival:
                Imposter?.eff?.Play();
                State = StatePlayer.Normal;
                Broadcast.Publish(StateRetry.Show);
                break;
        }
    }

    /// <summary>Stick pressed.</summary>
    public void EnableStateMove()
    {
        if (!CanMove || State != StatePlayer.Normal) return;
        IsMove = true;
        SetRun();
        ac_move?.Invoke();
    }

    /// <summary>Stick released.</summary>
    public void DisableStateMove()
    {
        if (State != StatePlayer.Normal) return;
        _body?.Stop();
        IsMove = false;
        Level.PlaySound(PlayerSounds.FootStep);
        Play(CharacterAnimations.Idle);
        ac_Idle?.Invoke();
    }

    // Runs after every update of the frame, so the stick and the animator are current.
    protected override void LateUpdate()
    {
        if (State == StatePlayer.Die || !CanMove) return;
        if (TryStrikeFromRay()) return;
        if (!IsBusy)
        {
            if (State == StatePlayer.Normal) MoveStep();
            return;
        }
        if (State is StatePlayer.MoveAttack or StatePlayer.MoveHatch) ApproachStep();
    }

    private void MoveStep()
    {
        var h = Joystick?.Horizontal ?? 0f;
        var v = Joystick?.Vertical ?? 0f;
        var d = StickMapping.ToFloor(h, v, Level.CameraYaw);
        var moving = d.LengthSquared() > 1e-10f;
        if (moving) SetRun();
        if (_body is not null) _body.Velocity = d * Speed;
        var position = Transform.Position;
        if (moving) Transform.LookAt(position + d);
        if (position.Y != 0f) Transform.Position = position with { Y = 0f };
    }

    /// <summary>Plays a state unless it is already playing, so a state asked for every frame keeps running.</summary>
    private void Play(string state)
    {
        if (MainAnimator is null || MainAnimator.IsInState(state)) return;
        MainAnimator.Play(state);
    }

    /// <summary>Turns to face a point on the floor at the body's own height.</summary>
    private void Face(Vector3 point)
    {
        var position = Transform.Position;
        var flat = point with { Y = position.Y };
        if (Vector3.DistanceSquared(flat, position) > 1e-10f) Transform.LookAt(flat);
    }
}
