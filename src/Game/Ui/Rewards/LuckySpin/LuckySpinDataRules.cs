/*
 * Checks the wheel's table after LuckySpinData.Load hands Check to the loader. Prizes, fillers and
 * milestones are checked in turn; each entry goes through CheckPrize, and a failed rule is
 * reported to the validator under a path such as $.rewardList[1].ClickCount. The paths come from
 * Path, so a message points at the exact entry.
 */
using System.Globalization;
using Ventshade.Platform.Data;

/// <summary>What the wheel's table must hold beyond its JSON shape.</summary>
public static class LuckySpinDataRules
{
    /// <summary>Amounts above this are a typo, not a prize (and would overflow the gold total).</summary>
    public const int MaxNumber = 1_000_000;

    public static void Check(LuckySpinData d, DataValidator v)
    {
        var placed = 0;
        for (var i = 0; i < d.itemDataList.Count; i++)
        {
            // Only a null entry is skipped here. A prize with a bad Number is reported but still
            // counts as placed, so one mistake does not also trigger the slot count message.
            if (!CheckPrize(d.itemDataList[i], Path("$.itemDataList", i), v)) continue;
            if (d.itemDataList[i].Type != RewardItemType.None) placed++;
        }
        v.Require(placed >= LuckySpinData.SlotCount, "$.itemDataList",
            $"must hold at least {LuckySpinData.SlotCount} prizes other than None, one per slot of the wheel, found {placed}");

        for (var i = 0; i < d.rewardReplaceInfoDict.Count; i++)
            if (CheckPrize(d.rewardReplaceInfoDict[i], Path("$.rewardReplaceInfoDict", i), v))
                v.Require(d.rewardReplaceInfoDict[i].Type != RewardItemType.None, Path("$.rewardReplaceInfoDict", i) + ".Type", "a filler must pay something");
        // The property pattern is false for null, so a null filler already reported above cannot
        // throw here.
        v.Require(d.rewardReplaceInfoDict.Any(f => f is { Type: RewardItemType.Gold }), "$.rewardReplaceInfoDict",
            "must hold a Gold filler, paid when every other filler is a costume already won");

        if (!v.Require(d.rewardList.Count == LuckySpinData.MilestoneCount, "$.rewardList",
                $"must hold {LuckySpinData.MilestoneCount} milestones, the strip under the wheel has {LuckySpinData.MilestoneCount}, found {d.rewardList.Count}"))
            return;
        var previous = 0;
        for (var i = 0; i < d.rewardList.Count; i++)
        {
            var at = Path("$.rewardList", i);
            var m = d.rewardList[i];
            if (!v.Require(m is not null, at, "must be a milestone, found null")) continue;
            if (CheckPrize(m!.luckySpinItemData, at + ".luckySpinItemData", v))
                v.Require(m.luckySpinItemData.Type != RewardItemType.None, at + ".luckySpinItemData.Type", "a milestone must pay something");
            v.Require(m.ClickCount > previous, at + ".ClickCount",
                i == 0 ? "must be at least 1" : $"must be above the previous milestone's {previous}");
            // Keeps the highest count so far, so a low value does not relax the next check: with
            // 10, 5, 7, both 5 and 7 are measured against 10 and reported.
            previous = Math.Max(previous, m.ClickCount);
        }
    }

    /// <summary>
    /// Returns whether the prize exists, not whether it is valid, which lets callers read its Type
    /// afterwards. Costumes need no icon here, since LuckySpinIcons falls back to a gift.
    /// </summary>
    private static bool CheckPrize(LuckySpinItemData? p, string at, DataValidator v)
    {
        if (!v.Require(p is not null, at, "must be a prize, found null")) return false;
        v.Require(p!.Number is >= 0 and <= MaxNumber, at + ".Number", $"must lie in [0, {MaxNumber}]");
        if (p.Type is RewardItemType.Gold or RewardItemType.Hammer) v.Require(p.icon.Length > 0, at + ".icon", "must name a sprite");
        return true;
    }

    private static string Path(string list, int i) => list + "[" + i.ToString(CultureInfo.InvariantCulture) + "]";
}
