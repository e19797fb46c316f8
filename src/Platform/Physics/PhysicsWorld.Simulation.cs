using System.Numerics;

namespace Ventshade.Platform.Physics;

// The step: integrate, travel in sub-steps short enough that nothing passes through a wall, push dynamic
// bodies out of what they overlap, then pair colliders up and deliver events.
public sealed partial class PhysicsWorld
{
    // How far past touching a push-out goes, so a resting contact does not re-penetrate through rounding alone.
    private const float Skin = 1e-4f;

    private static readonly Comparison<Collider> ById = static (a, b) => a.Id.CompareTo(b.Id);

    private readonly List<Mover> _movers = [];
    private readonly List<Collider> _solverCandidates = [];

    /// <summary>
    /// Advances the world by <paramref name="deltaTime"/> seconds (the game calls it with its fixed 0.02 s),
    /// then delivers the step's events. Listeners may move, add, switch off or remove anything, and query;
    /// they may not step the world again.
    /// </summary>
    public void Step(float deltaTime)
    {
        if (!(deltaTime > 0f) || !float.IsFinite(deltaTime))
            throw new ArgumentOutOfRangeException(nameof(deltaTime), deltaTime, "A step lasts a positive, finite time.");
        if (IsStepping)
            throw new InvalidOperationException("The world cannot step from inside its own step or its event delivery.");

        IsStepping = true;
        try
        {
            Simulate(deltaTime);
            FindPairs();
            Deliver();
        }
        finally
        {
            IsStepping = false;
        }
    }

    private void Simulate(float dt)
    {
        _movers.Clear();
        var longest = 0f;
        foreach (var body in _bodies)
        {
            if (!body.Enabled)
            {
                body.ClearForceAndMove();
                continue;
            }

            var extra = body.MoveTarget is { } target ? target - body.Position : Vector3.Zero;
            if (body.IsDynamic)
            {
                var velocity = body.Velocity + body.Force / body.Mass * dt;
                if (body.LinearDamping > 0f) velocity /= 1f + body.LinearDamping * dt;
                body.SetVelocityUnchecked(velocity);
                var spin = body.FreezeRotation ? 0f : body.AngularVelocity * dt;
                _movers.Add(new Mover(body, body.Position, extra, body.Yaw, spin));
                longest = MathF.Max(longest, Planar.ToPlane(velocity * dt + extra).Length());
            }
            else if (extra != Vector3.Zero)
            {
                _movers.Add(new Mover(body, body.Position, extra, body.Yaw, 0f));
                longest = MathF.Max(longest, Planar.ToPlane(extra).Length());
            }
            body.ClearForceAndMove();
        }

        var substeps = (int)Math.Clamp(MathF.Ceiling(longest / _options.MaxSubstepDistance), 1f, _options.MaxSubsteps);
        var slice = dt / substeps;
        for (var s = 1; s <= substeps; s++)
        {
            foreach (var m in _movers)
            {
                if (m.Body.IsDynamic)
                {
                    // Velocity is read each slice, so a body that met a wall stops pressing into it.
                    m.Body.Place(m.Body.Position + m.Body.Velocity * slice + m.Travel / substeps, m.Body.Yaw + m.Spin / substeps);
                }
                else
                {
                    // Interpolated from the start so that a kinematic move ends exactly on its target.
                    var fraction = (float)s / substeps;
                    m.Body.Place(s == substeps ? m.Start + m.Travel : m.Start + m.Travel * fraction, m.StartYaw);
                }
            }
            ResolveOverlaps();
        }
    }

    // Dynamic bodies leave every solid they overlap along the cheapest way out. Against a static or kinematic
    // solid the dynamic body moves alone; two dynamic bodies share the move by inverse mass. The velocity into
    // the contact is removed (no bounce), which is what lets a body slide along a wall.
    private void ResolveOverlaps()
    {
        for (var pass = 0; pass < _options.SolverIterations; pass++)
        {
            var moved = false;
            foreach (var body in _bodies)
            {
                if (!body.IsDynamic || !body.Enabled) continue;
                foreach (var c in body.ColliderList)
                {
                    if (!c.IsActive || c.IsTrigger) continue;
                    _solverCandidates.Clear();
                    _grid.Gather(c.Pose.Bounds(), _solverCandidates);
                    _solverCandidates.Sort(ById);
                    foreach (var other in _solverCandidates)
                    {
                        var otherBody = other.Body;
                        if (otherBody == body || other.IsTrigger || !Collides(c, other)) continue;
                        // A pair of dynamic bodies is settled once, from the older body.
                        if (otherBody.IsDynamic && otherBody.Id < body.Id) continue;
                        var separation = ShapeSeparation.Of(c.Pose, other.Pose, out var normal);
                        if (separation >= 0f) continue;
                        Separate(body, otherBody, normal, -separation + Skin);
                        moved = true;
                    }
                }
            }
            if (!moved) return;
        }
    }

    private static void Separate(PhysicsBody body, PhysicsBody other, Vector2 normal, float depth)
    {
        var n = Planar.ToSpace(normal);
        if (!other.IsDynamic)
        {
            body.Shift(normal * depth);
            var into = Vector3.Dot(body.Velocity, n);
            if (into < 0f) body.SetVelocityUnchecked(body.Velocity - n * into);
            return;
        }

        var inverseA = 1f / body.Mass;
        var inverseB = 1f / other.Mass;
        var inverseSum = inverseA + inverseB;
        body.Shift(normal * (depth * inverseA / inverseSum));
        other.Shift(-normal * (depth * inverseB / inverseSum));
        var closing = Vector3.Dot(body.Velocity - other.Velocity, n);
        if (closing < 0f)
        {
            var impulse = -closing / inverseSum;
            body.SetVelocityUnchecked(body.Velocity + n * (impulse * inverseA));
            other.SetVelocityUnchecked(other.Velocity - n * (impulse * inverseB));
        }
    }

    // A pairing needs a trigger or a dynamic body on at least one side, so only those colliders look for
    // partners. Triggers pair with anything except when both bodies are static (nothing there ever moves by
    // itself); solids report contacts only when one side is dynamic.
    private void FindPairs()
    {
        _events.BeginStep();
        foreach (var body in _bodies)
        {
            foreach (var c in body.ColliderList)
            {
                if (!c.IsActive || !(c.IsTrigger || body.IsDynamic)) continue;
                _solverCandidates.Clear();
                _grid.Gather(GridBounds(c), _solverCandidates);
                foreach (var other in _solverCandidates)
                {
                    if (other.Body == body || !Collides(c, other)) continue;
                    var otherLooks = other.IsTrigger || other.Body.IsDynamic;
                    if (otherLooks && other.Id < c.Id) continue;

                    if (c.IsTrigger || other.IsTrigger)
                    {
                        if (body.Type == BodyType.Static && other.Body.Type == BodyType.Static) continue;
                        if (ShapeSeparation.Of(c.Pose, other.Pose, out _) < 0f) _events.Overlap(c, other);
                    }
                    else if (ShapeSeparation.Of(c.Pose, other.Pose, out var normal) <= _options.ContactOffset)
                    {
                        _events.Touch(c, other, Planar.ToSpace(normal));
                    }
                }
            }
        }
        _events.EndStep();
    }

    private void Deliver()
    {
        _listenerSnapshot.Clear();
        _listenerSnapshot.AddRange(_listeners);
        var pending = _events.Pending;
        for (var i = 0; i < pending.Count; i++)
        {
            var e = pending[i];
            if (!_events.Admit(e)) continue;
            foreach (var listener in _listenerSnapshot)
                if (_listeners.Contains(listener)) listener.OnPhysicsEvent(e);
        }
    }

    private readonly record struct Mover(PhysicsBody Body, Vector3 Start, Vector3 Travel, float StartYaw, float Spin);
}
