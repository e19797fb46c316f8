namespace Ventshade.Platform.Rendering;

/// <summary>
/// An off-screen picture a camera draws into instead of the window (a 3D preview on a screen), shown by a
/// <see cref="Ui.UiRawImage"/>. Only its size lives here; the renderer keeps the GPU side.
/// </summary>
public sealed class RenderTexture(int width, int height)
{
    public int Width { get; } = Math.Max(1, width);

    public int Height { get; } = Math.Max(1, height);

    /// <summary>Kept when no camera draws into it any more: a picture drawn once and shown for good (an item's icon).</summary>
    public bool Keep { get; init; }
}
