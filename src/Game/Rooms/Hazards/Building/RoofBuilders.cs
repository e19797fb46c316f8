using System.Numerics;
using Ventshade.Platform.Scene;

/// <summary>Ceilings over parts of a room.</summary>
public static class RoofBuilders
{
    public static void Ceiling(RoomBuild build, CeilingData data, int index)
    {
        var go = SceneryKit.Group($"Ceiling{index}", build.Elements, data.Position);
        go.Tag = Tags.Ceiling;
        var parts = CeilingModel.Build(go.Transform, data.Width, data.Depth, build.File.Floor.WallHeight);
        // Fading, the roof still covers what stands under it: crew, their cones, the machinery.
        foreach (var part in parts) part.TranslucentOrder = 1;
        HazardVolume.Box(go, new Vector3(data.Width, 1f, data.Depth));
        go.AddComponent(new Ceiling { Speed = data.Speed, Parts = parts });
    }
}
