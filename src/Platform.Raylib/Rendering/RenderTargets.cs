using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ventshade.Platform.Raylib.Rendering;

/// <summary>
/// The GPU pictures behind the logic's render textures, made on first use. A picture no camera drew into
/// for a while (its screen was closed or destroyed) is freed, so screens that come and go leak nothing; a
/// picture marked to keep stays until the renderer goes.
/// </summary>
public sealed class RenderTargets : IDisposable
{
    private const int FramesUnusedBeforeFree = 120;

    private readonly Dictionary<Platform.Rendering.RenderTexture, (RenderTexture2D Target, long LastUsed)> _targets = [];
    private readonly List<Platform.Rendering.RenderTexture> _stale = [];
    private long _frame;

    /// <summary>The picture for a texture, made now when there is none yet; marks it used this frame.</summary>
    public RenderTexture2D Acquire(Platform.Rendering.RenderTexture texture)
    {
        if (!_targets.TryGetValue(texture, out var entry))
            entry = (RL.LoadRenderTexture(texture.Width, texture.Height), _frame);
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
            RL.UnloadRenderTexture(_targets[texture].Target);
            _targets.Remove(texture);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _targets.Values) RL.UnloadRenderTexture(entry.Target);
        _targets.Clear();
    }
}
