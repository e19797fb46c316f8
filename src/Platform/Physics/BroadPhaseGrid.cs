using System.Numerics;

namespace Ventshade.Platform.Physics;

/// <summary>
/// A uniform grid of square cells over the floor. Each active collider is listed in every cell its bounds
/// touch, so a query only looks at colliders near it. A collider too large for the grid (a floor-sized
/// volume) sits in one list that every query checks.
/// </summary>
internal sealed class BroadPhaseGrid
{
    // Cell coordinates are clamped here so that far-off (but finite) positions cannot overflow a key.
    private const int CoordinateLimit = 1 << 20;
    private const int MaxCellsPerCollider = 1024;

    private readonly float _cellSize;
    private readonly float _inverseCellSize;
    private readonly Dictionary<long, List<Collider>> _cells = [];
    private readonly List<Collider> _oversized = [];
    private int _stamp;

    public BroadPhaseGrid(float cellSize)
    {
        _cellSize = cellSize;
        _inverseCellSize = 1f / cellSize;
    }

    public float CellSize => _cellSize;

    public List<Collider> Oversized => _oversized;

    /// <summary>The cells ever occupied, in cell coordinates; rays are clipped to it. It never shrinks.</summary>
    public bool HasBounds { get; private set; }

    public int MinX { get; private set; }

    public int MinZ { get; private set; }

    public int MaxX { get; private set; }

    public int MaxZ { get; private set; }

    public int Cell(float coordinate) =>
        (int)Math.Clamp(MathF.Floor(coordinate * _inverseCellSize), -CoordinateLimit, CoordinateLimit);

    /// <summary>Inserts the collider, or moves it to the cells of its new bounds.</summary>
    public void Place(Collider c, in Aabb bounds)
    {
        int minX = Cell(bounds.Min.X), minZ = Cell(bounds.Min.Y), maxX = Cell(bounds.Max.X), maxZ = Cell(bounds.Max.Y);
        var oversized = (long)(maxX - minX + 1) * (maxZ - minZ + 1) > MaxCellsPerCollider;
        if (c.InGrid && c.Oversized == oversized &&
            (oversized || (c.CellMinX == minX && c.CellMinZ == minZ && c.CellMaxX == maxX && c.CellMaxZ == maxZ)))
            return;

        Remove(c);
        c.InGrid = true;
        c.Oversized = oversized;
        c.CellMinX = minX;
        c.CellMinZ = minZ;
        c.CellMaxX = maxX;
        c.CellMaxZ = maxZ;
        if (oversized)
        {
            _oversized.Add(c);
            return;
        }
        for (var x = minX; x <= maxX; x++)
            for (var z = minZ; z <= maxZ; z++)
            {
                var key = Key(x, z);
                if (!_cells.TryGetValue(key, out var list)) _cells[key] = list = [];
                list.Add(c);
            }
        GrowBounds(minX, minZ, maxX, maxZ);
    }

    public void Remove(Collider c)
    {
        if (!c.InGrid) return;
        c.InGrid = false;
        if (c.Oversized)
        {
            _oversized.Remove(c);
            return;
        }
        for (var x = c.CellMinX; x <= c.CellMaxX; x++)
            for (var z = c.CellMinZ; z <= c.CellMaxZ; z++)
                if (_cells.TryGetValue(Key(x, z), out var list)) list.Remove(c);
    }

    /// <summary>A mark for one query: a collider is looked at once per query even when it spans many cells.</summary>
    public int NextStamp() => ++_stamp;

    /// <summary>Appends every collider whose cells touch the area, each once.</summary>
    public void Gather(in Aabb area, List<Collider> into)
    {
        var stamp = NextStamp();
        AddUnseen(_oversized, stamp, into);
        int minX = Cell(area.Min.X), minZ = Cell(area.Min.Y), maxX = Cell(area.Max.X), maxZ = Cell(area.Max.Y);
        if (!HasBounds) return;
        minX = Math.Max(minX, MinX);
        minZ = Math.Max(minZ, MinZ);
        maxX = Math.Min(maxX, MaxX);
        maxZ = Math.Min(maxZ, MaxZ);
        for (var x = minX; x <= maxX; x++)
            for (var z = minZ; z <= maxZ; z++)
                GatherCell(x, z, stamp, into);
    }

    public void GatherCell(int x, int z, int stamp, List<Collider> into)
    {
        if (_cells.TryGetValue(Key(x, z), out var list)) AddUnseen(list, stamp, into);
    }

    public Vector2 CellCorner(int x, int z) => new(x * _cellSize, z * _cellSize);

    private static void AddUnseen(List<Collider> source, int stamp, List<Collider> into)
    {
        foreach (var c in source)
        {
            if (c.QueryStamp == stamp) continue;
            c.QueryStamp = stamp;
            into.Add(c);
        }
    }

    private void GrowBounds(int minX, int minZ, int maxX, int maxZ)
    {
        if (!HasBounds)
        {
            (MinX, MinZ, MaxX, MaxZ) = (minX, minZ, maxX, maxZ);
            HasBounds = true;
            return;
        }
        MinX = Math.Min(MinX, minX);
        MinZ = Math.Min(MinZ, minZ);
        MaxX = Math.Max(MaxX, maxX);
        MaxZ = Math.Max(MaxZ, maxZ);
    }

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
