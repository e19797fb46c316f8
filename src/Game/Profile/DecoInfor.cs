/// <summary>What the player has of one costume: owned, worn, and adverts watched towards it.</summary>
public sealed class DecoInfor
{
    /// <summary>The item's type value within its kind; always equal to its index in the profile's list.</summary>
    public int DecoType;
    public bool IsUnlock;
    public bool IsUsed;
    public int VideoCount;

    public DecoInfor()
    {
    }

    public DecoInfor(int decoType) => DecoType = decoType;
}
