namespace Ventshade.Platform.Raylib.Hosting;

/// <summary>
/// Decides when the window counts as gone to the background: while minimised, and after it loses the focus
/// it once had. A window that never got the focus (started behind another, or on a bare display server) is
/// not paused for that alone.
/// </summary>
public sealed class PauseTracker
{
    private bool _hadFocus;

    public bool PauseOnFocusLoss { get; set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>Feeds this frame's window state; returns whether the game is paused.</summary>
    public bool Update(bool minimised, bool focused)
    {
        if (focused) _hadFocus = true;
        IsPaused = minimised || (PauseOnFocusLoss && _hadFocus && !focused);
        return IsPaused;
    }
}
