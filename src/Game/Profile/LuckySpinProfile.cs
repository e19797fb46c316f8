using System.Text.Json.Serialization;
using Ventshade.Platform;
using Zentrik.Core.Runtime.Time;

/// <summary>The lucky wheel's stored state: spins made, advert spins left, the free-spin clock, costumes won.</summary>
public sealed class LuckySpinProfile
{
    public const int DefaultVideoSpins = 5;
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

    /// <summary>Counts one spin and what it paid.</summary>
    public void UpdateLucky(LuckySpinItemData prize, bool isVideo)
    {
        countspin += 1;
        if (isVideo) coundVideo -= 1;
        else dateTimeStartFree = UnbiasedTime.Instance.Now();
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
