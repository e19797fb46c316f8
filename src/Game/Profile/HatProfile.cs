using Zentrik.Core.Runtime.EventManager;

public sealed class HatProfile : DecorProfile
{
    public static readonly int Count = Enum.GetValues<HatType>().Length;

    public override void Load()
    {
        base.Load();
        GetListPref(PlayerPrefParameter.HAT_LIST, PlayerPrefParameter.HAT_UNLOCK_LIST, PlayerPrefParameter.HAT_USED_LIST,
            PlayerPrefParameter.HAT_VIDEO_COUNT_LIST, Count);
    }

    public override void Save()
    {
        base.Save();
        SetListPref(PlayerPrefParameter.HAT_LIST, PlayerPrefParameter.HAT_UNLOCK_LIST, PlayerPrefParameter.HAT_USED_LIST,
            PlayerPrefParameter.HAT_VIDEO_COUNT_LIST);
    }

    /// <summary>The worn hat's type, or -1.</summary>
    public int GetHatUse() => FirstWorn();

    // Taking off with -1 carries 255 in the one-byte type; listeners ignore it because isRemove is set.
    protected override void OnStateChanged(int skinType, bool isUse) =>
        EventManager.Instance.Raise(new ChangeHat { hatType = (HatType)skinType, isRemove = !isUse });
}
