/*
 * Builds the exit vent, doors, key buttons with their locked doors, and hatches from simple shapes
 * grouped under the room's elements. SceneryBuilders registers Vent, Door, KeyButton and Hatch,
 * one per data type; they draw on the Frame and Button helpers, and the trap, laser and push wall
 * scenery borrows Button too. Vent also attaches a VentScenery, which Room.Init finds as its
 * IExitVent and opens once no enemy is left alive.
 */
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>The exit vent, doors, key buttons and hatches as they look before they work.</summary>
public static class FurnitureScenery
{
    public const float ArrowHeight = 1.8f;

    public static void Vent(RoomBuild build, VentData vent, int index)
    {
        var go = SceneryKit.Group("Vent", build.Elements, vent.Position, vent.Yaw);
        SceneryKit.Box("Frame", go.Transform, new Vector3(0, 0.03f, 0), new Vector3(1.3f, 0.06f, 1.3f), RoomPalette.Metal);
        SceneryKit.Box("Hole", go.Transform, new Vector3(0, 0.045f, 0), new Vector3(1.05f, 0.04f, 1.05f), RoomPalette.DarkMetal);
        // Centres fall at z -0.39, -0.13, 0.13 and 0.39, so the four slats lie evenly about the
        // middle of the hole.
        for (var i = 0; i < 4; i++)
            SceneryKit.Box("Slat", go.Transform, new Vector3(0, 0.07f, -0.39f + i * 0.26f), new Vector3(1.0f, 0.03f, 0.09f), RoomPalette.Metal);

        var target = new GameObject("Target", go.Transform);
        // Set through Position after parenting, so the vent's yaw does not swing the point around.
        // The data is relative to the room, hence the room's own position is added. Without a
        // Target the point is the vent itself, half a unit under the floor.
        target.Transform.Position = (vent.Target ?? vent.Position).ToWorld(-0.5f) + build.Room.Transform.Position;

        var arrow = new GameObject("Direction", go.Transform);
        arrow.Transform.Position = (vent.Arrow ?? vent.Position).ToWorld(ArrowHeight) + build.Room.Transform.Position;
        // Pointing down at the vent: a cone turned over.
        SceneryKit.Shape("Tip", arrow.Transform, ShapeKind.Cone, Vector3.Zero, new Vector3(0.6f, 0.6f, 0.6f), RoomPalette.Arrow, unlit: true)
            .Transform.LocalRotation = Angles.FromEuler(180, 0, 0);
        SceneryKit.Shape("Stem", arrow.Transform, ShapeKind.Cylinder, new Vector3(0, 0.5f, 0), new Vector3(0.22f, 0.5f, 0.22f), RoomPalette.Arrow, unlit: true);

        go.AddComponent(new VentScenery { trnTarget = target.Transform, Direction = arrow });
        // Hidden while the room is built, because Room.Init may call Open straight away when a
        // level has no enemies.
        arrow.SetActive(false);
    }

    public static void Door(RoomBuild build, DoorData door, int index)
    {
        var go = SceneryKit.Group($"Door{index}", build.Elements, door.Position, door.Yaw);
        Frame(go.Transform, door.Width, build.File.Floor.WallHeight);
        SceneryKit.Box("Panel", go.Transform, new Vector3(0, 0.55f, 0), new Vector3(door.Width, 1.1f, 0.14f), RoomPalette.Metal);
        // Slightly deeper than the panel (0.16 against 0.14), so it stands out 0.01 on both faces
        // instead of sharing their surface.
        SceneryKit.Box("Stripe", go.Transform, new Vector3(0, 0.9f, 0), new Vector3(door.Width * 0.9f, 0.1f, 0.16f), RoomPalette.Warning);
    }

    public static void KeyButton(RoomBuild build, KeyButtonData button, int index)
    {
        var go = SceneryKit.Group($"KeyButton{index}", build.Elements, button.Position);
        Button(go.Transform, RoomPalette.KeyButton);
        for (var j = 0; j < button.Doors.Count; j++)
        {
            var door = button.Doors[j];
            // Parented to the room's elements and not to the button, so the door's position is not
            // offset by the button's. The second door of button 3 is LockedDoor3_1.
            var d = SceneryKit.Group($"LockedDoor{index}_{j}", build.Elements, door.Position, door.Yaw);
            Frame(d.Transform, door.Width, build.File.Floor.WallHeight);
            // Shut until its button works: it blocks like the wall it stands in.
            SceneryKit.Solid("Panel", d.Transform, new Vector3(0, 0.6f, 0), new Vector3(door.Width, 1.2f, 0.18f),
                RoomPalette.LockedDoor, 0, Layers.Door2, Tags.Door);
            SceneryKit.Box("Lock", d.Transform, new Vector3(0, 0.7f, 0), new Vector3(0.3f, 0.3f, 0.22f), RoomPalette.KeyButton);
        }
    }

    public static void Hatch(RoomBuild build, HatchData hatch, int index)
    {
        var go = SceneryKit.Group($"Hatch{index}", build.Elements, hatch.Position, hatch.Yaw);
        go.Tag = Tags.Hatch;
        SceneryKit.Box("Rim", go.Transform, new Vector3(0, 0.02f, 0), new Vector3(1.2f, 0.04f, 1.2f), RoomPalette.DarkMetal);
        SceneryKit.Box("Lid", go.Transform, new Vector3(0, 0.05f, 0), new Vector3(1.0f, 0.04f, 1.0f), SceneryKit.Shade(RoomPalette.Metal, 0.85f));
        SceneryKit.Box("Handle", go.Transform, new Vector3(0, 0.08f, 0.3f), new Vector3(0.4f, 0.03f, 0.08f), RoomPalette.Warning);
    }

    /// <summary>A round floor button in its colour.</summary>
    public static void Button(Transform parent, Color color)
    {
        SceneryKit.Shape("Base", parent, ShapeKind.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(0.9f, 0.06f, 0.9f), RoomPalette.DarkMetal);
        SceneryKit.Shape("Cap", parent, ShapeKind.Cylinder, new Vector3(0, 0.08f, 0), new Vector3(0.62f, 0.06f, 0.62f), color);
    }

    private static void Frame(Transform parent, float width, float height)
    {
        var post = new Vector3(0.16f, height, 0.3f);
        // Half a post (0.08) is added outside the opening, which keeps the full width clear: for
        // width 2 the left post spans -1.16 to -1.
        SceneryKit.Box("PostL", parent, new Vector3(-width / 2 - 0.08f, height / 2, 0), post, RoomPalette.DarkMetal);
        SceneryKit.Box("PostR", parent, new Vector3(width / 2 + 0.08f, height / 2, 0), post, RoomPalette.DarkMetal);
    }
}

/// <summary>The exit vent as the room sees it until the vent itself works.</summary>
public sealed class VentScenery : Component, IExitVent
{
    public GameObject? Direction { get; set; }

    public Transform? trnTarget { get; set; }

    /// <summary>
    /// Shows the arrow and does nothing else; repeated calls from Room.CheckEnemy change nothing. A
    /// CrewStandIn never counts as dead, so a room holding one does not get here.
    /// </summary>
    public void Open() => Direction?.SetActive(true);
}
