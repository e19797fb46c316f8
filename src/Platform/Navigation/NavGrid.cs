using System.Numerics;
using Ventshade.Platform.Physics;

namespace Ventshade.Platform.Navigation;

/// <summary>
/// Walkable cells over a rectangle of floor. A cell is blocked when an agent of the grid's radius standing on
/// its centre would overlap a solid collider of the obstacle mask (the agent's size is baked into the cells,
/// so paths over free cells keep clear of walls). Rebuilt in parts when obstacles move.
/// </summary>
public sealed class NavGrid
{
    private readonly bool[] _blocked;
    private readonly Collider[] _probe = new Collider[1];

    public NavGrid(Vector2 min, Vector2 max, float cellSize, float agentRadius, int obstacleMask)
    {
        if (!(cellSize > 0) || !float.IsFinite(cellSize)) throw new ArgumentOutOfRangeException(nameof(cellSize), "must be a positive number");
        if (!(agentRadius >= 0) || !float.IsFinite(agentRadius)) throw new ArgumentOutOfRangeException(nameof(agentRadius), "must be zero or more");
        if (!(max.X > min.X) || !(max.Y > min.Y) || !float.IsFinite(min.X + min.Y + max.X + max.Y))
            throw new ArgumentException("the area must have a positive, finite size");
        Min = min;
        CellSize = cellSize;
        AgentRadius = agentRadius;
        ObstacleMask = obstacleMask;
        Columns = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cellSize));
        Rows = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / cellSize));
        if ((long)Columns * Rows > MaxCells) throw new ArgumentException($"the area needs {(long)Columns * Rows} cells; at most {MaxCells}");
        _blocked = new bool[Columns * Rows];
    }

    /// <summary>A cap that keeps a mistaken area from eating memory (a 64-unit room at 0.1 is 409,600 cells).</summary>
    public const int MaxCells = 1 << 20;

    /// <summary>The (x, z) corner of cell (0, 0).</summary>
    public Vector2 Min { get; }

    public float CellSize { get; }

    public float AgentRadius { get; }

    public int ObstacleMask { get; }

    public int Columns { get; }

    public int Rows { get; }

    public int CellCount => _blocked.Length;

    public bool IsWalkable(int column, int row) =>
        (uint)column < (uint)Columns && (uint)row < (uint)Rows && !_blocked[row * Columns + column];

    internal bool IsWalkable(int index) => !_blocked[index];

    public void SetBlocked(int column, int row, bool blocked)
    {
        if ((uint)column < (uint)Columns && (uint)row < (uint)Rows) _blocked[row * Columns + column] = blocked;
    }

    /// <summary>The cell under a world point, clamped to the grid.</summary>
    public (int Column, int Row) CellOf(Vector3 world)
    {
        var x = (int)MathF.Floor((world.X - Min.X) / CellSize);
        var z = (int)MathF.Floor((world.Z - Min.Y) / CellSize);
        return (Math.Clamp(x, 0, Columns - 1), Math.Clamp(z, 0, Rows - 1));
    }

    public bool Contains(Vector3 world) =>
        world.X >= Min.X && world.Z >= Min.Y && world.X < Min.X + Columns * CellSize && world.Z < Min.Y + Rows * CellSize;

    /// <summary>The centre of a cell, on the floor (y = 0).</summary>
    public Vector3 CellCentre(int column, int row) =>
        new(Min.X + (column + 0.5f) * CellSize, 0f, Min.Y + (row + 0.5f) * CellSize);

    /// <summary>Samples every cell against the world's solid colliders.</summary>
    public void Build(PhysicsWorld world) => Refresh(world, Min, Min + new Vector2(Columns, Rows) * CellSize);

    /// <summary>Samples again the cells whose centres lie within the agent's reach of a floor rectangle.</summary>
    public void Refresh(PhysicsWorld world, Vector2 regionMin, Vector2 regionMax)
    {
        ArgumentNullException.ThrowIfNull(world);
        var reach = AgentRadius + CellSize;
        var (c0, r0) = CellOf(new Vector3(regionMin.X - reach, 0, regionMin.Y - reach));
        var (c1, r1) = CellOf(new Vector3(regionMax.X + reach, 0, regionMax.Y + reach));
        // A point probe still needs a radius: half a cell keeps thin walls between two centres from slipping through.
        var radius = Math.Max(AgentRadius, CellSize * 0.5f);
        for (var r = r0; r <= r1; r++)
            for (var c = c0; c <= c1; c++)
                _blocked[r * Columns + c] = world.OverlapCircle(CellCentre(c, r), radius, ObstacleMask, _probe, includeTriggers: false) > 0;
    }

    /// <summary>
    /// The walkable point nearest to <paramref name="world"/>: the point itself (kept on the floor) when its cell
    /// is walkable, else the centre of the nearest walkable cell, found ring by ring. False when no cell is free.
    /// </summary>
    public bool NearestWalkable(Vector3 world, out Vector3 result)
    {
        var (c, r) = CellOf(world);
        if (IsWalkable(c, r))
        {
            result = Contains(world) ? world with { Y = 0f } : CellCentre(c, r);
            return true;
        }
        var best = -1;
        var bestDistance = float.MaxValue;
        var maxRing = Math.Max(Columns, Rows);
        for (var ring = 1; ring <= maxRing; ring++)
        {
            for (var dr = -ring; dr <= ring; dr++)
            {
                for (var dc = -ring; dc <= ring; dc++)
                {
                    if (Math.Abs(dr) != ring && Math.Abs(dc) != ring) continue;
                    int cc = c + dc, rr = r + dr;
                    if (!IsWalkable(cc, rr)) continue;
                    var d = Vector3.DistanceSquared(CellCentre(cc, rr), world with { Y = 0f });
                    if (d < bestDistance)
                    {
                        bestDistance = d;
                        best = rr * Columns + cc;
                    }
                }
            }
            // A cell of this ring can still lose to one a ring further out only by less than a cell: stop after it.
            if (best >= 0 && ring * CellSize >= MathF.Sqrt(bestDistance)) break;
        }
        if (best < 0)
        {
            result = world;
            return false;
        }
        result = CellCentre(best % Columns, best / Columns);
        return true;
    }

    /// <summary>Whether every cell a straight segment between two points crosses is walkable.</summary>
    public bool HasLineOfSight(Vector3 from, Vector3 to)
    {
        // Walk the cells the segment passes through (a supercover walk), in grid units.
        var x0 = (from.X - Min.X) / CellSize;
        var z0 = (from.Z - Min.Y) / CellSize;
        var x1 = (to.X - Min.X) / CellSize;
        var z1 = (to.Z - Min.Y) / CellSize;
        var (c, r) = CellOf(from);
        var (ce, re) = CellOf(to);
        if (!IsWalkable(c, r)) return false;
        float dx = x1 - x0, dz = z1 - z0;
        int stepC = Math.Sign(dx), stepR = Math.Sign(dz);
        var tDeltaC = stepC != 0 ? MathF.Abs(1f / dx) : float.PositiveInfinity;
        var tDeltaR = stepR != 0 ? MathF.Abs(1f / dz) : float.PositiveInfinity;
        var tMaxC = stepC > 0 ? (MathF.Floor(x0) + 1 - x0) * tDeltaC : stepC < 0 ? (x0 - MathF.Floor(x0)) * tDeltaC : float.PositiveInfinity;
        var tMaxR = stepR > 0 ? (MathF.Floor(z0) + 1 - z0) * tDeltaR : stepR < 0 ? (z0 - MathF.Floor(z0)) * tDeltaR : float.PositiveInfinity;
        // Step cell by cell until the segment's end (t = 1); an end on a cell border stops without crossing it.
        while (MathF.Min(tMaxC, tMaxR) < 1f - 1e-6f)
        {
            if (MathF.Abs(tMaxC - tMaxR) < 1e-6f)
            {
                // Through a corner: both side cells must be free, as a diagonal step would need.
                if (!IsWalkable(c + stepC, r) || !IsWalkable(c, r + stepR)) return false;
                c += stepC;
                r += stepR;
                tMaxC += tDeltaC;
                tMaxR += tDeltaR;
            }
            else if (tMaxC < tMaxR)
            {
                c += stepC;
                tMaxC += tDeltaC;
            }
            else
            {
                r += stepR;
                tMaxR += tDeltaR;
            }
            if (!IsWalkable(c, r)) return false;
        }
        if (!IsWalkable(ce, re)) return false;
        return true;
    }
}
