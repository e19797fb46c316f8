/*
 * Keeps the player's skins by handing the skin preference keys to the list handling inherited from
 * DecorProfile, and raises a ChangedSkin event when that base reports a state change. Load also
 * passes Count, the number of SkinType values.
 */
using Zentrik.Core.Runtime.EventManager;

public sealed class SkinProfile : DecorProfile
{
    public static readonly int Count = Enum.GetValues<SkinType>().Length;

    public override void Load()
    {
        base.Load();
        GetListPref(PlayerPrefParameter.SKIN_LIST, PlayerPrefParameter.SKIN_UNLOCK_LIST, PlayerPrefParameter.SKIN_USED_LIST,
            PlayerPrefParameter.SKIN_VIDEO_COUNT_LIST, Count);
    }

    public override void Save()
    {
        base.Save();
        SetListPref(PlayerPrefParameter.SKIN_LIST, PlayerPrefParameter.SKIN_UNLOCK_LIST, PlayerPrefParameter.SKIN_USED_LIST,
            PlayerPrefParameter.SKIN_VIDEO_COUNT_LIST);
    }

    /// <summary>The worn skin's type, or -1.</summary>
    public int GetSkinUse() => FirstWorn();

    /// <summary>
    /// The event speaks of removal, so the flag is inverted: isUse true gives isRemove false.
    /// </summary>
    protected override void OnStateChanged(int skinType, bool isUse) =>
        EventManager.Instance.Raise(new ChangedSkin { skinType = (SkinType)skinType, isRemove = !isUse });
}
