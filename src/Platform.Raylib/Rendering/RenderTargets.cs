using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ventshade.Platform.Raylib.Rendering;

/// <summary>
/// The GPU pictures behind the logic's render textures, made on first use. A picture no camera drew into
/// for a while (its screen was closed or destroyed) is freed, so screens that come and go leak nothing; a
/// picture marked to keep stays until the renderer goes.
/// </summary>
/// <remarks>
/// Pictures of one size share a single depth buffer: each camera clears depth before it draws into its
/// picture and the pictures are drawn one after another, so none needs its own. The shop's costume pictures
/// alone are some 35 pictures of 256×256, whose depth buffers would hold 9 MB that no later frame reads.
/// </remarks>
public sealed class RenderTargets : IDisposable
{
    private const int FramesUnusedBeforeFree = 120;

    // rlgl's RL_ATTACHMENT_RENDERBUFFER, which the binding's enum leaves out.
    private const FramebufferAttachTextureType Renderbuffer = (FramebufferAttachTextureType)200;

    private readonly Dictionary<Platform.Rendering.RenderTexture, (RenderTexture2D Target, long LastUsed)> _targets = [];
    private readonly Dictionary<(int W, int H), (uint Id, int Users)> _depths = [];
    private readonly List<Platform.Rendering.RenderTexture> _stale = [];
    private long _frame;

    /// <summary>The picture for a texture, made now when there is none yet; marks it used this frame.</summary>
    public RenderTexture2D Acquire(Platform.Rendering.RenderTexture texture)
    {
        if (!_targets.TryGetValue(texture, out var entry))
            entry = (Load(texture.Width, texture.Height), _frame);
        _targets[texture] = (entry.Target, _frame);
        return entry.Target;
    }

    /// <summary>The picture drawn for a texture, if any camera has drawn one.</summary>
    public bool TryGet(Platform.Rendering.RenderTexture texture, out Texture2D picture)
    {
        if (_targets.TryGetValue(texture, out var entry))
        {
            picture = entry.Target.Texture;
            return true;
        }
        picture = default;
        return false;
    }

    /// <summary>Ends a frame: frees pictures left unused for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        foreach (var (texture, entry) in _targets)
            if (!texture.Keep && _frame - entry.LastUsed > FramesUnusedBeforeFree) _stale.Add(texture);
        foreach (var texture in _stale)
        {
            Unload(_targets[texture].Target);
            _targets.Remove(texture);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _targets.Values) Unload(entry.Target);
        _targets.Clear();
    }

    // As raylib's LoadRenderTexture (the same colour format and depth renderbuffer), with the depth shared.
    private unsafe RenderTexture2D Load(int width, int height)
    {
        var size = (width, height);
        var depth = _depths.TryGetValue(size, out var shared) ? shared : (Id: Rlgl.LoadTextureDepth(width, height, true), Users: 0);
        _depths[size] = (depth.Id, depth.Users + 1);

        var fbo = Rlgl.LoadFramebuffer();
        var color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(fbo, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(fbo, depth.Id, FramebufferAttachType.Depth, Renderbuffer, 0);
        Rlgl.FramebufferComplete(fbo);
        return new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = color, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            Depth = new Texture2D { Id = depth.Id, Width = width, Height = height, Mipmaps = 1, Format = (PixelFormat)19 },
        };
    }

    // Freeing a framebuffer frees its depth buffer too: only the last picture of a size lets it go with it.
    private void Unload(RenderTexture2D target)
    {
        var size = (target.Texture.Width, target.Texture.Height);
        var depth = _depths[size];
        if (depth.Users > 1)
        {
            _depths[size] = (depth.Id, depth.Users - 1);
            Rlgl.FramebufferAttach(target.Id, 0, FramebufferAttachType.Depth, Renderbuffer, 0);
        }
        else
        {
            _depths.Remove(size);
        }
        RL.UnloadRenderTexture(target);
    }
}
