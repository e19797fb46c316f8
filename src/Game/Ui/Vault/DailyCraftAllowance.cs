using Zentrik.Core.Runtime.Time;

/// <summary>
/// The vault's crafts paid by adverts: five a calendar day, counted under "c_ads_c" with the day of the last
/// reset under "d_a_equip", both committed at once with the profile.
/// </summary>
public static class DailyCraftAllowance
{
    public const int PerDay = 5;

    /// <summary>
    /// The crafts left today. A first visit, an unreadable date or a new calendar day (by the unbiased clock)
    /// resets the allowance to <see cref="PerDay"/>; the same day keeps the stored count.
    /// </summary>
    public static int Check() => Check(UnbiasedTime.Instance.Now());

    public static int Check(DateTime now)
    {
        if (!PlayerPrefsExtension.TryGetDate(PlayerPrefParameter.Day_Ads_Equip, out var last) || !SameDay(last, now))
            return Reset(now);
        // A damaged count must not hand out more than a day's crafts, nor fewer than none.
        return Math.Clamp(Prefs.Store.GetInt(PlayerPrefParameter.CountAdsCraft, PerDay), 0, PerDay);
    }

    /// <summary>Stores what is left after an advert craft.</summary>
    public static void Store(int left) => Commit(() => Prefs.Store.SetInt(PlayerPrefParameter.CountAdsCraft, left));

    private static int Reset(DateTime now)
    {
        Commit(() =>
        {
            Prefs.Store.SetInt(PlayerPrefParameter.CountAdsCraft, PerDay);
            PlayerPrefsExtension.SetDate(PlayerPrefParameter.Day_Ads_Equip, now);
        });
        return PerDay;
    }

    private static bool SameDay(DateTime a, DateTime b) => a.Year == b.Year && a.Month == b.Month && a.Day == b.Day;

    // With the profile when there is one, so the count never reaches the disk without the craft it paid for.
    private static void Commit(Action write)
    {
        write();
        if (GameManager.Instance?.PlayerProfile is { IsLoaded: true } profile) profile.Commit();
        else Prefs.Save();
    }
}
