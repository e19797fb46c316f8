using System.Collections;
using System.Globalization;
using System.Text.Json.Serialization;
using Ventshade.Platform;
using Ventshade.Platform.Routines;
using Zentrik.Core.Runtime.Time;

/// <summary>The lucky wheel's stored state: spins made, advert spins left, the free-spin clock, costumes won.</summary>
public sealed class LuckySpinProfile
{
    public const int DefaultVideoSpins = 5;

    /// <summary>Eight hours between two free spins.</summary>
    public const int FreeSpinSeconds = 28800;
    private static readonly TimeSpan LongAgo = TimeSpan.FromDays(10);

    public int countspin;
    public int numbergold;

    /// <summary>Hammers won on the wheel; read by nothing and not stored.</summary>
    public int numberhammer;

    public int coundVideo = DefaultVideoSpins;
    public DateTime dateTimeStartFree;
    public DateTime dateTimeEndVideo;
    public List<LuckyStore> luckyStores = [];
    public Dictionary<string, LuckyStore> dic_store = [];
    public bool isFree;

    /// <summary>Receives the countdown text every second.</summary>
    [JsonIgnore] public Action<string>? callCountDown;

    /// <summary>Called when the countdown reaches zero.</summary>
    [JsonIgnore] public Action? callcomplete;

    /// <summary>Whether a costume prize was already won on the wheel (gold and hammers never are).</summary>
    public bool HasWon(LuckySpinItemData prize)
    {
        var key = new LuckyStore(prize.Type, prize.GetCustome()).Key;
        return key.Length > 0 && dic_store.ContainsKey(key);
    }

    /// <summary>
    /// Refills the advert spins on the first opening of a calendar day and stamps the day, so the allowance
    /// comes back once a day (not on every opening). True when it refilled.
    /// </summary>
    public bool RefillVideoSpins(DateTime now)
    {
        if (now.Date == dateTimeEndVideo.Date) return false;
        coundVideo = DefaultVideoSpins;
        dateTimeEndVideo = now;
        return true;
    }

    /// <summary>
    /// Seconds until the next free spin (0 or less: it is there), from the last free spin's time. A spin
    /// stamped in the future (the clock was set ahead for it, then back) counts as made now, so the wait is
    /// never longer than its 8 hours.
    /// </summary>
    public int RemainingSeconds(DateTime now, int seconds = FreeSpinSeconds)
    {
        if (dateTimeStartFree > now) dateTimeStartFree = now;
        // Whole seconds, truncated: one second after a spin at 10:00:00.4 is still 07:59:59.
        var elapsed = (long)(now - dateTimeStartFree).TotalSeconds;
        return (int)Math.Clamp(seconds - elapsed, int.MinValue, int.MaxValue);
    }

    /// <summary>
    /// The free-spin countdown, run by the screen: hands the time left to <see cref="callCountDown"/> at once
    /// and then every second of real time, and calls <see cref="callcomplete"/> when it runs out. Each step
    /// reads the clock again, so a long pause or a slow frame never lets the count drift.
    /// </summary>
    public IEnumerator CountDown(int seconds)
    {
        var remaining = RemainingSeconds(UnbiasedTime.Instance.Now(), seconds);
        isFree = remaining <= 0;
        if (isFree) yield break;
        callCountDown?.Invoke(FormatCountdown(remaining));
        while (true)
        {
            yield return new WaitForSecondsRealtime(1f);
            remaining = RemainingSeconds(UnbiasedTime.Instance.Now(), seconds);
            callCountDown?.Invoke(FormatCountdown(Math.Max(0, remaining)));
            if (remaining > 0) continue;
            isFree = true;
            callcomplete?.Invoke();
            yield break;
        }
    }

    /// <summary>"07:59:59": hours, minutes and seconds, each with a leading 0 below 10.</summary>
    public static string FormatCountdown(int remaining)
    {
        var r = Math.Max(0, remaining);
        return string.Join(":", Two(r / 3600), Two(r / 60 % 60), Two(r % 60));

        static string Two(int n) => n < 10 ? "0" + n.ToString(CultureInfo.InvariantCulture) : n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Counts one spin and what it paid.</summary>
    public void UpdateLucky(LuckySpinItemData prize, bool isVideo)
    {
        countspin += 1;
        if (isVideo) coundVideo -= 1;
        else
        {
            dateTimeStartFree = UnbiasedTime.Instance.Now();
            isFree = false;
        }
        switch (prize.Type)
        {
            case RewardItemType.Gold: numbergold += prize.Number; break;
            case RewardItemType.Hammer: numberhammer += prize.Number; break;
            default: AddWon(new LuckyStore(prize.Type, prize.GetCustome())); break;
        }
    }

    public void Load()
    {
        var store = Prefs.Store;
        var now = UnbiasedTime.Instance.Now();
        countspin = store.GetInt(PlayerPrefParameter.SPIN_COUNT, 0);
        numbergold = store.GetInt(PlayerPrefParameter.SPIN_GOLD, 0);
        coundVideo = store.GetInt(PlayerPrefParameter.SPIN_VIDEO_COUNT, DefaultVideoSpins);
        isFree = false;
        if (!PlayerPrefsExtension.TryGetDate(PlayerPrefParameter.LAST_TIME_SPIN, out dateTimeStartFree))
        {
            dateTimeStartFree = now - LongAgo;
            isFree = true;
        }
        if (!PlayerPrefsExtension.TryGetDate(PlayerPrefParameter.LUCKY_SPIN_OPEN_LAST_VIDEO, out dateTimeEndVideo))
            dateTimeEndVideo = now - LongAgo;

        luckyStores = [];
        dic_store = [];
        var types = PlayerPrefsExtension.GetListInt(PlayerPrefParameter.SPIN_REWARD_TYPE);
        if (types is null) return;
        var kinds = PlayerPrefsExtension.GetListInt(PlayerPrefParameter.SPIN_REWARD_COUNT) ?? [];
        for (var i = 0; i < types.Count; i++)
        {
            if (!Enum.IsDefined((RewardItemType)types[i]))
            {
                Engine.CurrentOrNull?.Log.Error($"LuckySpinProfile: stored prize kind {types[i]} is unknown; skipped");
                continue;
            }
            AddWon(new LuckyStore((RewardItemType)types[i], i < kinds.Count ? kinds[i] : 0));
        }
    }

    public void Save()
    {
        var store = Prefs.Store;
        store.SetInt(PlayerPrefParameter.SPIN_COUNT, countspin);
        store.SetInt(PlayerPrefParameter.SPIN_GOLD, numbergold);
        store.SetInt(PlayerPrefParameter.SPIN_VIDEO_COUNT, coundVideo);
        PlayerPrefsExtension.SetDate(PlayerPrefParameter.LAST_TIME_SPIN, dateTimeStartFree);
        PlayerPrefsExtension.SetDate(PlayerPrefParameter.LUCKY_SPIN_OPEN_LAST_VIDEO, dateTimeEndVideo);
        var types = new List<int>(luckyStores.Count);
        var kinds = new List<int>(luckyStores.Count);
        foreach (var won in luckyStores)
        {
            types.Add((int)won.type);
            kinds.Add(won.decotype);
        }
        PlayerPrefsExtension.SetListInt(PlayerPrefParameter.SPIN_REWARD_TYPE, types);
        PlayerPrefsExtension.SetListInt(PlayerPrefParameter.SPIN_REWARD_COUNT, kinds);
    }

    private void AddWon(LuckyStore won)
    {
        luckyStores.Add(won);
        var key = won.Key;
        if (key.Length == 0) return;
        // The wheel replaces a costume already won, so a key never comes twice from play; a damaged store
        // might repeat one, and the first stays.
        if (dic_store.TryAdd(key, won)) Engine.CurrentOrNull?.Log.Info(key);
    }
}
