/*
 * Builds the room's moving machinery from its data: each method makes a group at the data's
 * position, adds model and collision volume, then attaches the behaviour with references to the
 * parts it drives. Push walls are built only through their button, whose trigger receives the
 * finished list.
 */
using System.Numerics;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;

/// <summary>Push-wall buttons with their walls, conveyors and booster pads.</summary>
public static class MoverBuilders
{
    public static void PushWallButton(RoomBuild build, PushWallButtonData data, int index)
    {
        var walls = new List<WallPush>();
        for (var j = 0; j < data.Walls.Count; j++) walls.Add(PushWall(build, data.Walls[j], $"PushWall{index}_{j}"));
        ButtonBuilder.Build(build.Elements, $"PushWallButton{index}", data.Position, Palette.Machinery.PushButton, Palette.Machinery.PushButton,
            (cap, animator) => new WallPushTrigger { MeshButton = cap, animator = animator, ListWallPush = walls });
    }

    /// <summary>
    /// Length runs along the group's local x and width along z, in the volume as in the arguments
    /// to the model; yaw turns both together.
    /// </summary>
    public static void Conveyor(RoomBuild build, ConveyorData data, int index)
    {
        var go = SceneryKit.Group($"Conveyor{index}", build.Elements, data.Position, data.Yaw);
        go.Tag = Tags.Conveyor;
        var parts = BeltModel.Build(go.Transform, data.Length, data.Width);
        HazardVolume.Box(go, new Vector3(data.Length, 1f, data.Width));
        var conveyor = go.AddComponent(new Conveyor { LineRender = parts.SurfaceLine, Speed = data.Speed, Body = parts.Belt, Stripes = parts.Stripes });
        // Comes last, once the component is attached and has its line, speed and parts.
        conveyor.SetLine();
    }

    public static void Booster(RoomBuild build, BoosterData data, int index)
    {
        var go = SceneryKit.Group($"Booster{index}", build.Elements, data.Position);
        var effect = BoosterModel.Build(go.Transform);
        HazardVolume.Circle(go, 0.45f);
        go.AddComponent(new Booster { effect = effect });
    }

    /// <summary>The wall's origin is the back of the block; it grows along the wall's forward (its yaw).</summary>
    private static WallPush PushWall(RoomBuild build, PushWallData data, string name)
    {
        var go = SceneryKit.Group(name, build.Elements, data.Position, data.Yaw);
        var height = build.File.Floor.WallHeight;
        // The block is the only collider on this body: its contacts with the player and its meetings with crew
        // sensors both come to the wall.
        HazardVolume.Sense(go);
        // The collider starts one UnitDepth deep whatever the data's Length. Its centre is raised
        // by half the height and moved forward by half the depth, so it stands on the floor with
        // its back at the wall's origin.
        var pusher = new GameObject("Push", go.Transform) { Layer = Layers.Wall, Tag = Tags.Wall };
        pusher.AddComponent(new BoxCollider
        {
            Size = new Vector3(data.Width, height, PushBlockModel.UnitDepth),
            Center = new Vector3(0, height / 2, PushBlockModel.UnitDepth / 2),
        });
        PushBlockModel.Build(go.Transform, pusher.Transform, data.Width, height, data.Length);
        // Starts at the block's front face, one UnitDepth ahead of the origin, and carries the
        // visible face.
        var point = ModelShapes.Pivot("Point", go.Transform, new Vector3(0, 0, PushBlockModel.UnitDepth));
        PushBlockModel.Face(point, data.Width, height);
        return go.AddComponent(new WallPush
        {
            Length = data.Length,
            Speed = data.Speed,
            Delay = data.Delay,
            trnPush = pusher.Transform,
            Point = point,
        });
    }
}
