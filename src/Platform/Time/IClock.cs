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
