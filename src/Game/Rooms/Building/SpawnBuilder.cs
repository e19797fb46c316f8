using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Scene;

/// <summary>The player's spawn point, marked on the floor so designers (and players) see where a run begins.</summary>
public static class SpawnBuilder
{
    public static readonly Color MarkColor = new(0.55f, 0.95f, 1f, 0.55f);

    public static Transform Build(Transform room, SpawnPoint spawn)
    {
        var go = new GameObject("PlayerSpawn", room) { Tag = Tags.PlayerSpawnAnchor };
        go.Transform.LocalPosition = new Vector3(spawn.x, 0, spawn.z);
        go.Transform.LocalRotation = Angles.FromYaw(spawn.yaw);
        SceneryKit.Disc("Mark", go.Transform, Vector3.Zero, 1.1f, MarkColor);
        SceneryKit.Disc("Core", go.Transform, Vector3.Zero, 0.7f, SceneryKit.Shade(MarkColor, 0.75f) with { A = 0.5f }, 0.03f);
        return go.Transform;
    }
}
