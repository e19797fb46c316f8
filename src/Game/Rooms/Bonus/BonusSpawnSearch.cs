using System.Numerics;
using Ventshade.Platform.Randomness;

/// <summary>
/// Finds spots for a killing-free room's wanderers: random spots of the floor rectangle, kept away from the
/// player's spawn point, from each other and from anything solid. Random tries are bounded; when they run
/// out a scan of the rectangle takes the first free spot, and when even that finds none the search says so
/// instead of looping for ever. The same scan tells the room validator how many wanderers a room can hold.
/// </summary>
public sealed class BonusSpawnSearch
{
    public const float SpawnKeepOut = 3f;
    public const float Spacing = 1.2f;
    public const float ClearRadius = 1f;
    public const int RandomAttempts = 200;
    public const float ScanStep = 0.25f;

    private readonly Vector3 _center;
    private readonly Vector2 _half;
    private readonly Vector3 _spawn;
    private readonly Func<Vector3, bool> _isBlocked;

    /// <param name="center">Centre of the spawn rectangle (its y is every spot's y).</param>
    /// <param name="halfExtents">Half the rectangle's size on x and z.</param>
    /// <param name="isBlocked">True when something solid lies within <see cref="ClearRadius"/> of a spot.</param>
    public BonusSpawnSearch(Vector3 center, Vector2 halfExtents, Vector3 playerSpawn, Func<Vector3, bool> isBlocked)
    {
        _center = center;
        _half = Vector2.Max(halfExtents, Vector2.Zero);
        _spawn = playerSpawn;
        _isBlocked = isBlocked;
    }

    /// <summary>The distance rules: far enough from the spawn point and from every wanderer placed.</summary>
    public bool CheckPosition(Vector3 spot, IReadOnlyList<Vector3> placed)
    {
        if (FlatDistance(spot, _spawn) < SpawnKeepOut) return false;
        foreach (var p in placed)
            if (FlatDistance(spot, p) < Spacing) return false;
        return true;
    }

    public bool Accepts(Vector3 spot, IReadOnlyList<Vector3> placed) => CheckPosition(spot, placed) && !_isBlocked(spot);

    /// <summary>The next spot, or null when the rectangle has no free spot left.</summary>
    public Vector3? Next(IRandom random, IReadOnlyList<Vector3> placed)
    {
        for (var i = 0; i < RandomAttempts; i++)
        {
            var spot = _center + new Vector3(random.Range(-_half.X, _half.X), 0f, random.Range(-_half.Y, _half.Y));
            if (Accepts(spot, placed)) return spot;
        }
        foreach (var spot in ScanSpots())
            if (Accepts(spot, placed)) return spot;
        return null;
    }

    /// <summary>How many wanderers fit when each takes the first free spot of the scan (at most <paramref name="wanted"/>).</summary>
    public int Capacity(int wanted)
    {
        var placed = new List<Vector3>();
        foreach (var spot in ScanSpots())
        {
            if (placed.Count >= wanted) break;
            if (Accepts(spot, placed)) placed.Add(spot);
        }
        return placed.Count;
    }

    private IEnumerable<Vector3> ScanSpots()
    {
        var nx = (int)MathF.Floor(2 * _half.X / ScanStep);
        var nz = (int)MathF.Floor(2 * _half.Y / ScanStep);
        for (var iz = 0; iz <= nz; iz++)
            for (var ix = 0; ix <= nx; ix++)
                yield return _center + new Vector3(-_half.X + ix * ScanStep, 0f, -_half.Y + iz * ScanStep);
    }

    private static float FlatDistance(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>The search over a room file alone: its floor, its spawn point and its walls (border included).</summary>
    public static BonusSpawnSearch ForFile(RoomFile room)
    {
        var floor = room.Floor;
        var walls = WallRects(room).ToList();
        return new BonusSpawnSearch(Vector3.Zero, new Vector2(floor.Width / 2f, floor.Depth / 2f),
            new Vector3(room.PlayerSpawn.x, 0f, room.PlayerSpawn.z),
            spot => walls.Any(w => w.Distance(spot) < ClearRadius));
    }

    private static IEnumerable<WallRect> WallRects(RoomFile room)
    {
        var f = room.Floor;
        if (f.Border)
        {
            var t = WallBuilder.BorderThickness;
            yield return new WallRect(new Vector2(0, f.Depth / 2 + t / 2), new Vector2(f.Width + 2 * t, t), 0);
            yield return new WallRect(new Vector2(0, -f.Depth / 2 - t / 2), new Vector2(f.Width + 2 * t, t), 0);
            yield return new WallRect(new Vector2(-f.Width / 2 - t / 2, 0), new Vector2(t, f.Depth), 0);
            yield return new WallRect(new Vector2(f.Width / 2 + t / 2, 0), new Vector2(t, f.Depth), 0);
        }
        foreach (var w in room.Walls) yield return new WallRect(new Vector2(w.Position.x, w.Position.z), new Vector2(w.Width, w.Depth), w.Yaw);
    }

    /// <summary>A wall's footprint: centre, size along its own x and z, and its yaw in degrees.</summary>
    private readonly record struct WallRect(Vector2 Center, Vector2 Size, float Yaw)
    {
        public float Distance(Vector3 p)
        {
            var a = Yaw * MathF.PI / 180f;
            var d = new Vector2(p.X - Center.X, p.Z - Center.Y);
            // The wall's own axes: z along its yaw (sin a, cos a), x to its right (cos a, -sin a).
            var lx = d.X * MathF.Cos(a) - d.Y * MathF.Sin(a);
            var lz = d.X * MathF.Sin(a) + d.Y * MathF.Cos(a);
            var ox = MathF.Max(MathF.Abs(lx) - Size.X / 2, 0);
            var oz = MathF.Max(MathF.Abs(lz) - Size.Y / 2, 0);
            return MathF.Sqrt(ox * ox + oz * oz);
        }
    }
}
