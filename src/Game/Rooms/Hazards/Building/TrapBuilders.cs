/*
 * Builds floor traps in two kinds through TrapAt: free-standing ones whose animation cycles, and
 * ones that do not cycle and are listed in their button's TrapTrigger. The cycles flag only
 * selects the animation controller; model and volumes are the same.
 */
using System.Numerics;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Scene;

/// <summary>Traps that cycle on their own, and trap buttons with the traps they raise.</summary>
public static class TrapBuilders
{
    public static void Trap(RoomBuild build, TrapData trap, int index) => TrapAt(build.Elements, trap, $"Trap{index}", cycles: true);

    public static void TrapButton(RoomBuild build, TrapButtonData data, int index)
    {
        var traps = new List<TrapObject>();
        for (var j = 0; j < data.Traps.Count; j++) traps.Add(TrapAt(build.Elements, data.Traps[j], $"Trap{index}_{j}", cycles: false));
        ButtonBuilder.Build(build.Elements, $"TrapButton{index}", data.Position, Palette.Machinery.TrapButton, Palette.Machinery.TrapButton,
            (cap, animator) => new TrapTrigger { MeshButton = cap, animator = animator, ListTrapObject = traps });
    }

    private static TrapObject TrapAt(Transform parent, TrapData trap, string name, bool cycles)
    {
        var go = SceneryKit.Group(name, parent, trap.Position);
        HazardVolume.Sense(go);
        // A trap of size 2 gets a kill box 1.8 on each side. The object is made before the model
        // because TrapModel.Build takes it.
        var kill = new GameObject("KillVolume", go.Transform);
        // A little inside the plate: brushing the rim is not being caught.
        HazardVolume.Box(kill, new Vector3(trap.Size * 0.9f, 1f, trap.Size * 0.9f));
        var pose = TrapModel.Build(go.Transform, trap.Size, kill);
        var animator = go.AddComponent(new Animator { Controller = HazardAnimations.Trap(cycles) });
        // The pose and the TrapObject must share this one animator.
        pose.Animator = animator;
        return go.AddComponent(new TrapObject { animator = animator });
    }
}
