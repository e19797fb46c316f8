/// <summary>One prize of the lucky wheel, as the designer sets it.</summary>
public sealed class LuckySpinItemData
{
    public RewardItemType Type;
    public HatType HatType;
    public SkinType SkinType;
    public PetType PetType;

    /// <summary>Gold or hammers paid.</summary>
    public int Number;

    /// <summary>Sprite name.</summary>
    public string icon = "";

    /// <summary>Carried with the data; the wheel gives every slot the same chance.</summary>
    public int rate;

    public LuckySpinItemData Copy() => new()
    {
        Type = Type,
        HatType = HatType,
        SkinType = SkinType,
        PetType = PetType,
        Number = Number,
        icon = icon,
    };

    /// <summary>The costume's type value for hats, skins and pets; 0 otherwise.</summary>
    public int GetCustome() => Type switch
    {
        RewardItemType.Hat => (int)HatType,
        RewardItemType.Skin => (int)SkinType,
        RewardItemType.Pet => (int)PetType,
        _ => 0,
    };
}
