using System.Globalization;

/// <summary>A costume won on the wheel.</summary>
public sealed class LuckyStore
{
    public RewardItemType type;

    /// <summary>The item's type value within its kind; 0 for gold, hammers and none.</summary>
    public int decotype;

    public LuckyStore()
    {
    }

    public LuckyStore(RewardItemType type, int decotype)
    {
        this.type = type;
        this.decotype = decotype;
    }

    /// <summary>"Skin_3" for a costume; the empty text for gold, hammers and none.</summary>
    public string Key => type is RewardItemType.Gold or RewardItemType.Hammer or RewardItemType.None
        ? ""
        : string.Format(CultureInfo.InvariantCulture, "{0}_{1}", type, decotype);
}
