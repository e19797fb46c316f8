/// <summary>One hammer row: the crafting points one craft with it can give.</summary>
public sealed class HammerInfor
{
    public HammerType hammerType;

    /// <summary>Upper bound of a craft's points, not included (unless it equals the minimum).</summary>
    public int scoreMax;

    public int scoreMin;

    /// <summary>Sprite name.</summary>
    public string icon = "";
}
