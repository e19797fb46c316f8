namespace Ventshade.Platform;

/// <summary>
/// Where each frame system runs among the others, lower first within every phase of the frame; the one place
/// these numbers are set. Tweens, timers and audio come after every other system, so a system first asked for
/// in the middle of a frame (they join at order 0) does not shift them.
/// </summary>
public static class FrameSystemOrder
{
    /// <summary>Work posted from other threads, run before anything in the frame can need it.</summary>
    public const int MainThreadQueue = -2000;

    /// <summary>The pointer goes to the interface before anything else sees it.</summary>
    public const int Ui = -1000;

    /// <summary>Keys move the screens' focus once the pointer has been routed, before any update reads them.</summary>
    public const int UiNavigation = -999;

    /// <summary>Bodies and contacts, before the systems that join at the default order.</summary>
    public const int Physics = -100;

    /// <summary>Where a system that does not say otherwise runs (the simulated advert network).</summary>
    public const int Default = 0;

    public const int Tweens = 1_000_000;

    /// <summary>After the tweens, so a timer sees this frame's tweened values.</summary>
    public const int Timers = 1_000_001;

    /// <summary>After the tweens and timers, so a fade set this frame is heard this frame.</summary>
    public const int Audio = 1_000_010;
}
