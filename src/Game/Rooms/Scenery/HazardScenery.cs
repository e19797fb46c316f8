/*
 * Builds the look of traps, laser gates, their buttons and ceilings. Traps and gates that stand
 * alone and those that belong to a button go through the same helpers, TrapAt and Gate, and differ
 * in their names and in whether a gate's beams are drawn. The helpers attach shapes and lines but
 * no component that senses or kills.
 */
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>Traps, lasers and ceilings as they look before they work.</summary>
public static class HazardScenery
{
    private const float BeamHeight = 0.5f;

    public static void Trap(RoomBuild build, TrapData trap, int index) => TrapAt(build.Elements, trap, $"Trap{index}");

    public static void TrapButton(RoomBuild build, TrapButtonData button, int index)
    {
        var go = SceneryKit.Group($"TrapButton{index}", build.Elements, button.Position);
        FurnitureScenery.Button(go.Transform, RoomPalette.TrapButton);
        // The double index keeps names apart: the first trap of button 1 is Trap1_0, while a trap
        // without a button is Trap1.
        for (var j = 0; j < button.Traps.Count; j++) TrapAt(build.Elements, button.Traps[j], $"Trap{index}_{j}");
    }

    public static void LaserGate(RoomBuild build, LaserGateData gate, int index) => Gate(build.Elements, gate, $"LaserGate{index}", true);

    public static void LaserButton(RoomBuild build, LaserButtonData button, int index)
    {
        var go = SceneryKit.Group($"LaserButton{index}", build.Elements, button.Position);
        // IsEnable picks the cap colour here and, below, whether the gates show beams, so the
        // button and its gates start out in agreement.
        FurnitureScenery.Button(go.Transform, SceneryKit.Hex(button.IsEnable ? button.ColorEnable : button.ColorDisable));
        for (var j = 0; j < button.Gates.Count; j++) Gate(build.Elements, button.Gates[j], $"LaserGate{index}_{j}", button.IsEnable);
    }

    public static void Ceiling(RoomBuild build, CeilingData ceiling, int index)
    {
        var h = build.File.Floor.WallHeight;
        // Raised by half its thickness, so the underside lies exactly at wall height: walls of 1.5
        // give a slab from 1.5 to 1.6.
        SceneryKit.Box($"Ceiling{index}", build.Elements, ceiling.Position.ToWorld(h + 0.05f), new Vector3(ceiling.Width, 0.1f, ceiling.Depth),
            RoomPalette.Ceiling);
    }

    private static void TrapAt(Transform parent, TrapData trap, string name)
    {
        var go = SceneryKit.Group(name, parent, trap.Position);
        var s = trap.Size;
        SceneryKit.Box("Plate", go.Transform, new Vector3(0, 0.02f, 0), new Vector3(s, 0.04f, s), SceneryKit.Shade(RoomPalette.Danger, 0.6f));
        // Three by three spikes, spaced by the plate's size: at size 2 they stand at -0.6, 0 and
        // 0.6 on a plate reaching from -1 to 1.
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
                SceneryKit.Shape("Spike", go.Transform, ShapeKind.Cone, new Vector3((i - 1) * s * 0.3f, 0.12f, (j - 1) * s * 0.3f),
                    new Vector3(0.14f * s, 0.16f, 0.14f * s), RoomPalette.Metal);
    }

    private static void Gate(Transform parent, LaserGateData gate, string name, bool on)
    {
        // Left at its parent's origin, since the beam ends are already in the room's coordinates
        // and serve directly as local points.
        var go = new GameObject(name, parent);
        foreach (var beam in gate.Beams)
        {
            foreach (var end in new[] { beam.Start, beam.End })
                SceneryKit.Shape("Emitter", go.Transform, ShapeKind.Cylinder, end.ToWorld(0.4f), new Vector3(0.22f, 0.4f, 0.22f), RoomPalette.DarkMetal);
            // A gate that is off keeps its emitters, so the player can still see where the beams
            // would run.
            if (!on) continue;
            var line = new GameObject("Beam", go.Transform).AddComponent(new LineRenderer
            {
                Color = RoomPalette.Laser,
                Width = 0.07f,
                UseWorldSpace = false,
            });
            line.Points.Add(beam.Start.ToWorld(BeamHeight));
            line.Points.Add(beam.End.ToWorld(BeamHeight));
        }
    }
}
