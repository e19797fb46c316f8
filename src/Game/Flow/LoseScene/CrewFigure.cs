using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>A crew member's simple figure, for stages that show one without its life (the lose scene).</summary>
public static class CrewFigure
{
    /// <summary>Body, visor and backpack; <paramref name="scale"/> 1 is a crew member's height of about 1.1.</summary>
    public static GameObject Build(Transform parent, Color body, float scale)
    {
        var model = new GameObject("Model", parent);
        model.Transform.LocalScale = new Vector3(scale);
        SceneryKit.Shape("Body", model.Transform, ShapeKind.Capsule, new Vector3(0, 0.5f, 0), new Vector3(0.62f, 0.5f, 0.62f), body);
        SceneryKit.Box("Visor", model.Transform, new Vector3(0, 0.68f, 0.24f), new Vector3(0.42f, 0.2f, 0.2f), Palette.Figures.Visor);
        SceneryKit.Box("Pack", model.Transform, new Vector3(0, 0.45f, -0.33f), new Vector3(0.4f, 0.42f, 0.18f), SceneryKit.Shade(body, 0.8f));
        SceneryKit.Disc("Shadow", model.Transform, Vector3.Zero, 0.8f, new Color(0, 0, 0, 0.25f), 0.01f);
        return model;
    }
}
