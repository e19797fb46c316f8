using Ventshade.Platform;

/// <summary>
/// Hammers held per kind, entry i for <see cref="HammerType"/> value i. Shares the costume base for its
/// save and load slots but keeps lists of its own.
/// </summary>
public sealed class HammerProfile : DecorProfile
{
    public const int StartingNormalHammers = 5;
    public static readonly int Count = Enum.GetValues<HammerType>().Length;

    public List<HammerInforProfile> hammerInforProfiles = [];

    /// <summary>Adds <paramref name="value"/> hammers of a kind (callers pass positive amounts).</summary>
    public void UpgradeCount(HammerType hammerType, int value, Action<HammerInforProfile>? complete = null)
    {
        var entry = Entry((int)hammerType);
        if (entry is null) return;
        entry.count += value;
        complete?.Invoke(entry);
    }

    /// <summary>Spends one hammer of kind <paramref name="indexhammer"/>, or runs the failure when there is none.</summary>
    public void OnCraft(int indexhammer, Action? ac_failed, Action? ac_complete)
    {
        var entry = Entry(indexhammer);
        if (entry is null || entry.count < 1)
        {
            ac_failed?.Invoke();
            return;
        }
        entry.count -= 1;
        ac_complete?.Invoke();
    }

    public int GetCountHammer(HammerType hammerType) => Entry((int)hammerType)?.count ?? 0;

    public int GetCountHammer()
    {
        var sum = 0;
        foreach (var entry in hammerInforProfiles) sum += entry.count;
        return sum;
    }

    public override void Save()
    {
        base.Save();
        var kinds = new List<int>(hammerInforProfiles.Count);
        var counts = new List<int>(hammerInforProfiles.Count);
        foreach (var entry in hammerInforProfiles)
        {
            kinds.Add((int)entry.hammerType);
            counts.Add(entry.count);
        }
        PlayerPrefsExtension.SetListInt(PlayerPrefParameter.Hammer_Type, kinds);
        PlayerPrefsExtension.SetListInt(PlayerPrefParameter.Hammer_Count, counts);
    }

    /// <summary>No kind list means a first launch: 5 normal hammers. Stored kinds beyond the enumeration are ignored.</summary>
    public override void Load()
    {
        base.Load();
        var kinds = PlayerPrefsExtension.GetListInt(PlayerPrefParameter.Hammer_Type);
        var counts = PlayerPrefsExtension.GetListInt(PlayerPrefParameter.Hammer_Count) ?? [];
        hammerInforProfiles = new List<HammerInforProfile>(Count);
        for (var i = 0; i < Count; i++)
        {
            var count = kinds is null
                ? (i == (int)HammerType.HammerNormal ? StartingNormalHammers : 0)
                : (i < counts.Count ? Math.Max(0, counts[i]) : 0); // a negative count is damage, not a debt
            hammerInforProfiles.Add(new HammerInforProfile((HammerType)i, count));
        }
    }

    private HammerInforProfile? Entry(int index)
    {
        if (index >= 0 && index < hammerInforProfiles.Count) return hammerInforProfiles[index];
        Engine.CurrentOrNull?.Log.Error($"HammerProfile: no hammer kind {index}");
        return null;
    }
}
