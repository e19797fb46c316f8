using System.Numerics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;

/// <summary>
/// One leg of a patrol, run by its route every frame instead of by tweens, so a crew member turning at a point
/// allocates nothing: a pause, then a straight walk at a constant speed (its length measured when it sets off)
/// with a short eased turn to face the way. Time left over from the pause carries into the walk, as a delayed
/// tween's does. The motion itself is a value (<see cref="LegMotion"/>, <see cref="TurnMotion"/>) so the route's
/// forecast can step a copy of it with the very arithmetic the walker uses.
/// </summary>
public sealed class PatrolLeg
{
    private Transform? _walker;
    private LegMotion _motion;
    private TurnMotion _turn = TurnMotion.Done;

    /// <summary>A leg is set and not yet finished.</summary>
    public bool IsRunning => _walker is not null;

    public Vector3 Target => _motion.To;

    /// <summary>The leg under way (meaningful while <see cref="IsRunning"/>).</summary>
    public LegMotion Motion => _motion;

    /// <summary>The turn under way, or a finished one.</summary>
    public TurnMotion Turning => _turn;

    public void Start(Transform walker, Vector3 target, float speed, float delay)
    {
        _walker = walker;
        _motion = LegMotion.Toward(target, speed, delay);
    }

    /// <summary>Ends the leg and its turn where the walker stands.</summary>
    public void Stop()
    {
        _walker = null;
        _turn = TurnMotion.Done;
    }

    /// <summary>Starts an eased turn of the walker, advanced by <see cref="AdvanceTurn"/> from the next frame on.</summary>
    public void Turn(Transform walker, Quaternion to, float seconds) => _turn = new TurnMotion(walker.Rotation, to, seconds);

    /// <summary>Moves the walker on by <paramref name="dt"/> seconds of game time.</summary>
    /// <returns>Started: the walk began this frame. Arrived: the walker reached the target this frame.</returns>
    public (bool Started, bool Arrived) Advance(float dt)
    {
        if (_walker is not { } walker) return (false, false);
        if (walker.GameObject.IsDestroyed)
        {
            Stop();
            return (false, false);
        }
        var position = walker.Position;
        var step = _motion.Step(ref position, dt);
        walker.Position = position;
        if (step.Arrived) _walker = null;
        return step;
    }

    /// <summary>Turns on by <paramref name="dt"/>; runs on after the leg has ended, until the turn is done.</summary>
    public void AdvanceTurn(Transform walker, float dt)
    {
        if (_turn.IsDone || walker.GameObject.IsDestroyed) return;
        walker.Rotation = _turn.Step(dt);
    }
}

/// <summary>A leg's pause and walk as plain numbers: where it goes, how fast, and how far through it is.</summary>
public struct LegMotion
{
    private const float Tolerance = 1e-6f;

    public Vector3 From;
    public Vector3 To;
    public float Speed;
    public float DelayLeft;
    public float Duration;
    public float Elapsed;
    public bool Walking;

    public static LegMotion Toward(Vector3 target, float speed, float delay) => new() { To = target, Speed = speed, DelayLeft = delay };

    /// <summary>One frame of the leg: the pause runs down, then the walk moves <paramref name="position"/> on.</summary>
    /// <returns>Started: the walk began this frame. Arrived: <paramref name="position"/> is the target now.</returns>
    public (bool Started, bool Arrived) Step(ref Vector3 position, float dt)
    {
        var started = false;
        var time = dt;
        if (!Walking)
        {
            DelayLeft -= time;
            if (DelayLeft > Tolerance) return (false, false);
            time = MathF.Max(0f, -DelayLeft);
            Walking = true;
            From = position;
            var distance = Vector3.Distance(From, To);
            Duration = !(distance > 0f) ? 0f : Speed > 0f ? distance / Speed : float.PositiveInfinity;
            Elapsed = 0f;
            started = true;
        }
        Elapsed += time;
        if (Elapsed >= Duration - Tolerance)
        {
            position = To;
            Walking = false;
            return (started, true);
        }
        position = Vector3.Lerp(From, To, Elapsed / Duration);
        return (started, false);
    }
}

/// <summary>An eased turn from one facing to another over a few tenths of a second.</summary>
public struct TurnMotion(Quaternion from, Quaternion to, float seconds)
{
    private const float Tolerance = 1e-6f;

    public static readonly TurnMotion Done = new(Quaternion.Identity, Quaternion.Identity, 0f) { Elapsed = float.PositiveInfinity };

    public readonly Quaternion From = from;
    public readonly Quaternion To = to;
    public readonly float Seconds = seconds;
    public float Elapsed;

    public readonly bool IsDone => Elapsed >= Seconds;

    /// <summary>Turns on by <paramref name="dt"/> and gives the facing reached.</summary>
    public Quaternion Step(float dt)
    {
        Elapsed += dt;
        var t = Seconds > Tolerance ? MathF.Min(1f, Elapsed / Seconds) : 1f;
        return Quaternion.Normalize(Quaternion.Slerp(From, To, Easing.Evaluate(Ease.OutQuad, t)));
    }
}
