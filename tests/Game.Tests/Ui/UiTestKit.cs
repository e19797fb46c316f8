using System.Numerics;
using Ventshade.Game.Tests.Support;
using Ventshade.Platform;
using Zentrik.Ads;
using Zentrik.Core.Runtime.EventManager;

namespace Ventshade.Game.Tests.Ui;

/// <summary>The level flow as the screens see it, recording what they asked for.</summary>
public sealed class FakeFlow : IUiLevelFlow
{
    public readonly List<string> Calls = [];

    public int CountGameOver { get; set; }

    public TypeLevel RoomType { get; set; } = TypeLevel.Level;

    public DeathCause LastDeath { get; set; }

    public int Level => GameManager.Instance?.PlayerProfile.ResourceProfile.Level ?? 1;

    public int Count(string call) => Calls.Count(c => c == call);

    public void EndGame(bool isWin) => Calls.Add(isWin ? "win" : "lose");

    public void NextLevel()
    {
        Calls.Add("next");
        GameManager.Instance?.PlayerProfile.ResourceProfile.ChangeLevel(+1);
    }

    public void Retry() => Calls.Add("retry");

    public void OnClickSkip()
    {
        Calls.Add("skip");
        SkipCounter.Reset();
    }

    public void Revival() => Calls.Add("revive");

    public void SetBooster() => Calls.Add("booster");
}

public enum AdOutcome
{
    /// <summary>Pays as soon as it is asked for.</summary>
    Pays,

    /// <summary>Closes without paying at once.</summary>
    Skips,

    /// <summary>Stays on screen until the test finishes it.</summary>
    Held,
}

/// <summary>Adverts whose outcome the test chooses; a held advert announces its start and close on the bus.</summary>
public sealed class FakeAds : IUiAdverts
{
    private (Action Reward, Action? Skip)? _showing;

    public AdOutcome Outcome = AdOutcome.Pays;
    public bool Loaded = true;
    public int Rewarded;
    public int Interstitials;

    public bool IsShowing => _showing is not null;

    /// <summary>No rewarded advert is loaded but an interstitial would stand in for one.</summary>
    public bool InterstitialStandsIn;

    public bool IsRewardedVideoLoaded() => Loaded;

    public bool CanShowRewardedVideo() => Loaded || InterstitialStandsIn;

    public bool ShowRewardedVideo(Action reward, Action? skip, string placement)
    {
        Rewarded++;
        switch (Outcome)
        {
            case AdOutcome.Pays: reward(); return true;
            case AdOutcome.Skips: skip?.Invoke(); return false;
            default:
                _showing = (reward, skip);
                EventManager.Instance.Raise(new AdsStartEvent { adsType = AdsType.Rewarded });
                return true;
        }
    }

    /// <summary>Closes the held advert, paying or not; the reward comes before the close, as the network sends them.</summary>
    public void Finish(bool paid)
    {
        var (reward, skip) = _showing ?? throw new InvalidOperationException("no advert is showing");
        _showing = null;
        if (paid) reward();
        else skip?.Invoke();
        EventManager.Instance.Raise(new AdsCloseEvent { adsType = AdsType.Rewarded });
    }

    public void ShowInterstitialAds(Action? closed)
    {
        Interstitials++;
        closed?.Invoke();
    }
}

public sealed class FakeSound : IUiSound
{
    public readonly List<string> Music = [];
    public readonly List<string> Effects = [];
    public readonly List<int> Volumes = [];

    public string? LastMusic => Music.Count > 0 ? Music[^1] : null;

    public void PlayMusic(string sound) => Music.Add(sound);

    public void PlayEffect(string sound) => Effects.Add(sound);

    public void ChangedSoundVol(int value) => Volumes.Add(value);
}

/// <summary>The real game booted headless, its screens wired to fakes of the flow, the adverts and the sound.</summary>
public sealed class UiGame
{
    private UiGame(HeadlessGame game) => Game = game;

    /// <summary>Taps and timing over a game whose screens stay on the real flow, adverts and sound.</summary>
    public static UiGame Over(HeadlessGame game) => new(game);

    /// <summary>
    /// The whole game on its real flow, advert manager (over the simulated network, with short adverts) and
    /// sound, waiting at its first start menu with an advert loaded.
    /// </summary>
    public static UiGame Played()
    {
        var game = new HeadlessGame();
        var network = SimulatedAdNetwork.Of(game.Engine).Settings;
        network.loadDelaySeconds = 0;
        network.rewardedSeconds = 1;
        network.autoCloseSeconds = 0.2f;
        game.RunUntilMainScene();
        game.RunUntil(() => UIManager.Instance!.mainpanel!.IsVisible() && AdManager.Instance!.IsRewardedVideoLoaded(), 300,
            "the start menu and a loaded advert");
        return new UiGame(game);
    }

    /// <param name="now">The moment the game starts at (the clock never reports earlier for this profile).</param>
    public UiGame(Action<GameConfig>? configure = null, DateTime? now = null)
    {
        Game = new HeadlessGame(now: now);
        Game.Engine.SetService<IUiLevelFlow>(Flow);
        Game.Engine.SetService<IUiAdverts>(Ads);
        Game.Engine.SetService<IUiSound>(Sound);
        Game.RunUntilMainScene();
        Game.RunFrames(2);
        // The screens are driven by the test alone: no room whose crew could catch the player meanwhile.
        if (GameController.Instance is { } flow)
        {
            flow.RemoveHooks(Ui);
            Ventshade.Platform.Scene.GameObject.DestroyImmediate(flow.Room?.GameObject);
        }
        configure?.Invoke(Config);
    }

    public HeadlessGame Game { get; }

    public Engine Engine => Game.Engine;

    public FakeFlow Flow { get; } = new();

    public FakeAds Ads { get; } = new();

    public FakeSound Sound { get; } = new();

    public UIManager Ui => UIManager.Instance ?? throw new InvalidOperationException("no UIManager");

    public GameConfig Config => GameManager.Instance!.gameconfig;

    public ResourceProfile Resources => GameManager.Instance!.PlayerProfile.ResourceProfile;

    public void Seconds(float seconds) => Game.RunFrames((int)MathF.Ceiling(seconds / HeadlessGame.FrameDelta));

    public void RunUntil(Func<bool> condition, float seconds, string what) =>
        Game.RunUntil(condition, (int)MathF.Ceiling(seconds / HeadlessGame.FrameDelta), what);

    /// <summary>A player's tap: press and release over the widget, a frame each.</summary>
    public void Tap(Ventshade.Platform.Ui.UiButton button)
    {
        var at = WindowPoint(button.GetComponent<Ventshade.Platform.Ui.UiElement>()!);
        Engine.Input.SetPointer(at, true);
        Game.RunFrames(1);
        Engine.Input.SetPointer(at, false);
        Game.RunFrames(1);
    }

    public Vector2 WindowPoint(Ventshade.Platform.Ui.UiElement element)
    {
        var fit = element.Canvas!.FitTo(Engine.Screen.Width, Engine.Screen.Height);
        var (min, size) = element.LocalRect;
        var centre = Vector2.Transform(min + size * 0.5f, element.CanvasMatrix);
        return fit.ToWindow(centre);
    }
}
