namespace Ventshade.Platform.Rendering;

/// <summary>
/// An off-screen picture a camera draws into and a <see cref="Ui.UiRawImage"/> shows. Only its size lives
/// here; the renderer makes the texture the first time a camera draws into it, and frees it with itself.
/// Headless runs never draw, so a picture there stays empty.
/// </summary>
public sealed class RenderTarget(int width, int height, string name = "")
{
    public int Width { get; } = Math.Max(1, width);

    public int Height { get; } = Math.Max(1, height);

    public string Name { get; } = name;

    /// <summary>Set by the renderer once something was drawn into it.</summary>
    public bool HasPicture { get; set; }
}
