/// <summary>A death effect as the one who died and the room see it.</summary>
public interface IEnemyDie
{
    void SetInfor(TypeCharacter typeCharacter, EquipmentInfor equipmentInfor, MaterialInfo? materialInfor);

    void Destroy();
}
