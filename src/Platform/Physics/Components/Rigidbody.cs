using System.Numerics;
using Ventshade.Platform.Scene;

namespace Ventshade.Platform.Physics;

/// <summary>
/// Makes its object a moving body: dynamic (moved by velocity and forces, stopped by walls) or kinematic
/// (moved by game code, pushing dynamic bodies aside). Colliders on the object and below join it.
/// </summary>
public sealed class Rigidbody : Component
{
    private bool _isKinematic;
    private float _mass = 1f;
    private bool _freezeRotation = true;
    private int _syncedVersion = -1;
    private Vector3 _pendingVelocity;

    internal PhysicsBody? Body { get; private set; }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            if (Body is not null) Body.IsKinematic = value;
        }
    }

    public float Mass
    {
        get => _mass;
        set
        {
            _mass = value;
            if (Body is not null) Body.Mass = value;
        }
    }

    /// <summary>Contacts never turn the body (game code still may). On by default: characters stay upright.</summary>
    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            if (Body is not null) Body.FreezeRotation = value;
        }
    }

    /// <summary>Floor velocity in units per second (y is ignored).</summary>
    public Vector3 Velocity
    {
        get => Body?.Velocity ?? _pendingVelocity;
        set
        {
            _pendingVelocity = value;
            if (Body is not null) Body.Velocity = value;
        }
    }

    public void AddForce(Vector3 force) => Body?.AddForce(force);

    /// <summary>Moves to a point over the next step, stopping at walls (dynamic) or pushing (kinematic).</summary>
    public void MovePosition(Vector3 target) => Body?.MovePosition(target);

    /// <summary>Puts the body somewhere at once, without sweeping.</summary>
    public void Teleport(Vector3 position)
    {
        Transform.Position = position;
        Body?.Teleport(position, Angles.YawOf(Transform.Forward));
        _syncedVersion = Transform.Version;
    }

    public void Stop() => Body?.Stop();

    protected override void OnEnable()
    {
        var system = PhysicsSystem.Of(Engine);
        Body = system.World.CreateBody(_isKinematic ? BodyType.Kinematic : BodyType.Dynamic, Transform.Position, Angles.YawOf(Transform.Forward));
        Body.Owner = this;
        Body.Mass = _mass;
        Body.FreezeRotation = _freezeRotation;
        if (!_isKinematic) Body.Velocity = _pendingVelocity;
        _syncedVersion = Transform.Version;
        system.Track(this);
        foreach (var c in GameObject.GetComponentsInChildren<ColliderComponent>()) c.Attach();
    }

    protected override void OnDisable()
    {
        var system = PhysicsSystem.Of(Engine);
        system.Untrack(this);
        var colliders = GameObject.GetComponentsInChildren<ColliderComponent>(includeInactive: true);
        foreach (var c in colliders) if (ReferenceEquals(c.AttachedTo, this)) c.Detach();
        if (Body is not null) system.World.RemoveBody(Body);
        Body = null;
        // Colliders that stay behind fall back to bodies of their own.
        if (!GameObject.IsDestroyPending && !IsDestroyed)
            foreach (var c in colliders) if (c.IsActiveAndEnabled) c.Attach();
    }

    internal void SyncToWorld()
    {
        if (Body is null || Transform.Version == _syncedVersion) return;
        _syncedVersion = Transform.Version;
        if (_isKinematic) Body.MovePosition(Transform.Position);
        else Body.Teleport(Transform.Position, Body.Yaw);
        Body.Yaw = Angles.YawOf(Transform.Forward);
    }

    internal void SyncFromWorld()
    {
        if (Body is null || _isKinematic) return;
        var p = Body.Position;
        var t = Transform;
        var pos = t.Position;
        if (pos.X != p.X || pos.Z != p.Z) t.Position = new Vector3(p.X, pos.Y, p.Z);
        if (!_freezeRotation) t.Rotation = Angles.FromYaw(Body.Yaw);
        _syncedVersion = t.Version;
    }

    internal void AfterKinematicStep()
    {
        if (Body is null || !_isKinematic) return;
        _syncedVersion = Transform.Version;
    }
}
