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
    private readonly RenderTargets _targets = new();

    public RaylibRenderer(Logger log, IReadOnlyList<string>? fontPaths = null)
    {
        _world = new WorldPass();
        if (!_world.ShaderIsValid) log.Warning("The lighting shader did not compile; shapes draw with raylib's default shader");
        Font = GameFont.Load(log, fontPaths ?? GameFont.SearchPaths());
        Sprites = new SpriteLibrary();
        _canvas = new CanvasPass(Font, Sprites, log, _targets);
    }

    public GameFont Font { get; }

    /// <summary>Painters for the sprite names UI images use.</summary>
    public SpriteLibrary Sprites { get; }

    /// <summary>Shown where no camera draws.</summary>
    public Color EmptyBackground { get; set; } = Color.Black;

    public void Draw(Engine engine)
    {
        Sprites.Use(Platform.Ui.IconBook.Of(engine));
        Draw(RenderRegistry.Of(engine), RL.GetScreenWidth(), RL.GetScreenHeight());
    }

    public void Draw(RenderRegistry registry, int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        DrawTextureCameras(registry);
        SortCameras(registry.Cameras);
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
        _targets.EndFrame();
    }

    // Pictures first: once the window's own picture has begun they would have to save and restore its state.
    private void DrawTextureCameras(RenderRegistry registry)
    {
        foreach (var camera in registry.Cameras)
        {
            if (camera.TargetTexture is not { } texture) continue;
            var target = _targets.Acquire(texture);
            RL.BeginTextureMode(target);
            RL.ClearBackground(camera.BackgroundColor.ToRaylib());
            _world.Draw(registry, camera, texture.Width, texture.Height);
            RL.EndTextureMode();
        }
    }

    // A later camera draws over the picture of the ones before; their depth values belong to another view.
    private static void ClearDepthOnly()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    private void SortCameras(List<Camera> cameras)
    {
        _cameras.Clear();
        foreach (var c in cameras)
        {
            var i = _cameras.Count;
            if (c.TargetTexture is not null) continue;
            while (i > 0 && (c.Depth < _cameras[i - 1].Depth || (c.Depth == _cameras[i - 1].Depth && c.Sequence < _cameras[i - 1].Sequence))) i--;
            _cameras.Insert(i, c);
        }
    }

    public void Dispose()
    {
        _world.Dispose();
        _targets.Dispose();
        Font.Dispose();
    }
}
