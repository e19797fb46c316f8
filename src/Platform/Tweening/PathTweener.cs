using System.Numerics;

namespace Ventshade.Platform.Tweening;

/// <summary>
/// Moves a point from where it is when the tween starts through a list of waypoints, at an even speed along the
/// way. Speed-based, the speed is units per second along the path.
/// </summary>
public sealed class PathTweener : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3[] _waypoints;
    private readonly PathCurve _curve = new();

    internal PathTweener(TweenManager manager, Func<Vector3> getter, Action<Vector3> setter, IEnumerable<Vector3> waypoints,
        float duration, PathType type)
        : base(manager, duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentNullException.ThrowIfNull(waypoints);
        _getter = getter;
        _setter = setter;
        // A copy, so the caller may reuse its list while the tween runs.
        _waypoints = waypoints.ToArray();
        PathType = type;
    }

    public PathType PathType { get; }

    public IReadOnlyList<Vector3> Waypoints => _waypoints;

    /// <summary>Length of the path, known once the tween has started.</summary>
    public float PathLength => _curve.Length;

    internal override void Startup()
    {
        _curve.Build(_getter(), _waypoints, PathType);
        if (IsSpeedBased) Duration = SpeedToDuration(_curve.Length, Duration);
    }

    internal override void Apply(float eased) => _setter(_curve.Evaluate(eased));
}
