using Raylib_cs;
using Ventshade.Platform.Logging;
using Ventshade.Platform.Raylib.Ui;
using Ventshade.Platform.Rendering;
using RL = Raylib_cs.Raylib;

namespace Ventshade.Platform.Raylib.Rendering;

/// <summary>
/// Draws one engine's frame between BeginDrawing and EndDrawing: every enabled camera by increasing depth (the
/// first clears to its background, later ones draw over it with fresh depth), the screen tints, then the UI
/// canvases. Needs an open window; GPU
/// resources are made once here and freed on dispose.
/// </summary>
public sealed class RaylibRenderer : IDisposable
{
    private readonly WorldPass _world;
    private readonly CanvasPass _canvas;
    private readonly List<Camera> _cameras = [];
    private readonly Dictionary<RenderTarget, RenderTexture2D> _targets = [];

    public RaylibRenderer(Logger log, string fontPath = GameFont.DefaultPath)
    {
        _world = new WorldPass();
        if (!_world.ShaderIsValid) log.Warning("The lighting shader did not compile; shapes draw with raylib's default shader");
        Font = GameFont.Load(log, fontPath);
        Sprites = new SpriteLibrary();
        _canvas = new CanvasPass(Font, Sprites, log, PictureOf);
    }

    public GameFont Font { get; }

    /// <summary>Painters for the sprite names UI images use.</summary>
    public SpriteLibrary Sprites { get; }

    /// <summary>Shown where no camera draws.</summary>
    public Color EmptyBackground { get; set; } = Color.Black;

    public void Draw(Engine engine) => Draw(RenderRegistry.Of(engine), RL.GetScreenWidth(), RL.GetScreenHeight());

    public void Draw(RenderRegistry registry, int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        SortCameras(registry.Cameras);
        DrawOffscreen(registry);
        RL.ClearBackground((_cameras.Count > 0 ? _cameras[0].BackgroundColor.WithAlpha(1) : EmptyBackground).ToRaylib());
        for (var i = 0; i < _cameras.Count; i++)
        {
            if (i > 0) ClearDepthOnly();
            _world.Draw(registry, _cameras[i], width, height);
        }
        _cameras.Clear();

        foreach (var tint in registry.Tints)
            if (tint.Color.A > 0.001f) RL.DrawRectangle(0, 0, width, height, tint.Color.ToRaylib());

        _canvas.Draw(registry, width, height);
    }

    // A later camera draws over the picture of the ones before; their depth values belong to another view.
    private static void ClearDepthOnly()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    // Cameras with a picture of their own draw into it first, each on a fresh clear (its background's alpha
    // kept, so a picture can stand on the UI behind it), and leave the window's cameras to the list.
    private void DrawOffscreen(RenderRegistry registry)
    {
        for (var i = _cameras.Count - 1; i >= 0; i--)
        {
            var camera = _cameras[i];
            if (camera.TargetTexture is not { } target) continue;
            _cameras.RemoveAt(i);
            var texture = TextureOf(target);
            RL.BeginTextureMode(texture);
            RL.ClearBackground(camera.BackgroundColor.ToRaylib());
            _world.Draw(registry, camera, target.Width, target.Height);
            RL.EndTextureMode();
            target.HasPicture = true;
        }
    }

    private RenderTexture2D TextureOf(RenderTarget target)
    {
        if (_targets.TryGetValue(target, out var texture)) return texture;
        texture = RL.LoadRenderTexture(target.Width, target.Height);
        RL.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        _targets[target] = texture;
        return texture;
    }

    private Texture2D? PictureOf(RenderTarget target) =>
        target.HasPicture && _targets.TryGetValue(target, out var texture) ? texture.Texture : null;

    private void SortCameras(List<Camera> cameras)
    {
        _cameras.Clear();
        foreach (var c in cameras)
        {
            var i = _cameras.Count;
            while (i > 0 && (c.Depth < _cameras[i - 1].Depth || (c.Depth == _cameras[i - 1].Depth && c.Sequence < _cameras[i - 1].Sequence))) i--;
            _cameras.Insert(i, c);
        }
    }

    public void Dispose()
    {
        foreach (var texture in _targets.Values) RL.UnloadRenderTexture(texture);
        _targets.Clear();
        _world.Dispose();
        Font.Dispose();
    }
}
