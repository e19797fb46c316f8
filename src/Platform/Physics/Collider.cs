using System.Numerics;
using Ventshade.Platform.Scene;

namespace Ventshade.Platform.Physics;

/// <summary>
/// A shape attached to a body at a local offset and yaw. It carries what the game tells colliders apart by
/// (layer, tag, owner) and can be switched off without being removed. Yaw is in degrees (see <see cref="PhysicsBody"/>).
/// </summary>
public sealed class Collider
{
    public const int LayerCount = 32;

    private ColliderShape _shape;
    private Vector3 _localOffset;
    private float _localYaw;
    private bool _enabled = true;
    private int _layer;
    private string _tag = Tags.Untagged;

    internal Collider(PhysicsBody body, int id, ColliderShape shape, Vector3 localOffset, float localYaw)
    {
        RequireFinite(localOffset, nameof(localOffset));
        RequireFinite(localYaw, nameof(localYaw));
        Body = body;
        Id = id;
        _shape = shape;
        _localOffset = localOffset;
        _localYaw = localYaw;
        UpdatePose();
    }

    public PhysicsBody Body { get; }

    /// <summary>Creation order within the world; ties in every query and event order are broken by it.</summary>
    public int Id { get; }

    /// <summary>Whatever the caller hangs on the collider (its component, its game object).</summary>
    public object? Owner { get; set; }

    public ColliderShape Shape
    {
        get => _shape;
        set { _shape = value; Moved(); }
    }

    /// <summary>Offset from the body's position along the body's own axes. Its height is kept but not used.</summary>
    public Vector3 LocalOffset
    {
        get => _localOffset;
        set { RequireFinite(value, nameof(value)); _localOffset = value; Moved(); }
    }

    /// <summary>Yaw in degrees relative to the body.</summary>
    public float LocalYaw
    {
        get => _localYaw;
        set { RequireFinite(value, nameof(value)); _localYaw = value; Moved(); }
    }

    /// <summary>A trigger is never pushed and pushes nothing; it reports enter, stay and exit instead.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>A switched-off collider is left out of queries, contacts and events (pairs it was in exit).</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Body.World.RefreshMembership(this);
        }
    }

    /// <summary>Layer 0 to 31; masks select it as 1 shifted left by this number.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or >= LayerCount)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is a number from 0 to 31.");
            if (_layer == value) return;
            Body.World.NoteChange(_layer);
            _layer = value;
            Body.World.NoteChange(_layer);
        }
    }

    public string Tag
    {
        get => _tag;
        set => _tag = value ?? throw new ArgumentNullException(nameof(value));
    }

    public bool IsRemoved { get; private set; }

    /// <summary>Takes part in the world: enabled, on an enabled body, not removed.</summary>
    public bool IsActive => _enabled && !IsRemoved && Body.Enabled;

    /// <summary>Centre of the shape in the world (height taken from the body).</summary>
    public Vector3 WorldCentre => new(Pose.Centre.X, Body.Position.Y + _localOffset.Y, Pose.Centre.Y);

    /// <summary>Yaw of the shape in the world, in degrees.</summary>
    public float WorldYaw => Body.Yaw + _localYaw;

    public bool CompareTag(string tag) => string.Equals(_tag, tag, StringComparison.Ordinal);

    public override string ToString() => $"Collider #{Id} '{_tag}' on layer {_layer}";

    internal WorldShape Pose { get; private set; }

    // Broad-phase bookkeeping: which cells hold this collider, and the last query that looked at it.
    internal bool InGrid;
    internal bool Oversized;
    internal int CellMinX, CellMinZ, CellMaxX, CellMaxZ;
    internal int QueryStamp;

    internal void UpdatePose()
    {
        var centre = Planar.ToPlane(Body.Position) + Planar.Rotate(Planar.ToPlane(_localOffset), Body.Yaw);
        var pose = WorldShape.Place(_shape, centre, Body.Yaw + _localYaw);
        if (pose.SamePlace(Pose)) return;
        Pose = pose;
        Body.World.NoteChange(_layer);
    }

    internal void MarkRemoved() => IsRemoved = true;

    private void Moved()
    {
        UpdatePose();
        Body.World.ColliderMoved(this);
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
