/// <summary>One weapon row: crafting target, reach and timings.</summary>
public sealed class EquipmentInfor
{
    public EquipType equipType;

    /// <summary>Crafting points at which the weapon becomes owned.</summary>
    public int score;

    /// <summary>Reach of the strike, in world units.</summary>
    public float attackrange;

    /// <summary>Seconds the strike animation lasts.</summary>
    public float duration;

    /// <summary>Sprite name.</summary>
    public string icon = "";

    /// <summary>Seconds from the start of the strike to the kill.</summary>
    public float timeKkillenemy;

    /// <summary>Seconds from the start of the strike to its effect (and the victim's blood).</summary>
    public float timeEff;
}
