/*
 * Builds the look of push walls with their buttons, conveyor belts and booster pads.
 * PushWallButton lays out the button and its walls together, as separate groups under the room's
 * elements. Nothing built here moves anything; the conveyor's group just carries its tag.
 */
using System.Numerics;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>Push walls, conveyors and boosters as they look before they work.</summary>
public static class MoverScenery
{
    public static void PushWallButton(RoomBuild build, PushWallButtonData button, int index)
    {
        var go = SceneryKit.Group($"PushWallButton{index}", build.Elements, button.Position);
        FurnitureScenery.Button(go.Transform, RoomPalette.PushButton);
        var h = build.File.Floor.WallHeight;
        for (var j = 0; j < button.Walls.Count; j++)
        {
            var wall = button.Walls[j];
            var w = SceneryKit.Group($"PushWall{index}_{j}", build.Elements, wall.Position, wall.Yaw);
            SceneryKit.Solid("Block", w.Transform, new Vector3(0, h / 2, 0), new Vector3(wall.Width, h, 1f),
                SceneryKit.Shade(RoomPalette.PushButton, 0.7f), 0, Layers.Wall, Tags.Wall);
            // The block's front is at z 0.5 and this plate spans 0.5 to 0.52, so it rests on the
            // surface and marks the wall's +z side.
            SceneryKit.Box("Face", w.Transform, new Vector3(0, h / 2, 0.51f), new Vector3(wall.Width * 0.8f, h * 0.5f, 0.02f), RoomPalette.Warning);
        }
    }

    public static void Conveyor(RoomBuild build, ConveyorData conveyor, int index)
    {
        // The belt runs along its own x axis and carries things towards +x.
        var go = SceneryKit.Group($"Conveyor{index}", build.Elements, conveyor.Position, conveyor.Yaw);
        go.Tag = Tags.Conveyor;
        SceneryKit.Box("Belt", go.Transform, new Vector3(0, 0.03f, 0), new Vector3(conveyor.Length, 0.06f, conveyor.Width), RoomPalette.DarkMetal);
        // Chevrons start 0.5 in from the tail and stop short of the last 0.2: a belt of length 4
        // gets them at -1.5, -0.7, 0.1, 0.9 and 1.7, and one of 0.7 or less gets none. The -90
        // degree turn about z lays the upright cone over so that its tip points to +x, the way the
        // belt carries.
        for (var x = -conveyor.Length / 2 + 0.5f; x < conveyor.Length / 2 - 0.2f; x += 0.8f)
            SceneryKit.Shape("Chevron", go.Transform, ShapeKind.Cone, new Vector3(x, 0.07f, 0), new Vector3(0.25f, 0.3f, conveyor.Width * 0.5f),
                RoomPalette.Warning).Transform.LocalRotation = Angles.FromEuler(0, 0, -90);
    }

    public static void Booster(RoomBuild build, BoosterData booster, int index)
    {
        var go = SceneryKit.Group($"Booster{index}", build.Elements, booster.Position);
        SceneryKit.Shape("Pad", go.Transform, ShapeKind.Cylinder, new Vector3(0, 0.04f, 0), new Vector3(0.8f, 0.08f, 0.8f), RoomPalette.Booster, unlit: true);
        SceneryKit.Shape("Bolt", go.Transform, ShapeKind.Sphere, new Vector3(0, 0.55f, 0), new Vector3(0.35f), RoomPalette.Booster, unlit: true);
    }
}
