using System.Numerics;
using Ventshade.Platform.Navigation;
using Ventshade.Platform.Scene;

/// <summary>
/// The room's navigation object: a walkable grid over its floor that keeps clear of walls, doors and push
/// walls, sampled when a follower first asks for a path and again where those move.
/// </summary>
public static class RoomNavigation
{
    public const float CellSize = 0.25f;

    /// <summary>About a pet's half width: paths keep it off the walls.</summary>
    public const float AgentRadius = 0.25f;

    public const int ObstacleMask = (1 << Layers.Wall) | (1 << Layers.Door) | (1 << Layers.Door2);

    public static GameObject Build(Transform room, FloorData floor)
    {
        var go = new GameObject("NavGraph", room);
        var half = new Vector2(floor.Width, floor.Depth) / 2f;
        go.AddComponent(new NavSurface
        {
            AreaMin = -half,
            AreaMax = half,
            CellSize = CellSize,
            AgentRadius = AgentRadius,
            ObstacleMask = ObstacleMask,
        });
        return go;
    }
}
