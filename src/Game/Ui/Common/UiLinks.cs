using Ventshade.Platform;

/// <summary>
/// The screens' ways into the level flow, the adverts and the sound. The boot registers the game's own once
/// (<see cref="Install"/>); a test may register its own in their place. Reading one that nobody registered is a
/// missed wire and fails at once.
/// </summary>
public static class UiLinks
{
    /// <summary>Registers the game's links: each follows the game's singleton of its kind, and stands in while there is none.</summary>
    public static void Install(Engine engine)
    {
        engine.SetService<IUiLevelFlow>(new LiveLevelFlow());
        engine.SetService<IUiAdverts>(new LiveAdverts());
        engine.SetService<IUiSound>(new LiveSound());
    }

    public static IUiLevelFlow Flow => Required<IUiLevelFlow>();

    public static IUiAdverts Ads => Required<IUiAdverts>();

    public static IUiSound Sound => Required<IUiSound>();

    /// <summary>True when a level flow drives the screens (the game's own once it exists, or one a test put in).</summary>
    public static bool HasLevelFlow => Engine.Current.TryService<IUiLevelFlow>() is { } flow && flow is not LiveLevelFlow { IsLive: false };

    private static T Required<T>() where T : class =>
        Engine.Current.TryService<T>() ?? throw new InvalidOperationException(
            $"no {typeof(T).Name} is registered: the game's boot registers the screens' links (UiLinks.Install), a test its own");
}

/// <summary>Keeps the one link to the current instance of a singleton, and a stand-in for while there is none.</summary>
internal sealed class LinkTo<TSingleton, TLink>(Func<TSingleton?> current, Func<TSingleton, TLink> link, TLink standIn)
    where TSingleton : Ventshade.Platform.Scene.Component
    where TLink : class
{
    private TSingleton? _for;
    private TLink? _link;

    public bool IsLive => current() is { IsDestroyed: false };

    public TLink Current
    {
        get
        {
            if (current() is not { IsDestroyed: false } live) return standIn;
            if (!ReferenceEquals(live, _for)) (_for, _link) = (live, link(live));
            return _link!;
        }
    }
}

internal sealed class LiveLevelFlow : IUiLevelFlow
{
    private readonly LinkTo<GameController, IUiLevelFlow> _to = new(() => GameController.Instance, f => new LevelFlowLink(f), new StandInLevelFlow());

    public bool IsLive => _to.IsLive;

    public int CountGameOver
    {
        get => _to.Current.CountGameOver;
        set => _to.Current.CountGameOver = value;
    }

    public int Level => _to.Current.Level;

    public DeathCause LastDeath => _to.Current.LastDeath;

    public TypeLevel RoomType => _to.Current.RoomType;

    public void EndGame(bool isWin) => _to.Current.EndGame(isWin);

    public void NextLevel() => _to.Current.NextLevel();

    public void Retry() => _to.Current.Retry();

    public void OnClickSkip() => _to.Current.OnClickSkip();

    public void Revival() => _to.Current.Revival();

    public void SetBooster() => _to.Current.SetBooster();

    public void CompleteBonus() => _to.Current.CompleteBonus();

    public void MarkBonusDone() => _to.Current.MarkBonusDone();
}

internal sealed class LiveAdverts : IUiAdverts
{
    private readonly LinkTo<Zentrik.Ads.AdManager, IUiAdverts> _to = new(() => Zentrik.Ads.AdManager.Instance, a => new AdvertsLink(a), new StandInAdverts());

    public bool IsRewardedVideoLoaded() => _to.Current.IsRewardedVideoLoaded();

    public bool CanShowRewardedVideo() => _to.Current.CanShowRewardedVideo();

    public bool ShowRewardedVideo(Action reward, Action? skip, string placement) => _to.Current.ShowRewardedVideo(reward, skip, placement);

    public void ShowInterstitialAds(Action? closed) => _to.Current.ShowInterstitialAds(closed);
}

internal sealed class LiveSound : IUiSound
{
    private readonly LinkTo<SoundManager, IUiSound> _to = new(() => SoundManager.Instance, s => new SoundLink(s), new SilentSound());

    public void PlayMusic(string sound) => _to.Current.PlayMusic(sound);

    public void PlayEffect(string sound) => _to.Current.PlayEffect(sound);

    public void ChangedSoundVol(int value) => _to.Current.ChangedSoundVol(value);
}
