/*
 * Checks TimeUtils' conversions between dates and seconds since the start of 2015, its
 * server-corrected current time, its weekday arithmetic and its date texts. The constructor
 * installs a manual clock and calls Setup with that clock's own time, so a test starts with no
 * offset. Tests of the current time then move the clock or call Setup again with a later server
 * time. Dispose puts the system clock back for code that runs afterwards.
 */
using Ventshade.Platform.Time;
using Zentrik.Core.Runtime.Utils;

namespace Ventshade.Core.Tests.Utils;

/// <summary>
/// The clock and the server offset are process-wide, so every test that sets them lives in this one class
/// (its tests never run in parallel with each other).
/// </summary>
public class TimeUtilsTests : IDisposable
{
    /// <summary>
    /// Must equal the epoch TimeUtils counts from, since expected values are worked out from it
    /// independently.
    /// </summary>
    private static readonly DateTime Epoch = new(2015, 1, 1);
    /// <summary>
    /// The 250 milliseconds show which results keep the fraction of a second and which drop it.
    /// </summary>
    private readonly ManualClock _clock = new(new DateTime(2024, 5, 15, 14, 30, 10, 250));

    public TimeUtilsTests()
    {
        // The clock has to be in place before Setup, which measures the offset against it. xUnit
        // builds a new instance per test, so an offset left by one test is cleared before the
        // next.
        TimeUtils.Clock = _clock;
        TimeUtils.Setup(SecondsAt(_clock.Now)); // no server offset
    }

    public void Dispose() => TimeUtils.Clock = SystemClock.Instance;

    /// <summary>
    /// The cast drops the fraction, and an int covers about 68 years on either side of the epoch.
    /// </summary>
    private static int SecondsAt(DateTime t) => (int)(t - Epoch).TotalSeconds;

    [Fact]
    public void Seconds_since_epoch_drop_the_fraction_and_clamp_unsigned_counts_before_the_epoch()
    {
        Assert.Equal(86400UL, TimeUtils.ConvertToTimeInSecond(Epoch.AddDays(1).AddMilliseconds(999)));
        Assert.Equal(86400L, TimeUtils.ConvertToTimeInSecondLong(Epoch.AddDays(1).AddMilliseconds(999)));
        // An unsigned count cannot go below zero, so a date three days early gives 0 here and
        // -259200 in the signed version.
        Assert.Equal(0UL, TimeUtils.ConvertToTimeInSecond(Epoch.AddDays(-3)));
        Assert.Equal(-3 * 86400L, TimeUtils.ConvertToTimeInSecondLong(Epoch.AddDays(-3)));
    }

    [Fact]
    public void Seconds_convert_back_to_dates_and_damaged_counts_clamp_to_the_calendar()
    {
        Assert.Equal(new DateTime(2015, 1, 2, 0, 0, 1), TimeUtils.ConvertToDateTime(86401));
        Assert.Equal(new DateTime(2014, 12, 31), TimeUtils.ConvertToDateTimeLong(-86400));
        // Counts beyond what DateTime can represent end at its limits instead of throwing.
        Assert.Equal(DateTime.MaxValue, TimeUtils.ConvertToDateTimeLong(long.MaxValue));
        Assert.Equal(DateTime.MinValue, TimeUtils.ConvertToDateTimeLong(long.MinValue));
    }

    [Fact]
    public void Current_time_follows_the_clock_plus_the_server_offset()
    {
        var deviceSeconds = SecondsAt(_clock.Now);
        Assert.Equal(deviceSeconds, TimeUtils.GetCurrentTimeInSecond());

        // Passing a server time 90 seconds ahead makes the offset 90, which then shows up in
        // seconds, as 90,000 milliseconds and in the date.
        TimeUtils.Setup(deviceSeconds + 90);

        Assert.Equal(90, TimeUtils.deltaSecondsWithServer);
        Assert.Equal(deviceSeconds + 90, TimeUtils.GetCurrentTimeInSecond());
        Assert.Equal((long)(_clock.Now - Epoch).TotalMilliseconds + 90_000, TimeUtils.GetCurrentTimeInMilisecond());
        Assert.Equal(_clock.Now.AddSeconds(90), TimeUtils.GetCurrentDateTime());
    }

    [Fact]
    public void Today_midnight_uses_the_server_corrected_day()
    {
        _clock.Set(new DateTime(2024, 5, 15, 23, 59, 30));
        // Setup follows the clock change because the offset is taken at the moment of the call.
        // The corrected time is 00:00:30 on the 16th, so today's midnight is that of the 16th,
        // while the midnight of a given date ignores the offset.
        TimeUtils.Setup(SecondsAt(_clock.Now) + 60); // the server is already in the next day

        Assert.Equal(SecondsAt(new DateTime(2024, 5, 16)), TimeUtils.GetTodayMidnightTimeInSecond());
        Assert.Equal(SecondsAt(new DateTime(2024, 5, 15)), TimeUtils.GetMidnightTimeOfDate(_clock.Now));
    }

    [Fact]
    public void Weekday_helpers_use_monday_to_sunday_weeks()
    {
        var wednesday = new DateTime(2024, 5, 15, 9, 0, 0);
        var sunday = new DateTime(2024, 5, 19, 9, 0, 0);

        Assert.Equal(new DateTime(2024, 5, 17, 9, 0, 0), TimeUtils.NextDayOfWeek(wednesday, DayOfWeek.Friday));
        // Asking for the weekday the date already has gives the one a week later, not the same
        // day.
        Assert.Equal(new DateTime(2024, 5, 22, 9, 0, 0), TimeUtils.NextDayOfWeek(wednesday, DayOfWeek.Wednesday));
        Assert.Equal(new DateTime(2024, 5, 13, 9, 0, 0), TimeUtils.GetThisWeekDay(wednesday, DayOfWeek.Monday));
        // Sunday the 19th closes the week that began on Monday the 13th.
        Assert.Equal(new DateTime(2024, 5, 13, 9, 0, 0), TimeUtils.GetThisWeekDay(sunday, DayOfWeek.Monday));
        // Sunday is weekday 0, so it lands before that week's Monday.
        Assert.Equal(new DateTime(2024, 5, 12, 9, 0, 0), TimeUtils.GetThisWeekDay(wednesday, DayOfWeek.Sunday));
        // This week's Friday is the 17th, so next week's is the 24th and the previous week's is
        // the 10th.
        Assert.Equal(new DateTime(2024, 5, 24, 9, 0, 0), TimeUtils.GetNextWeekDay(wednesday, DayOfWeek.Friday));
        Assert.Equal(new DateTime(2024, 5, 10, 9, 0, 0), TimeUtils.GetPreviousWeekDay(wednesday, DayOfWeek.Friday));
        // The time of day is dropped here, unlike in the helpers above, and a date already on the
        // starting weekday stays on that day.
        Assert.Equal(new DateTime(2024, 5, 13), TimeUtils.StartOfWeek(wednesday, DayOfWeek.Monday));
        Assert.Equal(new DateTime(2024, 5, 13), TimeUtils.StartOfWeek(new DateTime(2024, 5, 13, 23, 0, 0), DayOfWeek.Monday));
        Assert.Equal(new DateTime(2024, 5, 19), TimeUtils.StartOfWeek(sunday, DayOfWeek.Sunday));
    }

    [Theory]
    [InlineData(0, "Sunday")]
    [InlineData(3, "Wednesday")]
    [InlineData(6, "Saturday")]
    [InlineData(7, "")]
    [InlineData(-1, "")]
    public void Day_names_cover_zero_to_six_only(int day, string name) =>
        Assert.Equal(name, TimeUtils.GetDayOfWeekName(day));

    /// <summary>
    /// The invariant culture fixes the month name and the separators, since "/" and ":" in a format
    /// string otherwise follow the culture.
    /// </summary>
    [Fact]
    public void Date_time_format_writes_the_date_then_the_time_after_a_space() =>
        Assert.Equal("05/Mar/2026 14:07:09",
            new DateTime(2026, 3, 5, 14, 7, 9).ToString(TimeUtils.GetDateTimeFormat(), System.Globalization.CultureInfo.InvariantCulture));
}
