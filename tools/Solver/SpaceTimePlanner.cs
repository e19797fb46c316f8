using System.Numerics;

namespace Ventshade.Solver;

/// <summary>
/// A search over floor cells and time: the player walks (or waits) in steps of <see cref="Step"/> seconds,
/// never where a cone will see him at that moment, until the goal holds. Crew come from their forecasts.
/// </summary>
public sealed class SpaceTimePlanner
{
    public const float Cell = 0.25f;
    public const float Step = 0.1f;
    private const int Horizon = 150;
    private const int NodeLimit = 120_000;

    private readonly Func<Vector3, bool> _walkable;
    private readonly IReadOnlyList<CrewForecast> _crew;
    private readonly Func<Vector3, Vector3, bool> _sightBlocked;
    private readonly float _speed;
    private readonly float _margin;
    private readonly Func<Vector3, float, bool> _hazard;

    /// <summary>The axis of the belt under a point, if any: the player may drift along it either way.</summary>
    public Func<Vector3, Vector3?> Belt { get; init; } = _ => null;

    /// <summary>What a step does through a hatch tunnel (see <see cref="HatchTunnels"/>): null for none.</summary>
    public Func<Vector3, Vector3, HatchEdge?> Tunnel { get; init; } = (_, _) => null;

    /// <summary>How far the player may drift along a belt from where the plan puts him.</summary>
    public const float BeltDrift = 0.9f;
    private readonly Dictionary<(int, int), bool> _walk = [];

    public SpaceTimePlanner(Func<Vector3, bool> walkable, IReadOnlyList<CrewForecast> crew, Func<Vector3, Vector3, bool> sightBlocked, float speed, float margin,
        Func<Vector3, float, bool>? hazard = null)
    {
        _hazard = hazard ?? ((_, _) => false);
        _walkable = walkable;
        _crew = crew;
        _sightBlocked = sightBlocked;
        _speed = speed;
        _margin = margin;
    }

    public int Expanded { get; private set; }

    public bool Walkable(Vector3 p)
    {
        var key = ((int)MathF.Round(p.X / Cell), (int)MathF.Round(p.Z / Cell));
        if (!_walk.TryGetValue(key, out var ok)) _walk[key] = ok = _walkable(new Vector3(key.Item1 * Cell, 0, key.Item2 * Cell));
        return ok;
    }

    public bool Safe(Vector3 p, float t, CrewForecast? except = null)
    {
        if (_hazard(p, t)) return false;
        foreach (var c in _crew)
            if (!ReferenceEquals(c, except) && c.Sees(p, t, _margin, _sightBlocked)) return false;
        return true;
    }

    /// <summary>The waypoints (one per step) to the first state where <paramref name="goal"/> holds, or null.</summary>
    public List<Vector3>? Plan(Vector3 start, Func<Vector3, float, bool> goal, Func<Vector3, float> heuristic)
    {
        var open = new PriorityQueue<int, float>();
        var nodes = new List<(Vector3 P, int Step, int Parent)>();
        var seen = new HashSet<(int, int, int)>();
        nodes.Add((start, 0, -1));
        open.Enqueue(0, heuristic(start));
        var dirs = new Vector3[17];
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.PI / 8f;
            dirs[i] = new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * (_speed * 0.85f * Step);
        }
        Expanded = 0;
        while (open.Count > 0 && Expanded < NodeLimit)
        {
            var index = open.Dequeue();
            var (p, step, _) = nodes[index];
            Expanded++;
            var t = step * Step;
            if (goal(p, t)) return Unwind(nodes, index);
            if (step >= Horizon) continue;
            var nt = t + Step;
            foreach (var d in dirs)
            {
                var q = p + d;
                var key = ((int)MathF.Round(q.X / Cell * 1.5f), (int)MathF.Round(q.Z / Cell * 1.5f), step + 1);
                if (seen.Contains(key)) continue;
                if (d != Vector3.Zero && (!Walkable(q) || !Walkable(p + d * 0.5f))) continue;
                if (Tunnel(p, q) is { } edge)
                {
                    if (edge.Enters) Drop(nodes, open, seen, index, q, step + 1, edge, heuristic);
                    continue;
                }
                if (!Safe(q, nt)) continue;
                if (Belt(q) is { } axis && (!Safe(q + axis * BeltDrift, nt) || !Safe(q - axis * BeltDrift, nt))) continue;
                seen.Add(key);
                nodes.Add((q, step + 1, index));
                open.Enqueue(nodes.Count - 1, nt + heuristic(q));
            }
        }
        return null;
    }

    // The step onto the hatch, then the exit the tunnel brings him to: only the exit is searched on from.
    private void Drop(List<(Vector3 P, int Step, int Parent)> nodes, PriorityQueue<int, float> open, HashSet<(int, int, int)> seen,
        int parent, Vector3 onHatch, int step, HatchEdge edge, Func<Vector3, float> heuristic)
    {
        var arrival = step + (int)MathF.Ceiling(edge.Seconds / Step);
        var key = ((int)MathF.Round(edge.Exit.X / Cell * 1.5f), (int)MathF.Round(edge.Exit.Z / Cell * 1.5f), arrival);
        if (seen.Contains(key) || !Safe(edge.Exit, arrival * Step)) return;
        seen.Add(key);
        nodes.Add((onHatch, step, parent));
        nodes.Add((edge.Exit, arrival, nodes.Count - 1));
        open.Enqueue(nodes.Count - 1, arrival * Step + heuristic(edge.Exit));
    }

    private static List<Vector3> Unwind(List<(Vector3 P, int Step, int Parent)> nodes, int index)
    {
        var path = new List<Vector3>();
        for (var i = index; i >= 0; i = nodes[i].Parent) path.Add(nodes[i].P);
        path.Reverse();
        return path;
    }
}
