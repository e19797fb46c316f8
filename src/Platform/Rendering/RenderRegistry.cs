using Ventshade.Platform.Scene;

namespace Ventshade.Platform.Rendering;

/// <summary>
/// The drawable components of one engine, kept in lists as they enable and disable so the renderer never
/// searches the scene. Lists hold only live, enabled components of active objects.
/// </summary>
public sealed class RenderRegistry
{
    public readonly List<Camera> Cameras = [];
    public readonly List<ShapeRenderer> Shapes = [];
    public readonly List<DynamicMeshRenderer> Meshes = [];
    public readonly List<LineRenderer> Lines = [];
    public readonly List<LightSource> Lights = [];
    public readonly List<ScreenTint> Tints = [];
    public readonly List<Ui.UiCanvas> Canvases = [];

    /// <summary>The element the focus ring goes round this frame, or null when no ring shows.</summary>
    public Ui.UiElement? FocusRing { get; set; }

    /// <summary>The camera that draws first on the window among enabled cameras (lowest depth), or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in Cameras)
                if (c.TargetTexture is null && (best is null || c.Depth < best.Depth)) best = c;
            return best;
        }
    }

    public static RenderRegistry Of(Engine engine) => engine.Service<RenderRegistry>();
}

/// <summary>Base of components that sit in a <see cref="RenderRegistry"/> list while enabled.</summary>
public abstract class RegisteredComponent<T> : Component where T : RegisteredComponent<T>
{
    protected abstract List<T> ListOf(RenderRegistry registry);

    protected override void OnEnable() => ListOf(RenderRegistry.Of(Engine)).Add((T)this);

    protected override void OnDisable() => ListOf(RenderRegistry.Of(Engine)).Remove((T)this);
}
