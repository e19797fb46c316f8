namespace Ventshade.Platform.Rendering;

/// <summary>The primitive solids models are built from. Each is a unit solid centred on its object.</summary>
public enum ShapeKind
{
    /// <summary>1 x 1 x 1.</summary>
    Cube,
    /// <summary>Diameter 1.</summary>
    Sphere,
    /// <summary>Diameter 1, height 1, axis along y.</summary>
    Cylinder,
    /// <summary>Diameter 1, height 2 including the caps, axis along y.</summary>
    Capsule,
    /// <summary>1 x 1 on the XZ plane, facing up.</summary>
    Plane,
    /// <summary>Base diameter 1 at y = -0.5, apex at y = 0.5.</summary>
    Cone,
}

/// <summary>Draws one primitive solid with its object's transform; models are trees of these.</summary>
public sealed class ShapeRenderer : RegisteredComponent<ShapeRenderer>
{
    public ShapeKind Shape { get; set; } = ShapeKind.Cube;

    public Color Color { get; set; } = Color.White;

    /// <summary>Drawn without lighting (markers, glowing parts).</summary>
    public bool Unlit { get; set; }

    /// <summary>Translucent shapes draw after the solid ones, without writing depth.</summary>
    public bool IsTranslucent => Color.A < 0.999f;

    /// <summary>
    /// While translucent, shapes of a higher order draw after every shape, mesh and line of a lower one (by
    /// default 0), whatever their distance: a roof fading over the floor must cover what stands beneath it.
    /// </summary>
    public int TranslucentOrder { get; set; }

    protected override List<ShapeRenderer> ListOf(RenderRegistry r) => r.Shapes;
}
