using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>The parts of a crew member's model that take its colours: cap, visor and body.</summary>
public sealed class MainRoot : Component
{
    public ShapeRenderer? cap;
    public ShapeRenderer? kinh;
    public ShapeRenderer? body;
}
