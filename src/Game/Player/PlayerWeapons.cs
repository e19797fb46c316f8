/// <summary>
/// The weapon table and the weapon in hand as the player's code reads them: from the game manager's tables
/// and profile, with bare hands standing in for anything missing.
/// </summary>
public static class PlayerWeapons
{
    /// <summary>Stands in when no table is loaded (a preview or a bare scene): bare hands with no delays.</summary>
    private static readonly EquipmentInfor Missing = new() { equipType = EquipType.None };

    /// <summary>The weapon the player has equipped, or null when there is no profile or nothing is equipped.</summary>
    public static EquipTypeInfor? Active => GameManager.Instance?.PlayerProfile?.EquipmentProfile.GetEquipActive();

    /// <summary>The row of a weapon kind; bare hands' row, or an empty one, when the table lacks it.</summary>
    public static EquipmentInfor Row(EquipType type)
    {
        var table = GameManager.Instance?.equipmentData;
        if (table is null || table.equipmentInfors.Count == 0) return Missing;
        return table.GetEquipmentInfor(type) ?? table.GetEquipmentInfor(EquipType.None) ?? Missing;
    }

    /// <summary>The row of the weapon in hand; with nothing in hand, bare hands'.</summary>
    public static EquipmentInfor ActiveRow => Row(Active?.equipType ?? EquipType.None);
}
