using System.Numerics;

namespace Ventshade.Solver;

/// <summary>
/// How much of a room's walkable floor is watched, averaged over its first seconds of play: the share of
/// (floor spot, moment) pairs some cone sees, walls counted. A room of narrow gaps between watched ground
/// scores high; an open floor with a lone guard scores low.
/// </summary>
public static class FloorWatch
{
    public const float Spacing = 0.5f;
    public const float Seconds = 20f;
    public const float Every = 0.5f;

    public static float Fraction(Vector2 floorSize, IReadOnlyList<CrewForecast> crew, Func<Vector3, bool> walkable, Func<Vector3, Vector3, bool> sightBlocked)
    {
        var spots = new List<Vector3>();
        for (var x = -floorSize.X / 2 + Spacing / 2; x < floorSize.X / 2; x += Spacing)
            for (var z = -floorSize.Y / 2 + Spacing / 2; z < floorSize.Y / 2; z += Spacing)
                if (walkable(new Vector3(x, 0, z))) spots.Add(new Vector3(x, 0, z));
        if (spots.Count == 0) return 0;
        long watched = 0, all = 0;
        for (var t = 0f; t < Seconds; t += Every)
            foreach (var p in spots)
            {
                all++;
                if (crew.Any(c => c.Sees(p, t, 0f, sightBlocked))) watched++;
            }
        return watched / (float)all;
    }
}
