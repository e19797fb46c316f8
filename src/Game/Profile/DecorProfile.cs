using Ventshade.Platform;
using Zentrik.Core.Runtime.EventManager;

/// <summary>
/// One costume kind's state: an entry per value of the kind's enumeration, entry i for value i, kept in the
/// store as four parallel integer lists. At most one entry is worn.
/// </summary>
public class DecorProfile : IProfile
{
    public List<DecoInfor> decoinfor = [];

    // The lists as last written or read; they serve saving and loading only.
    public List<int> types = [];
    public List<int> isUnlock = [];
    public List<int> isUsed = [];
    public List<int> videoCount = [];

    public virtual void Save()
    {
    }

    public virtual void Load()
    {
    }

    /// <summary>Makes <paramref name="skinType"/> the worn item of the kind, or takes everything off.</summary>
    public virtual void ChangeState(int skinType, bool isUse)
    {
        if (isUse && !IsItem(skinType))
        {
            LogError($"{Name}: cannot wear item {skinType}, the kind has {decoinfor.Count}");
            return;
        }
        foreach (var entry in decoinfor) entry.IsUsed = false;
        if (isUse) decoinfor[skinType].IsUsed = true;
        EventManager.Instance.Raise(new ChangeCustomer());
        OnStateChanged(skinType, isUse);
    }

    /// <summary>
    /// With <paramref name="buyvideo"/> 0 the item is owned at once (gold was taken by the caller); otherwise
    /// one more advert counts towards it, and the item is owned, after <paramref name="ac_complete_buyvideo"/>
    /// runs, when the count reaches <paramref name="buyvideo"/>.
    /// </summary>
    public virtual void Buy(int skinType, int buyvideo, Action? ac_complete_buyvideo)
    {
        if (!IsItem(skinType))
        {
            LogError($"{Name}: cannot buy item {skinType}, the kind has {decoinfor.Count}");
            return;
        }
        var entry = decoinfor[skinType];
        if (buyvideo != 0)
        {
            entry.VideoCount += 1;
            if (entry.VideoCount >= buyvideo)
            {
                ac_complete_buyvideo?.Invoke();
                entry.IsUnlock = true;
            }
        }
        else
        {
            entry.IsUnlock = true;
        }
        EventManager.Instance.Raise(new ChangeCustomer());
    }

    public virtual void SetListPref(string typeKey, string unlockKey, string usedKey, string videoKey)
    {
        types = new List<int>(decoinfor.Count);
        isUnlock = new List<int>(decoinfor.Count);
        isUsed = new List<int>(decoinfor.Count);
        videoCount = new List<int>(decoinfor.Count);
        foreach (var entry in decoinfor)
        {
            types.Add(entry.DecoType);
            isUnlock.Add(entry.IsUnlock ? 1 : 0);
            isUsed.Add(entry.IsUsed ? 1 : 0);
            videoCount.Add(entry.VideoCount);
        }
        PlayerPrefsExtension.SetListInt(typeKey, types);
        PlayerPrefsExtension.SetListInt(unlockKey, isUnlock);
        PlayerPrefsExtension.SetListInt(usedKey, isUsed);
        PlayerPrefsExtension.SetListInt(videoKey, videoCount);
    }

    /// <summary>
    /// Fills <see cref="decoinfor"/> with <paramref name="count"/> entries. No owned list means a first
    /// launch. Each position of each list is read on its own, so a list cut short (an older build, a damaged
    /// store) gives defaults where it ends; the entry's type is its index whatever the type list says.
    /// </summary>
    public virtual void GetListPref(string typeKey, string unlockKey, string usedKey, string videoKey, int count)
    {
        var unlockText = Prefs.Store.GetString(unlockKey, "");
        decoinfor = new List<DecoInfor>(count);
        if (unlockText.Length == 0)
        {
            for (var i = 0; i < count; i++) decoinfor.Add(new DecoInfor(i));
            types = [];
            isUnlock = [];
            isUsed = [];
            videoCount = [];
            return;
        }

        types = PlayerPrefsExtension.GetListInt(typeKey) ?? [];
        isUnlock = PlayerPrefsExtension.GetListInt(unlockKey) ?? [];
        isUsed = PlayerPrefsExtension.GetListInt(usedKey) ?? [];
        videoCount = PlayerPrefsExtension.GetListInt(videoKey) ?? [];
        for (var i = 0; i < count; i++)
        {
            decoinfor.Add(new DecoInfor(i)
            {
                IsUnlock = At(isUnlock, i) == 1,
                IsUsed = At(isUsed, i) == 1,
                VideoCount = At(videoCount, i),
            });
        }
        KeepOneWorn();
    }

    /// <summary>Called after the worn item changed; the kinds tell their own listeners.</summary>
    protected virtual void OnStateChanged(int skinType, bool isUse)
    {
    }

    /// <summary>The type of the first worn entry, or -1 when nothing of the kind is worn.</summary>
    protected int FirstWorn()
    {
        foreach (var entry in decoinfor)
            if (entry.IsUsed) return entry.DecoType;
        return -1;
    }

    /// <summary>The profile's name in messages.</summary>
    protected virtual string Name => GetType().Name;

    protected bool IsItem(int index) => index >= 0 && index < decoinfor.Count;

    protected static void LogError(string message) => Engine.CurrentOrNull?.Log.Error(message);

    private static int At(List<int> list, int i) => i < list.Count ? list[i] : 0;

    private void KeepOneWorn()
    {
        var seen = false;
        foreach (var entry in decoinfor)
        {
            if (!entry.IsUsed) continue;
            if (seen)
            {
                entry.IsUsed = false;
                Engine.CurrentOrNull?.Log.Warning($"{Name}: stored state wore more than one item; keeping the first");
            }
            seen = true;
        }
    }
}
