/*
 * Plays whole levels on the real flow, from the menu through an ending to the next menu. The
 * constructor boots the game, after which the static shortcuts read the live singletons on each
 * use, so they follow a replaced room or character. A test goes through Play, brings about an
 * ending by EndGame or Caught, waits for the screen it leads to and taps on from there. Waits use
 * RunUntil with a limit and a description where the moment is not fixed, and Seconds where a given
 * time has to pass.
 */
using R3;
using Ventshade.Game.Tests.Support;
using Zentrik.Ads;

namespace Ventshade.Game.Tests.Ui;

/// <summary>
/// The whole game headless, its screens on the real level flow, advert manager (over the simulated network,
/// with short adverts) and sound: levels are started, won, lost, revived, retried and skipped by tapping.
/// </summary>
public sealed class PlayedLevelTests
{
    private readonly HeadlessGame _game;
    private readonly UiGame _taps;

    /// <summary>
    /// The fixture comes first because it boots the game that _game then points at. The singletons
    /// behind Ui, Flow and Resources are read only after this.
    /// </summary>
    public PlayedLevelTests()
    {
        _taps = UiGame.Played();
        _game = _taps.Game;
    }

    private static UIManager Ui => UIManager.Instance!;

    private static GameController Flow => GameController.Instance!;

    private static ResourceProfile Resources => GameManager.Instance!.PlayerProfile.ResourceProfile;

    /// <summary>The sound type whose clip the music channel holds.</summary>
    private static SoundType? Music
    {
        get
        {
            var sound = SoundManager.Instance!;
            // Compares clips by reference, so a result means that the channel holds that very
            // object. Null means that the clip is not one of the registered sounds.
            foreach (var (type, clip) in sound.dic_sound)
                if (ReferenceEquals(clip, sound.audioMusic?.Clip)) return type;
            return null;
        }
    }

    private void Seconds(float s) => _taps.Seconds(s);

    /// <summary>
    /// Needs the menu on screen. The state is checked right after the tap, so a tap that missed
    /// fails here and not in some later wait.
    /// </summary>
    private void Play()
    {
        // The screen left behind finishes fading first (a fading screen keeps its taps).
        Seconds(0.4f);
        _taps.Tap(Ui.mainpanel!.btPlay!);
        Assert.Equal(StateGame.Play, Flow.State);
        Seconds(0.5f);
    }

    /// <summary>
    /// Hits the character directly, so a catch does not depend on where the enemies stand.
    /// </summary>
    private void Caught() => Flow.character!.OnHit();

    /// <summary>The bar's share after winning a level, from the shipped costume table.</summary>
    private static string ExpectedBarAfterWinning(int level)
    {
        var costumes = GameManager.Instance!.dataCollection.alldecodata;
        // Takes the first costume still locked after this level and measures from the one before
        // it, or from level 1 if there is none. With a first unlock at 5, winning level 1 gives (1
        // + 1 - 1) / (5 - 1) = 25%. The table must be in rising order and hold an unlock above the
        // level, as the index is used unchecked.
        var i = costumes.FindIndex(d => d.LevelUnlock > level);
        var prev = i > 0 ? costumes[i - 1].LevelUnlock : 1;
        var share = (double)(level + 1 - prev) / (costumes[i].LevelUnlock - prev);
        // Halves round up: 12.5 becomes 13, where the default rounding to even would give 12.
        return $"{(int)Math.Round(share * 100, MidpointRounding.AwayFromZero)}%";
    }

    /// <summary>
    /// The first win is taken plain for 200, the second tripled to 600, which makes 800 in all.
    /// Each brings one key, ending at 2.
    /// </summary>
    [Fact]
    public void A_win_pays_200_with_the_key_and_the_bar_and_600_after_the_advert_even_when_continuing_early()
    {
        Play();
        Flow.EndGame(true);
        _game.RunUntil(() => Ui.PanelCompleted!.btContinue!.GameObject.ActiveInHierarchy, 300, "the key to land");
        Assert.Equal(1, Resources.Key);
        Assert.Equal(ExpectedBarAfterWinning(1), Ui.PanelCompleted!.bardeco!.txProgress!.Text);
        Assert.Equal(SoundType.Win, Music);
        _taps.Tap(Ui.PanelCompleted.btContinue!);
        _game.RunUntil(() => Flow.Level == 2 && Ui.mainpanel!.IsVisible(), 300, "the next room and its menu");
        Assert.Equal(200, Resources.Gold);
        Assert.Equal(SoundType.BG, Music);

        Play();
        Flow.EndGame(true);
        _game.RunUntil(() => Ui.PanelCompleted!.btContinue!.GameObject.ActiveInHierarchy, 300, "the key to land");
        _taps.Tap(Ui.PanelCompleted!.btnX3!);
        // The tripled sum appears on the panel first; it is the tap on continue that carries it to
        // the player's gold.
        _game.RunUntil(() => Ui.PanelCompleted.Gold == 600, 300, "the advert to pay");
        _taps.Tap(Ui.PanelCompleted.btContinue!);
        _game.RunUntil(() => Flow.Level == 3, 300, "the next room");
        Assert.Equal(800, Resources.Gold);
        Assert.Equal(2, Resources.Key);
    }

    [Fact]
    public void A_catch_counts_down_to_the_lose_screen_retry_replays_and_a_revive_is_good_for_one_catch()
    {
        Play();
        Caught();
        Seconds(1.1f);
        Assert.True(Ui.VotingCanvas!.IsVisible());
        _game.RunUntil(() => Ui.PanelLose!.IsVisible(), 600, "the lose screen");
        Assert.Equal(SoundType.Lose, Music);
        Assert.Equal(1, Flow.CountGameOver);
        // Keeps the old room to compare by reference, since the level number is 1 before and after
        // a replay and cannot show that one took place.
        var room = Flow.Room;
        _taps.Tap(Ui.PanelLose!.btRetry!);
        _game.RunUntil(() => !ReferenceEquals(Flow.Room, room) && Ui.mainpanel!.IsVisible(), 300, "the level to be replayed");
        Assert.Equal(1, Flow.Level);

        Play();
        Caught();
        Seconds(1.1f);
        var voting = Ui.VotingCanvas!;
        _taps.Tap(voting.btRevive!);
        Assert.True(voting.isAdsRunning);
        var shown = voting.countTime;
        Seconds(0.6f);
        // The countdown has to stand still while the advert runs, or the offer could lapse under a
        // player who is watching it.
        Assert.Equal(shown, voting.countTime);
        _game.RunUntil(() => Flow.State == StateGame.Revival, 300, "the revive");
        Assert.False(Flow.character!.IsDead);
        // Leaves plenty of time after the revive for a countdown that was not cancelled to bring
        // up the lose screen.
        Seconds(10f);
        Assert.False(Ui.PanelLose!.IsVisible());

        Caught();
        Seconds(0.5f);
        Assert.False(voting.IsVisible());
        Assert.True(Ui.PanelLose.IsVisible());
    }

    /// <summary>
    /// With skipCount at 2 the button is still hidden after no loss, one loss and two losses, and
    /// appears with the third.
    /// </summary>
    [Fact]
    public void After_enough_losses_in_a_row_the_skip_offer_advances_the_level_to_the_background_music()
    {
        GameManager.Instance!.gameconfig.skipCount = 2;
        var hudSkip = Ui.UIGamePlay!.skipButton!.btSkip!;
        for (var i = 0; i < 3; i++)
        {
            Assert.False(hudSkip.ActiveSelf);
            Play();
            Flow.EndGame(false);
            _game.RunUntil(() => Ui.PanelLose!.IsVisible(), 60, "the lose screen");
            // Leaves the lose screen up after the third loss, because its skip button is tapped
            // next.
            if (i == 2) break;
            _taps.Tap(Ui.PanelLose!.btRetry!);
            _game.RunUntil(() => Ui.mainpanel!.IsVisible(), 300, "the menu again");
        }
        Assert.True(hudSkip.ActiveSelf);
        _taps.Tap(Ui.PanelLose!.btSkip!);
        _game.RunUntil(() => Flow.Level == 2 && Ui.mainpanel!.IsVisible(), 600, "the skip to pay");
        Assert.Equal(SoundType.BG, Music);
        Assert.False(hudSkip.ActiveSelf);
        // A skip moves the level on without the gold of a win.
        Assert.Equal(0, Resources.Gold);
    }

    /// <summary>
    /// How far an ending has got when the pause screen interrupts it, from a win whose screen has
    /// not appeared yet to one already continued.
    /// </summary>
    public enum Ending { WinStillToShow, WinShown, WinContinued, ReviveOffered, LoseShown }

    [Theory]
    [InlineData(Ending.WinStillToShow)]
    [InlineData(Ending.WinShown)]
    [InlineData(Ending.WinContinued)]
    [InlineData(Ending.ReviveOffered)]
    [InlineData(Ending.LoseShown)]
    public void A_retry_from_the_pause_screen_closes_the_result_screens_and_the_one_still_to_come(Ending ending)
    {
        Play();
        var (gold, level) = (Resources.Gold, Flow.Level);
        // Coins that need 30 seconds are still in the air when the 12 seconds below are over, so a
        // continued win has to be credited without waiting for them to land.
        Ui.GoldBonus!.Resource!.FlyTime = 30f;
        switch (ending)
        {
            case Ending.WinStillToShow:
                // Runs no frame after EndGame, so the retry arrives while the result screen is
                // still pending.
                Flow.EndGame(true);
                break;
            case Ending.WinShown or Ending.WinContinued:
                Flow.EndGame(true);
                _game.RunUntil(() => Ui.PanelCompleted!.btContinue!.GameObject.ActiveInHierarchy, 300, "the key to land");
                if (ending == Ending.WinContinued) _taps.Tap(Ui.PanelCompleted!.btContinue!);
                break;
            case Ending.ReviveOffered:
                Caught();
                _game.RunUntil(() => Ui.VotingCanvas!.IsVisible(), 120, "the revive offer");
                break;
            case Ending.LoseShown:
                Flow.EndGame(false);
                _game.RunUntil(() => Ui.PanelLose!.IsVisible(), 60, "the lose screen");
                break;
        }
        var pause = _game.Engine.FindObjectOfType<PauseScreen>(includeInactive: true)!;
        pause.Pause();
        pause.Retry();
        // Long enough for a screen that was only delayed, and not cancelled, to show itself.
        Seconds(12f);

        // Compares names and not a count, so a failure tells which screen was left up.
        Assert.Empty(new BaseUI[] { Ui.PanelCompleted!, Ui.PanelLose!, Ui.VotingCanvas! }.Where(s => s.IsVisible()).Select(s => s.Name));
        Assert.True(Ui.mainpanel!.IsVisible());
        // Given up before continue, the win is played again; continued, its coins were the player's.
        var continued = ending == Ending.WinContinued;
        Assert.Equal((gold + (continued ? PanelCompleted.BaseGold : 0), level + (continued ? 1 : 0)), (Resources.Gold, Flow.Level));
    }
}
