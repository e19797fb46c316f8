namespace Ventshade.Platform.Time;

/// <summary>
/// The wall clock, injected so that daily resets, countdowns and tests never read the machine's clock
/// directly.
/// </summary>
public interface IClock
{
    /// <summary>The current local time.</summary>
    DateTime Now { get; }

    /// <summary>The current universal time.</summary>
    DateTime UtcNow { get; }
}

/// <summary>A clock that stands still until a test moves it.</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    public DateTime Now { get; private set; } = start;

    public DateTime UtcNow => DateTime.SpecifyKind(Now, DateTimeKind.Utc);

    public void Set(DateTime now) => Now = now;

    public void Advance(TimeSpan by) => Now += by;
}

/// <summary>
/// A wall clock that moves only with the game's own unscaled time from a start: a headless run reads the
/// same times whatever speed the machine runs its frames at, so advert pacing and countdowns repeat.
/// </summary>
public sealed class FrameDrivenClock(DateTime start) : IClock
{
    /// <summary>Seconds of game (unscaled) time since the start; the clock stands at its start until set.</summary>
    public Func<double>? ElapsedSeconds { get; set; }

    public DateTime Now => ClockMath.AddSeconds(start, ElapsedSeconds?.Invoke() ?? 0);

    public DateTime UtcNow => Now.ToUniversalTime();
}
