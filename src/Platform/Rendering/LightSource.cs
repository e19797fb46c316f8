namespace Ventshade.Platform.Rendering;

/// <summary>A directional light along its object's forward axis, with the scene's ambient light.</summary>
public sealed class LightSource : RegisteredComponent<LightSource>
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public Color Ambient { get; set; } = new(0.45f, 0.45f, 0.5f);

    protected override List<LightSource> ListOf(RenderRegistry r) => r.Lights;
}

/// <summary>A colour laid over the whole 3D view (a post-processing look on the cheap).</summary>
public sealed class ScreenTint : RegisteredComponent<ScreenTint>
{
    public Color Color { get; set; } = new(1, 1, 1, 0);

    protected override List<ScreenTint> ListOf(RenderRegistry r) => r.Tints;
}
