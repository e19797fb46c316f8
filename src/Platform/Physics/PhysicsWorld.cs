using System.Numerics;

namespace Ventshade.Platform.Physics;

/// <summary>
/// The collision world of a scene, planar on the floor (XZ) in the logic frame (y up, left-handed). Bodies and
/// colliders live here; <see cref="Step"/> moves dynamic bodies, pushes them out of solids and then reports
/// trigger and collision events to the listeners. Queries may be made at any time, also from a listener, and
/// always see the latest positions.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly PhysicsWorldOptions _options;
    private readonly BroadPhaseGrid _grid;
    private readonly List<PhysicsBody> _bodies = [];
    private readonly List<IPhysicsEventListener> _listeners = [];
    private readonly List<IPhysicsEventListener> _listenerSnapshot = [];
    private readonly uint[] _layerCollisions = new uint[Collider.LayerCount];
    private readonly PairEvents _events = new();
    private readonly long[] _layerStamps = new long[Collider.LayerCount];
    private long _changes;
    private int _nextBodyId;
    private int _nextColliderId;

    public PhysicsWorld()
        : this(new PhysicsWorldOptions())
    {
    }

    public PhysicsWorld(PhysicsWorldOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        options.Validate();
        _options = options;
        _grid = new BroadPhaseGrid(options.CellSize);
        Array.Fill(_layerCollisions, uint.MaxValue);
    }

    public PhysicsWorldOptions Options => _options;

    /// <summary>Bodies in creation order.</summary>
    public IReadOnlyList<PhysicsBody> Bodies => _bodies;

    /// <summary>True while a step runs or delivers its events.</summary>
    public bool IsStepping { get; private set; }

    public PhysicsBody CreateBody(BodyType type, Vector3 position = default, float yaw = 0f)
    {
        var body = new PhysicsBody(this, _nextBodyId++, type, position, yaw);
        _bodies.Add(body);
        return body;
    }

    /// <summary>Removes a body and its colliders for good; their pairs exit at the next step. Removing twice does nothing.</summary>
    public void RemoveBody(PhysicsBody body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (body.World != this || body.IsRemoved) return;
        _bodies.Remove(body);
        body.MarkRemoved();
    }

    /// <summary>Whether colliders on these two layers push each other and pair up for events (all do by default).</summary>
    public void SetLayersCollide(int layerA, int layerB, bool collide)
    {
        RequireLayer(layerA, nameof(layerA));
        RequireLayer(layerB, nameof(layerB));
        if (collide)
        {
            _layerCollisions[layerA] |= 1u << layerB;
            _layerCollisions[layerB] |= 1u << layerA;
        }
        else
        {
            _layerCollisions[layerA] &= ~(1u << layerB);
            _layerCollisions[layerB] &= ~(1u << layerA);
        }
    }

    public bool LayersCollide(int layerA, int layerB)
    {
        RequireLayer(layerA, nameof(layerA));
        RequireLayer(layerB, nameof(layerB));
        return (_layerCollisions[layerA] & (1u << layerB)) != 0;
    }

    /// <summary>Listeners hear events in the order they were added; adding one twice has no effect.</summary>
    public void AddListener(IPhysicsEventListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    public void RemoveListener(IPhysicsEventListener listener) => _listeners.Remove(listener);

    internal Collider CreateCollider(PhysicsBody body, ColliderShape shape, Vector3 localOffset, float localYaw) =>
        new(body, _nextColliderId++, shape, localOffset, localYaw);

    /// <summary>Puts the collider into the grid or takes it out, after a switch, a removal or a new collider.</summary>
    internal void RefreshMembership(Collider c)
    {
        NoteChange(c.Layer);
        if (c.IsActive) _grid.Place(c, GridBounds(c));
        else _grid.Remove(c);
    }

    /// <summary>
    /// A number that grows whenever a collider on one of the masked layers moves, changes size, switches on or
    /// off, arrives or leaves. Equal readings mean nothing on those layers changed in between, so a result
    /// worked out from them (a vision fan) still holds.
    /// </summary>
    public long ChangeStamp(int layerMask)
    {
        long latest = 0;
        for (var layer = 0; layer < Collider.LayerCount; layer++)
            if ((layerMask & (1 << layer)) != 0 && _layerStamps[layer] > latest) latest = _layerStamps[layer];
        return latest;
    }

    internal void NoteChange(int layer) => _layerStamps[layer] = ++_changes;

    internal void ColliderMoved(Collider c)
    {
        if (c.InGrid) _grid.Place(c, GridBounds(c));
    }

    private bool Collides(Collider a, Collider b) => (_layerCollisions[a.Layer] & (1u << b.Layer)) != 0;

    // Bounds grow by the contact offset so that solids about to touch are already neighbours in the grid.
    private Aabb GridBounds(Collider c) => c.Pose.Bounds().Inflate(_options.ContactOffset);

    private static void RequireLayer(int layer, string name)
    {
        if (layer is < 0 or >= Collider.LayerCount)
            throw new ArgumentOutOfRangeException(name, layer, "A layer is a number from 0 to 31.");
    }
}
