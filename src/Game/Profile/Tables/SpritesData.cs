/// <summary>Pictures shared by the reward screens, by sprite name.</summary>
public sealed class SpritesData
{
    /// <summary>The picture of a gold reward.</summary>
    public string GoldItem = "";

    /// <summary>The coin that flies to the gold counter.</summary>
    public string GoldIcon = "";
}
