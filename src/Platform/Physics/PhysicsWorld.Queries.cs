using System.Numerics;

namespace Ventshade.Platform.Physics;

// Ray casts and circle overlaps. Every collider stands full height, so a 3D ray meets it where the ray's floor
// track enters its outline, and a sphere of radius r overlaps exactly what a circle of radius r on the floor
// overlaps. Results come nearest first, ties in creation order; triggers are included unless asked not to be.
public sealed partial class PhysicsWorld
{
    private readonly List<Collider> _queryCandidates = [];
    private readonly List<RaycastHit> _queryHits = [];
    private readonly List<(Collider Collider, float Distance)> _queryOverlaps = [];

    private static readonly Comparison<RaycastHit> NearestHitFirst = static (a, b) =>
    {
        var byDistance = a.Distance.CompareTo(b.Distance);
        return byDistance != 0 ? byDistance : a.Collider.Id.CompareTo(b.Collider.Id);
    };

    private static readonly Comparison<(Collider Collider, float Distance)> NearestOverlapFirst = static (a, b) =>
    {
        var byDistance = a.Distance.CompareTo(b.Distance);
        return byDistance != 0 ? byDistance : a.Collider.Id.CompareTo(b.Collider.Id);
    };

    /// <summary>
    /// The nearest collider on <paramref name="layerMask"/> met by the ray within <paramref name="maxDistance"/>.
    /// A ray that starts inside a collider hits it at distance 0, unless
    /// <see cref="PhysicsWorldOptions.RaysHitCollidersTheyStartIn"/> is off. A zero direction, a negative or NaN
    /// distance, or a non-finite origin hits nothing.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool includeTriggers = true)
    {
        _queryHits.Clear();
        CastRay(origin, direction, maxDistance, layerMask, includeTriggers, nearestOnly: true);
        hit = _queryHits.Count > 0 ? _queryHits[0] : default;
        return _queryHits.Count > 0;
    }

    /// <summary>Every collider met by the ray, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers = true)
    {
        CollectRayHits(origin, direction, maxDistance, layerMask, includeTriggers);
        return [.. _queryHits];
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every hit, nearest first; returns the count.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, List<RaycastHit> results, bool includeTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(results);
        CollectRayHits(origin, direction, maxDistance, layerMask, includeTriggers);
        results.Clear();
        results.AddRange(_queryHits);
        return results.Count;
    }

    /// <summary>Writes the nearest hits that fit into <paramref name="results"/>; returns how many were written.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, Span<RaycastHit> results, bool includeTriggers = true)
    {
        CollectRayHits(origin, direction, maxDistance, layerMask, includeTriggers);
        var count = Math.Min(results.Length, _queryHits.Count);
        for (var i = 0; i < count; i++) results[i] = _queryHits[i];
        return count;
    }

    /// <summary>
    /// Colliders on <paramref name="layerMask"/> that overlap a circle on the floor (the floor form of a sphere
    /// overlap), nearest first: by the distance from the centre to the collider, 0 when the centre is inside.
    /// Merely touching the circle's edge is not overlapping.
    /// </summary>
    public Collider[] OverlapCircle(Vector3 centre, float radius, int layerMask, bool includeTriggers = true)
    {
        CollectOverlaps(centre, radius, layerMask, includeTriggers);
        var result = new Collider[_queryOverlaps.Count];
        for (var i = 0; i < result.Length; i++) result[i] = _queryOverlaps[i].Collider;
        return result;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the overlapping colliders, nearest first.</summary>
    public int OverlapCircle(Vector3 centre, float radius, int layerMask, List<Collider> results, bool includeTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(results);
        CollectOverlaps(centre, radius, layerMask, includeTriggers);
        results.Clear();
        foreach (var (collider, _) in _queryOverlaps) results.Add(collider);
        return results.Count;
    }

    /// <summary>Writes the nearest overlapping colliders that fit into <paramref name="results"/>; returns the count.</summary>
    public int OverlapCircle(Vector3 centre, float radius, int layerMask, Span<Collider> results, bool includeTriggers = true)
    {
        CollectOverlaps(centre, radius, layerMask, includeTriggers);
        var count = Math.Min(results.Length, _queryOverlaps.Count);
        for (var i = 0; i < count; i++) results[i] = _queryOverlaps[i].Collider;
        return count;
    }

    private void CollectRayHits(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers)
    {
        _queryHits.Clear();
        CastRay(origin, direction, maxDistance, layerMask, includeTriggers, nearestOnly: false);
        _queryHits.Sort(NearestHitFirst);
    }

    private void CollectOverlaps(Vector3 centre, float radius, int layerMask, bool includeTriggers)
    {
        _queryOverlaps.Clear();
        if (!Planar.IsFinite(centre) || !(radius >= 0f) || !float.IsFinite(radius)) return;

        var probe = WorldShape.Circle(Planar.ToPlane(centre), radius);
        _queryCandidates.Clear();
        _grid.Gather(probe.Bounds(), _queryCandidates);
        foreach (var c in _queryCandidates)
        {
            if (!Accepts(c, layerMask, includeTriggers)) continue;
            var separation = ShapeSeparation.Of(probe, c.Pose, out _);
            if (separation < 0f) _queryOverlaps.Add((c, MathF.Max(0f, separation + radius)));
        }
        _queryOverlaps.Sort(NearestOverlapFirst);
    }

    // Walks the grid cells under the ray's floor track in order (a 2D digital differential analyser). When
    // only the nearest hit is wanted the walk stops once a hit lies before the end of the current cell; the
    // nearest hit then sits at _queryHits[0].
    private void CastRay(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers, bool nearestOnly)
    {
        var length = direction.Length();
        if (!Planar.IsFinite(origin) || !(length > 0f) || !float.IsFinite(length) || !(maxDistance >= 0f)) return;

        var unit = direction / length;
        var o = Planar.ToPlane(origin);
        var d = Planar.ToPlane(unit);
        var probe = new RayProbe(origin, unit, o, d, maxDistance, layerMask, includeTriggers, nearestOnly);
        var stamp = _grid.NextStamp();

        foreach (var c in _grid.Oversized)
        {
            c.QueryStamp = stamp;
            Test(c, probe);
        }
        if (!_grid.HasBounds) return;

        // Clip the ray to the occupied part of the grid; this also makes an endless ray finite.
        var cellSize = _grid.CellSize;
        var low = _grid.CellCorner(_grid.MinX, _grid.MinZ);
        var high = _grid.CellCorner(_grid.MaxX + 1, _grid.MaxZ + 1);
        var tStart = 0f;
        var tEnd = maxDistance;
        if (!ClipToSlab(o.X, d.X, low.X, high.X, ref tStart, ref tEnd)) return;
        if (!ClipToSlab(o.Y, d.Y, low.Y, high.Y, ref tStart, ref tEnd)) return;

        var entry = o + d * tStart;
        var x = Math.Clamp(_grid.Cell(entry.X), _grid.MinX, _grid.MaxX);
        var z = Math.Clamp(_grid.Cell(entry.Y), _grid.MinZ, _grid.MaxZ);
        var stepX = Math.Sign(d.X);
        var stepZ = Math.Sign(d.Y);
        var nextX = stepX == 0 ? float.PositiveInfinity : ((x + (stepX > 0 ? 1 : 0)) * cellSize - o.X) / d.X;
        var nextZ = stepZ == 0 ? float.PositiveInfinity : ((z + (stepZ > 0 ? 1 : 0)) * cellSize - o.Y) / d.Y;
        var deltaX = stepX == 0 ? float.PositiveInfinity : cellSize / MathF.Abs(d.X);
        var deltaZ = stepZ == 0 ? float.PositiveInfinity : cellSize / MathF.Abs(d.Y);

        while (true)
        {
            _queryCandidates.Clear();
            _grid.GatherCell(x, z, stamp, _queryCandidates);
            foreach (var c in _queryCandidates) Test(c, probe);

            var cellExit = MathF.Min(nextX, nextZ);
            if (nearestOnly && _queryHits.Count > 0 && _queryHits[0].Distance < cellExit) return;
            if (cellExit > tEnd || (stepX == 0 && stepZ == 0)) return;
            if (nextX < nextZ)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
            }
            if (x < _grid.MinX || x > _grid.MaxX || z < _grid.MinZ || z > _grid.MaxZ) return;
        }
    }

    private void Test(Collider c, in RayProbe probe)
    {
        if (!Accepts(c, probe.LayerMask, probe.IncludeTriggers)) return;
        if (!ShapeRaycast.Cast(c.Pose, probe.PlanarOrigin, probe.PlanarDirection, probe.MaxDistance, out var t, out var normal, out var inside)) return;
        if (inside && !_options.RaysHitCollidersTheyStartIn) return;

        var hit = new RaycastHit(c, probe.Origin + probe.Direction * t, Planar.ToSpace(normal), t);
        if (!probe.NearestOnly)
        {
            _queryHits.Add(hit);
            return;
        }
        if (_queryHits.Count == 0) _queryHits.Add(hit);
        else if (NearestHitFirst(hit, _queryHits[0]) < 0) _queryHits[0] = hit;
    }

    private static bool Accepts(Collider c, int layerMask, bool includeTriggers) =>
        (layerMask & (1 << c.Layer)) != 0 && (includeTriggers || !c.IsTrigger);

    private static bool ClipToSlab(float o, float d, float low, float high, ref float tStart, ref float tEnd)
    {
        if (MathF.Abs(d) < 1e-9f) return o >= low && o <= high;
        var t0 = (low - o) / d;
        var t1 = (high - o) / d;
        if (t0 > t1) (t0, t1) = (t1, t0);
        tStart = MathF.Max(tStart, t0);
        tEnd = MathF.Min(tEnd, t1);
        return tStart <= tEnd;
    }

    private readonly record struct RayProbe(
        Vector3 Origin,
        Vector3 Direction,
        Vector2 PlanarOrigin,
        Vector2 PlanarDirection,
        float MaxDistance,
        int LayerMask,
        bool IncludeTriggers,
        bool NearestOnly);
}
