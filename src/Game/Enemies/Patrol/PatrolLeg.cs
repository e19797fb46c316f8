using System.Numerics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;

/// <summary>
/// One leg of a patrol, run by its route every frame instead of by tweens, so a crew member turning at a point
/// allocates nothing: a pause, then a straight walk at a constant speed (its length measured when it sets off)
/// with a short eased turn to face the way. Time left over from the pause carries into the walk, as a delayed
/// tween's does.
/// </summary>
public sealed class PatrolLeg
{
    private const float Tolerance = 1e-6f;

    private Transform? _walker;
    private Vector3 _from;
    private Vector3 _to;
    private float _speed;
    private float _delayLeft;
    private float _duration;
    private float _elapsed;
    private bool _walking;

    private Quaternion _turnFrom;
    private Quaternion _turnTo;
    private float _turnElapsed = float.PositiveInfinity;
    private float _turnSeconds;

    /// <summary>A leg is set and not yet finished.</summary>
    public bool IsRunning => _walker is not null;

    public Vector3 Target => _to;

    public void Start(Transform walker, Vector3 target, float speed, float delay)
    {
        _walker = walker;
        _to = target;
        _speed = speed;
        _delayLeft = delay;
        _walking = false;
    }

    /// <summary>Ends the leg and its turn where the walker stands.</summary>
    public void Stop()
    {
        _walker = null;
        _walking = false;
        _turnElapsed = float.PositiveInfinity;
    }

    /// <summary>Starts an eased turn of the walker, advanced by <see cref="AdvanceTurn"/> from the next frame on.</summary>
    public void Turn(Transform walker, Quaternion to, float seconds)
    {
        _turnFrom = walker.Rotation;
        _turnTo = to;
        _turnSeconds = seconds;
        _turnElapsed = 0f;
    }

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
        var started = false;
        var time = dt;
        if (!_walking)
        {
            _delayLeft -= time;
            if (_delayLeft > Tolerance) return (false, false);
            time = MathF.Max(0f, -_delayLeft);
            _walking = true;
            _from = walker.Position;
            var distance = Vector3.Distance(_from, _to);
            _duration = !(distance > 0f) ? 0f : _speed > 0f ? distance / _speed : float.PositiveInfinity;
            _elapsed = 0f;
            started = true;
        }
        _elapsed += time;
        if (_elapsed >= _duration - Tolerance)
        {
            walker.Position = _to;
            _walker = null;
            _walking = false;
            return (started, true);
        }
        walker.Position = Vector3.Lerp(_from, _to, _elapsed / _duration);
        return (started, false);
    }

    /// <summary>Turns on by <paramref name="dt"/>; runs on after the leg has ended, until the turn is done.</summary>
    public void AdvanceTurn(Transform walker, float dt)
    {
        if (_turnElapsed >= _turnSeconds || walker.GameObject.IsDestroyed) return;
        _turnElapsed += dt;
        var t = _turnSeconds > Tolerance ? MathF.Min(1f, _turnElapsed / _turnSeconds) : 1f;
        walker.Rotation = Quaternion.Normalize(Quaternion.Slerp(_turnFrom, _turnTo, Easing.Evaluate(Ease.OutQuad, t)));
    }
}
