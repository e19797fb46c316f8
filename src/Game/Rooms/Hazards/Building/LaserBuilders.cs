/*
 * Turns laser data into scene objects under the room's elements. LaserGate and LaserButton both
 * build through Gate and differ in what follows: a lone gate is shown at once, while a button's
 * gates are handed to its LaserTrigger without being shown here.
 */
using Ventshade.Platform;
using Ventshade.Platform.Scene;

/// <summary>Laser gates that are always on, and laser buttons with the gates they switch.</summary>
public static class LaserBuilders
{
    public static void LaserGate(RoomBuild build, LaserGateData data, int index) => Gate(build.Elements, data, $"LaserGate{index}").Show();

    public static void LaserButton(RoomBuild build, LaserButtonData data, int index)
    {
        // The gates are built first because the trigger takes the finished list.
        var gates = new List<DoorLaser>();
        for (var j = 0; j < data.Gates.Count; j++) gates.Add(Gate(build.Elements, data.Gates[j], $"LaserGate{index}_{j}"));
        var enable = SceneryKit.Hex(data.ColorEnable);
        var disable = SceneryKit.Hex(data.ColorDisable);
        // IsEnable picks the cap's starting colour; the trigger gets both colours as well.
        ButtonBuilder.Build(build.Elements, $"LaserButton{index}", data.Position, Palette.Machinery.LaserCore, data.IsEnable ? enable : disable,
            (cap, animator) => new LaserTrigger { MeshButton = cap, animator = animator, IsEnable = data.IsEnable, ColorEnable = enable, ColorDisable = disable, Doors = gates });
    }

    /// <summary>
    /// Starts, ends and lines are filled in step, so index i is the same beam in all three arrays
    /// given to DoorLaser.
    /// </summary>
    private static DoorLaser Gate(Transform parent, LaserGateData data, string name)
    {
        var go = new GameObject(name, parent);
        HazardVolume.Sense(go);
        var starts = new List<Transform>();
        var ends = new List<Transform>();
        var lines = new List<LaserLine>();
        for (var i = 0; i < data.Beams.Count; i++)
        {
            var beam = data.Beams[i];
            LaserModel.Emitter(go.Transform, beam.Start.ToWorld());
            LaserModel.Emitter(go.Transform, beam.End.ToWorld());
            starts.Add(ModelShapes.Pivot($"Start{i}", go.Transform, beam.Start.ToWorld(LaserModel.BeamHeight)));
            ends.Add(ModelShapes.Pivot($"End{i}", go.Transform, beam.End.ToWorld(LaserModel.BeamHeight)));
            var (core, glow) = LaserModel.Beam(new GameObject($"Beam{i}", go.Transform).Transform);
            lines.Add(core.GameObject.AddComponent(new LaserLine { line = glow, core = core }));
        }
        // A unit cube on the laser layer, switched off from the start. It is neither sized nor
        // placed here, only passed to DoorLaser.
        var volume = new GameObject("Volume", go.Transform);
        HazardVolume.Box(volume, System.Numerics.Vector3.One, layer: Layers.Laser);
        volume.SetActive(false);
        return go.AddComponent(new DoorLaser { trnStart = [.. starts], trnEnd = [.. ends], Volume = volume, LaserLines = [.. lines] });
    }

}
