using System.Numerics;
using Ventshade.Game.Tests.Support;
using Ventshade.Game.Tests.Ui;
using Ventshade.Platform.Storage;
using Zentrik.Ads;

namespace Ventshade.Game.Tests.Rooms.Bonus;

/// <summary>
/// The whole game headless at a bonus level, its screens on the real flow and the simulated advert network
/// (short adverts that pay unless told otherwise); the player kills by being put beside a wanderer.
/// </summary>
internal sealed class BonusGame
{
    /// <summary>The shipped catalogue's killing-free room (Id 3) and hammer-smash room (Id 6).</summary>
    public const int KillingFreeLevel = 5;
    public const int HammerSmashLevel = 8;

    public BonusGame(int level)
    {
        Prefs = new InMemoryPreferenceStore();
        Game = new HeadlessGame(new GameLaunchOptions { StartLevel = level }, Prefs);
        var network = SimulatedAdNetwork.Of(Game.Engine).Settings;
        network.loadDelaySeconds = 0;
        network.rewardedSeconds = 1;
        network.autoCloseSeconds = 0.2f;
        Game.RunUntilMainScene();
        // The daily calendar would offer itself over the menu at these levels and catch the taps meant for it.
        GameManager.Instance!.gameconfig.isShowDailyReward = false;
        Taps = UiGame.Over(Game);
        Game.RunUntil(() => AdManager.Instance!.IsRewardedVideoLoaded(), 300, "a loaded advert");
    }

    public HeadlessGame Game { get; }

    public InMemoryPreferenceStore Prefs { get; }

    public UiGame Taps { get; }

    public AdNetworkSettings Network => SimulatedAdNetwork.Of(Game.Engine).Settings;

    public static UIManager Ui => UIManager.Instance!;

    public static GameController Flow => GameController.Instance!;

    public static RoomBonus Room => (RoomBonus)Flow.Room!;

    public static PlayerProfile Profile => GameManager.Instance!.PlayerProfile;

    public static PanelBonusCompleted Result => Ui.PanelBonusCompleted!;

    public static UIBonus Counter => Ui.UIBonus!;

    public void Seconds(float s) => Taps.Seconds(s);

    public void Tap(Ventshade.Platform.Ui.UiButton button) => Taps.Tap(button);

    /// <summary>Taps to play the killing-free room.</summary>
    public void Play()
    {
        Seconds(0.4f);
        Game.Engine.FindObjectOfType<DailyRewardCanvas>(includeInactive: true)?.Close();
        Seconds(0.4f);
        Taps.Tap(Ui.mainpanel!.btPlay!);
        Assert.Equal(StateGame.Play, Flow.State);
        Seconds(0.3f);
    }

    /// <summary>Puts the player beside the wanderer and lets his own attack find it and strike.</summary>
    public void Kill(EnemyBonus wanderer)
    {
        var body = Flow.character!.CharacterController!.Body!;
        for (var tries = 0; tries < 20 && !wanderer.IsDie; tries++)
        {
            body.Teleport(wanderer.Transform.Position + new Vector3(0.55f, 0, 0));
            Game.RunFrames(30);
        }
        Assert.True(wanderer.IsDie, $"the player could not kill {wanderer.Name}");
    }

    public void KillAll()
    {
        foreach (var w in Room.Enemies.ToList()) Kill(w);
    }

    public void WaitForResult() => Game.RunUntil(() => Result.IsVisible() && !Result.UiElement!.IsAnimating, 600, "the bonus result screen");

    /// <summary>Taps continue and waits until the coins have landed and the regular room of the level is loaded.</summary>
    public void Continue()
    {
        Tap(Result.btContinue!);
        Game.RunUntil(() => Flow.Room is { Type: TypeLevel.Level or TypeLevel.Boss }, 600, "the regular room of the level");
    }
}
