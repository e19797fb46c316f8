namespace Ventshade.Platform.Time;

/// <summary>Date arithmetic that stays inside the calendar: a clock near its ends clamps instead of throwing.</summary>
public static class ClockMath
{
    /// <summary><paramref name="time"/> moved by <paramref name="seconds"/>, held within the first and last moment a date can name.</summary>
    public static DateTime AddSeconds(DateTime time, double seconds)
    {
        if (double.IsNaN(seconds)) return time;
        var room = seconds >= 0 ? (DateTime.MaxValue - time).TotalSeconds : (time - DateTime.MinValue).TotalSeconds;
        if (Math.Abs(seconds) >= room) return DateTime.SpecifyKind(seconds >= 0 ? DateTime.MaxValue : DateTime.MinValue, time.Kind);
        return time.AddSeconds(seconds);
    }
}
