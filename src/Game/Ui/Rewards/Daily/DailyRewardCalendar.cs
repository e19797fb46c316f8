/// <summary>One day of the calendar as it is drawn.</summary>
public readonly record struct DailyRewardDay(DailyRewardInfor Entry, bool Glow, bool Completed, bool Locked);

/// <summary>
/// What the calendar shows for a stored state and a date. A claim counts the day at once, so while today is
/// claimed the calendar still shows the cycle day just claimed (marked completed); tomorrow offers the next.
/// Only the day of the month is compared with the stored claim day.
/// </summary>
public sealed record DailyRewardCalendar(IReadOnlyList<DailyRewardDay> Days, int Current, bool Claimable, int Countday)
{
    /// <summary>The entry a claim pays now, or null when today is claimed.</summary>
    public DailyRewardInfor? Claim => Claimable && Current < Days.Count ? Days[Current].Entry : null;

    /// <param name="entriesFor">The cycle's entries for a count of days.</param>
    public static DailyRewardCalendar For(DailyRewardProfile profile, DateTime today, Func<int, List<DailyRewardInfor>> entriesFor)
    {
        var claimable = IsClaimable(profile, today);
        var shown = claimable ? profile.countday : Math.Max(0, profile.countday - 1);
        var current = Mod(shown, DailyRewardData.Days);
        var entries = entriesFor(shown);
        var days = new List<DailyRewardDay>(entries.Count);
        for (var i = 0; i < entries.Count; i++)
            days.Add(new DailyRewardDay(entries[i], Glow: i == current, Completed: i < current || (i == current && !claimable), Locked: i > current));
        return new DailyRewardCalendar(days, current, claimable, shown);
    }

    public static bool IsClaimable(DailyRewardProfile profile, DateTime today) => today.Day != profile.day;

    private static int Mod(int a, int n) => ((a % n) + n) % n;
}
