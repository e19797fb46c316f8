/*
 * Checks designer tables after they are read and reports each broken rule with its JSON path.
 * GameData.Load hands a check to the loader along with each file name; the costume tables share
 * one generic check, and the others use the overload for their own type. A Require that returns
 * false also serves as a gate, so later tests that depend on it are skipped while unrelated ones
 * go on. Tables paired with an enumeration are checked for row count first, then for null rows,
 * then for row i holding value i. No state is kept between calls, and the tables are only read.
 */
using System.Globalization;
using Ventshade.Platform.Data;

/// <summary>
/// What the designer tables must hold beyond their JSON shape. Tables indexed by an enumeration have one row
/// per value, row i for value i, because the profile and every query pair them by index.
/// </summary>
public static class GameDataRules
{
    public static void Check(GameConfig c, DataValidator v)
    {
        v.Require(c.levelRoom >= 0, "$.levelRoom", "must not be negative");
        v.Require(c.skipCount >= 0, "$.skipCount", "must not be negative");
        v.Require(c.interInterval >= 0, "$.interInterval", "must not be negative");
        v.Require(c.interAfterRewardTime >= 0, "$.interAfterRewardTime", "must not be negative");
        v.Require(c.levelOpenSkin >= 0, "$.levelOpenSkin", "must not be negative");
        v.Require(c.levelOpenWeapon >= 0, "$.levelOpenWeapon", "must not be negative");
        v.Require(c.levelStartLucky >= 0, "$.levelStartLucky", "must not be negative");
        v.Require(c.levelOpenSpecial >= 0, "$.levelOpenSpecial", "must not be negative");
        v.Require(c.levelOpenDailyReward >= 0, "$.levelOpenDailyReward", "must not be negative");
        v.Require(c.LevelShowBooster >= 0, "$.LevelShowBooster", "must not be negative");
        v.Require(c.countVideoSpecialMax >= 0, "$.countVideoSpecialMax", "must not be negative");
        v.Require(c.GoldBonus >= 0, "$.GoldBonus", "must not be negative");
        v.Require(c.RewardGoldEnemy >= 0, "$.RewardGoldEnemy", "must not be negative");
        // The sum is tested only when PercentGold is in range, so one bad share is not reported
        // twice. The tolerance absorbs float rounding: 0.7 and 0.3 pass, while 0.7 and 0.2 miss 1
        // by 0.1 and fail. PercentHammer needs no range test of its own, because the sum already
        // ties it to PercentGold.
        if (v.Require(c.PercentGold is >= 0f and <= 1f, "$.PercentGold", "must lie in [0, 1]"))
            v.Require(MathF.Abs(c.PercentGold + c.PercentHammer - 1f) < 1e-4f, "$.PercentHammer", "must equal 1 - PercentGold");
        v.Require(c.SpeedPlayer >= 0f, "$.SpeedPlayer", "must not be negative");
        v.Require(c.timedelayLose >= 0f, "$.timedelayLose", "must not be negative");
        // Zero is excluded but a full circle of 360 is allowed.
        v.Require(c.AngleViewBoss is > 0f and <= 360f, "$.AngleViewBoss", "must lie in (0, 360] degrees");
        // Both the limits and their wording come from ConeLimits, so a changed limit needs no edit
        // here.
        v.Require(ConeLimits.IsValidRadius(c.ViewEnemy), "$.ViewEnemy", ConeLimits.RadiusRule);
        v.Require(ConeLimits.IsValidAngle(c.AngleEnemy), "$.AngleEnemy", ConeLimits.AngleRule);
    }

    /// <summary>
    /// TEnum gives the expected row count and the names used in messages, while kind is the value
    /// each row must carry. The caller must pass a matching pair, such as HatType with
    /// CustomeType.HatType.
    /// </summary>
    public static void CheckCostumes<TEnum>(List<DecoData> rows, CustomeType kind, DataValidator v)
        where TEnum : struct, Enum
    {
        // A wrong count ends the check, since one missing row would shift the rows after it and
        // raise an error for each.
        if (!RequireRowCount<TEnum>(rows.Count, "$.DecoData", v)) return;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var at = Path("$.DecoData", i);
            if (!RequireRow(row, at, v)) continue;
            v.Require(row.CustomeType == kind, at + ".CustomeType", $"must be {kind} in this table");
            // Only the error path uses this name; a kind other than hat or skin is reported as
            // petType.
            var field = kind switch
            {
                CustomeType.HatType => "hatType",
                CustomeType.SkinType => "skinType",
                _ => "petType",
            };
            // Position is identity: a row at index 2 whose GetCustome() returns 3 fails. This also
            // rules out duplicates, as one value cannot match two indexes.
            v.Require(row.GetCustome() == i, at + "." + field, $"row {i} must be {Enum.GetName(typeof(TEnum), i)}, found {row.GetName()}");
            v.Require(row.sprite.Length > 0, at + ".sprite", "must name a sprite");
            v.Require(row.GoldUnlock >= 0, at + ".GoldUnlock", "must not be negative");
            v.Require(row.VideoUnlockNum >= 0, at + ".VideoUnlockNum", "must not be negative");
            // Levels start at 1 here, whereas a price or video count of 0 passes.
            v.Require(row.LevelUnlock >= 1, at + ".LevelUnlock", "must be at least 1");
        }
    }

    public static void Check(EquipmentData table, DataValidator v)
    {
        if (!RequireRowCount<EquipType>(table.equipmentInfors.Count, "$.equipmentInfors", v)) return;
        for (var i = 0; i < table.equipmentInfors.Count; i++)
        {
            var row = table.equipmentInfors[i];
            var at = Path("$.equipmentInfors", i);
            if (!RequireRow(row, at, v)) continue;
            // The cast compares the enumeration's number with the index, so this table's order
            // must follow the numeric values of EquipType, starting from 0.
            v.Require((int)row.equipType == i, at + ".equipType", $"row {i} must be {(EquipType)i}, found {row.equipType}");
            v.Require(row.score >= 0, at + ".score", "must not be negative");
            v.Require(row.attackrange > 0f, at + ".attackrange", "must be positive");
            // A strike holds the player still from its start to its end: one of minutes would freeze the level.
            RequireStrikeTime(row.duration > 0f, row.duration, at + ".duration", "must be positive", v);
            RequireStrikeTime(row.timeKkillenemy >= 0f, row.timeKkillenemy, at + ".timeKkillenemy", "must not be negative", v);
            RequireStrikeTime(row.timeEff >= 0f, row.timeEff, at + ".timeEff", "must not be negative", v);
            v.Require(row.icon.Length > 0, at + ".icon", "must name a sprite");
        }
    }

    /// <summary>The longest any part of a strike may last, in seconds.</summary>
    public const float MaxStrikeSeconds = 10f;

    /// <summary>
    /// The caller works out the sign test because the rules differ: duration must be above 0, while
    /// the other two times may be 0. Both the test and its message are passed in, so they must
    /// agree.
    /// </summary>
    private static void RequireStrikeTime(bool sign, float seconds, string at, string signRule, DataValidator v)
    {
        // The upper limit is tested only after the sign passes, giving at most one message per
        // value. A duration of 0 fails the first test, 10 passes both and 10.5 fails the second.
        if (v.Require(sign, at, signRule))
            v.Require(seconds <= MaxStrikeSeconds, at, $"{seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)} seconds; a strike lasts at most {MaxStrikeSeconds}");
    }

    public static void Check(HammerData table, DataValidator v)
    {
        if (!RequireRowCount<HammerType>(table.hammerInfors.Count, "$.hammerInfors", v)) return;
        for (var i = 0; i < table.hammerInfors.Count; i++)
        {
            var row = table.hammerInfors[i];
            var at = Path("$.hammerInfors", i);
            if (!RequireRow(row, at, v)) continue;
            v.Require((int)row.hammerType == i, at + ".hammerType", $"row {i} must be {(HammerType)i}, found {row.hammerType}");
            v.Require(row.scoreMin >= 0, at + ".scoreMin", "must not be negative");
            // Equal bounds are allowed, so 5 to 5 is a valid fixed score.
            v.Require(row.scoreMin <= row.scoreMax, at + ".scoreMax", "must not be below scoreMin");
            v.Require(row.icon.Length > 0, at + ".icon", "must name a sprite");
        }
    }

    /// <summary>
    /// Unlike the tables above, this one is matched by Type and not by index: row order is free,
    /// and extra rows for a colour pass.
    /// </summary>
    public static void Check(MaterialsConfig table, DataValidator v)
    {
        for (var i = 0; i < table.List.Count; i++)
            if (RequireRow(table.List[i], Path("$.List", i), v))
                v.Require(table.List[i].Name.Length > 0, Path("$.List", i) + ".Name", "must not be empty");
        // Null rows were reported by the loop above but are still in the list, so the search has
        // to step over them.
        foreach (var type in Enum.GetValues<TypeCharacter>())
            v.Require(table.List.Any(row => row is not null && row.Type == type), "$.List", $"has no row for the crew colour {type}");
    }

    public static void Check(SpritesData table, DataValidator v)
    {
        v.Require(table.GoldItem.Length > 0, "$.GoldItem", "must name a sprite");
        v.Require(table.GoldIcon.Length > 0, "$.GoldIcon", "must name a sprite");
    }

    public static void Check(MashingHammerData table, DataValidator v)
    {
        var d = table.Data;
        v.Require(d.freeReward.Gold >= 0, "$.Data.freeReward.Gold", "must not be negative");
        CheckVideo1(d.videoReward1, "$.Data.videoReward1", v);
        var r2 = d.videoReward2;
        v.Require(r2.CountItem >= 0, "$.Data.videoReward2.CountItem", "must not be negative");
        // An empty ItemTypes array passes, as there is nothing to check.
        for (var i = 0; i < r2.ItemTypes.Length; i++)
            if (RequireRow(r2.ItemTypes[i], Path("$.Data.videoReward2.ItemTypes", i), v))
                v.Require(r2.ItemTypes[i].rewardType is RewardItemType.Hat or RewardItemType.Skin,
                Path("$.Data.videoReward2.ItemTypes", i) + ".rewardType", "must be Hat or Skin (pets are the fallback)");
        // The nested reward has the same shape as videoReward1, so it gets the same rules under
        // its own path.
        CheckVideo1(r2.Reward, "$.Data.videoReward2.Reward", v);
    }

    /// <summary>
    /// The caller supplies the path prefix, so a message points at whichever of the two rewards is
    /// wrong.
    /// </summary>
    private static void CheckVideo1(RewardVideo1 r, string at, DataValidator v)
    {
        v.Require(r.Count >= 0, at + ".Count", "must not be negative");
        v.Require(r.RewardGold.Gold >= 0, at + ".RewardGold.Gold", "must not be negative");
    }

    // Nullable annotations do not reach list elements, so a "null" row gets this far.
    private static bool RequireRow(object? row, string at, DataValidator v) => v.Require(row is not null, at, "must be a row, found null");

    /// <summary>
    /// Returns false on a mismatch so that callers can stop before pairing rows with values. With
    /// four enumeration values, a list of five rows fails, and so does an empty one.
    /// </summary>
    private static bool RequireRowCount<TEnum>(int count, string at, DataValidator v) where TEnum : struct, Enum
    {
        var expected = Enum.GetValues<TEnum>().Length;
        return v.Require(count == expected, at, $"must hold {expected} rows, one per {typeof(TEnum).Name} value, found {count}");
    }

    /// <summary>
    /// Builds the JSON path of one element: "$.List" and 3 give "$.List[3]".
    /// </summary>
    private static string Path(string list, int i) => list + "[" + i.ToString(CultureInfo.InvariantCulture) + "]";
}
