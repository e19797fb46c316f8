using Zentrik.Core.Runtime.Time;

/// <summary>The daily reward's stored state: the day of the month of the last claim and the days counted.</summary>
public sealed class DailyRewardProfile
{
    /// <summary>Day of the month (1-31) of the last claim; 0 before the first.</summary>
    public int day;

    /// <summary>Days counted so far; modulo 5 it is the day of the cycle.</summary>
    public int countday;

    /// <summary>Marks today as claimed and counts the day, so the next calendar day offers the next entry.</summary>
    public void ChangedDayReward() => ChangedDayReward(UnbiasedTime.Instance.Now());

    public void ChangedDayReward(DateTime today)
    {
        day = today.Day;
        countday = countday == int.MaxValue ? countday : countday + 1;
    }

    public void Load()
    {
        day = Prefs.Store.GetInt(PlayerPrefParameter.DAILY_REWARD_CLAIM_DAY, 0);
        countday = Prefs.Store.GetInt(PlayerPrefParameter.DAILY_REWARD_COUNT_DAY, 0);
    }

    public void Save()
    {
        Prefs.Store.SetInt(PlayerPrefParameter.DAILY_REWARD_CLAIM_DAY, day);
        Prefs.Store.SetInt(PlayerPrefParameter.DAILY_REWARD_COUNT_DAY, countday);
    }
}
