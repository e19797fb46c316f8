/// <summary>What the player has of one weapon: crafting points, equipped, owned.</summary>
public sealed class EquipTypeInfor
{
    public EquipType equipType;
    public int score;
    public bool isEquip;
    public bool isUnlock;

    public EquipTypeInfor()
    {
    }

    public EquipTypeInfor(EquipType equipType) => this.equipType = equipType;
}
