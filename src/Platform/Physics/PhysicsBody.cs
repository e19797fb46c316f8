using System.Numerics;

namespace Ventshade.Platform.Physics;

/// <summary>
/// A rigid body on the floor: a position, a yaw and one or more colliders. Yaw is in degrees, 0 faces +z and
/// grows clockwise seen from above; the forward of yaw a is (sin a, 0, cos a). Heights ride along (a velocity's
/// y moves the body up and down) but never take part in collision.
/// </summary>
public sealed class PhysicsBody
{
    private readonly List<Collider> _colliders = [];
    private BodyType _type;
    private Vector3 _position;
    private float _yaw;
    private Vector3 _velocity;
    private float _angularVelocity;
    private Vector3 _force;
    private Vector3? _moveTarget;
    private float _mass = 1f;
    private float _linearDamping;
    private bool _freezeRotation;
    private bool _enabled = true;

    internal PhysicsBody(PhysicsWorld world, int id, BodyType type, Vector3 position, float yaw)
    {
        RequireFinite(position, nameof(position));
        RequireFinite(yaw, nameof(yaw));
        World = world;
        Id = id;
        _type = type;
        _position = position;
        _yaw = yaw;
    }

    public PhysicsWorld World { get; }

    /// <summary>Creation order within the world.</summary>
    public int Id { get; }

    public object? Owner { get; set; }

    public IReadOnlyList<Collider> Colliders => _colliders;

    public bool IsRemoved { get; private set; }

    /// <summary>Switching the type drops any velocity, spin, gathered force and pending move.</summary>
    public BodyType Type
    {
        get => _type;
        set
        {
            if (_type == value) return;
            _type = value;
            ClearMotion();
        }
    }

    /// <summary>The kinematic switch of a dynamic body: true makes it kinematic, false dynamic.</summary>
    public bool IsKinematic
    {
        get => _type == BodyType.Kinematic;
        set => Type = value ? BodyType.Kinematic : BodyType.Dynamic;
    }

    public bool IsDynamic => _type == BodyType.Dynamic;

    /// <summary>A switched-off body is not moved and its colliders count as switched off.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            foreach (var c in _colliders) World.RefreshMembership(c);
        }
    }

    /// <summary>Setting the position teleports: no sweep, nothing pushed on the way; overlaps resolve next step.</summary>
    public Vector3 Position
    {
        get => _position;
        set => Teleport(value);
    }

    /// <summary>Yaw in degrees. Setting it turns the body at once.</summary>
    public float Yaw
    {
        get => _yaw;
        set
        {
            RequireFinite(value, nameof(value));
            _yaw = value;
            RefreshColliders();
        }
    }

    /// <summary>The floor direction the body faces.</summary>
    public Vector3 Forward => Planar.ToSpace(Planar.Axes(_yaw).Forward);

    /// <summary>Units per second. Only a dynamic body has one; on any other body it reads zero and setting it is ignored.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            RequireFinite(value, nameof(value));
            if (_type == BodyType.Dynamic) _velocity = value;
        }
    }

    /// <summary>Spin about the vertical axis in degrees per second (dynamic bodies without frozen rotation only).</summary>
    public float AngularVelocity
    {
        get => _angularVelocity;
        set
        {
            RequireFinite(value, nameof(value));
            if (_type == BodyType.Dynamic && !_freezeRotation) _angularVelocity = value;
        }
    }

    public float Mass
    {
        get => _mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A mass must be positive and finite.");
            _mass = value;
        }
    }

    /// <summary>Rate at which velocity fades (each step divides it by 1 + damping × dt; 0 keeps it); stands in for floor friction.</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "Damping must be 0 or more.");
            _linearDamping = value;
        }
    }

    /// <summary>Keeps the yaw where code puts it: spin is dropped and never integrated. Contacts never turn a body.</summary>
    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            if (value) _angularVelocity = 0f;
        }
    }

    public void Teleport(Vector3 position)
    {
        RequireFinite(position, nameof(position));
        _position = position;
        _moveTarget = null;
        RefreshColliders();
    }

    public void Teleport(Vector3 position, float yaw)
    {
        RequireFinite(yaw, nameof(yaw));
        _yaw = yaw;
        Teleport(position);
    }

    /// <summary>
    /// Travels to <paramref name="target"/> during the next step. A kinematic or static body arrives exactly and
    /// pushes dynamic bodies on the way; a dynamic body adds the distance to its own motion and stops at solids.
    /// </summary>
    public void MovePosition(Vector3 target)
    {
        RequireFinite(target, nameof(target));
        _moveTarget = target;
    }

    /// <summary>A force applied over the next step (dynamic bodies only).</summary>
    public void AddForce(Vector3 force)
    {
        RequireFinite(force, nameof(force));
        if (_type == BodyType.Dynamic) _force += force;
    }

    /// <summary>An instant change of momentum (dynamic bodies only).</summary>
    public void AddImpulse(Vector3 impulse)
    {
        RequireFinite(impulse, nameof(impulse));
        if (_type == BodyType.Dynamic) _velocity += impulse / _mass;
    }

    /// <summary>Zero velocity and spin, and forget gathered force and any pending move.</summary>
    public void Stop() => ClearMotion();

    public Collider AddCircle(float radius, Vector3 localOffset = default) =>
        AddCollider(ColliderShape.Circle(radius), localOffset);

    public Collider AddBox(float halfWidth, float halfDepth, Vector3 localOffset = default, float localYaw = 0f) =>
        AddCollider(ColliderShape.Box(halfWidth, halfDepth), localOffset, localYaw);

    public Collider AddCollider(ColliderShape shape, Vector3 localOffset = default, float localYaw = 0f)
    {
        if (IsRemoved) throw new InvalidOperationException("The body has been removed from its world.");
        var collider = World.CreateCollider(this, shape, localOffset, localYaw);
        _colliders.Add(collider);
        World.RefreshMembership(collider);
        return collider;
    }

    /// <summary>Removes a collider for good; pairs it was in exit at the next step. Removing twice does nothing.</summary>
    public void RemoveCollider(Collider collider)
    {
        if (collider.Body != this || collider.IsRemoved) return;
        _colliders.Remove(collider);
        collider.MarkRemoved();
        World.RefreshMembership(collider);
    }

    // The step walks this directly: a foreach over the read-only interface would box an enumerator per body.
    internal List<Collider> ColliderList => _colliders;

    internal Vector3 Force => _force;

    internal Vector3? MoveTarget => _moveTarget;

    internal void ClearForceAndMove()
    {
        _force = Vector3.Zero;
        _moveTarget = null;
    }

    internal void SetVelocityUnchecked(Vector3 velocity) => _velocity = velocity;

    /// <summary>Moves without clearing a pending move: the step's own travel.</summary>
    internal void Place(Vector3 position, float yaw)
    {
        _position = position;
        _yaw = yaw;
        RefreshColliders();
    }

    internal void Shift(Vector2 planar) => Place(_position + Planar.ToSpace(planar), _yaw);

    internal void MarkRemoved()
    {
        foreach (var c in _colliders) c.MarkRemoved();
        IsRemoved = true;
        foreach (var c in _colliders) World.RefreshMembership(c);
    }

    private void ClearMotion()
    {
        _velocity = Vector3.Zero;
        _angularVelocity = 0f;
        _force = Vector3.Zero;
        _moveTarget = null;
    }

    private void RefreshColliders()
    {
        foreach (var c in _colliders)
        {
            c.UpdatePose();
            World.ColliderMoved(c);
        }
    }

    private static void RequireFinite(Vector3 v, string name)
    {
        if (!Planar.IsFinite(v)) throw new ArgumentOutOfRangeException(name, v, "Coordinates must be finite.");
    }

    private static void RequireFinite(float v, string name)
    {
        if (!float.IsFinite(v)) throw new ArgumentOutOfRangeException(name, v, "Angles must be finite.");
    }
}
