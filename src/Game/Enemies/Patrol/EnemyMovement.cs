using System.Collections;
using System.Numerics;
using Ventshade.Platform.Routines;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;

/// <summary>
/// Walks one crew member or boss along an authored route: straight legs at a constant speed, pauses at the
/// points, a turn to face each new point, optional gates that wait for the player, and a loop mode at the end.
/// The route's points are offsets from this component's object, read once when the walker is placed. The legs
/// run in this component's update (see <see cref="PatrolLeg"/>), so a patrol allocates nothing as it turns.
/// </summary>
public sealed class EnemyMovement : Component
{
    /// <summary>Closer than this to its target, the walker counts as there and steps on at once.</summary>
    public const float ArriveDistance = 0.2f;

    public const float TurnSeconds = 0.3f;

    public MovementInfo Data = new();

    /// <summary>Units per second.</summary>
    public float _Speed = 2f;

    public Vector3[] path = [];

    public int StartId;

    private int id = -1;
    private int delta;
    private float _stepDelay;
    private BaseEnemy? enemy;
    private Routine? _gateRoutine;
    private readonly PatrolLeg _leg = new();

    /// <summary>Index into <see cref="path"/> of the point being walked to (or waited for).</summary>
    public int CurrentTarget => id;

    public int Direction => delta;

    /// <summary>The route has been set going (it may be paused right now).</summary>
    public bool IsWalking => enemy is not null && Data.IsMove && path.Length > 0;

    /// <summary>Reads the route around this object's position and puts the walker on its start point.</summary>
    public void SetStartPosition(BaseEnemy walker)
    {
        path = [.. Data.GetPath(Transform.Position)];
        if (path.Length == 0) return;
        if (StartId < 0 || StartId >= path.Length)
        {
            Engine.Log.Error($"Patrol '{Name}' starts at point {StartId}, which its {path.Length} points do not have; it starts at point 0");
            StartId = 0;
        }
        walker.Transform.Position = path[StartId];
    }

    /// <summary>Starts the patrol from its start point (the game has begun).</summary>
    public void SetInfo(BaseEnemy walker) => Begin(walker, resume: false);

    /// <summary>Resumes the patrol toward the point the walker was heading for when it was stopped.</summary>
    public void SetInfo2(BaseEnemy walker) => Begin(walker, resume: true);

    /// <summary>Freezes the walker where it stands; the route remembers where it was going.</summary>
    public void StopMove()
    {
        if (_gateRoutine is not null) StopRoutine(_gateRoutine);
        _gateRoutine = null;
        _leg.Stop();
        enemy?.Transform.KillTweens();
    }

    protected override void Update()
    {
        if (enemy is null) return;
        var dt = Engine.Time.DeltaTime;
        _leg.AdvanceTurn(enemy.Transform, dt);
        var (started, arrived) = _leg.Advance(dt);
        if (started) SetOff(enemy, _leg.Target);
        if (arrived) SetMove();
    }

    /// <summary>Takes the next step of the route; also what a finished leg calls.</summary>
    public void SetMove()
    {
        if (enemy is null || enemy.IsDie || path.Length == 0) return;
        enemy.SetIdle();
        var canMove = Data.CanMove;
        var next = ChooseNext(ref id, ref delta, ref canMove, enemy.Transform.Position, out _stepDelay, out var gate);
        Data.CanMove = canMove;
        switch (next)
        {
            case NextStep.Gate:
                _gateRoutine = StartRoutine(WaitAtGate(gate!), "Gate");
                return;
            case NextStep.Leg:
                _leg.Start(enemy.Transform, path[id], _Speed, _stepDelay);
                return;
            default:
                StandStill("finds no point to walk to");
                return;
        }
    }

    private enum NextStep { Leg, Gate, Nowhere }

    /// <summary>
    /// The step rule from the point just reached: the next target and the pause before it, a shut gate that holds
    /// the walker, or nowhere to go. A point the walker already stands on is passed at once (and its pause with
    /// it); a route that can be walked meets a point farther away within one round of its targets, so this never
    /// spins. Reads the route and its gates only: the live walker and its forecast both step through here.
    /// </summary>
    private NextStep ChooseNext(ref int target, ref int direction, ref bool canMove, Vector3 standing, out float pause, out TriggerObject? gate)
    {
        pause = 0f;
        gate = null;
        for (var guard = 2 * path.Length + 2; guard > 0; guard--)
        {
            var hasDelay = PatrolStep.Next(ref target, ref direction, path.Length, Data.TypeLoop);
            pause = hasDelay ? Data.Points[target - 1].Delay : 0f;
            gate = GateOf(target);
            if (gate is not null && !canMove && !gate.IsActivate) return NextStep.Gate;
            if (gate is { IsActivate: true }) canMove = true;
            if (Vector3.Distance(standing, path[target]) >= ArriveDistance) return NextStep.Leg;
        }
        return NextStep.Nowhere;
    }

    /// <summary>
    /// Where the walker will be over the next <paramref name="seconds"/> if the game runs in steps of
    /// <paramref name="step"/> seconds and nothing outside the route stops it; null before the route has been set
    /// going. Changes nothing.
    /// </summary>
    public PatrolForecast? Forecast(float seconds, float step)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(step);
        if (enemy is not { } walker) return null;
        var forecast = new PatrolForecast { Horizon = seconds };
        var position = walker.Transform.Position;
        var rotation = walker.Transform.Rotation;
        forecast.Place(0f, position);
        forecast.Face(0f, Angles.YawOf(walker.Transform.Forward));
        var turn = _leg.Turning;
        var running = _leg.IsRunning && _gateRoutine is null;
        var motion = _leg.Motion;
        int target = id, direction = delta;
        var canMove = Data.CanMove;
        var t = 0f;
        while (t < seconds && (running || !turn.IsDone))
        {
            var before = position;
            var previous = t;
            t += step;
            if (!turn.IsDone)
            {
                rotation = turn.Step(step);
                forecast.Face(t, Angles.YawOf(Vector3.Transform(Vector3.UnitZ, rotation)));
            }
            if (!running) continue;
            var (started, arrived) = motion.Step(ref position, step);
            if (started || arrived)
            {
                forecast.Place(previous, before);
                forecast.Place(t, position);
            }
            if (started)
            {
                var towards = motion.To - position;
                if (towards.X * towards.X + towards.Z * towards.Z >= 1e-8f)
                {
                    forecast.Face(t, Angles.YawOf(Vector3.Transform(Vector3.UnitZ, rotation)));
                    turn = new TurnMotion(rotation, Angles.FromYaw(Angles.YawOf(towards)), TurnSeconds);
                }
            }
            if (arrived)
            {
                running = ChooseNext(ref target, ref direction, ref canMove, position, out var pause, out _) == NextStep.Leg;
                if (running) motion = LegMotion.Toward(path[target], _Speed, pause);
            }
        }
        forecast.Place(t, position);
        forecast.Face(t, Angles.YawOf(Vector3.Transform(Vector3.UnitZ, rotation)));
        return forecast;
    }

    private void Begin(BaseEnemy walker, bool resume)
    {
        StopMove();
        GameObject.SetActive(true);
        enemy = walker;
        if (!Data.IsMove || path.Length == 0) return;
        if (!PatrolStep.CanBeWalked(path))
        {
            StandStill("has no two points 0.2 or more apart");
            return;
        }
        if (resume && delta != 0)
        {
            id -= delta;
        }
        else
        {
            // Never started (revived before play, say): a resume is a fresh start.
            id = StartId - 1;
            delta = 1;
        }
        SetMove();
    }

    private IEnumerator WaitAtGate(TriggerObject gate)
    {
        enemy?.SetIdle();
        yield return new WaitUntil(() => Data.CanMove || gate.IsDestroyed || gate.IsActivate);
        _gateRoutine = null;
        if (enemy is null || enemy.IsDie) yield break;
        if (gate.IsActivate) Data.CanMove = true;
        if (!TryStartLeg()) SetMove();
    }

    /// <summary>Starts the current leg; false when the walker is already at its target.</summary>
    private bool TryStartLeg()
    {
        var walker = enemy!;
        var target = path[id];
        if (Vector3.Distance(walker.Transform.Position, target) < ArriveDistance) return false;
        _leg.Start(walker.Transform, target, _Speed, _stepDelay);
        return true;
    }

    private void SetOff(BaseEnemy walker, Vector3 target)
    {
        walker.SetMove();
        var towards = target - walker.Transform.Position;
        if (towards.X * towards.X + towards.Z * towards.Z < 1e-8f) return;
        _leg.Turn(walker.Transform, Angles.FromYaw(Angles.YawOf(towards)), TurnSeconds);
    }

    private TriggerObject? GateOf(int index) =>
        index < Data.Points.Count && Data.Points[index].Trigger is { IsDestroyed: false } gate ? gate : null;

    private void StandStill(string why)
    {
        Engine.Log.Warning($"Patrol '{Name}' {why}; its walker stands still");
        enemy?.SetIdle();
    }
}
