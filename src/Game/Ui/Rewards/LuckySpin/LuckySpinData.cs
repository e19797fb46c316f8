using Ventshade.Platform.Data;
using Ventshade.Platform.Randomness;

/// <summary>One milestone under the wheel: the prize paid when the total number of spins reaches <see cref="ClickCount"/>.</summary>
public sealed class LuckySinClickRewardInfo
{
    public LuckySpinItemData luckySpinItemData = new();
    public int ClickCount;
}

/// <summary>
/// The wheel's designer table: its prizes in slot order, the fillers that stand in for a costume already
/// won, and the three milestones of the strip under it.
/// </summary>
public sealed class LuckySpinData
{
    public const string File = "rewards/lucky_spin.json";
    public const int SlotCount = 8;
    public const int MilestoneCount = 3;

    /// <summary>Carried with the table; the free spin comes back after a fixed eight hours.</summary>
    public List<int> nextFreeSpinTimeList = [];

    public List<LuckySpinItemData> itemDataList = [];
    public List<LuckySpinItemData> rewardReplaceInfoDict = [];
    public List<LuckySinClickRewardInfo> rewardList = [];

    /// <summary>Reads and checks the table.</summary>
    /// <exception cref="DataException">The file is missing, malformed or fails its checks.</exception>
    public static LuckySpinData Load(DataLoader loader) => loader.Load<LuckySpinData>(File, LuckySpinDataRules.Check);

    /// <summary>
    /// The prizes for the wheel, in slot order: gold and hammers as they are, a costume with its picture, a
    /// costume already won replaced by a filler, and no slot for <c>None</c>.
    /// </summary>
    public List<LuckySpinItemData> GetDataList(LuckySpinProfile profile, DataCollection collection, IRandom random)
    {
        var list = new List<LuckySpinItemData>(itemDataList.Count);
        foreach (var prize in itemDataList)
        {
            switch (prize.Type)
            {
                case RewardItemType.Gold or RewardItemType.Hammer:
                    list.Add(prize);
                    break;
                case RewardItemType.Hat or RewardItemType.Skin or RewardItemType.Pet:
                    if (profile.HasWon(prize)) list.Add(DrawFiller(profile, random));
                    else list.Add(WithCostumeIcon(prize, collection));
                    break;
            }
        }
        return list;
    }

    /// <summary>
    /// A filler drawn uniformly among those that could still be paid: a filler that is itself a costume
    /// already won would pay it twice, so it is left out (gold fillers always remain).
    /// </summary>
    public LuckySpinItemData DrawFiller(LuckySpinProfile profile, IRandom random)
    {
        var open = rewardReplaceInfoDict.Where(f => !profile.HasWon(f)).ToList();
        if (open.Count == 0) return GoldFiller();
        return open[random.Range(0, open.Count)].Copy();
    }

    /// <summary>The first gold filler (the table always has one), paid where a costume could not be.</summary>
    public LuckySpinItemData GoldFiller() =>
        (rewardReplaceInfoDict.FirstOrDefault(f => f.Type == RewardItemType.Gold) ?? new LuckySpinItemData { Type = RewardItemType.Gold }).Copy();

    private static LuckySpinItemData WithCostumeIcon(LuckySpinItemData prize, DataCollection collection)
    {
        var copy = prize.Copy();
        if (collection.GetDecoData(prize) is { } deco) copy.icon = deco.sprite;
        return copy;
    }
}
