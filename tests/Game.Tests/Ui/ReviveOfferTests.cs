/*
 * Checks that each attempt at a level gives one revive offer, whatever kills the player. Play,
 * Die, OfferShows, Revive or Decline, and a retry are chained in the order a player would meet
 * them, and each helper waits for or checks its own result before the next begins. The singletons
 * are read anew on each use because a retry replaces the room and its crew. The second test leaves
 * the game without adverts to see how the offer behaves until one loads.
 */
using System.Numerics;
using Ventshade.Game.Tests.Support;

namespace Ventshade.Game.Tests.Ui;

/// <summary>
/// The revive offer on the real flow and screens, for every way the player dies: one offer per attempt, a
/// second death after a revive loses at once, and each new attempt (a retry, a skip, the next level) offers
/// it again.
/// </summary>
public sealed class ReviveOfferTests
{
    public enum Death { SeenWhileStriking, SeenByTwoConesAtOnce, Trap, Laser, BossHammer }

    private readonly UiGame _taps = UiGame.Played();

    private HeadlessGame Game => _taps.Game;

    private static UIManager Ui => UIManager.Instance!;

    private static GameController Flow => GameController.Instance!;

    private static VotingCanvas Voting => Ui.VotingCanvas!;

    /// <summary>
    /// Searched again on each use, so it belongs to the current room and leaves out enemies that
    /// have died since.
    /// </summary>
    private static List<Enemy> Crew => Flow.Room!.GameObject.GetComponentsInChildren<Enemy>().Where(e => !e.IsDie).ToList();

    private void Play()
    {
        _taps.Seconds(0.4f);
        _taps.Tap(Ui.mainpanel!.btPlay!);
        Assert.Equal(StateGame.Play, Flow.State);
        _taps.Seconds(1.2f); // the cones come on
    }

    /// <summary>
    /// Ends with a check that the player is dead, so a cause that failed to kill is reported here
    /// and not as a missing offer.
    /// </summary>
    private void Die(Death how)
    {
        var player = Flow.character!;
        switch (how)
        {
            case Death.SeenWhileStriking:
                var target = Crew[0];
                var body = player.CharacterController!.Body!;
                Game.RunUntil(() =>
                {
                    // The condition moves the player too: each time it is checked, the body is put
                    // 1.2 units behind the target, which keeps it there if the target walks, until
                    // the attack begins.
                    body.Teleport(target.Transform.Position - target.Transform.Forward * 1.2f);
                    return player.CharacterController!.State == StatePlayer.MoveAttack || player.CharacterController.IsStriking;
                }, 120, "the player to close in on a crew member");
                // Prefers another crew member as the witness, and falls back to the target when it
                // is the only one.
                var watcher = Crew.FirstOrDefault(c => c != target) ?? target;
                watcher.OnSpotted(watcher.FieldOfView, player);
                break;
            case Death.SeenByTwoConesAtOnce:
                // The second sighting reaches a player whom the first has already caught, and the
                // two together must still count as one death.
                foreach (var c in Crew.Take(2)) c.OnSpotted(c.FieldOfView, player);
                break;
            case Death.Trap: player.OnHit(DeathCause.Spikes); break;
            case Death.Laser: player.OnHit(DeathCause.Laser); break;
            case Death.BossHammer: player.OnHit(DeathCause.Hammer); break;
        }
        Assert.True(player.IsDead, $"{how}: the player did not die");
    }

    private void OfferShows(string when)
    {
        // Stops at whichever screen comes first, so a missing offer fails with the message below
        // and not as a timeout.
        Game.RunUntil(() => Voting.IsVisible() || Ui.PanelLose!.IsVisible(), 180, "the revive offer or the lose screen");
        Assert.True(Voting.IsVisible(), $"{when}: no revive offer, straight to the lose screen");
        // The countdown must still show its starting number, so this has to be called soon after
        // the death.
        Assert.Equal(VotingCanvas.CountFrom.ToString(), Voting.txtCountdown!.Text);
    }

    private void Revive()
    {
        _taps.Tap(Voting.btRevive!);
        Game.RunUntil(() => Flow.State == StateGame.Revival, 300, "the revive");
        _taps.Seconds(0.5f);
    }

    private void LoseAtOnce(string when)
    {
        Game.RunUntil(() => Ui.PanelLose!.IsVisible(), 60, "the lose screen");
        Assert.False(Voting.IsVisible(), $"{when}: a second offer in the same attempt");
    }

    private void Decline()
    {
        _taps.Tap(Voting.btContinue!);
        // Waits for the animation to finish as well, because the caller taps retry on this screen
        // next.
        Game.RunUntil(() => Ui.PanelLose!.IsVisible() && !Ui.PanelLose.UiElement!.IsAnimating, 120, "the lose screen");
    }

    private void RetryFromTheLoseScreen()
    {
        var room = Flow.Room;
        _taps.Tap(Ui.PanelLose!.btRetry!);
        Game.RunUntil(() => !ReferenceEquals(Flow.Room, room) && Ui.mainpanel!.IsVisible(), 300, "the level again");
    }

    /// <summary>
    /// Plays four attempts in one game: revived then killed again, declined, revived then retried
    /// from the pause screen, and a last one that must be offered a revive once more. Leftovers of
    /// one attempt would show in the next.
    /// </summary>
    [Theory]
    [InlineData(Death.SeenWhileStriking)]
    [InlineData(Death.SeenByTwoConesAtOnce)]
    [InlineData(Death.Trap)]
    [InlineData(Death.Laser)]
    [InlineData(Death.BossHammer)]
    public void Every_death_gets_one_offer_per_attempt_and_every_new_attempt_gets_it_again(Death how)
    {
        Play();
        Die(how);
        OfferShows("first death");
        Revive();
        Die(how);
        LoseAtOnce("after a revive");
        RetryFromTheLoseScreen();

        Play();
        Die(how);
        OfferShows("after a retry");
        Decline();
        RetryFromTheLoseScreen();

        Play();
        Die(how);
        OfferShows("after a retry that followed a declined offer");
        Revive();
        // A retry from the pause screen after the revive starts a new attempt too.
        var pause = Game.Engine.FindObjectOfType<PauseScreen>(includeInactive: true)!;
        pause.Pause();
        pause.Retry();
        Game.RunUntil(() => Ui.mainpanel!.IsVisible(), 300, "the menu");
        Play();
        Die(how);
        OfferShows("after a revive and a retry from the pause screen");
    }

    [Fact]
    public void With_no_advert_to_show_the_revive_button_is_greyed_and_says_so_until_one_loads()
    {
        var network = Zentrik.Ads.SimulatedAdNetwork.Of(Game.Engine).Settings;
        var ads = Zentrik.Ads.AdManager.Instance!;
        ads.checkLoadAdsInterval = 0.5f; // it looks for a new advert within the countdown
        Play();
        // The network goes offline once what it had loaded is spent.
        network.online = false;
        // Spends the loaded adverts one by one. Being offline already is what lets the loop end,
        // as nothing new can load meanwhile, and either callback counts as closed.
        while (ads.CanShowRewardedVideo())
        {
            var closed = false;
            ads.ShowRewardedVideo(() => closed = true, () => closed = true, "");
            Game.RunUntil(() => closed, 600, "the advert to close");
        }
        Die(Death.Trap);
        OfferShows("no advert");
        _taps.Seconds(0.1f);
        Assert.False(Voting.btRevive!.Interactable);
        Assert.Equal(Strings.Get("voting.no_advert_ready"), Voting.txtSubtitle!.Text);
        _taps.Tap(Voting.btRevive);
        Assert.Equal(VotingCanvas.CountFrom.ToString(), Voting.txtCountdown!.Text); // nothing happened
        Assert.True(Voting.IsOfferOpen);

        network.online = true;
        // The offer is still open, so the button has to wake on it by itself; the revive that
        // follows proves that the advert can really be played.
        Game.RunUntil(() => Voting.btRevive.Interactable, 300, "the button to wake with a loaded advert");
        Assert.Equal(Strings.Get("voting.watch_an_ad_to_get_back_in"), Voting.txtSubtitle.Text);
        Revive();
    }
}
