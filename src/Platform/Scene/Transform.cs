/*
 * Keeps each object's place in the scene tree, storing only the local pose and computing the world
 * pose on demand. Setters of world values convert to local ones first, and a changed local value
 * goes through MarkDirty, which flags the whole subtree. The next world read calls Refresh, which
 * pulls the parent's world values first and so works down from the nearest up-to-date ancestor.
 * SetParent changes the parent link and both child lists together, then marks the subtree and
 * refreshes activation.
 */
using System.Numerics;

namespace Ventshade.Platform.Scene;

/// <summary>
/// Position, rotation and scale of a game object, local to its parent. World values are derived lazily and
/// cached until this transform or an ancestor changes.
/// Logic frame: y up, left-handed; yaw 0 faces +z and grows clockwise seen from above.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;

    /// <summary>
    /// Starts true so that the first world read computes the cached fields below instead of
    /// returning their initial values.
    /// </summary>
    private bool _worldDirty = true;
    private Vector3 _worldPosition;
    private Quaternion _worldRotation = Quaternion.Identity;
    private Vector3 _lossyScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }

    public Transform? Parent => _parent;

    /// <summary>
    /// This is the live list, so re-parenting or reordering a child inside a foreach over it makes
    /// the enumeration throw.
    /// </summary>
    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>Bumped on every change here or above; renderers and physics compare it to skip work.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // Normalizing keeps rounding drift from repeated multiplications out of the rotation;
        // Vector3.Transform would otherwise scale vectors as well as turn them.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 Position
    {
        get { Refresh(); return _worldPosition; }
        set
        {
            if (_parent is null) { LocalPosition = value; return; }
            LocalPosition = _parent.InverseTransformPoint(value);
        }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        set
        {
            // World rotation is parent times local, so the parent's inverse must be multiplied on
            // the left; quaternion products do not commute.
            LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
        }
    }

    /// <summary>World scale, ignoring the shear that rotated non-uniform parents would add.</summary>
    public Vector3 LossyScale
    {
        get { Refresh(); return _lossyScale; }
    }

    /// <summary>Euler angles in degrees (applied z, then x, then y), in 0..360.</summary>
    public Vector3 EulerAngles
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.FromEuler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => Angles.ToEuler(_localRotation);
        set => LocalRotation = Angles.FromEuler(value);
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get { Refresh(); return _localToWorld; }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Angles.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>
    /// The two steps are independent, as both convert through the parent only, but each marks the
    /// subtree, so Version rises by two.
    /// </summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 worldDelta) => Position += worldDelta;

    /// <summary>Turns the forward axis towards a world point, keeping up as y.</summary>
    public void LookAt(Vector3 worldPoint)
    {
        var dir = worldPoint - Position;
        // The limit is on the squared length: a point within about 1e-6 units gives no usable
        // direction, and the rotation stays as it is.
        if (dir.LengthSquared() > 1e-12f) Rotation = Angles.LookRotation(dir, Vector3.UnitY);
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>
    /// Undoes Refresh's steps in reverse: subtract the position, unrotate, then divide by scale. At
    /// position (10, 0, 0) with scale 2 and no rotation, world (14, 0, 0) becomes (2, 0, 0).
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var rel = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        var s = LossyScale;
        return new Vector3(Div(rel.X, s.X), Div(rel.Y, s.Y), Div(rel.Z, s.Z));
    }

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Re-parents this transform. With <paramref name="keepWorld"/> the world pose stays put.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (ReferenceEquals(parent, _parent)) return;
        // The walk starts at the new parent itself, so parenting to oneself is caught too. It runs
        // before anything changes, so a throw leaves the tree intact.
        for (var p = parent; p is not null; p = p._parent)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException($"'{GameObject.Name}' cannot become its own descendant");

        // These must be read before the link changes, because Refresh derives them from the
        // current parent.
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;

        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        GameObject.OnParentChanged();

        if (keepWorld)
        {
            // The fields are written directly so that the single MarkDirty below covers all three.
            // Without keepWorld the local values stay, and the object moves to the same offset
            // under its new parent.
            _localPosition = parent is null ? worldPos : parent.InverseTransformPoint(worldPos);
            _localRotation = parent is null ? worldRot : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRot);
            var ps = parent?.LossyScale ?? Vector3.One;
            // A world scale of 6 under a parent scale of 2 gives a local scale of 3.
            _localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        MarkDirty();
        // Runs last, with the activity state from before the move, once links and pose are final.
        GameObject.RefreshActivation(wasActive);
    }

    /// <summary>Place among the parent's children; later siblings draw over earlier ones.</summary>
    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? GameObject.Scene.RootObjects.ToList().IndexOf(GameObject);

    /// <summary>
    /// Does nothing for a root. Order does not affect the pose, so Version stays unchanged.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent is null) return;
        var list = _parent._children;
        list.Remove(this);
        // The count is taken after the removal, so int.MaxValue clamps to the end. Moving A to 2
        // in A, B, C gives B, C, A.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public Transform? Find(string name)
    {
        foreach (var child in _children)
            if (child.GameObject.Name == name) return child;
        return null;
    }

    /// <summary>
    /// Searches depth first: everything under the first child is tried before the second child. The
    /// transform's own name is not tested.
    /// </summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if (child.GameObject.Name == name) return child;
            var found = child.FindDeep(name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Counts a transform as a child of itself, since the walk starts here.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var p = this; p is not null; p = p._parent)
            if (ReferenceEquals(p, other)) return true;
        return false;
    }

    internal void DetachChildForDestroy(Transform child) => _children.Remove(child);

    private void MarkDirty()
    {
        Version++;
        // An already dirty transform still passes the call down, so descendants' Version rises on
        // every change, not only on the first since the last Refresh.
        if (_worldDirty) { BumpChildren(); return; }
        _worldDirty = true;
        foreach (var c in _children) c.MarkDirty();
    }

    private void BumpChildren()
    {
        foreach (var c in _children) c.MarkDirty();
    }

    private void Refresh()
    {
        if (!_worldDirty) return;
        if (_parent is null)
        {
            _worldPosition = _localPosition;
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            var pRot = _parent.Rotation;
            var pScale = _parent.LossyScale;
            // The offset is scaled, then rotated, then added. With the parent at (1, 0, 0), scale
            // 2 and yaw 90, local (0, 0, 1) becomes (0, 0, 2), then (2, 0, 0), and ends at (3, 0,
            // 0).
            _worldPosition = _parent.Position + Vector3.Transform(_localPosition * pScale, pRot);
            _worldRotation = Quaternion.Normalize(pRot * _localRotation);
            _lossyScale = pScale * _localScale;
        }
        // System.Numerics multiplies row vectors, so the leftmost matrix applies first: scale,
        // rotation, translation.
        _localToWorld = Matrix4x4.CreateScale(_lossyScale) * Matrix4x4.CreateFromQuaternion(_worldRotation) *
                        Matrix4x4.CreateTranslation(_worldPosition);
        _worldDirty = false;
    }

    /// <summary>
    /// A scale axis of practically zero gives 0 instead of infinity or NaN, which would otherwise
    /// spread into local positions and scales.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? 0f : a / b;
}
