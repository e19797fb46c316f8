using Ventshade.Platform;

/// <summary>The weapon table, row i for <see cref="EquipType"/> value i, bare hands included.</summary>
public sealed class EquipmentData
{
    public List<EquipmentInfor> equipmentInfors = [];

    /// <summary>The row of the weapon in hand (bare hands when nothing is).</summary>
    public EquipmentInfor? GetEquipData(EquipmentProfile profile) =>
        GetEquipmentInfor(profile.GetEquipActive()?.equipType ?? EquipType.None);

    public EquipmentInfor? GetEquipmentInfor(EquipType equipTyoe) => GetEquipmentInfor((int)equipTyoe);

    public EquipmentInfor? GetEquipmentInfor(int index)
    {
        if (index >= 0 && index < equipmentInfors.Count) return equipmentInfors[index];
        Engine.CurrentOrNull?.Log.Error($"EquipmentData: no weapon row {index}");
        return null;
    }

    /// <summary>The last <paramref name="count"/> rows in table order (all when fewer, none for 0 or less).</summary>
    public List<EquipmentInfor> GetRangEquip(int count)
    {
        if (count <= 0) return [];
        var take = Math.Min(count, equipmentInfors.Count);
        return equipmentInfors.GetRange(equipmentInfors.Count - take, take);
    }

    public float GetAttackRange(EquipmentProfile profile) => GetEquipData(profile)?.attackrange ?? 0f;

    public float GetTimeKillEnemy(EquipmentProfile profile) => GetEquipData(profile)?.timeKkillenemy ?? 0f;
}
