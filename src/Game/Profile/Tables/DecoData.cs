/// <summary>One costume row: its kind and type, picture, price and the level from which it is offered.</summary>
public sealed class DecoData
{
    public CustomeType CustomeType;

    // Only the field that matches the kind means anything.
    public HatType hatType;
    public PetType petType;
    public SkinType skinType;

    /// <summary>Sprite name.</summary>
    public string sprite = "";

    public int GoldUnlock;

    /// <summary>Rewarded adverts that also buy it.</summary>
    public int VideoUnlockNum;

    /// <summary>The player level from which it is offered; 1 means from the start.</summary>
    public int LevelUnlock;

    /// <summary>The type value within the row's kind.</summary>
    public int GetCustome() => CustomeType switch
    {
        CustomeType.HatType => (int)hatType,
        CustomeType.SkinType => (int)skinType,
        CustomeType.PetTye => (int)petType,
        _ => 0,
    };

    /// <summary>The type's name ("XmasHat"), which is also its analytics text and dictionary key.</summary>
    public string GetName() => CustomeType switch
    {
        CustomeType.HatType => hatType.ToString(),
        CustomeType.SkinType => skinType.ToString(),
        CustomeType.PetTye => petType.ToString(),
        _ => "",
    };
}
