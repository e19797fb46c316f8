/*
 * Keeps the pets' item states in four stored lists through the costume base, and turns the base's
 * state-change hook into a ChangePet event.
 */
using Zentrik.Core.Runtime.EventManager;

public sealed class PetProfile : DecorProfile
{
    /// <summary>
    /// Works as the list length because PetType values run from 0 to 7 without gaps.
    /// </summary>
    public static readonly int Count = Enum.GetValues<PetType>().Length;

    public override void Load()
    {
        base.Load();
        GetListPref(PlayerPrefParameter.PET_LIST, PlayerPrefParameter.PET_UNLOCK_LIST, PlayerPrefParameter.PET_USED_LIST,
            PlayerPrefParameter.PET_VIDEO_COUNT_LIST, Count);
    }

    public override void Save()
    {
        base.Save();
        SetListPref(PlayerPrefParameter.PET_LIST, PlayerPrefParameter.PET_UNLOCK_LIST, PlayerPrefParameter.PET_USED_LIST,
            PlayerPrefParameter.PET_VIDEO_COUNT_LIST);
    }

    /// <summary>The pet that follows the player, or -1.</summary>
    public int GetPetUse() => FirstWorn();

    /// <summary>
    /// Taking off pet 3 sends petType -1, not 3, so listeners cannot tell from it which pet left.
    /// </summary>
    protected override void OnStateChanged(int skinType, bool isUse) =>
        EventManager.Instance.Raise(new ChangePet { petType = isUse ? skinType : -1, isUse = isUse });
}
