using Zentrik.Core.Runtime.EventManager;

/// <summary>
/// The stored count of losses in a row that the skip offers read ("Skip"): it rises on every lose screen
/// and returns to 0 on every win and every skip.
/// </summary>
public static class SkipCounter
{
    public const string Key = PlayerPrefsParamater.Skip;

    public static int Count => Prefs.Store.GetInt(Key, 0);

    public static void Reset()
    {
        Prefs.Store.SetInt(Key, 0);
        EventManager.Instance.Raise(new ChangeSkip());
    }

    public static void Add()
    {
        Prefs.Store.SetInt(Key, Count + 1);
        EventManager.Instance.Raise(new ChangeSkip());
    }

    /// <summary>The skip offers show after more than the configured number of losses in a row.</summary>
    public static bool OfferSkip => (GameManager.Instance?.gameconfig.skipCount ?? 0) < Count;
}
