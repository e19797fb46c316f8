/*
 * Turns the vent, door, key-button and hatch data of a room into scene objects under
 * build.Elements. Each public builder receives the room build, one data item and its index, and
 * HazardBuilders registers them. They follow one pattern: a group at the data's position, a model
 * whose pose is tied to a new Animator, a volume where one is needed, and last the behaviour that
 * is given these parts. Hatches also depend on order, because each one links itself to those
 * already built.
 */
using System.Numerics;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Scene;

/// <summary>The vent, automatic doors, key buttons with their locked doors, and hatches, from the room file.</summary>
public static class DoorBuilders
{
    /// <summary>How far in front of and behind a door someone is noticed.</summary>
    public const float DoorReach = 1.3f;

    public static void Vent(RoomBuild build, VentData vent, int index)
    {
        var go = SceneryKit.Group("Vent", build.Elements, vent.Position, vent.Yaw);
        var pose = VentModel.Build(go.Transform);
        var animator = go.AddComponent(new Animator { Controller = HazardAnimations.Vent() });
        pose.Animator = animator;
        HazardVolume.Box(go, new Vector3(1f, 1f, 1f));

        // Target and arrow hang from build.Elements, not from the vent, so their room coordinates
        // are not shifted or turned by the vent's position and Yaw. If either is missing, the
        // vent's position stands in for it.
        var target = new GameObject("Target", build.Elements);
        // Below the floor: the player sinks out of sight into the shaft.
        target.Transform.LocalPosition = (vent.Target ?? vent.Position).ToWorld(-0.5f);
        var arrow = VentModel.Arrow(build.Elements, (vent.Arrow ?? vent.Position).ToWorld());
        go.AddComponent(new Vent { animator = animator, trnTarget = target.Transform, Direction = arrow });
    }

    public static void Door(RoomBuild build, DoorData door, int index)
    {
        var root = SceneryKit.Group($"Door{index}", build.Elements, door.Position, door.Yaw);
        var pose = DoorModel.Build(root.Transform, door.Width, build.File.Floor.WallHeight, Palette.Machinery.DoorPanel, Layers.Door, Palette.Machinery.DoorLight);
        // The volume has a body and object of its own: the panels' contacts must not pass for people walking by.
        var sensor = new GameObject("Sensor", root.Transform);
        // DoorReach applies to both sides, so a door 2 wide gets a box 2.2 wide and 2.6 deep.
        HazardVolume.Box(sensor, new Vector3(door.Width + 0.2f, 1f, 2f * DoorReach));
        var animator = sensor.AddComponent(new Animator { Controller = HazardAnimations.Door() });
        pose.Animator = animator;
        sensor.AddComponent(new Door { animator = animator });
    }

    public static void KeyButton(RoomBuild build, KeyButtonData data, int index)
    {
        // The doors come first, as KeyTrigger is handed the finished list. The second door of
        // button 0 is named LockedDoor0_1.
        var doors = new List<Door2>();
        for (var j = 0; j < data.Doors.Count; j++) doors.Add(LockedDoor(build, data.Doors[j], $"LockedDoor{index}_{j}"));

        var go = SceneryKit.Group($"KeyButton{index}", build.Elements, data.Position);
        // ButtonBuilder.Build is not used because it fits the plain Button controller, while this
        // button runs on KeyButton.
        var pose = ButtonModel.Build(go.Transform, Palette.Machinery.Key, Palette.Machinery.Key);
        HazardVolume.Circle(go, ButtonBuilder.Radius);
        var animator = go.AddComponent(new Animator { Controller = HazardAnimations.KeyButton() });
        pose.Animator = animator;
        go.AddComponent(new KeyTrigger { MeshButton = pose.Cap, animator = animator, Doors = doors });
    }

    public static void Hatch(RoomBuild build, HatchData data, int index)
    {
        var hatches = build.File.Hatches;
        var exit = HatchData.ExitOf(hatches, index);
        var go = SceneryKit.Group(HatchName(index), build.Elements, data.Position, data.Yaw);
        go.Tag = Tags.Hatch;
        // TunnelNumber needs a hatch with an exit, so it is called only when exit is not null;
        // without one the model is given no tunnel colour.
        var pose = HatchModel.Build(go.Transform, exit is null ? null : HatchModel.TunnelColor(TunnelNumber(hatches, index)));
        HazardVolume.Box(go, new Vector3(HatchModel.Size, 1f, HatchModel.Size), layer: Layers.Hatch);
        var animator = go.AddComponent(new Animator { Controller = HazardAnimations.Hatch() });
        pose.Animator = animator;
        var hatch = go.AddComponent(new Hatch
        {
            HatchAnimator = animator,
            trnJumpStart = ModelShapes.Pivot("JumpStart", go.Transform, Vector3.Zero),
            trnBelowHatch = ModelShapes.Pivot("BelowHatch", go.Transform, new Vector3(0, -1f, 0)),
            TravelSeconds = data.TravelSeconds,
        });
        go.AddComponent(new HatchStep { Hatch = hatch });

        // Tunnels join hatches built before this one; the later end joins them when its turn comes.
        for (var k = 0; k < index; k++)
        {
            if (build.Elements.Find(HatchName(k))?.GameObject.GetComponent<Hatch>() is not { } other) continue;
            if (exit == k) hatch.Exit = other;
            if (HatchData.ExitOf(hatches, k) == index) other.Exit = hatch;
        }
    }

    private static string HatchName(int index) => $"Hatch{index}";

    // The two ends of a tunnel share its colour; tunnels are numbered in the order the file first names them.
    private static int TunnelNumber(List<HatchData> hatches, int index)
    {
        // The hatch must have an exit, or Value throws. With 0 and 3 joined, and 1 and 2 joined,
        // hatch 2 has the pair (1, 2): the loop first adds (0, 3), then meets (1, 2) and returns
        // 1. Hatch 3 gets 0.
        var mine = Ends(index, HatchData.ExitOf(hatches, index)!.Value);
        var tunnels = new List<(int, int)>();
        for (var k = 0; k < hatches.Count; k++)
        {
            if (HatchData.ExitOf(hatches, k) is not { } e) continue;
            var ends = Ends(k, e);
            if (ends == mine) return tunnels.Count;
            if (!tunnels.Contains(ends)) tunnels.Add(ends);
        }
        return tunnels.Count;

        // Puts the smaller index first, so both ends of a tunnel give the same pair.
        static (int, int) Ends(int a, int b) => (Math.Min(a, b), Math.Max(a, b));
    }

    /// <summary>
    /// Unlike Door, this adds no sensor: the animator and Door2 sit on the root, and KeyButton
    /// passes the returned Door2 to its KeyTrigger.
    /// </summary>
    private static Door2 LockedDoor(RoomBuild build, DoorData door, string name)
    {
        var root = SceneryKit.Group(name, build.Elements, door.Position, door.Yaw);
        var pose = DoorModel.Build(root.Transform, door.Width, build.File.Floor.WallHeight, Palette.Machinery.LockedPanel, Layers.Door2, Palette.Machinery.Key);
        var animator = root.AddComponent(new Animator { Controller = HazardAnimations.LockedDoor() });
        pose.Animator = animator;
        return root.AddComponent(new Door2 { animator = animator });
    }
}
