/// <summary>One entry of the daily-reward calendar.</summary>
public sealed class DailyRewardInfor
{
    public RewardItemType Type;
    public HatType HatType;
    public SkinType SkinType;
    public PetType PetType;

    /// <summary>Gold or hammers paid; 0 for costumes.</summary>
    public int Number;

    /// <summary>Set on generated hammer entries; carried, not read.</summary>
    public bool X3;

    /// <summary>Sprite name.</summary>
    public string icon = "";
}
