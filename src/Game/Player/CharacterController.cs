using System.Numerics;
using R3;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Effects;
using Ventshade.Platform.Input;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;

/// <summary>
/// The player's controls: who owns the body (the stick, a strike, a push wall, the vent), what the level's
/// state allows, and the state every part shares. Each job is a part of its own (steering, striking, the
/// booster, its camera shake, the movers' hooks, the vent jump, the hatch tunnel); the members here that callers reach are
/// thin forwards to them.
/// </summary>
public sealed class CharacterController : Component, IConveyor, IWallPush
{
    public const float StrikeRayHeight = PlayerStrike.RayHeight;
    public const string StrikeRoutineName = PlayerStrike.RoutineName;
    public const float StandOff = PlayerStrike.StandOff;
    public const float BoosterScale = PlayerBooster.Scale;
    public const float BoosterGrowSeconds = PlayerBooster.GrowSeconds;

    public Animator? MainAnimator;
    public Joystick? Joystick;
    public Imposter? Imposter;
    public ImposterWeapon? imposterWeapon;

    /// <summary>The hammer shown only in hammer-smash rooms (the level flow switches it).</summary>
    public Ventshade.Platform.Scene.GameObject? Hammer;

    public bool IsMove;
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

    public bool IsBooster;
    public IParticleEffect? effBooster;

    /// <summary>The camera rig booster footsteps shake (the level flow's).</summary>
    public Transform? trnVcam;

    private readonly PlayerSteering _steering;
    private readonly PlayerStrike _strike;
    private readonly PlayerBooster _booster;
    private readonly BoosterCameraShake _shake;
    private readonly PlayerMoverHooks _movers;
    private readonly PlayerVentJump _ventJump;
    private readonly PlayerHatchTunnel _hatchTunnel;
    private Rigidbody? _body;

    public CharacterController()
    {
        _steering = new PlayerSteering(this);
        _strike = new PlayerStrike(this);
        _booster = new PlayerBooster(this);
        _shake = new BoosterCameraShake(this);
        _movers = new PlayerMoverHooks(this);
        _ventJump = new PlayerVentJump(this);
        _hatchTunnel = new PlayerHatchTunnel(this);
    }

    /// <summary>Where the approach is heading: just short of its target.</summary>
    public Vector3 PosTarget => _strike.PosTarget;

    /// <summary>-1 idle, 0 approach started, 1 strike started.</summary>
    internal int StateAtk => _strike.StateAtk;

    /// <summary>An approach or strike owns the body, or a push wall does; each keeps its own flag.</summary>
    public bool IsBusy => _strike.OwnsBody || _movers.OwnsBody;

    /// <summary>A strike is running (after its approach, or straight from the forward ray).</summary>
    public bool IsStriking => _strike.IsStriking;

    /// <summary>The weapon row strikes use (the one in hand at the last tap to play); bare hands until then.</summary>
    public EquipmentInfor Equip => _strike.Equip;

    public Rigidbody? Body => _body;

    public Transform? Target => _strike.Target;

    internal IPlayerLevel Level => PlayerLevel.For(Engine);

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody>();
        Broadcast.Receive<StateGame>().Subscribe(OnStateGame).AddTo(this);
    }

    protected override void Start() => SetIdle();

    protected override void OnEnable() => _steering.Listen(true);

    protected override void OnDisable() => _steering.Listen(false);

    /// <summary>Back to a fresh, free character: no booster, no lock, nothing owning the body.</summary>
    public void Init()
    {
        _strike.Cancel();
        _hatchTunnel.Cancel();
        _ventJump.Cancel();
        IsBooster = false;
        _body ??= GetComponent<Rigidbody>();
        State = StatePlayer.Normal;
        if (_body is not null)
        {
            _body.Stop();
            _body.IsKinematic = false;
        }
        _movers.Release();
        Joystick?.EnableInput(true);
        CanMove = true;
    }

    public void Default()
    {
        Init();
        Play(CharacterAnimations.Idle);
        Enabled = true;
    }

    /// <summary>True: the stick shows (faintly until touched); false: it is invisible but still steers.</summary>
    public void ShowJoyStick(bool show) => _steering.Show(show);

    public void SetRun()
    {
        Play(CharacterAnimations.Run);
        Imposter?.eff?.Clear();
    }

    public void SetIdle() => Play(CharacterAnimations.Idle);

    /// <summary>Caught: no control, the scared pose, the body stopped where it stands.</summary>
    public void SetDeath()
    {
        _strike.Cancel();
        IsMove = false;
        Joystick?.EnableInput(false);
        MainAnimator?.SetTrigger(CharacterAnimations.Scare);
        State = StatePlayer.Die;
        HoldBody();
    }

    /// <summary>Stick pressed.</summary>
    public void EnableStateMove() => _steering.Press();

    /// <summary>Stick released.</summary>
    public void DisableStateMove() => _steering.Release();

    /// <summary>Starts closing in on a crew member; refused outside free movement or with a wall between.</summary>
    public bool SetAttack(Transform target) => _strike.SetAttack(target);

    /// <summary>The first wall or door on the line from the player to a point, or null when the line is clear.</summary>
    public GameObject? CheckObject(Vector3 pos) => _strike.CheckObject(pos);

    /// <summary>
    /// Jumps into a vent: no control, no tag, no push wall or strike holding the body any more, the jump pose, a linear slide to <paramref name="target"/> at
    /// the walking speed, then <paramref name="callback"/>.
    /// </summary>
    public void SetJumpHatch(Vector3 target, Action? callback)
    {
        _movers.Release();
        _ventJump.Jump(target, callback);
    }

    /// <summary>
    /// Drops down a hatch and climbs out of the other end of its tunnel (<see cref="PlayerHatchTunnel"/>): the
    /// jump onto the hatch is the vent's, the stretch below is unseen, and the controls come back at the exit.
    /// </summary>
    public void TravelHatch(HatchTrip trip) => _hatchTunnel.Travel(trip);

    /// <summary>On a trip through a hatch tunnel, from the jump in to the climb out.</summary>
    public bool IsInHatch => _hatchTunnel.IsTravelling;

    /// <summary>The giant form: a second of growth without control, then free again.</summary>
    public void SetBooster() => _booster.Grow();

    /// <summary>Back to normal size and look at once; a growth still running is stopped first.</summary>
    public void DisableBooster() => _booster.Shrink();

    /// <summary>Booster footstep: the camera rig bounces up and back. Without the booster nothing happens.</summary>
    public void SetShakeCam() => _shake.Bounce();

    public void AddVelocity(Vector3 p) => _movers.AddVelocity(p);

    /// <summary>Turns the body's right side toward <paramref name="direction"/>, at most 10 radians a second.</summary>
    public void SmoothLookat(Vector3 direction) => _movers.SmoothLookat(direction);

    public void WallPushEnter() => _movers.WallPushEnter();

    public void WallPushExit() => _movers.WallPushExit();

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
                _strike.TakeActiveWeapon();
                break;
            case StateGame.Revival:
                Imposter?.eff?.Play();
                State = StatePlayer.Normal;
                Broadcast.Publish(StateRetry.Show);
                break;
        }
    }

    // Runs after every update of the frame, so the stick and the animator are current.
    protected override void LateUpdate()
    {
        // Caught, waiting, jumping into the vent or down a hatch: something else owns the body.
        if (State is StatePlayer.Die or StatePlayer.MoveHatch || !CanMove) return;
        if (_strike.TryStrikeFromRay()) return;
        if (!IsBusy)
        {
            if (State == StatePlayer.Normal) _steering.Step();
            return;
        }
        if (State == StatePlayer.MoveAttack) _strike.ApproachStep();
    }

    /// <summary>Plays a state unless it is already playing, so a state asked for every frame keeps running.</summary>
    internal void Play(string state)
    {
        if (MainAnimator is null || MainAnimator.IsInState(state)) return;
        MainAnimator.Play(state);
    }

    /// <summary>Turns to face a point on the floor at the body's own height.</summary>
    internal void Face(Vector3 point)
    {
        var position = Transform.Position;
        var flat = point with { Y = position.Y };
        if (Vector3.DistanceSquared(flat, position) > 1e-10f) Transform.LookAt(flat);
    }

    /// <summary>Stops the body and takes it out of the physics' hands (caught, or sliding into a vent).</summary>
    internal void HoldBody()
    {
        if (_body is null) return;
        _body.Stop();
        _body.IsKinematic = true;
    }

    /// <summary>Drops a running approach or strike (see <see cref="PlayerStrike.Cancel"/>).</summary>
    internal void CancelAttack() => _strike.Cancel();
}
