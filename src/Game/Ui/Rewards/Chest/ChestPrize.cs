/// <summary>
/// The chest room's best prize: an item of the drawn kind the player may have and does not own yet, or one
/// normal hammer when there is none left.
/// </summary>
public static class ChestPrize
{
    public static readonly CustomeType[] Kinds = [CustomeType.HatType, CustomeType.SkinType, CustomeType.PetTye];

    /// <summary>
    /// The first item of the kind's table, among those unlocking at or below the player's level, that the
    /// player does not own; null when every such item is owned.
    /// </summary>
    public static DecoData? FirstUnowned(CustomeType kind, PlayerProfile profile, DataCollection data)
    {
        var rows = kind switch
        {
            CustomeType.HatType => data.hatData.DecoData,
            CustomeType.SkinType => data.skinData.DecoData,
            _ => data.petData.DecoData,
        };
        var owned = profile.GetDecoInfor(kind) ?? [];
        var level = profile.ResourceProfile.Level;
        foreach (var row in rows)
        {
            if (row.LevelUnlock > level) continue;
            var i = row.GetCustome();
            if (i < 0 || i >= owned.Count || !owned[i].IsUnlock) return row;
        }
        return null;
    }
}
