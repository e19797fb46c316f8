using System.Numerics;
using Ventshade.Platform.Scene;

namespace Ventshade.Platform.Navigation;

/// <summary>
/// Walks its object along paths over the <see cref="NavSurface"/> it stands on: speeds up at
/// <see cref="Acceleration"/> to <see cref="Speed"/>, slows to stop <see cref="StoppingDistance"/> short of the
/// destination, and turns towards where it goes at <see cref="AngularSpeed"/>. A path is searched when asked
/// (<see cref="SearchPath"/>) or when a new destination is set; a shut door on the way makes it search again.
/// It moves the transform itself and collides with nothing, as followers need.
/// </summary>
public class NavAgent : Component
{
    private readonly List<Vector3> _path = [];
    private int _next;
    private bool _pathPending;
    private int _refreshesSeen;
    private NavSurface? _surface;

    /// <summary>Whether the agent moves at all; off, it stands where it is with its path kept.</summary>
    public bool CanMove { get; set; } = true;

    public float Speed { get; set; } = 3.5f;

    public float Acceleration { get; set; } = 8f;

    /// <summary>Degrees per second.</summary>
    public float AngularSpeed { get; set; } = 540f;

    public float StoppingDistance { get; set; } = 0.5f;

    public Vector3 Destination { get; private set; }

    public Vector3 Velocity { get; private set; }

    public bool HasPath => _next < _path.Count;

    /// <summary>Paths searched so far (for tools and tests).</summary>
    public int PathsSearched { get; private set; }

    /// <summary>The corners still ahead, the destination last.</summary>
    public IReadOnlyList<Vector3> Corners => _path;

    /// <summary>Raised each time the agent comes within its stopping distance of the destination.</summary>
    public event Action? TargetReached;

    /// <summary>Sets where to go; the path is searched on the next update unless <see cref="SearchPath"/> is called.</summary>
    public void SetDestination(Vector3 destination)
    {
        Destination = destination;
        _pathPending = true;
    }

    /// <summary>Searches a path to the destination now; false when there is none (the agent then stands).</summary>
    public bool SearchPath()
    {
        _pathPending = false;
        _next = 0;
        if (Surface is not { } surface)
        {
            _path.Clear();
            return false;
        }
        PathsSearched++;
        _refreshesSeen = surface.Refreshes;
        return surface.FindPath(Transform.Position, Destination, _path);
    }

    /// <summary>Drops the path and the speed at once.</summary>
    public void ResetPath()
    {
        _path.Clear();
        _next = 0;
        _pathPending = false;
        Velocity = Vector3.Zero;
    }

    /// <summary>The surface the agent walks on: the one under it, found the first time it is asked for.</summary>
    public NavSurface? Surface
    {
        get
        {
            if (_surface is { IsDestroyed: true } or { IsActiveAndEnabled: false }) _surface = null;
            return _surface ??= NavSurface.Find(Engine, Transform.Position);
        }
    }

    /// <summary>Forget the surface (the room changed); the next search finds the one under the agent.</summary>
    public void ForgetSurface() => _surface = null;

    public float RemainingDistance
    {
        get
        {
            if (!HasPath) return 0f;
            var d = Vector3.Distance(Flat(Transform.Position), _path[_next]);
            for (var i = _next + 1; i < _path.Count; i++) d += Vector3.Distance(_path[i - 1], _path[i]);
            return d;
        }
    }

    protected override void Update()
    {
        if (_pathPending) SearchPath();
        var dt = Engine.Time.DeltaTime;
        if (!CanMove || dt <= 0f)
        {
            Velocity = Vector3.Zero;
            return;
        }
        if (!HasPath)
        {
            Velocity = Vector3.Zero;
            return;
        }
        // Something moved on the surface since the path was made (a door shut): check the way ahead is still open.
        if (_surface is { Grid: { } grid } surface && surface.Refreshes != _refreshesSeen)
        {
            _refreshesSeen = surface.Refreshes;
            if (!grid.HasLineOfSight(Flat(Transform.Position), _path[_next]) && !SearchPath()) return;
        }

        var position = Flat(Transform.Position);
        var remaining = RemainingDistance;
        if (remaining <= StoppingDistance)
        {
            ArriveAt();
            return;
        }
        var toNext = _path[_next] - position;
        var distance = toNext.Length();
        if (distance < 1e-4f)
        {
            _next++;
            return;
        }
        // Brake so as to stop at the stopping distance: v² = 2·a·d.
        var brake = MathF.Sqrt(2f * Acceleration * MathF.Max(0f, remaining - StoppingDistance));
        var target = MathF.Min(Speed, brake);
        var speed = Velocity.Length();
        speed = speed < target ? MathF.Min(target, speed + Acceleration * dt) : target;
        var step = MathF.Min(speed * dt, distance);
        var direction = toNext / distance;
        Transform.Position = new Vector3(position.X + direction.X * step, Transform.Position.Y, position.Z + direction.Z * step);
        Velocity = direction * speed;
        if (step >= distance - 1e-4f) _next++;
        TurnTowards(direction, dt);
    }

    private void ArriveAt()
    {
        _path.Clear();
        _next = 0;
        Velocity = Vector3.Zero;
        TargetReached?.Invoke();
    }

    private void TurnTowards(Vector3 direction, float dt)
    {
        var current = Transform.EulerAngles.Y;
        var wanted = Angles.YawOf(direction);
        var delta = ((wanted - current) % 360f + 540f) % 360f - 180f;
        var turn = Math.Clamp(delta, -AngularSpeed * dt, AngularSpeed * dt);
        Transform.Rotation = Angles.FromYaw(current + turn);
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}
