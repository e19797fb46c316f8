using R3;

namespace Ventshade.Platform.Timers;

/// <summary>
/// The clocks reactive timers run on, advanced by the frame after the tweens: <see cref="GameTime"/> moves with
/// scaled game time (standing still at time scale 0), <see cref="RealTime"/> with unscaled time, and
/// <see cref="Frames"/> counts frames for R3's frame-based operators. Pass them to R3 explicitly, e.g.
/// <c>Observable.Interval(TimeSpan.FromSeconds(0.2), timers.GameTime)</c>; R3's own defaults are process-wide and
/// run on the thread pool.
/// </summary>
public sealed class FrameTimers : IFrameSystem
{
    public FrameTimers(Action<Exception>? reportError = null)
    {
        GameTime = new FrameTimeProvider(reportError: reportError);
        RealTime = new FrameTimeProvider(reportError: reportError);
    }

    public FrameTimeProvider GameTime { get; }

    public FrameTimeProvider RealTime { get; }

    public FakeFrameProvider Frames { get; } = new();

    int IFrameSystem.Order => FrameSystemOrder.Timers;

    /// <summary>Game-time timers fire first, then real-time ones, then frame work items.</summary>
    public void Update(float gameDelta, float realDelta)
    {
        GameTime.Advance(gameDelta);
        RealTime.Advance(realDelta);
        Frames.Advance();
    }
}
