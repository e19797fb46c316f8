/*
 * Checks the screens around a level by tapping real widgets and then reading what the player and
 * the game flow would see. Each test builds its own UiGame through Started, usually enters play,
 * opens a result or revive screen, and runs simulated seconds so that fades, counters and flying
 * coins can move on. Outcomes are read from the panels, the gold and key totals, the last music,
 * and the counts of calls, such as "next" or "retry", kept by the flow and advert doubles. Many
 * tests tap twice or run on for some seconds after the result, so that a second payment or a late
 * transition would show up in those counts.
 */
namespace Ventshade.Game.Tests.Ui;

/// <summary>A level framed by its screens, played through the real widgets: start, win, loss, revive, retry, skip.</summary>
public sealed class LevelScreensTests
{
    /// <summary>A room set up with its start menu, and (unless <paramref name="play"/> is false) play started from it.</summary>
    private static UiGame Started(Action<GameConfig>? configure = null, bool play = true)
    {
        // The half seconds after each step let the menu come up and then give way before a test
        // acts. With play false the helper returns before the tap, leaving the menu in front for a
        // test that does the tapping itself.
        var g = new UiGame(configure);
        g.Ui.ShowStartMenu();
        g.Seconds(0.5f);
        if (!play) return g;
        g.Ui.mainpanel!.TapToplay();
        g.Seconds(0.5f);
        return g;
    }

    /// <summary>
    /// The second tap comes while the menu is already on its way out, and must not broadcast Play
    /// again.
    /// </summary>
    [Fact]
    public void Tap_to_play_starts_the_level_once_and_hides_the_menu()
    {
        var g = Started(play: false);
        var plays = 0;
        // Broadcasts are received through a static class, so the subscription is disposed with the
        // test and stops counting there.
        using var sub = R3.ObservableSubscribeExtensions.Subscribe(Broadcast.Receive<StateGame>(), s => { if (s == StateGame.Play) plays++; });
        // Set to a used-up value first, so that the zero checked at the end can only come from
        // starting play.
        g.Ui.VotingCanvas!.voting = 1;

        g.Tap(g.Ui.mainpanel!.btPlay!);
        g.Tap(g.Ui.mainpanel.btPlay!);

        Assert.Equal(1, plays);
        Assert.False(g.Ui.mainpanel.IsVisible());
        Assert.Equal(0, g.Ui.VotingCanvas.voting);
    }

    [Fact]
    public void A_win_pays_200_flies_a_key_and_moves_on_once_however_often_continue_is_tapped()
    {
        // With isShowChest on, the win also awards a key, and CONTINUE stays hidden until that key
        // has landed.
        var g = Started(c => c.isShowChest = true);
        var gold = g.Resources.Gold;
        var level = g.Resources.Level;
        g.Ui.ShowCompleted();
        // The two waits bracket the delay before the panel appears: still hidden at 0.9 s, visible
        // by 1.1 s.
        g.Seconds(0.9f);
        Assert.False(g.Ui.PanelCompleted!.IsVisible());
        g.Seconds(0.2f);
        var panel = g.Ui.PanelCompleted;
        Assert.True(panel.IsVisible());
        Assert.Equal(UiSounds.Win, g.Sound.LastMusic);
        Assert.Equal($"ROOM {level}", panel.txtRoom!.Text);
        Assert.Equal("200", panel.txtGold!.Text);
        Assert.False(panel.btContinue!.GameObject.ActiveSelf);

        g.RunUntil(() => panel.btContinue.GameObject.ActiveSelf, 4, "the key to land");
        Assert.Equal(1, g.Resources.Key);
        Assert.True(panel.groupKey[0].GameObject.ActiveSelf);

        // Both taps fall before the coins have arrived. Payment and the move to the next room must
        // still happen once: exactly 200 more gold, one "next" and one interstitial.
        g.Tap(panel.btContinue);
        g.Tap(panel.btContinue);
        g.RunUntil(() => g.Flow.Count("next") > 0, 3, "the coins to arrive");
        // The extra second lets the panel fade out and would give a second "next" time to turn up.
        g.Seconds(1f);

        Assert.Equal(gold + 200, g.Resources.Gold);
        Assert.Equal(1, g.Flow.Count("next"));
        Assert.Equal(1, g.Ads.Interstitials);
        Assert.Equal(UiSounds.BG, g.Sound.LastMusic);
        Assert.False(panel.IsVisible());
        Assert.True(g.Ui.mainpanel!.IsVisible());
    }

    /// <summary>
    /// The retry button is tapped again while its screen fades over the menu. If that tap fell
    /// through to the menu it would start play and hide the menu, so the menu still being visible a
    /// second later shows the fading screen took it, and the single "retry" shows it was ignored
    /// there.
    /// </summary>
    [Fact]
    public void A_second_tap_on_a_fading_screen_lands_on_it_not_on_the_menu_behind()
    {
        var g = Started();
        g.Ui.ShowLose();
        g.Seconds(0.5f);
        g.Tap(g.Ui.PanelLose!.btRetry!);
        Assert.True(g.Ui.mainpanel!.IsVisible());
        g.Tap(g.Ui.PanelLose.btRetry!);
        g.Seconds(1f);
        Assert.True(g.Ui.mainpanel.IsVisible());
        Assert.Equal(1, g.Flow.Count("retry"));
    }

    /// <summary>
    /// The payment must follow the tripled total, 200 x 3 = 600, and not the number on show when
    /// CONTINUE is tapped.
    /// </summary>
    [Fact]
    public void The_tripled_reward_is_paid_even_when_continuing_during_its_count_up()
    {
        var g = Started(c => c.isShowChest = false);
        var gold = g.Resources.Gold;
        g.Ui.ShowCompleted();
        g.Seconds(1.1f);
        g.RunUntil(() => g.Ui.PanelCompleted!.btContinue!.GameObject.ActiveSelf, 4, "continue to show");
        var panel = g.Ui.PanelCompleted!;

        g.Tap(panel.btnX3!);
        g.Seconds(0.3f);
        // The bounds are inclusive, so a count that has not started (200) or has already ended
        // (600) fails here. Without this check the test could pass without ever tapping during the
        // count.
        Assert.InRange(panel.ShownGold, 201, 599); // still counting up
        g.Tap(panel.btContinue!);
        g.RunUntil(() => g.Flow.Count("next") > 0, 3, "the coins to arrive");

        Assert.Equal(gold + 600, g.Resources.Gold);
        Assert.Equal(1, g.Ads.Rewarded);
        // The triple button is spent after one use, and with isShowChest off the win has given no
        // key.
        Assert.False(panel.btnX3!.Interactable);
        Assert.Equal(0, g.Resources.Key);
    }

    [Fact]
    public void Without_a_rewarded_advert_the_triple_button_shows_but_is_inert()
    {
        // The button stays visible without an advert, and a tap on it neither asks for one nor
        // changes the 200 gold.
        var g = Started();
        g.Ads.Loaded = false;
        g.Ui.ShowCompleted();
        g.Seconds(1.5f);
        var x3 = g.Ui.PanelCompleted!.btnX3!;
        Assert.True(x3.GameObject.ActiveInHierarchy);
        g.Tap(x3);
        Assert.Equal(0, g.Ads.Rewarded);
        Assert.Equal(200, g.Ui.PanelCompleted.Gold);
    }

    // Where no rewarded advert is loaded the advert layer can show an interstitial in its place: the triple
    // buttons follow that, as the revive button does, and go grey only when nothing at all could show.
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    public void The_triple_buttons_are_live_whenever_an_advert_could_show(bool rewardedLoaded, bool interstitialStandsIn, bool live)
    {
        // The advert state is set before either panel opens. The same expectation is then checked
        // on the normal result and on the bonus result, which is initialised and shown directly.
        var g = Started();
        (g.Ads.Loaded, g.Ads.InterstitialStandsIn) = (rewardedLoaded, interstitialStandsIn);
        g.Ui.ShowCompleted();
        g.Seconds(1.5f);
        Assert.Equal(live, g.Ui.PanelCompleted!.btnX3!.Interactable);

        var bonus = g.Ui.PanelBonusCompleted!;
        bonus.Init(TypeLevel.KillingFree);
        bonus.Show();
        g.Seconds(0.5f);
        Assert.Equal(live, bonus.btnX3!.Interactable);
    }

    /// <summary>
    /// Follows the countdown by sampling its text and keeping only the changes, so a skipped,
    /// repeated or reordered digit breaks the comparison.
    /// </summary>
    [Fact]
    public void A_catch_counts_down_from_five_to_the_loss_in_seven_and_a_half_seconds()
    {
        var g = Started();
        var voting = g.Ui.VotingCanvas!;
        voting.SetInfor();
        Assert.Equal(UiSounds.Revive, g.Sound.LastMusic);
        g.Seconds(1.05f);
        Assert.True(voting.IsVisible());
        Assert.Equal("5", voting.txtCountdown!.Text);

        var seen = new List<string>();
        // The loop stops at the loss or after 70 steps of 0.1 s. With the 1.05 s already run, that
        // limit is about 8 s, a little beyond the expected 7.5 s.
        for (var i = 0; i < 70 && g.Flow.Count("lose") == 0; i++)
        {
            g.Seconds(0.1f);
            if (seen.Count == 0 || seen[^1] != voting.txtCountdown.Text) seen.Add(voting.txtCountdown.Text);
        }
        Assert.Equal(new[] { "5", "4", "3", "2", "1", "0" }, seen);
        Assert.Equal(1, g.Flow.Count("lose"));
        Assert.Equal(UiSounds.Lose, g.Sound.LastMusic);
        // Running on past the loss shows that the finished countdown does not report it a second
        // time.
        g.Seconds(3f);
        Assert.Equal(1, g.Flow.Count("lose"));
        Assert.False(voting.IsVisible());
    }

    /// <summary>
    /// One revive is allowed per start of play. The voting field carries that from one catch to the
    /// next, and TapToplay sets it back to zero.
    /// </summary>
    [Fact]
    public void A_revive_is_offered_once_a_second_catch_loses_at_once_and_tap_to_play_offers_it_again()
    {
        var g = Started();
        var voting = g.Ui.VotingCanvas!;
        voting.SetInfor();
        g.Seconds(1.2f);
        g.Tap(voting.btRevive!);
        g.Tap(voting.btRevive!);
        Assert.Equal(1, g.Flow.Count("revive"));
        Assert.Equal(UiSounds.BG, g.Sound.LastMusic);
        // Ten seconds is longer than the whole 7.5 s countdown, so no loss by then means the
        // revive really stopped it.
        g.Seconds(10f);
        Assert.Equal(0, g.Flow.Count("lose"));

        // The loss is checked before any time runs: the second catch reports it inside SetInfor,
        // without a countdown.
        voting.SetInfor();
        Assert.Equal(1, g.Flow.Count("lose"));
        g.Seconds(2f);
        Assert.False(voting.IsVisible());

        g.Ui.mainpanel!.TapToplay();
        voting.SetInfor();
        g.Seconds(1.2f);
        Assert.True(voting.IsVisible());
    }

    [Fact]
    public void The_countdown_stands_still_while_the_revive_advert_shows_and_resolves_once()
    {
        var g = Started();
        var voting = g.Ui.VotingCanvas!;
        voting.SetInfor();
        // At 2.7 s the countdown has reached 4, which gives a digit that must not move while the
        // advert is open.
        g.Seconds(1.2f + 1.5f);
        Assert.Equal("4", voting.txtCountdown!.Text);

        // A held advert stays open until Finish is called, so the test decides how long it lasts.
        // The 20 s that follow would exhaust a countdown that was still running.
        g.Ads.Outcome = AdOutcome.Held;
        g.Tap(voting.btRevive!);
        g.Seconds(20f);
        Assert.Equal("4", voting.txtCountdown.Text);
        Assert.Empty(g.Flow.Calls);

        // Closed without a reward: the countdown goes on from where it stood, and the button may be tried again.
        g.Ads.Finish(paid: false);
        // About 4.8 s of the 7.5 s remain (7.5 - 2.7), so the 6 s limit is enough only if the
        // countdown resumes and does not start again from five.
        g.RunUntil(() => g.Flow.Count("lose") > 0, 6, "the countdown to run out");
        g.Seconds(3f);
        Assert.Equal(new[] { "lose" }, g.Flow.Calls);
    }

    /// <summary>
    /// The advert is still open when the player gives up, so its reward arrives after the loss is
    /// settled. The loss must stay the only call, and voting must stay 0, meaning that no revive
    /// was used up.
    /// </summary>
    [Fact]
    public void A_revive_paid_after_the_player_declined_changes_nothing()
    {
        var g = Started();
        var voting = g.Ui.VotingCanvas!;
        voting.SetInfor();
        g.Seconds(1.2f);
        g.Ads.Outcome = AdOutcome.Held;
        voting.OnStep();
        voting.OnTapTocontinues();
        g.Ads.Finish(paid: true);
        // Longer than a full countdown, so a timer left running after the decline would report a
        // second loss here.
        g.Seconds(8f);
        Assert.Equal(new[] { "lose" }, g.Flow.Calls);
        Assert.Equal(0, voting.voting);
    }

    /// <summary>
    /// Both screens take their text from the one LastDeath value on the flow, which has to be set
    /// before they open.
    /// </summary>
    [Theory]
    [InlineData(DeathCause.Seen, "A crew member saw you", "YOU WERE SPOTTED")]
    [InlineData(DeathCause.Spikes, "The spikes got you", "CAUGHT BY SPIKES")]
    [InlineData(DeathCause.Laser, "A laser got you", "BURNED BY A LASER")]
    [InlineData(DeathCause.Hammer, "The hammer got you", "CRUSHED BY THE HAMMER")]
    public void The_revive_and_lose_screens_name_what_killed_the_player(DeathCause cause, string reviveLine, string loseTitle)
    {
        var g = Started();
        g.Flow.LastDeath = cause;
        var voting = g.Ui.VotingCanvas!;
        voting.SetInfor();
        g.Seconds(1.05f);
        Assert.Equal(reviveLine, voting.txtCause!.Text);
        // Declining closes the revive offer; the test then opens the lose screen itself to read
        // its title.
        g.Tap(voting.btContinue!);
        g.Ui.ShowLose();
        g.Seconds(0.5f);
        Assert.Equal(loseTitle, g.Ui.PanelLose!.txtTitle!.Text);
    }

    /// <summary>
    /// The stage is active only while the lose screen is up, and loops between the vote and the
    /// ejection.
    /// </summary>
    [Fact]
    public void Behind_the_lose_screen_the_crew_vote_then_the_imposter_is_ejected_and_the_stage_goes_off_with_the_screen()
    {
        var g = Started();
        var lose = g.Ui.PanelLose!;
        var stage = lose.stage!;
        Assert.False(stage.GameObject.ActiveSelf);
        g.Ui.ShowLose();
        g.Seconds(0.5f);
        Assert.True(stage.GameObject.ActiveSelf);
        Assert.True(stage.scene.votingGo.ActiveInHierarchy);
        Assert.Equal(StagedActor.Scared, stage.scene.imposterAnimator!.State);
        // The half second already run carries this wait past the change from vote to ejection, so
        // the check does not sit on the boundary.
        g.Seconds(LoseStage.VoteSeconds);
        Assert.True(stage.scene.ejectGo!.ActiveInHierarchy);
        Assert.Equal(StagedActor.Ejected, stage.scene.ejectImposterAnimator.State);
        // Once he has drifted out of the picture the vote plays again: the box never stays an empty starfield.
        g.Seconds(stage.scene.ejectDuration + LoseStage.EmptySpaceSeconds + 0.2f);
        Assert.True(stage.scene.votingGo.ActiveInHierarchy);

        g.Tap(lose.btRetry!);
        g.Seconds(1f);
        Assert.False(stage.GameObject.ActiveSelf);
    }

    /// <summary>
    /// One loss raises both the flow's game-over count and the skip counter. The double tap on
    /// retry must not bring a second reload or a second interstitial.
    /// </summary>
    [Fact]
    public void The_lose_screen_counts_the_loss_and_retry_reloads_once_with_an_interstitial()
    {
        var g = Started();
        g.Ui.ShowLose();
        g.Seconds(0.5f);
        var lose = g.Ui.PanelLose!;
        Assert.True(lose.IsVisible());
        Assert.Equal(1, g.Flow.CountGameOver);
        Assert.Equal(1, SkipCounter.Count);
        Assert.Equal(UiSounds.Lose, g.Sound.LastMusic);

        g.Tap(lose.btRetry!);
        g.Tap(lose.btRetry!);
        Assert.Equal(1, g.Flow.Count("retry"));
        Assert.Equal(1, g.Ads.Interstitials);
        Assert.Equal(UiSounds.BG, g.Sound.LastMusic);
        g.Seconds(1f);
        Assert.False(lose.IsVisible());
    }

    [Fact]
    public void After_more_losses_than_allowed_skip_shows_and_advances_once_to_the_background_music()
    {
        // Skip appears only when the losses exceed skipCount. With a limit of 2 it is hidden at 0,
        // 1 and 2 losses and shown at 3.
        var g = Started(c => c.skipCount = 2);
        var lose = g.Ui.PanelLose!;
        var hudSkip = g.Ui.UIGamePlay!.skipButton!.btSkip!;
        for (var i = 0; i < 3; i++)
        {
            Assert.False(hudSkip.ActiveSelf);
            g.Ui.ShowLose();
            g.Seconds(0.5f);
            if (i < 2) Assert.False(lose.btSkip!.GameObject.ActiveSelf);
            // Only the first two losses are retried. The third leaves the lose screen up, so its
            // skip button can be tapped below.
            if (i < 2)
            {
                lose.OnClickRetry();
                g.Seconds(0.5f);
                g.Ui.mainpanel!.TapToplay();
            }
            g.Seconds(0.5f);
        }
        Assert.Equal(3, SkipCounter.Count);
        Assert.True(hudSkip.ActiveSelf);
        Assert.True(lose.btSkip!.GameObject.ActiveInHierarchy);

        g.Tap(lose.btSkip);
        g.Tap(lose.btSkip);
        Assert.Equal(1, g.Flow.Count("skip"));
        Assert.Equal(UiSounds.BG, g.Sound.LastMusic);
        // Skipping clears the counter, which also takes the skip button off the play screen.
        Assert.Equal(0, SkipCounter.Count);
        Assert.False(hudSkip.ActiveSelf);
        Assert.Contains(g.Game.Analytics.Calls, c => c.Fields.ToJsonString().Contains("reward_completed") && c.Fields.ToJsonString().Contains("\"lose\""));
    }

    [Fact]
    public void A_skip_whose_advert_pays_nothing_leaves_the_lose_screen_up_and_can_be_tried_again()
    {
        // A limit of 0 offers the skip after the first loss, since 1 > 0.
        var g = Started(c => c.skipCount = 0);
        g.Ui.ShowLose();
        g.Seconds(0.5f);
        var lose = g.Ui.PanelLose!;
        g.Ads.Outcome = AdOutcome.Skips;
        g.Tap(lose.btSkip!);
        Assert.True(lose.IsVisible());
        g.Ads.Outcome = AdOutcome.Pays;
        g.Tap(lose.btSkip!);
        Assert.Equal(1, g.Flow.Count("skip"));
    }

    /// <summary>
    /// The counter changes while the button's holder is inactive, so the button has to catch up
    /// when the holder is enabled. The later Reset and Add check that it also follows changes as
    /// they happen.
    /// </summary>
    [Fact]
    public void The_hud_skip_button_follows_the_counter_again_after_being_disabled()
    {
        var g = Started(c => c.skipCount = 0);
        var holder = g.Ui.UIGamePlay!.skipButton!;
        holder.GameObject.SetActive(false);
        SkipCounter.Add();
        holder.GameObject.SetActive(true);
        Assert.True(holder.btSkip!.ActiveSelf);
        SkipCounter.Reset();
        Assert.False(holder.btSkip.ActiveSelf);
        SkipCounter.Add();
        Assert.True(holder.btSkip.ActiveSelf);
    }

    /// <summary>
    /// A win still pays its 200 gold and waits for the coins, but no panel opens. A loss goes to
    /// retry within ShowLose itself, with no time run in between.
    /// </summary>
    [Fact]
    public void With_the_result_screens_off_a_win_moves_on_and_a_loss_retries_at_once()
    {
        var g = Started();
        g.Ui.SetShowGameOver(false);
        var gold = g.Resources.Gold;
        g.Ui.ShowCompleted();
        g.RunUntil(() => g.Flow.Count("next") > 0, 3, "the coins to arrive");
        Assert.Equal(gold + 200, g.Resources.Gold);
        Assert.False(g.Ui.PanelCompleted!.IsVisible());

        g.Ui.ShowLose();
        Assert.Equal(1, g.Flow.Count("retry"));
        // One interstitial came from the win and one from the loss.
        Assert.Equal(2, g.Ads.Interstitials);
        Assert.False(g.Ui.PanelLose!.IsVisible());
    }
}
