using System.Numerics;

namespace Ventshade.Platform.Rendering;

/// <summary>A polyline of some width (laser beams, guides), in world space or its object's local space.</summary>
public sealed class LineRenderer : RegisteredComponent<LineRenderer>
{
    public List<Vector3> Points { get; } = [];

    public bool UseWorldSpace { get; set; } = true;

    public float Width { get; set; } = 0.05f;

    public Color Color { get; set; } = Color.Red;

    /// <summary>Moves a dash pattern along the line; 0 draws it solid.</summary>
    public float DashScroll { get; set; }

    protected override List<LineRenderer> ListOf(RenderRegistry r) => r.Lines;
}
