namespace Ventshade.Platform.Hosting;

/// <summary>
/// What the game asks of its window and what the window reports back, as an engine service. The game sets
/// <see cref="WantFullscreen"/> and <see cref="WantVSync"/>; a windowed host applies them before the next
/// frame and writes where the window is. Headless, nothing reads it and the reports stay unset.
/// </summary>
public sealed class WindowControl
{
    public bool WantFullscreen { get; set; }

    public bool WantVSync { get; set; } = true;

    /// <summary>Reported by the host: the window fills its monitor.</summary>
    public bool IsFullscreen { get; set; }

    /// <summary>Reported by the host: the window's last place and size while it was not fullscreen (screen pixels).</summary>
    public (int X, int Y, int Width, int Height)? WindowedPlacement { get; set; }
}
