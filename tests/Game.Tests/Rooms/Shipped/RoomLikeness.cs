using System.Numerics;

namespace Ventshade.Game.Tests.Rooms.Shipped;

/// <summary>
/// How alike two rooms are to play, from 0 to 1: their inner walls, where their crew stand and walk, their
/// machinery, spawn and vent, all measured on the floor scaled to a unit square, so a room stretched to another
/// size still counts as the same. A room mirrored or turned is compared in all eight ways and the closest counts.
/// </summary>
internal static class RoomLikeness
{
    private const int Cells = 16;

    /// <summary>Two marks of the same kind this far apart (in floor widths) no longer count as one place.</summary>
    private const float Reach = 0.15f;

    public static float Of(RoomFile a, RoomFile b)
    {
        var la = Layout.Of(a);
        var lb = Layout.Of(b);
        var size = MathF.Min(la.Area, lb.Area) / MathF.Max(la.Area, lb.Area);
        var best = 0f;
        foreach (var turn in Turns)
        {
            var walls = WallLikeness(la.Walls, lb.Walls.Select(turn).ToList());
            var marks = MarkLikeness(la.Marks, [.. lb.Marks.Select(m => m with { At = turn(m.At) })]);
            best = MathF.Max(best, (0.5f * walls + 0.5f * marks) * (0.8f + 0.2f * size));
        }
        return best;
    }

    // The eight ways a square maps onto itself.
    private static readonly Func<Vector2, Vector2>[] Turns =
    [
        p => p, p => new(1 - p.X, p.Y), p => new(p.X, 1 - p.Y), p => new(1 - p.X, 1 - p.Y),
        p => new(p.Y, p.X), p => new(1 - p.Y, p.X), p => new(p.Y, 1 - p.X), p => new(1 - p.Y, 1 - p.X),
    ];

    private sealed record Mark(string Kind, Vector2 At);

    private sealed record Layout(List<Vector2> Walls, List<Mark> Marks, float Area)
    {
        public static Layout Of(RoomFile r)
        {
            var w = r.Floor.Width;
            var d = r.Floor.Depth;
            Vector2 N(FloorPoint p) => new(p.x / w + 0.5f, p.z / d + 0.5f);
            var walls = new List<Vector2>();
            void Block(FloorPoint centre, float width, float depth, float yaw)
            {
                var (sin, cos) = MathF.SinCos(yaw * MathF.PI / 180f);
                for (var i = -width / 2; i <= width / 2 + 1e-3f; i += 0.2f)
                    for (var j = -depth / 2; j <= depth / 2 + 1e-3f; j += 0.2f)
                        walls.Add(N(new FloorPoint(centre.x + i * cos + j * sin, centre.z - i * sin + j * cos)));
            }
            foreach (var x in r.Walls) Block(x.Position, x.Width, x.Depth, x.Yaw);
            foreach (var x in r.Doors.Concat(r.KeyButtons.SelectMany(k => k.Doors))) Block(x.Position, x.Width, 0.2f, x.Yaw);
            // A beam splits the floor as a wall does.
            foreach (var x in r.LaserGates.Concat(r.LaserButtons.SelectMany(b => b.Gates)).SelectMany(g => g.Beams))
            {
                var (dx, dz) = (x.End.x - x.Start.x, x.End.z - x.Start.z);
                var centre = new FloorPoint((x.Start.x + x.End.x) / 2, (x.Start.z + x.End.z) / 2);
                Block(centre, MathF.Sqrt(dx * dx + dz * dz), 0.2f, -MathF.Atan2(dz, dx) * 180f / MathF.PI);
            }

            var marks = new List<Mark> { new("spawn", N(new FloorPoint(r.PlayerSpawn.x, r.PlayerSpawn.z))) };
            if (r.Vent is { } vent) marks.Add(new("vent", N(vent.Position)));
            foreach (var c in r.Crew)
            {
                var kind = RoomKinds.KindOf(c.Patrol);
                marks.Add(new("crew " + kind, N(c.Position)));
                if (c.Patrol is { } route) marks.AddRange(route.Points.Select(p => new Mark("route", N(p.Position))));
            }
            if (r.Boss is { } boss)
            {
                marks.Add(new("boss", N(boss.Position)));
                if (boss.Patrol is { } route) marks.AddRange(route.Points.Select(p => new Mark("route", N(p.Position))));
            }
            void Add(string kind, IEnumerable<FloorPoint> at) => marks.AddRange(at.Select(p => new Mark(kind, N(p))));
            Add("door", r.Doors.Select(x => x.Position));
            Add("key", r.KeyButtons.Select(x => x.Position));
            Add("locked door", r.KeyButtons.SelectMany(x => x.Doors).Select(x => x.Position));
            Add("hatch", r.Hatches.Select(x => x.Position));
            Add("trap", r.Traps.Select(x => x.Position).Concat(r.TrapButtons.SelectMany(x => x.Traps).Select(x => x.Position)));
            Add("trap button", r.TrapButtons.Select(x => x.Position));
            var beams = r.LaserGates.Concat(r.LaserButtons.SelectMany(x => x.Gates)).SelectMany(g => g.Beams);
            Add("laser", beams.Select(x => new FloorPoint((x.Start.x + x.End.x) / 2, (x.Start.z + x.End.z) / 2)));
            Add("laser button", r.LaserButtons.Select(x => x.Position));
            Add("ceiling", r.Ceilings.Select(x => x.Position));
            Add("push button", r.PushWallButtons.Select(x => x.Position));
            Add("push wall", r.PushWallButtons.SelectMany(x => x.Walls).Select(x => x.Position));
            Add("conveyor", r.Conveyors.Select(x => x.Position));
            Add("booster", r.Boosters.Select(x => x.Position));
            return new Layout(walls, marks, w * d);
        }
    }

    // Overlap of the two wall maps, each spread a cell round its walls so a wall moved a little still meets.
    private static float WallLikeness(List<Vector2> a, List<Vector2> b)
    {
        if (a.Count == 0 && b.Count == 0) return 1f;
        var ga = Grid(a);
        var gb = Grid(b);
        float both = 0, either = 0;
        for (var i = 0; i < ga.Length; i++)
        {
            both += MathF.Min(ga[i], gb[i]);
            either += MathF.Max(ga[i], gb[i]);
        }
        return either == 0 ? 1f : both / either;
    }

    private static float[] Grid(List<Vector2> points)
    {
        var hit = new bool[Cells * Cells];
        foreach (var p in points)
        {
            var x = Math.Clamp((int)(p.X * Cells), 0, Cells - 1);
            var y = Math.Clamp((int)(p.Y * Cells), 0, Cells - 1);
            hit[y * Cells + x] = true;
        }
        var grid = new float[Cells * Cells];
        for (var y = 0; y < Cells; y++)
            for (var x = 0; x < Cells; x++)
            {
                if (!hit[y * Cells + x]) continue;
                for (var dy = -1; dy <= 1; dy++)
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        int nx = x + dx, ny = y + dy;
                        if (nx < 0 || ny < 0 || nx >= Cells || ny >= Cells) continue;
                        var v = dx == 0 && dy == 0 ? 1f : 0.5f;
                        grid[ny * Cells + nx] = MathF.Max(grid[ny * Cells + nx], v);
                    }
            }
        return grid;
    }

    // Each mark looks for the nearest mark of its kind in the other room; the two directions are averaged, so a
    // room with extra crew or machinery is less alike.
    private static float MarkLikeness(List<Mark> a, List<Mark> b) => (Near(a, b) + Near(b, a)) / 2f;

    private static float Near(List<Mark> from, List<Mark> to)
    {
        var sum = 0f;
        foreach (var m in from)
        {
            var nearest = to.Where(t => t.Kind == m.Kind).Select(t => Vector2.Distance(t.At, m.At)).DefaultIfEmpty(float.MaxValue).Min();
            sum += MathF.Max(0f, 1f - nearest / Reach);
        }
        return from.Count == 0 ? 1f : sum / from.Count;
    }
}
