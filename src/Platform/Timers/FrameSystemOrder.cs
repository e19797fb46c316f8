namespace Ventshade.Platform.Timers;

/// <summary>
/// Where tweens and timers sit among the engine's frame systems: after every other system, tweens before timers.
/// Being last also means a system first asked for in the middle of a frame joins the end of the list and does
/// not shift the others.
/// </summary>
internal static class FrameSystemOrder
{
    public const int Tweens = 1_000_000;
    public const int Timers = 1_000_001;
}
