using System.Collections;
using System.Numerics;
using System.Text.Json.Nodes;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Routines;
using Ventshade.Platform.Scene;

/// <summary>
/// A vision cone on a child of its owner, facing the owner's way. Every <see cref="delayBetweenFOVUpdates"/>
/// seconds it looks for the player and has its owner act on a sighting (with rays of its own, never the drawn
/// fan). It draws itself as a flat fan on the floor, cut short by whatever blocks sight, rebuilt only in a
/// frame where the cone moved or turned, its settings changed, or something on its obstacle layers changed.
/// </summary>
public sealed class FieldOfView : Component
{
    /// <summary>The search reaches this much less far than the drawn cone, so a player at its rim is safe.</summary>
    public const float SearchShortfall = 0.5f;

    /// <summary>Half angles this close to the boundary count as on it (outside), whatever the float noise.</summary>
    private const float BoundaryTolerance = 1e-4f;

    public const string SearchRoutineName = "FindTargetsWithDelay";

    public float viewRadius = 50f;
    public float viewAngle = 90f;
    public bool hasPeripheralVision;
    public float viewRadiusPeripheralVision = 10f;
    public int edgeResolveIterations = 1;
    public float edgeDstThreshold;
    public float delayBetweenFOVUpdates = 0.2f;
    public int targetMask;
    public int obstacleMask;
    public bool visualizeFieldOfView = true;
    public int meshResolution = 10;
    public int meshResolutionPeripheralVision = 10;
    public DynamicMeshRenderer? viewMeshFilter;
    public readonly List<Vector3> viewPoints = [];

    /// <summary>The search sees nothing until the room arms the cone.</summary>
    public bool IsEnable;

    private readonly List<ColliderComponent> _found = [];
    private readonly List<int> _drawn = [];
    private PhysicsSystem? _physics;
    private bool _inBatch;
    private FanKey _built;
    private bool _hasBuilt;

    protected override void OnEnable() =>
        StartRoutine(FindTargetsWithDelay(delayBetweenFOVUpdates), SearchRoutineName);

    protected override void LateUpdate()
    {
        if (viewMeshFilter is null) return;
        if (visualizeFieldOfView) RefreshFieldOfView();
        else if (viewMeshFilter.Vertices.Count > 0)
        {
            viewMeshFilter.Clear();
            _hasBuilt = false;
        }
    }

    /// <summary>Rebuilds the fan when anything it was built from has changed; otherwise the last one stands.</summary>
    public void RefreshFieldOfView()
    {
        _physics ??= PhysicsSystem.Of(Engine);
        // Moved doors and walls reach the collision world first, so their change is seen here.
        _physics.SyncTransforms();
        var key = CurrentKey();
        if (_hasBuilt && key == _built) return;
        DrawFieldOfView();
    }

    private FanKey CurrentKey() => new(Transform.LocalToWorldMatrix, _physics!.World.ChangeStamp(obstacleMask), obstacleMask,
        viewRadius, viewAngle, hasPeripheralVision, viewRadiusPeripheralVision, meshResolution, meshResolutionPeripheralVision,
        edgeResolveIterations, edgeDstThreshold, viewMeshFilter);

    private IEnumerator FindTargetsWithDelay(float delay)
    {
        var wait = new WaitForSeconds(delay);
        while (true)
        {
            FindVisibleTargets();
            yield return wait;
        }
    }

    /// <summary>One search for the player; a sighting has the owner act and ends the search.</summary>
    public void FindVisibleTargets()
    {
        if (!IsEnable) return;
        var origin = Transform.Position;
        var forward = Transform.Forward;
        Physics.OverlapSphere(origin, MathF.Max(0f, viewRadius - SearchShortfall), targetMask, _found);
        BeginBatch();
        try
        {
            foreach (var collider in _found)
            {
                if (collider.IsDestroyed || !collider.CompareTag(Tags.Player)) continue;
                var offset = collider.Transform.Position - origin;
                var dist = offset.Length();
                var dir = dist > 1e-6f ? offset / dist : forward;
                bool seen;
                if (Angles.Between(forward, dir) < viewAngle / 2f - BoundaryTolerance)
                {
                    if (!CastObstacle(origin, dir, dist, out _))
                    {
                        Spotted(collider);
                        return;
                    }
                    seen = false;
                }
                else
                {
                    seen = hasPeripheralVision && dist < viewRadiusPeripheralVision && !CastObstacle(origin, dir, dist, out _);
                }
                if (collider.GetComponent<IHideable>() is { } hideable)
                {
                    if (seen) hideable.OnFOVEnter();
                    else hideable.OnFOVLeave();
                }
            }
        }
        finally
        {
            EndBatch();
        }
    }

    private void Spotted(ColliderComponent collider)
    {
        if (collider.GetComponent<Imposter>() is not { } imposter) return;
        if (imposter.CharacterController is { IsBooster: true }) return;
        if (GetComponentInParent<BaseEnemy>() is not { } owner) return;
        if (owner.IsDie)
        {
            GameObject.SetActive(false);
            return;
        }
        GetComponent<ConeWarmth>()?.Flash();
        if (owner is IVisionOwner watcher) watcher.OnSpotted(this, imposter);
    }

    /// <summary>Shown, armed, radius and angle of a cone, for the state snapshot.</summary>
    public static JsonObject Describe(FieldOfView? cone) => new()
    {
        ["shown"] = cone?.GameObject.ActiveInHierarchy ?? false,
        ["armed"] = cone?.IsEnable ?? false,
        ["radius"] = cone?.viewRadius,
        ["angle"] = cone?.viewAngle,
    };

    /// <summary>(sin a, 0, cos a) of a yaw; a local angle is turned by this object's own yaw first.</summary>
    public Vector3 DirFromAngle(float angleInDegrees, bool IsAngleGlobal)
    {
        if (!IsAngleGlobal) angleInDegrees += Yaw;
        var a = angleInDegrees * 0.017453292f;
        return new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
    }

    public ViewCastInfo ViewCast(float globalAngle, float radius)
    {
        var dir = DirFromAngle(globalAngle, true);
        var origin = Transform.Position;
        var single = !_inBatch;
        if (single) BeginBatch();
        var hit = CastObstacle(origin, dir, radius, out var raw);
        if (single) EndBatch();
        return hit
            ? new ViewCastInfo(true, raw.Point, raw.Distance, globalAngle)
            : new ViewCastInfo(false, origin + dir * radius, radius, globalAngle);
    }

    /// <summary>Rebuilds the fan: the main arc, the peripheral arc when on, and refined points at obstacle edges.</summary>
    public void DrawFieldOfView()
    {
        viewPoints.Clear();
        var yaw = Yaw;
        BeginBatch();
        try
        {
            var old = default(ViewCastInfo);
            // Round half to even, as the count of rays always has been; at least one interval so the fan exists.
            var steps = Math.Max(1, (int)MathF.Round(viewAngle * meshResolution, MidpointRounding.ToEven));
            var stepAngle = viewAngle / steps;
            for (var i = 0; i <= steps; i++)
            {
                var cast = ViewCast(yaw - viewAngle / 2f + stepAngle * i, viewRadius);
                if (i > 0) AddEdge(old, cast, viewRadius);
                viewPoints.Add(cast.point);
                old = cast;
            }
            if (hasPeripheralVision && viewAngle < 360f)
            {
                var intervals = Math.Max(1, meshResolutionPeripheralVision);
                for (var i = 0; i <= intervals; i++)
                {
                    var cast = ViewCast(yaw + viewAngle / 2f + (360f - viewAngle) * i / intervals, viewRadiusPeripheralVision);
                    if (i > 0) AddEdge(old, cast, viewRadiusPeripheralVision);
                    viewPoints.Add(cast.point);
                    old = cast;
                }
            }
        }
        finally
        {
            EndBatch();
        }
        if (viewMeshFilter is not null) WriteMesh(viewMeshFilter);
        _built = CurrentKey();
        _hasBuilt = true;
    }

    public EdgeInfo FindEdge(ViewCastInfo minViewCast, ViewCastInfo maxViewCast, float radius)
    {
        var minAngle = minViewCast.angle;
        var maxAngle = maxViewCast.angle;
        var minPoint = Vector3.Zero;
        var maxPoint = Vector3.Zero;
        for (var i = 0; i < edgeResolveIterations; i++)
        {
            var angle = (minAngle + maxAngle) / 2f;
            var cast = ViewCast(angle, radius);
            var sameSide = cast.hit == minViewCast.hit && MathF.Abs(minViewCast.distance - cast.distance) <= edgeDstThreshold;
            if (sameSide)
            {
                minAngle = angle;
                minPoint = cast.point;
            }
            else
            {
                maxAngle = angle;
                maxPoint = cast.point;
            }
        }
        return new EdgeInfo(minPoint, maxPoint);
    }

    private void AddEdge(ViewCastInfo old, ViewCastInfo cast, float radius)
    {
        var edge = old.hit != cast.hit || (old.hit && cast.hit && MathF.Abs(old.distance - cast.distance) > edgeDstThreshold);
        if (!edge) return;
        var (a, b) = FindEdge(old, cast, radius);
        if (a != Vector3.Zero) viewPoints.Add(a);
        if (b != Vector3.Zero) viewPoints.Add(b);
    }

    // The drawn fan is the rays' fan thinned to the points its outline needs: a few dozen triangles, not hundreds.
    private void WriteMesh(DynamicMeshRenderer mesh)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        vertices.Clear();
        indices.Clear();
        FanOutline.Thin(viewPoints, _drawn);
        vertices.Add(Vector3.Zero);
        var t = Transform;
        foreach (var i in _drawn) vertices.Add(t.InverseTransformPoint(viewPoints[i]));
        for (var i = 0; i < _drawn.Count - 1; i++)
        {
            indices.Add(0);
            indices.Add(i + 1);
            indices.Add(i + 2);
        }
        mesh.MarkChanged();
    }

    private float Yaw => Angles.YawOf(Transform.Forward);

    /// <summary>Everything a fan is built from: where the cone stands, its settings and the state of what cuts it.</summary>
    private readonly record struct FanKey(Matrix4x4 Pose, long Obstacles, int ObstacleMask, float Radius, float Angle, bool Peripheral,
        float PeripheralRadius, int Resolution, int PeripheralResolution, int EdgeIterations, float EdgeThreshold, DynamicMeshRenderer? Mesh);

    // Moved objects reach the collision world once per batch of rays, not once per ray.
    private void BeginBatch()
    {
        _physics ??= PhysicsSystem.Of(Engine);
        _physics.SyncTransforms();
        _inBatch = true;
    }

    private void EndBatch() => _inBatch = false;

    private bool CastObstacle(Vector3 origin, Vector3 dir, float distance, out Ventshade.Platform.Physics.RaycastHit hit)
    {
        return _physics!.World.Raycast(origin, dir, distance, obstacleMask, out hit);
    }
}
