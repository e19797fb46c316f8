namespace Ventshade.Game.Tests.Rooms.Bonus;

/// <summary>
/// The end of a bonus room meeting a reload or the game going away: a retry from the pause screen just
/// before the result, during it, or after the window lost the focus gives the room back whole and unpaid;
/// once continue is tapped, the takings in the air are banked whatever happens next.
/// </summary>
public sealed class BonusResultReloadTests
{
    public enum Moment { AtTheLastKill, DuringTheResult, AfterAFocusLoss }

    private static PauseScreen Pause(BonusGame g) => g.Game.Engine.FindObjectOfType<PauseScreen>(includeInactive: true)!;

    private static int Gold => BonusGame.Profile.ResourceProfile.Gold;

    private static int Hammers => BonusGame.Profile.HammerProfile.GetCountHammer(HammerType.HammerNormal);

    private static MashingHammerPanel Smash => BonusGame.Ui.MashingHammerPanel!;

    private static bool Played(BonusGame g, int level) =>
        g.Prefs.GetInt(LevelData.BonusKey(level), 0) == 1 || g.Prefs.GetInt(LevelData.MashingHammerKey(level), 0) == 1;

    /// <summary>Plays the room to its end: every wanderer killed, or all three tanks smashed (the last one still filling).</summary>
    private static void PlayToTheEnd(BonusGame g, int level)
    {
        if (level == BonusGame.KillingFreeLevel)
        {
            g.Play();
            g.KillAll();
            return;
        }
        g.Game.RunUntil(() => Smash.IsVisible(), 120, "the smash screen");
        for (var smashes = 1; smashes <= 2; smashes++)
        {
            g.Game.RunUntil(() => Zentrik.Ads.AdManager.Instance!.IsRewardedVideoLoaded(), 1200, "an advert to smash with");
            g.Tap(Smash.btSmash!);
            var n = smashes;
            g.Game.RunUntil(() => Smash.currentStep == n && !BonusGame.Room.MashingHammer!.IsSmashing && Smash.smashButGo!.ActiveSelf, 900, $"smash {n}");
        }
        g.Game.RunUntil(() => Zentrik.Ads.AdManager.Instance!.IsRewardedVideoLoaded(), 1200, "an advert to smash with");
        g.Tap(Smash.btSmash!);
        g.Game.RunUntil(() => Smash.currentStep == 3, 300, "the last smash");
    }

    [Theory]
    [InlineData(BonusGame.KillingFreeLevel, Moment.AtTheLastKill)]
    [InlineData(BonusGame.KillingFreeLevel, Moment.DuringTheResult)]
    [InlineData(BonusGame.KillingFreeLevel, Moment.AfterAFocusLoss)]
    [InlineData(BonusGame.HammerSmashLevel, Moment.AtTheLastKill)]
    [InlineData(BonusGame.HammerSmashLevel, Moment.DuringTheResult)]
    [InlineData(BonusGame.HammerSmashLevel, Moment.AfterAFocusLoss)]
    public void A_retry_before_continue_gives_the_room_back_unpaid_and_unplayed_and_it_pays_when_played_again(int level, Moment moment)
    {
        var g = new BonusGame(level);
        var type = BonusGame.Room.Type;
        var (gold, hammers) = (Gold, Hammers);
        PlayToTheEnd(g, level);
        if (moment != Moment.AtTheLastKill) g.WaitForResult();
        else Assert.False(BonusGame.Result.IsVisible());

        var pause = Pause(g);
        if (moment == Moment.AfterAFocusLoss)
        {
            g.Game.Engine.SetPaused(true);
            g.Game.Engine.SetPaused(false);
            Assert.True(pause.IsPaused);
        }
        else pause.Pause();
        var room = BonusGame.Room;
        pause.Retry();

        // Well past the two seconds the result waited for: nothing from the old room comes back.
        g.Seconds(3f);
        Assert.NotSame(room, BonusGame.Room);
        Assert.Equal(type, BonusGame.Room.Type);
        Assert.False(BonusGame.Result.IsVisible(), $"{moment}: a result screen over the reloaded room");
        Assert.False(Played(g, level), $"{moment}: the bonus was stored as played");
        Assert.Equal((gold, hammers), (Gold, Hammers));
        if (type == TypeLevel.KillingFree)
        {
            Assert.All(BonusGame.Room.Enemies, w => Assert.False(w.IsDie));
            Assert.Equal((0, 0, BonusGame.Room.Enemies.Count.ToString()), (BonusGame.Counter.Gold, BonusGame.Counter.Hammer, BonusGame.Counter.txtEnemies!.Text));
        }
        else Assert.Equal((true, 0), (Smash.IsVisible(), Smash.currentStep));

        // Played again, the room pays what its result shows and only then counts as played.
        PlayToTheEnd(g, level);
        g.WaitForResult();
        var shownGold = int.Parse(BonusGame.Result.txtGold!.Text);
        var shownHammers = type == TypeLevel.KillingFree ? BonusGame.Counter.Hammer : 0;
        g.Continue();
        Assert.True(Played(g, level));
        Assert.Equal(gold + shownGold, Gold);
        if (type == TypeLevel.KillingFree) Assert.Equal(hammers + shownHammers, Hammers);
    }

    public enum Leaving { Quit, FocusLoss, Retry }

    [Theory]
    [InlineData(Leaving.Quit, false)]
    [InlineData(Leaving.Quit, true)]
    [InlineData(Leaving.FocusLoss, true)]
    [InlineData(Leaving.Retry, false)]
    public void Leaving_while_the_coins_fly_after_continue_banks_the_takings_once_tripled_included(Leaving how, bool tripled)
    {
        var g = new BonusGame(BonusGame.KillingFreeLevel);
        // A flight far longer than anything below, so the leaving always happens with the coins in the air.
        BonusGame.Ui.GoldBonus!.Resource!.FlyTime = 30f;
        var (gold, hammers) = (Gold, Hammers);
        PlayToTheEnd(g, BonusGame.KillingFreeLevel);
        g.WaitForResult();
        if (tripled)
        {
            g.Tap(BonusGame.Result.btnX3!);
            g.Game.RunUntil(() => BonusGame.Result.XValue == 3, 600, "the advert to pay");
        }
        var (owedGold, owedHammers) = (BonusGame.Result.GoldToPay, BonusGame.Result.HammersToPay);
        Assert.True(owedGold + owedHammers > 0);
        g.Tap(BonusGame.Result.btContinue!);
        Assert.True(BonusGame.Result.IsPaying);

        switch (how)
        {
            case Leaving.Quit: g.Game.Engine.Quit(); break;
            case Leaving.FocusLoss: g.Game.Engine.SetPaused(true); break;
            case Leaving.Retry:
                var pause = Pause(g);
                pause.Pause();
                pause.Retry();
                break;
        }

        // On disk at once, the mark with the takings.
        var saved = g.Prefs.Saved;
        Assert.Equal(1, saved.GetInt(LevelData.BonusKey(BonusGame.KillingFreeLevel), 0));
        Assert.Contains($"\"Gold\":{gold + owedGold}", saved.GetString(PlayerPrefsParamater.ResourceProfile, ""));
        Assert.Equal((gold + owedGold, hammers + owedHammers), (Gold, Hammers));
        if (how == Leaving.Quit) return;

        // Coming back, the coins land and the level's regular room follows, paying nothing more.
        if (how == Leaving.FocusLoss) g.Game.Engine.SetPaused(false);
        if (how == Leaving.FocusLoss) Pause(g).Resume();
        g.Game.RunUntil(() => BonusGame.Flow.Room is { Type: TypeLevel.Level or TypeLevel.Boss } && !BonusGame.Result.IsVisible(), 2400,
            "the regular room of the level");
        g.Seconds(31f);
        Assert.Equal((gold + owedGold, hammers + owedHammers), (Gold, Hammers));
    }
}
