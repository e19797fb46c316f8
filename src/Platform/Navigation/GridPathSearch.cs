using System.Numerics;

namespace Ventshade.Platform.Navigation;

/// <summary>
/// A* over a <see cref="NavGrid"/>: eight neighbours, no corner cutting, then the path pulled straight where the
/// grid gives a clear line. The buffers are kept between searches, so a search in steady play allocates nothing.
/// </summary>
public sealed class GridPathSearch
{
    private const float Diagonal = 1.41421356f;

    private static readonly (int Dc, int Dr, float Cost)[] Steps =
    [
        (1, 0, 1f), (-1, 0, 1f), (0, 1, 1f), (0, -1, 1f),
        (1, 1, Diagonal), (1, -1, Diagonal), (-1, 1, Diagonal), (-1, -1, Diagonal),
    ];

    private readonly NavGrid _grid;
    private readonly float[] _cost;
    private readonly int[] _parent;
    private readonly int[] _seen; // the search that last touched a cell; saves clearing the arrays
    private readonly bool[] _closed;
    private readonly int[] _heap;
    private readonly float[] _heapKey;
    private readonly List<int> _cells = [];
    private int _heapCount;
    private int _search;

    public GridPathSearch(NavGrid grid)
    {
        _grid = grid ?? throw new ArgumentNullException(nameof(grid));
        var n = grid.CellCount;
        _cost = new float[n];
        _parent = new int[n];
        _seen = new int[n];
        _closed = new bool[n];
        _heap = new int[n * 8 + 1];
        _heapKey = new float[n * 8 + 1];
    }

    public NavGrid Grid => _grid;

    /// <summary>
    /// Fills <paramref name="path"/> (cleared first) with the waypoints from near <paramref name="origin"/> to
    /// <paramref name="target"/>, the start left out. Both ends are moved to the nearest walkable point first, so a
    /// goal inside a wall ends beside it. False when no path joins them (the list stays empty).
    /// </summary>
    public bool FindPath(Vector3 origin, Vector3 target, List<Vector3> path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.Clear();
        if (!_grid.NearestWalkable(origin, out var start) || !_grid.NearestWalkable(target, out var goal)) return false;
        var (sc, sr) = _grid.CellOf(start);
        var (gc, gr) = _grid.CellOf(goal);
        if (!Search(sr * _grid.Columns + sc, gr * _grid.Columns + gc)) return false;
        Smooth(origin with { Y = 0f }, goal, path);
        return true;
    }

    private bool Search(int start, int goal)
    {
        var columns = _grid.Columns;
        var gc = goal % columns;
        var gr = goal / columns;
        unchecked { _search++; }
        if (_search == 0)
        {
            Array.Clear(_seen);
            _search = 1;
        }
        _heapCount = 0;
        Touch(start, 0f, -1);
        Push(start, Heuristic(start % columns, start / columns, gc, gr));
        while (_heapCount > 0)
        {
            var current = Pop();
            if (_closed[current]) continue;
            _closed[current] = true;
            if (current == goal) return true;
            int c = current % columns, r = current / columns;
            foreach (var (dc, dr, stepCost) in Steps)
            {
                int nc = c + dc, nr = r + dr;
                if (!_grid.IsWalkable(nc, nr)) continue;
                if (dc != 0 && dr != 0 && (!_grid.IsWalkable(c + dc, r) || !_grid.IsWalkable(c, r + dr))) continue;
                var next = nr * columns + nc;
                var cost = _cost[current] + stepCost;
                if (_seen[next] == _search && (_closed[next] || cost >= _cost[next])) continue;
                Touch(next, cost, current);
                Push(next, cost + Heuristic(nc, nr, gc, gr));
            }
        }
        return false;
    }

    private void Touch(int cell, float cost, int parent)
    {
        if (_seen[cell] != _search)
        {
            _seen[cell] = _search;
            _closed[cell] = false;
        }
        _cost[cell] = cost;
        _parent[cell] = parent;
    }

    /// <summary>
    /// Octile distance, exact on an open eight-way grid, nudged up a thousandth: among the many equally short
    /// ways across open floor the search then keeps to one instead of widening over all of them (paths stay
    /// within 0.1% of the shortest).
    /// </summary>
    private static float Heuristic(int c, int r, int gc, int gr)
    {
        var dx = Math.Abs(c - gc);
        var dz = Math.Abs(r - gr);
        return (Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz)) * 1.001f;
    }

    /// <summary>Keeps only the corners a straight walk cannot skip; the last point is the goal itself.</summary>
    private void Smooth(Vector3 origin, Vector3 goal, List<Vector3> path)
    {
        _cells.Clear();
        var (gc, gr) = _grid.CellOf(goal);
        for (var cell = gr * _grid.Columns + gc; cell >= 0; cell = _parent[cell]) _cells.Add(cell);
        _cells.Reverse();
        var anchor = origin;
        for (var i = 1; i < _cells.Count - 1; i++)
        {
            var next = i + 1 == _cells.Count - 1 ? goal : CentreOf(_cells[i + 1]);
            if (_grid.HasLineOfSight(anchor, next)) continue;
            anchor = CentreOf(_cells[i]);
            path.Add(anchor);
        }
        path.Add(goal);
    }

    private Vector3 CentreOf(int cell) => _grid.CellCentre(cell % _grid.Columns, cell / _grid.Columns);

    private void Push(int cell, float key)
    {
        var i = _heapCount++;
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (_heapKey[parent] <= key) break;
            _heap[i] = _heap[parent];
            _heapKey[i] = _heapKey[parent];
            i = parent;
        }
        _heap[i] = cell;
        _heapKey[i] = key;
    }

    private int Pop()
    {
        var top = _heap[0];
        var last = --_heapCount;
        if (last == 0) return top;
        var cell = _heap[last];
        var key = _heapKey[last];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= last) break;
            if (child + 1 < last && _heapKey[child + 1] < _heapKey[child]) child++;
            if (_heapKey[child] >= key) break;
            _heap[i] = _heap[child];
            _heapKey[i] = _heapKey[child];
            i = child;
        }
        _heap[i] = cell;
        _heapKey[i] = key;
        return top;
    }
}
