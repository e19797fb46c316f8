using System.Numerics;
using Ventshade.Platform.Scene;

/// <summary>
/// Where a walker will stand and which way it will face over the seconds to come, as its route moves it when the
/// game runs in fixed steps. Read from the route's live state and stepped with the walker's own arithmetic, so at
/// every frame boundary it is where the live walker will be; between boundaries it is interpolated. Nothing it
/// cannot know is guessed: a gate still shut holds the walker where it waits, and the walker is not stopped by
/// the player's lock or a push wall it has not met yet.
/// </summary>
public sealed class PatrolForecast
{
    private readonly List<(float T, Vector3 Position)> _places = [];
    private readonly List<(float T, float Yaw)> _facings = [];

    /// <summary>A walker that stays where it is, facing as it does.</summary>
    public static PatrolForecast Still(Vector3 position, float yaw)
    {
        var f = new PatrolForecast();
        f.Place(0f, position);
        f.Face(0f, yaw);
        return f;
    }

    internal PatrolForecast()
    {
    }

    /// <summary>Seconds the forecast reaches; after that the walker is taken to stay as it last was.</summary>
    public float Horizon { get; internal set; }

    /// <summary>Where the walker stands (on the floor, y as it is) and its yaw in degrees, <paramref name="t"/> seconds from now.</summary>
    public (Vector3 Position, float Yaw) At(float t) => (PositionAt(t), YawAt(t));

    public Vector3 PositionAt(float t)
    {
        var i = Before(_places, t);
        if (i >= _places.Count - 1) return _places[^1].Position;
        var (t0, p0) = _places[i];
        var (t1, p1) = _places[i + 1];
        return t <= t0 ? p0 : Vector3.Lerp(p0, p1, (t - t0) / (t1 - t0));
    }

    public float YawAt(float t)
    {
        var i = Before(_facings, t);
        if (i >= _facings.Count - 1) return _facings[^1].Yaw;
        var (t0, y0) = _facings[i];
        var (t1, y1) = _facings[i + 1];
        return t <= t0 ? y0 : y0 + Angles.DeltaAngle(y0, y1) * (t - t0) / (t1 - t0);
    }

    internal void Place(float t, Vector3 position)
    {
        if (_places.Count > 0 && _places[^1].T >= t) _places[^1] = (t, position);
        else _places.Add((t, position));
    }

    internal void Face(float t, float yaw)
    {
        if (_facings.Count > 0 && _facings[^1].T >= t) _facings[^1] = (t, yaw);
        else _facings.Add((t, yaw));
    }

    /// <summary>The last key at or before t (0 when t comes before them all).</summary>
    private static int Before<T>(List<(float T, T Value)> keys, float t)
    {
        int lo = 0, hi = keys.Count - 1;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (keys[mid].T <= t) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }
}
