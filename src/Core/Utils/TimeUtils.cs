using System.Globalization;
using System.Text;
using Ventshade.Platform.Time;

namespace Zentrik.Core.Runtime.Utils;

/// <summary>
/// Times as whole seconds since 1 January 2015 (local time), corrected by the server offset, and short
/// duration texts. "Now" comes from <see cref="Clock"/> so that tests and the unbiased clock decide it.
/// </summary>
public static class TimeUtils
{
    public static readonly DateTime Jan1st2015 = new(2015, 1, 1, 0, 0, 0, DateTimeKind.Local);
    public const string dateFormat = "dd/MMM/yyyy";
    public const string timeFormat = "HH:mm:ss";
    public const int secondsPerDay = 86400;
    public const int secondsPerMinute = 60;
    public const int secondsPerHour = 3600;
    public const int secondPerWeek = 7 * secondsPerDay;

    private static readonly string[] DayNames =
        ["Sunday", "Monday", "Tuesday", "Wednesday", "Thursday", "Friday", "Saturday"];

    private static readonly long MinSeconds = (long)Math.Ceiling((DateTime.MinValue - Jan1st2015).TotalSeconds);
    private static readonly long MaxSeconds = (long)Math.Floor((DateTime.MaxValue - Jan1st2015).TotalSeconds);

    [ThreadStatic] private static StringBuilder? _timeBuilder;

    /// <summary>Where "now" comes from; the host may hand in the unbiased clock.</summary>
    public static IClock Clock { get; set; } = SystemClock.Instance;

    /// <summary>Server time minus device time, in seconds; 0 until <see cref="Setup"/>.</summary>
    public static int deltaSecondsWithServer { get; private set; }

    public static void Setup(int currentTimeServer) =>
        deltaSecondsWithServer = currentTimeServer - (int)SecondsSinceEpoch(Clock.Now);

    /// <summary>
    /// Whole seconds from the epoch to <paramref name="time"/>. An unsigned count cannot say "before the
    /// epoch", so such dates are clamped to 0 here on purpose rather than left to the cast.
    /// </summary>
    public static ulong ConvertToTimeInSecond(DateTime time)
    {
        var seconds = SecondsSinceEpoch(time);
        return seconds < 0 ? 0UL : (ulong)seconds;
    }

    public static long ConvertToTimeInSecondLong(DateTime time) => SecondsSinceEpoch(time);

    public static DateTime ConvertToDateTime(int timeSecond) => ConvertToDateTimeLong(timeSecond);

    /// <summary>
    /// The epoch plus that many seconds. Stored counts can be damaged; one that lands outside the
    /// calendar gives its first or last representable moment instead of throwing.
    /// </summary>
    public static DateTime ConvertToDateTimeLong(long timeSecond)
    {
        if (timeSecond <= MinSeconds) return DateTime.SpecifyKind(DateTime.MinValue, Jan1st2015.Kind);
        if (timeSecond >= MaxSeconds) return DateTime.SpecifyKind(DateTime.MaxValue, Jan1st2015.Kind);
        return Jan1st2015.AddSeconds(timeSecond);
    }

    public static int GetCurrentTimeInSecond() => (int)SecondsSinceEpoch(Clock.Now) + deltaSecondsWithServer;

    public static long GetCurrentTimeInMilisecond() =>
        (long)(Clock.Now - Jan1st2015).TotalMilliseconds + 1000L * deltaSecondsWithServer;

    public static DateTime GetCurrentDateTime() => Clock.Now.AddSeconds(deltaSecondsWithServer);

    public static long GetTodayMidnightTimeInSecond() => GetMidnightTimeOfDate(GetCurrentDateTime());

    public static long GetMidnightTimeOfDate(DateTime date) => SecondsSinceEpoch(date.Date);

    public static string GetDateTimeFormat() => dateFormat + " " + timeFormat;

    /// <summary>The next date strictly after <paramref name="from"/> on that weekday, keeping the time of day.</summary>
    public static DateTime NextDayOfWeek(DateTime from, DayOfWeek dayOfWeek)
    {
        var days = ((int)dayOfWeek - (int)from.DayOfWeek + 7) % 7;
        return from.AddDays(days == 0 ? 7 : days);
    }

    public static string GetDayOfWeekName(int day) => day is >= 0 and <= 6 ? DayNames[day] : "";

    /// <summary>
    /// The day of the Monday-to-Sunday week holding <paramref name="currentDate"/>. The weekday is the
    /// platform's number (Sunday 0), so Sunday lands on the Sunday before that week's Monday.
    /// </summary>
    public static DateTime GetThisWeekDay(DateTime currentDate, DayOfWeek dow) =>
        currentDate.AddDays((int)dow - MondayBasedWeekday(currentDate));

    public static DateTime GetNextWeekDay(DateTime currentDate, DayOfWeek dow) =>
        GetThisWeekDay(currentDate, dow).AddDays(7);

    public static DateTime GetPreviousWeekDay(DateTime currentDate, DayOfWeek dow) =>
        GetThisWeekDay(currentDate, dow).AddDays(-7);

    /// <summary>Midnight of the last day on or before <paramref name="dt"/> that falls on <paramref name="startOfWeek"/>.</summary>
    public static DateTime StartOfWeek(DateTime dt, DayOfWeek startOfWeek)
    {
        var diff = (7 + (dt.DayOfWeek - startOfWeek)) % 7;
        return dt.AddDays(-diff).Date;
    }

    /// <summary>
    /// A short duration: at most two parts, largest first ("1d:1h", "1h:1m", "1m 1s", "59s"), "0s" for
    /// nothing left.
    /// </summary>
    public static string FormatTime(long timeInSeconds)
    {
        if (timeInSeconds <= 0)
            return "0s";

        var days = timeInSeconds / secondsPerDay;
        var hours = timeInSeconds % secondsPerDay / secondsPerHour;
        var minutes = timeInSeconds % secondsPerHour / secondsPerMinute;
        var seconds = timeInSeconds % secondsPerMinute;

        var text = _timeBuilder ??= new StringBuilder(16);
        text.Clear();
        var largerPartWritten = false;
        var culture = CultureInfo.InvariantCulture;

        if (days > 0)
        {
            text.AppendFormat(culture, "{0:0}d:", days);
            largerPartWritten = true;
        }

        if (hours > 0)
        {
            text.AppendFormat(culture, "{0:0}h", hours);
            if (largerPartWritten)
                return text.ToString();
            text.Append(':');
            largerPartWritten = true;
        }

        if (minutes > 0)
        {
            text.AppendFormat(culture, "{0:0}m", minutes);
            if (largerPartWritten)
                return text.ToString();
            text.Append(' ');
        }

        if (seconds > 0)
            text.AppendFormat(culture, "{0}s", seconds);

        return text.ToString();
    }

    private static long SecondsSinceEpoch(DateTime time) => (long)(time - Jan1st2015).TotalSeconds;

    private static int MondayBasedWeekday(DateTime date) =>
        date.DayOfWeek == DayOfWeek.Sunday ? 7 : (int)date.DayOfWeek;
}
