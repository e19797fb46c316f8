using Zentrik.Core.Runtime.EventManager;

/// <summary>
/// What tells one costume kind from another: its name in messages, the four store keys of its lists, how many
/// items it has (one per value of its enumeration) and the event that says its worn item changed.
/// </summary>
public sealed record CostumeKind(
    string Name, string TypeKey, string UnlockKey, string UsedKey, string VideoKey, int Count, Action<int, bool> RaiseChanged)
{
    // Taking off with -1 carries 255 in the one-byte type; listeners ignore it because isRemove is set.
    public static readonly CostumeKind Hat = new("HatProfile",
        PlayerPrefParameter.HAT_LIST, PlayerPrefParameter.HAT_UNLOCK_LIST, PlayerPrefParameter.HAT_USED_LIST,
        PlayerPrefParameter.HAT_VIDEO_COUNT_LIST, Enum.GetValues<HatType>().Length,
        (type, isUse) => EventManager.Instance.Raise(new ChangeHat { hatType = (HatType)type, isRemove = !isUse }));

    public static readonly CostumeKind Skin = new("SkinProfile",
        PlayerPrefParameter.SKIN_LIST, PlayerPrefParameter.SKIN_UNLOCK_LIST, PlayerPrefParameter.SKIN_USED_LIST,
        PlayerPrefParameter.SKIN_VIDEO_COUNT_LIST, Enum.GetValues<SkinType>().Length,
        (type, isUse) => EventManager.Instance.Raise(new ChangedSkin { skinType = (SkinType)type, isRemove = !isUse }));

    public static readonly CostumeKind Pet = new("PetProfile",
        PlayerPrefParameter.PET_LIST, PlayerPrefParameter.PET_UNLOCK_LIST, PlayerPrefParameter.PET_USED_LIST,
        PlayerPrefParameter.PET_VIDEO_COUNT_LIST, Enum.GetValues<PetType>().Length,
        (type, isUse) => EventManager.Instance.Raise(new ChangePet { petType = isUse ? type : -1, isUse = isUse }));
}
