using System.Numerics;
using Ventshade.Platform.Scene;

namespace Ventshade.Platform.Physics;

/// <summary>
/// A collision shape on a game object. It joins the <see cref="Rigidbody"/> found on its object or above it,
/// or else a static body of its own at its transform. Its layer and tag are its object's. Sizes scale with the
/// object's world scale on the floor (x, z).
/// </summary>
public abstract class ColliderComponent : Component
{
    private bool _isTrigger;

    /// <summary>The collider in the physics world while this component is enabled on an active object.</summary>
    internal Collider? Native { get; private set; }

    internal Rigidbody? AttachedTo { get; private set; }

    private PhysicsBody? _ownBody;
    private int _syncedVersion = -1;
    private int _syncedLayer = -1;
    private string? _syncedTag;

    /// <summary>Offset of the shape's centre from the object's origin, in the object's local units.</summary>
    public Vector3 Center { get; set; }

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            if (Native is not null) Native.IsTrigger = value;
        }
    }

    /// <summary>The rigidbody this collider moves with, if any.</summary>
    public Rigidbody? AttachedRigidbody => AttachedTo;

    internal abstract ColliderShape MakeShape(Vector3 lossyScale);

    protected override void OnEnable() => Attach();

    protected override void OnDisable() => Detach();

    /// <summary>(Re)joins the right body; called on enable and when a rigidbody appears or goes.</summary>
    internal void Attach()
    {
        Detach();
        if (IsDestroyed || !Enabled || !GameObject.ActiveInHierarchy) return;
        var system = PhysicsSystem.Of(Engine);
        var rb = GameObject.GetComponentInParent<Rigidbody>();
        if (rb is { IsDestroyed: false, Body: not null })
        {
            AttachedTo = rb;
            Native = rb.Body.AddCollider(MakeShape(Transform.LossyScale), LocalOffsetIn(rb), LocalYawIn(rb));
        }
        else
        {
            _ownBody = system.World.CreateBody(BodyType.Static, Transform.Position, Angles.YawOf(Transform.Forward));
            _ownBody.Owner = this;
            Native = _ownBody.AddCollider(MakeShape(Transform.LossyScale), Center * Transform.LossyScale);
        }
        Native.Owner = this;
        Native.IsTrigger = _isTrigger;
        _syncedLayer = -1; // a fresh world collider knows nothing yet
        _syncedTag = null;
        SyncIdentity();
        _syncedVersion = Transform.Version;
        system.Track(this);
    }

    internal void Detach()
    {
        if (Native is null) return;
        PhysicsSystem.Of(Engine).Untrack(this);
        if (_ownBody is not null)
        {
            _ownBody.World.RemoveBody(_ownBody);
            _ownBody = null;
        }
        else if (!Native.Body.IsRemoved)
        {
            Native.Body.RemoveCollider(Native);
        }
        Native = null;
        AttachedTo = null;
    }

    /// <summary>Brings the world up to date with what game code did to the transform, layer or tag.</summary>
    internal void SyncToWorld()
    {
        if (Native is null) return;
        SyncIdentity();
        if (Transform.Version == _syncedVersion) return;
        _syncedVersion = Transform.Version;
        Native.Shape = MakeShape(Transform.LossyScale);
        if (_ownBody is not null)
        {
            _ownBody.Teleport(Transform.Position, Angles.YawOf(Transform.Forward));
            Native.LocalOffset = Center * Transform.LossyScale;
        }
        else if (AttachedTo is { } rb && !ReferenceEquals(rb.GameObject, GameObject))
        {
            Native.LocalOffset = LocalOffsetIn(rb);
            Native.LocalYaw = LocalYawIn(rb);
        }
    }

    /// <summary>Marks the current transform as already known to the world (after the world moved it).</summary>
    internal void AcceptTransform() => _syncedVersion = Transform.Version;

    private void SyncIdentity()
    {
        if (Native is null) return;
        if (_syncedLayer != GameObject.Layer)
        {
            Native.Layer = GameObject.Layer;
            _syncedLayer = GameObject.Layer;
        }
        if (!ReferenceEquals(_syncedTag, GameObject.Tag))
        {
            Native.Tag = GameObject.Tag;
            _syncedTag = GameObject.Tag;
        }
    }

    private Vector3 LocalOffsetIn(Rigidbody rb)
    {
        var worldCentre = Transform.TransformPoint(Center);
        var rel = worldCentre - rb.Transform.Position;
        // The body's frame turns with its yaw only.
        return Vector3.Transform(rel, Quaternion.Inverse(Angles.FromYaw(rb.Body!.Yaw)));
    }

    private float LocalYawIn(Rigidbody rb) => Angles.DeltaAngle(rb.Body!.Yaw, Angles.YawOf(Transform.Forward));

    /// <summary>The world centre of the shape on the floor (y is the object's).</summary>
    public Vector3 WorldCenter => Native?.WorldCentre ?? Transform.TransformPoint(Center);
}

/// <summary>An oriented box on the floor; <see cref="Size"/> y is cosmetic.</summary>
public sealed class BoxCollider : ColliderComponent
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override ColliderShape MakeShape(Vector3 s) =>
        ColliderShape.Box(MathF.Max(1e-4f, MathF.Abs(Size.X * s.X) * 0.5f), MathF.Max(1e-4f, MathF.Abs(Size.Z * s.Z) * 0.5f));
}

/// <summary>A circle on the floor (a sphere or an upright capsule seen from above).</summary>
public sealed class SphereCollider : ColliderComponent
{
    public float Radius { get; set; } = 0.5f;

    internal override ColliderShape MakeShape(Vector3 s) =>
        ColliderShape.Circle(MathF.Max(1e-4f, Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z))));
}
