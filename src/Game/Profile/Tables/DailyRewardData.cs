/*
 * Holds the designer's daily entries and builds the list a player sees for a given day count.
 * GetDailyReward copies the table and, after the first cycle, overwrites two of the copies with
 * entries made by FromCostume or GeneratedHammer, depending on what DataCollection finds the
 * player can still win. Check reports mistakes in the table to a validator.
 */
using Ventshade.Platform.Data;

/// <summary>
/// The five entries of a daily-reward cycle, day 1 first. From the second cycle on, days 3 and 5 give
/// costumes the player can still win instead of the designer's entries (or hammers when none is left).
/// </summary>
public sealed class DailyRewardData
{
    public const int Days = 5;

    /// <summary>Hammers on a generated entry.</summary>
    public const int GeneratedHammers = 5;

    public List<DailyRewardInfor> dailyRewardInfors = [];

    /// <summary>The entries of the cycle that holds day <paramref name="countday"/> (days counted so far).</summary>
    public List<DailyRewardInfor> GetDailyReward(int countday, PlayerProfile profile, DataCollection data, HammerData hammers)
    {
        // Entries are copied so that a change to a returned one does not reach the table.
        var entries = dailyRewardInfors.Select(Copy).ToList();
        // Counts 0 to 4 keep the designer's entries; 5 is the first that gets generated ones. A
        // table with fewer than five rows is returned as it is, because index 4 below would be out
        // of range.
        if (countday <= Days - 1 || entries.Count < Days) return entries;

        var candidates = new List<DailyRewardInfor>();
        // Each kind offers only its first winnable row, in the order hat, skin, pet. With no hat
        // left, day 3 gives the skin and day 5 the pet; with one kind left, day 5 falls back to
        // hammers.
        foreach (var (type, items) in new[] { data.GetAllHatReward(profile), data.GetAllSkinReward(profile), data.GetAllPetReward(profile) })
            if (items.Count > 0) candidates.Add(FromCostume(type, items[0]));
        entries[2] = candidates.Count > 0 ? candidates[0] : GeneratedHammer(hammers);
        entries[4] = candidates.Count > 1 ? candidates[1] : GeneratedHammer(hammers);
        return entries;
    }

    public static DailyRewardInfor FromCostume(RewardItemType type, DecoData deco) => new()
    {
        Type = type,
        HatType = deco.hatType,
        SkinType = deco.skinType,
        PetType = deco.petType,
        Number = 0,
        icon = deco.sprite,
    };

    /// <summary>
    /// An empty hammer table gives an empty icon name instead of an index error.
    /// </summary>
    public static DailyRewardInfor GeneratedHammer(HammerData hammers) => new()
    {
        Type = RewardItemType.Hammer,
        Number = GeneratedHammers,
        X3 = true,
        icon = hammers.hammerInfors.Count > 0 ? hammers.hammerInfors[0].icon : "",
    };

    private static DailyRewardInfor Copy(DailyRewardInfor e) => new()
    {
        Type = e.Type,
        HatType = e.HatType,
        SkinType = e.SkinType,
        PetType = e.PetType,
        Number = e.Number,
        X3 = e.X3,
        icon = e.icon,
    };

    public static void Check(DailyRewardData table, DataValidator v)
    {
        // A wrong count ends the check here, since the loop indexes exactly Days entries.
        if (!v.Require(table.dailyRewardInfors.Count == Days, "$.dailyRewardInfors", $"must hold {Days} entries, day 1 first; found {table.dailyRewardInfors.Count}"))
            return;
        for (var i = 0; i < Days; i++)
        {
            var e = table.dailyRewardInfors[i];
            var at = $"$.dailyRewardInfors[{i}]";
            // A null entry is reported and skipped, as the checks after it read its fields.
            if (!v.Require(e is not null, at, "must be an entry")) continue;
            v.Require(e!.icon.Length > 0, at + ".icon", "must name a sprite");
            switch (e.Type)
            {
                case RewardItemType.Gold or RewardItemType.Hammer:
                    v.Require(e.Number > 0, at + ".Number", $"must be above 0 for a {e.Type} entry");
                    break;
                case RewardItemType.Hat:
                    v.Require(Enum.IsDefined(e.HatType), at + ".HatType", "must name a hat");
                    break;
                case RewardItemType.Skin:
                    v.Require(Enum.IsDefined(e.SkinType), at + ".SkinType", "must name a skin");
                    break;
                case RewardItemType.Pet:
                    v.Require(Enum.IsDefined(e.PetType), at + ".PetType", "must name a pet");
                    break;
                default:
                    v.Error(at + ".Type", "must be Gold, Hammer, Hat, Skin or Pet");
                    break;
            }
        }
    }
}
