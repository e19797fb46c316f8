using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>The parts of a crew member's model that take its colours: cap, visor and body.</summary>
public sealed class MainRoot : Component
{
    /// <summary>None on a figure built without a cap.</summary>
    public ShapeRenderer? cap;

    public required ShapeRenderer kinh;
    public required ShapeRenderer body;
}
