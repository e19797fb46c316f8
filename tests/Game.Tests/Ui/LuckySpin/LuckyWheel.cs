using Ventshade.Game.Tests.Support;
using Ventshade.Platform.Storage;

namespace Ventshade.Game.Tests.Ui.LuckySpin;

/// <summary>The game booted headless with its wheel screen at hand, a table the test may replace, and the clock to move.</summary>
public sealed class LuckyWheel
{
    public static readonly DateTime Morning = new(2026, 12, 23, 10, 0, 0);

    public LuckyWheel()
    {
        G = new UiGame(now: Morning);
        G.Game.Clock.Set(Morning);
        Canvas = G.Engine.FindObjectsOfType<LuckySpinCanvas>().Single();
    }

    public UiGame G { get; }

    public LuckySpinCanvas Canvas { get; }

    public PlayerProfile Profile => GameManager.Instance!.PlayerProfile;

    public LuckySpinProfile Spin => Profile.LuckySpinProfile;

    public InMemoryPreferenceStore Store => (InMemoryPreferenceStore)G.Game.Prefs;

    /// <summary>A table whose eight slots all hold <paramref name="slot"/>, so any draw wins it.</summary>
    public LuckySpinData UseTable(LuckySpinItemData slot, List<LuckySpinItemData>? fillers = null, params int[] milestones)
    {
        var data = new LuckySpinData
        {
            itemDataList = Enumerable.Range(0, 8).Select(_ => slot.Copy()).ToList(),
            rewardReplaceInfoDict = fillers ?? [Gold(150)],
            rewardList = (milestones.Length > 0 ? milestones : [5, 15, 30])
                .Select((c, i) => new LuckySinClickRewardInfo { ClickCount = c, luckySpinItemData = i == 1 ? Hammers(10) : Gold(500) }).ToList(),
        };
        GameManager.Instance!.luckySpinData = data;
        return data;
    }

    public static LuckySpinItemData Gold(int n) => new() { Type = RewardItemType.Gold, Number = n, icon = "coin" };

    public static LuckySpinItemData Hammers(int n) => new() { Type = RewardItemType.Hammer, Number = n, icon = "hammer" };

    public static LuckySpinItemData Skin(SkinType s) => new() { Type = RewardItemType.Skin, SkinType = s, Number = 1 };

    public int NormalHammers => Profile.HammerProfile.GetCountHammer(HammerType.HammerNormal);

    public void Open()
    {
        Canvas.SetInfor();
        G.Seconds(0.5f);
    }

    /// <summary>Moves the clock and lets the screen's real-time second pass.</summary>
    public void Later(TimeSpan by)
    {
        G.Game.Clock.Advance(by);
        G.Seconds(1.05f);
    }

    public void RunUntilIdle() => G.RunUntil(() => !Canvas.isRunSpin, 12f, "the spin to end");

    /// <summary>Runs until the wheel has stopped (the prize is settled) but what follows has not finished.</summary>
    public void RunUntilStopped() => G.RunUntil(() => Canvas.Wheel is { IsSpinning: false }, 8f, "the wheel to stop");
}
