using System.Numerics;
using Ventshade.Platform.Scene;

namespace Ventshade.Platform.Physics;

/// <summary>What a solid contact reports to the components of both objects.</summary>
public readonly record struct Collision(ColliderComponent Collider, Vector3 Normal)
{
    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;
}

/// <summary>
/// Runs the collision world in the engine's fixed step: game code's moves go in, dynamic bodies' moves come
/// back out to their transforms, then trigger and collision callbacks reach the components of both objects.
/// </summary>
public sealed class PhysicsSystem : IFrameSystem, IPhysicsEventListener
{
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<ColliderComponent> _colliders = [];
    private readonly List<PhysicsEvent> _events = [];
    private readonly List<Component> _scratch = [];

    private PhysicsSystem()
    {
        World.AddListener(this);
    }

    public PhysicsWorld World { get; } = new();

    public int Order => FrameSystemOrder.Physics;

    public static PhysicsSystem Of(Engine engine)
    {
        var s = engine.GetSystem<PhysicsSystem>();
        if (s is not null) return s;
        s = new PhysicsSystem();
        engine.AddSystem(s);
        return s;
    }

    internal void Track(Rigidbody rb)
    {
        if (!_bodies.Contains(rb)) _bodies.Add(rb);
    }

    internal void Untrack(Rigidbody rb) => _bodies.Remove(rb);

    internal void Track(ColliderComponent c)
    {
        if (!_colliders.Contains(c)) _colliders.Add(c);
    }

    internal void Untrack(ColliderComponent c) => _colliders.Remove(c);

    /// <summary>Pushes every transform change game code made into the world (queries call it too).</summary>
    public void SyncTransforms()
    {
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].SyncToWorld();
        for (var i = 0; i < _colliders.Count; i++) _colliders[i].SyncToWorld();
    }

    public void FixedStep(float fixedDelta)
    {
        SyncTransforms();
        World.Step(fixedDelta);
        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].SyncFromWorld();
            _bodies[i].AfterKinematicStep();
        }
        for (var i = 0; i < _colliders.Count; i++) _colliders[i].AcceptTransform();
        Deliver();
    }

    void IPhysicsEventListener.OnPhysicsEvent(in PhysicsEvent e) => _events.Add(e);

    private void Deliver()
    {
        if (_events.Count == 0) return;
        // Callbacks may switch colliders off or destroy objects; every event of this step is still delivered
        // to whichever of its sides is still alive.
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            if (e.Self.Owner is not ColliderComponent self || e.Other.Owner is not ColliderComponent other) continue;
            // An exit still reaches the side that stays when the other was switched off or destroyed.
            var isExit = e.Kind is PhysicsEventKind.TriggerExit or PhysicsEventKind.CollisionExit;
            if (self.IsDestroyed || (other.IsDestroyed && !isExit)) continue;
            SendTo(self.GameObject, e, other);
            if (self.AttachedRigidbody is { } rb && !ReferenceEquals(rb.GameObject, self.GameObject)) SendTo(rb.GameObject, e, other);
        }
        _events.Clear();
    }

    private void SendTo(GameObject target, in PhysicsEvent e, ColliderComponent other)
    {
        if (target.IsDestroyed) return;
        _scratch.Clear();
        _scratch.AddRange(target.Components);
        foreach (var c in _scratch)
        {
            if (c.IsDestroyed || !c.Enabled) continue;
            c.DeliverPhysics(e.Kind, other, e.Normal);
        }
        _scratch.Clear();
    }
}
