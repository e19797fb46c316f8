/*
 * Plays the hammer smash bonus room through its own screen: tap to smash, then continue or go on
 * to the result. The first smash is free and the later two are paid for with adverts, so the tests
 * steer the advert network and wait for it to load between taps. Start brings the game to the open
 * panel and SmashAndWait carries one smash through to its prize. Prizes are read from the room
 * before smashing and compared afterwards with the result screen, the player's profile and the
 * saved preferences.
 */
using Zentrik.Ads;

namespace Ventshade.Game.Tests.Rooms.Bonus;

public sealed class HammerSmashRoomTests
{
    private static MashingHammerPanel Panel => BonusGame.Ui.MashingHammerPanel!;

    private static MashingHammer Game => BonusGame.Room.MashingHammer!;

    private static int Hammers(HammerType type) => BonusGame.Profile.HammerProfile.GetCountHammer(type);

    /// <summary>
    /// Returns only once the smash panel is up and play has begun, with the main panel hidden and
    /// the first smash marked free. The tests count on that state for their first tap.
    /// </summary>
    private static BonusGame Start()
    {
        var g = new BonusGame(BonusGame.HammerSmashLevel);
        Assert.Equal(TypeLevel.MashingHammer, BonusGame.Room.Type);
        g.Game.RunUntil(() => Panel.IsVisible(), 120, "the smash screen");
        Assert.Equal(StateGame.Play, BonusGame.Flow.State);
        Assert.False(BonusGame.Ui.mainpanel!.IsVisible());
        Assert.True(Panel.freeTxt!.ActiveSelf);
        return g;
    }

    /// <summary>
    /// The number is the total of smashes after this tap, not how many to make, so calls go 1, then
    /// 2. Both the panel's step and the end of the smashing are awaited, since a tap made earlier
    /// could meet a smash still running.
    /// </summary>
    private static void SmashAndWait(BonusGame g, int smashes)
    {
        g.Tap(Panel.btSmash!);
        g.Game.RunUntil(() => Panel.currentStep == smashes && !Game.IsSmashing, 900, $"smash {smashes} to pay");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(360, 480)]
    public void The_prize_cards_stand_on_their_tanks_below_the_rim_of_the_room(int width, int height)
    {
        var g = Start();
        g.Game.Engine.Screen.Width = width;
        g.Game.Engine.Screen.Height = height;
        g.Game.RunFrames(60); // the camera refits, the cards follow
        var flow = BonusGame.Flow;
        var room = flow.Room!;
        // The rim is taken at the middle of the far edge: half the floor's depth along z, at wall
        // height. Screen y grows downwards, so a card below the rim has the larger y.
        var rim = flow.MainCam.WorldToScreenPoint(room.Transform.Position + new System.Numerics.Vector3(0, room.WallHeight, room.FloorSize.Y / 2)).Y;
        var anchors = Game.PrizeAnchors;
        for (var i = 0; i < Panel.Prizes.Count; i++)
        {
            var card = Ventshade.Game.Tests.Ui.ScreenRects.Window(g.Game, Panel.Prizes[i].Card);
            var lid = flow.MainCam.WorldToScreenPoint(anchors[i]);
            Assert.True(card.Y0 >= rim - 1, $"card {i} {card} reaches over the room's rim at {rim}");
            // The card's bottom edge must lie within two pixels of the tank's anchor, and the
            // anchor between its left and right edges.
            Assert.True(MathF.Abs(card.Y1 - lid.Y) < 2 && lid.X > card.X0 && lid.X < card.X1, $"card {i} {card} does not stand on its tank at {lid}");
        }
    }

    [Fact]
    public void One_free_smash_then_continue_pays_the_first_prize_alone()
    {
        var g = Start();
        var prize = Game.FreeReward!;
        Assert.Equal(RewardItemType.Gold, prize.Type);
        // Read before the smash, so that the payment shows as a difference at the end.
        var gold = BonusGame.Profile.ResourceProfile.Gold;

        SmashAndWait(g, 1);
        Assert.True(Panel.continueButGo!.ActiveSelf && Panel.smashButGo!.ActiveSelf);
        Assert.False(Panel.freeTxt!.ActiveSelf);
        // The free label has gone and the video mark is shown, because the next smash costs an
        // advert.
        Assert.True(Panel.videoGo!.ActiveSelf);
        Assert.Equal(1, Game.currentStep);

        g.Tap(Panel.btContinue!);
        g.WaitForResult();
        // Gold has its own text on the result screen and fills no slot, so a gold prize alone
        // leaves the slots empty.
        Assert.Empty(BonusGame.Result.FilledSlots);
        Assert.Equal(prize.Count.ToString(), BonusGame.Result.txtGold!.Text);
        g.Continue();
        Assert.Equal(gold + prize.Count, BonusGame.Profile.ResourceProfile.Gold);
        Assert.Equal(1, g.Prefs.Saved.GetInt(LevelData.MashingHammerKey(BonusGame.HammerSmashLevel), 0));
    }

    [Fact]
    public void Three_smashes_win_all_three_prizes_and_open_the_result_by_themselves()
    {
        var g = Start();
        // Costumes are prizes once the player is past their unlock level: a late player.
        BonusGame.Profile.ResourceProfile.Level = 60;
        // The prizes have to be set up again after the level is raised, and before they are read
        // below. Otherwise the test would hold prizes made for the earlier level.
        Game.InitData();
        var (free, second, third) = (Game.FreeReward!, Game.RewardVideo1!, Game.RewardVideo2!);
        Assert.Equal(RewardItemType.Hammer, second.Type);
        Assert.Contains(third.Type, new[] { RewardItemType.Hat, RewardItemType.Skin, RewardItemType.Pet });
        var hammers = Hammers((HammerType)second.Id);

        SmashAndWait(g, 1);
        SmashAndWait(g, 2);
        // SmashAndWait is not used for the last smash: the panel closes and the result opens
        // without a tap on continue.
        g.Tap(Panel.btSmash!);
        g.WaitForResult();
        Assert.False(Panel.IsVisible());
        Assert.Equal(3, Game.currentStep);
        // Three prizes fill two slots, the hammers and the costume, as the gold is shown apart.
        Assert.Equal(2, BonusGame.Result.FilledSlots.Count());
        Assert.Equal(PanelBonusCompleted.TwoSlotScale, BonusGame.Result.trnRoot!.LocalScale.X, 3);

        g.Continue();
        Assert.Equal(free.Count, BonusGame.Profile.ResourceProfile.Gold);
        Assert.Equal(hammers + second.Count, Hammers((HammerType)second.Id));
        // The type was checked above to be a hat, skin or pet, so the last arm can only mean a
        // pet.
        var owned = third.Type switch
        {
            RewardItemType.Hat => BonusGame.Profile.HatProfile.decoinfor[third.Id].IsUnlock,
            RewardItemType.Skin => BonusGame.Profile.SkinProfile.decoinfor[third.Id].IsUnlock,
            _ => BonusGame.Profile.PetProfile.decoinfor[third.Id].IsUnlock,
        };
        Assert.True(owned);
    }

    [Fact]
    public void Tripling_the_smash_result_triples_its_gold_and_hammers()
    {
        var g = Start();
        var (free, second) = (Game.FreeReward!, Game.RewardVideo1!);
        var hammers = Hammers((HammerType)second.Id);
        SmashAndWait(g, 1);
        SmashAndWait(g, 2);
        g.Tap(Panel.btContinue!);
        g.WaitForResult();
        Assert.Equal(second.Count.ToString(), BonusGame.Result.FilledSlots.Single().txtValue!.Text);
        // The second smash used up an advert, so the tripling button has to wait until another is
        // loaded.
        g.Game.RunUntil(() => AdManager.Instance!.IsRewardedVideoLoaded(), 600, "the next advert");
        g.Tap(BonusGame.Result.btnX3!);
        g.Game.RunUntil(() => BonusGame.Result.XValue == 3, 600, "the advert to pay");
        // XValue turns 3 before the numbers on screen have finished counting up, so the texts are
        // read a little later. A prize of 50 gold and 2 hammers would then read 150 and 6.
        g.Seconds(1.2f);
        Assert.Equal(((3 * free.Count).ToString(), (3 * second.Count).ToString()),
            (BonusGame.Result.txtGold!.Text, BonusGame.Result.FilledSlots.Single().txtValue!.Text));
        g.Continue();
        Assert.Equal(3 * free.Count, BonusGame.Profile.ResourceProfile.Gold);
        Assert.Equal(hammers + 3 * second.Count, Hammers((HammerType)second.Id));
    }

    [Fact]
    public void An_advert_that_pays_nothing_costs_no_smash_and_the_third_tank_can_still_be_won()
    {
        var g = Start();
        SmashAndWait(g, 1);

        g.Network.outcome = AdOutcome.ClosedEarly;
        g.Network.closeEarlySeconds = 0.3f;
        g.Tap(Panel.btSmash!);
        // Nothing is expected to change, so there is no condition to wait for. A fixed time, far
        // longer than the 0.3 seconds of the advert, gives a wrong payment the chance to show.
        g.Seconds(4f);
        Assert.Equal((1, 1), (Panel.currentStep, Game.currentStep));
        Assert.True(Panel.smashButGo!.ActiveSelf && Panel.continueButGo!.ActiveSelf);

        g.Network.outcome = AdOutcome.Completed;
        g.Game.RunUntil(() => AdManager.Instance!.IsRewardedVideoLoaded(), 600, "the next advert");
        SmashAndWait(g, 2);
        Assert.True(Panel.IsVisible());
        g.Game.RunUntil(() => AdManager.Instance!.IsRewardedVideoLoaded(), 600, "the next advert");
        g.Tap(Panel.btSmash!);
        g.WaitForResult();
        Assert.Equal(3, Game.currentStep);
        // ResultRewards holds the gold prize too, so it counts three where FilledSlots would count
        // two.
        Assert.Equal(3, BonusGame.Result.ResultRewards.Count);
        // Only the two adverts that paid are reported as rewards.
        var rewards = g.Game.Analytics.Calls.Where(c => c.Fields["name"]?.GetValue<string>() == "reward_completed"
            && c.Fields.ToJsonString().Contains("smash_hammer")).ToList();
        // One event is recorded once for each analytics SDK, so the total is divided by the number
        // of SDKs: two events sent to two SDKs give 4 / 2 = 2.
        Assert.Equal(2, rewards.Count / rewards.Select(c => c.Sdk).Distinct().Count());
    }

    [Fact]
    public void A_prize_of_no_kind_is_skipped_and_the_screen_goes_on()
    {
        var g = Start();
        Game.FreeReward = new ResultReward { Type = RewardItemType.None, Count = 5 };
        var called = false;
        BonusGame.Flow.ReceiveReward(default, Game.FreeReward, () => called = true);
        SmashAndWait(g, 1);
        // Checked only after a whole smash, so a callback that came late would be caught as well.
        Assert.False(called);
        Assert.True(Panel.smashButGo!.ActiveSelf && Panel.continueButGo!.ActiveSelf);
        Assert.Empty(BonusGame.Result.ResultRewards);
        Assert.Contains(g.Game.Log.Warnings, w => w.Contains("no prize"));
    }
}
