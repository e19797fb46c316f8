/*
 * Puts up a room's border and inner walls under one "Walls" object, all sharing the floor data's
 * colour and height. Each wall is a solid block plus a thin cap that is only drawn.
 */
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Scene;

/// <summary>Walls: solid on the wall layer, full height for the physics, with a lighter top seen from above.</summary>
public static class WallBuilder
{
    public const float BorderThickness = 0.4f;
    private const float CapHeight = 0.04f;

    public static GameObject Build(Transform room, FloorData floor, List<WallData> walls)
    {
        var go = new GameObject("Walls", room);
        var color = SceneryKit.Hex(floor.WallColor);
        var h = floor.WallHeight;
        if (floor.Border)
        {
            var t = BorderThickness;
            var w = floor.Width;
            var d = floor.Depth;
            // Border walls stand outside the floor, their inner faces on its edge. These two run 2
            // * t longer to fill the corners: a width of 10 gives 10.8, while the side walls keep
            // the plain depth.
            Wall(go.Transform, new Vector2(0, d / 2 + t / 2), new Vector2(w + 2 * t, t), 0, h, color);
            Wall(go.Transform, new Vector2(0, -d / 2 - t / 2), new Vector2(w + 2 * t, t), 0, h, color);
            Wall(go.Transform, new Vector2(-w / 2 - t / 2, 0), new Vector2(t, d), 0, h, color);
            Wall(go.Transform, new Vector2(w / 2 + t / 2, 0), new Vector2(t, d), 0, h, color);
        }
        foreach (var wall in walls)
            Wall(go.Transform, new Vector2(wall.Position.x, wall.Position.z), new Vector2(wall.Width, wall.Depth), wall.Yaw, h, color);
        return go;
    }

    private static void Wall(Transform parent, Vector2 at, Vector2 size, float yaw, float height, Color color)
    {
        SceneryKit.Solid("Wall", parent, new Vector3(at.X, height / 2, at.Y), new Vector3(size.X, height, size.Y), color, yaw, Layers.Wall, Tags.Wall);
        // The cap rests on the block's top and shares its yaw, so both stay aligned when the wall
        // is turned.
        SceneryKit.Box("WallTop", parent, new Vector3(at.X, height + CapHeight / 2, at.Y), new Vector3(size.X, CapHeight, size.Y),
            SceneryKit.Shade(color, 1.35f), yaw);
    }
}
