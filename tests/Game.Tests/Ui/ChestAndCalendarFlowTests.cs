using Ventshade.Game.Tests.Support;
using Zentrik.Ads;

namespace Ventshade.Game.Tests.Ui;

/// <summary>
/// The whole game headless on its real level flow and advert network: three wins fill the key row and open
/// the chest room, the calendar offers itself at its level, and the next day offers the next calendar day.
/// </summary>
public sealed class ChestAndCalendarFlowTests
{
    /// <summary>
    /// The same game that _taps drives, kept for its clock; advancing the clock here is seen by the
    /// screens tapped there.
    /// </summary>
    private readonly HeadlessGame _game;
    private readonly UiGame _taps;

    public ChestAndCalendarFlowTests()
    {
        _taps = UiGame.Played();
        _game = _taps.Game;
    }

    private static UIManager Ui => UIManager.Instance!;

    private static GameController Flow => GameController.Instance!;

    private static ResourceProfile Resources => GameManager.Instance!.PlayerProfile.ResourceProfile;

    private DailyRewardCanvas Daily => _taps.Daily();

    private ChestPanel Room => _taps.Chests();

    private void Win()
    {
        _taps.Seconds(0.4f);
        _taps.Tap(Ui.mainpanel!.btPlay!);
        Assert.Equal(StateGame.Play, Flow.State);
        _taps.Seconds(0.5f);
        // Read before the level ends, because the win raises it by one and the last wait compares
        // against it.
        var level = Flow.Level;
        // Ends the level as won without playing it through.
        Flow.EndGame(true);
        _taps.RunUntil(() => Ui.PanelCompleted!.btContinue!.GameObject.ActiveInHierarchy, 6, "the key to land");
        _taps.Tap(Ui.PanelCompleted!.btContinue!);
        _taps.RunUntil(() => Flow.Level == level + 1 && Ui.mainpanel!.IsVisible(), 6, "the next room and its menu");
    }

    private void OpenChest(int i)
    {
        _taps.Tap(Room.chestItem[i].button!);
        // Waits for the chest to be open and for the room to accept another tap. The coins are
        // still flying then, hence the further wait before gold is compared.
        _taps.RunUntil(() => Room.chestItem[i].IsComplete && Room.isOpenChest, 6, $"chest {i} to open");
        _taps.Seconds(RewardScreensKit.CoinFlight);
    }

    [Fact]
    public void Three_wins_open_the_chest_room_whose_chests_pay_gold_gold_and_the_best_prize_and_the_next_day_offers_day_2()
    {
        Win();
        Win();
        // Level 3 opens the calendar by itself: day 1 is taken.
        _taps.RunUntil(() => Daily.IsVisible(), 2, "the calendar to offer itself");
        Assert.Equal(1, Daily.Calendar!.Current + 1);
        _taps.Seconds(0.4f);
        _taps.Tap(Daily.btClaim!);
        _taps.Seconds(RewardScreensKit.CoinFlight);
        _taps.Tap(Daily.btClose!);
        Assert.Equal(2 * 200 + 100, Resources.Gold);
        Assert.Equal(2, Resources.Key);

        Win();
        Assert.Equal(3, Resources.Key);
        Assert.True(Room.IsVisible());
        Assert.False(Daily.IsVisible());
        var gold = Resources.Gold;
        Assert.Equal(3 * 200 + 100, gold);
        _taps.Seconds(0.4f);

        OpenChest(0);
        Assert.Equal(gold + 200, Resources.Gold);
        OpenChest(1);
        Assert.Equal(gold + 400, Resources.Gold);
        var best = Room.decoData;
        var hammers = GameManager.Instance!.PlayerProfile.HammerProfile.GetCountHammer(HammerType.HammerNormal);
        OpenChest(2);
        Assert.Equal(gold + 400, Resources.Gold);
        if (best is not null) Assert.True(GameManager.Instance.PlayerProfile.GetDecoInfor(best.CustomeType)![best.GetCustome()].IsUnlock);
        else Assert.Equal(hammers + 1, GameManager.Instance.PlayerProfile.HammerProfile.GetCountHammer(HammerType.HammerNormal));

        _taps.Tap(Room.continues!);
        _taps.Seconds(0.5f);
        Assert.False(Room.IsVisible());
        Assert.Equal(0, Resources.Key);
        Assert.True(Ui.mainpanel!.IsVisible());
        // Level 4 is the wheel's: it offered itself while the chest room showed, and opens once that is gone.
        var wheel = _game.Engine.FindObjectOfType<LuckySpinCanvas>(includeInactive: true)!;
        Assert.True(wheel.IsVisible());
        Assert.False(Ui.mainpanel.IsInFront());
        _taps.Tap(wheel.btBack!);
        _taps.Seconds(0.5f);
        Assert.True(Ui.mainpanel.IsInFront());

        // The next morning the menu offers the calendar again, on its second day.
        _game.Clock.Advance(TimeSpan.FromDays(1));
        Ui.mainpanel.SetInfor();
        _taps.Seconds(0.4f);
        Assert.True(Daily.IsVisible());
        Assert.Equal(2, Daily.Calendar!.Current + 1);
        var before = GameManager.Instance.PlayerProfile.HammerProfile.GetCountHammer(HammerType.HammerNormal);
        _taps.Tap(Daily.btClaim!);
        Assert.Equal(before + 2, GameManager.Instance.PlayerProfile.HammerProfile.GetCountHammer(HammerType.HammerNormal));
        Assert.Equal(2, GameManager.Instance.PlayerProfile.DailyRewardProfile.countday);
    }
}
