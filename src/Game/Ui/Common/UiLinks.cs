using Ventshade.Platform;

/// <summary>
/// Where the screens reach the level flow, the adverts and the sound: a service set on the engine (tests put
/// theirs there), else the game's own manager, else a stand-in, so the screens also work on their own.
/// </summary>
public static class UiLinks
{
    public static IUiLevelFlow Flow =>
        Engine.Current.TryService<IUiLevelFlow>()
        ?? (GameController.Instance is { IsDestroyed: false } flow ? new LevelFlowLink(flow) : Engine.Current.Service<StandInLevelFlow>());

    public static IUiAdverts Ads =>
        Engine.Current.TryService<IUiAdverts>()
        ?? (Zentrik.Ads.AdManager.Instance is { IsDestroyed: false } ads ? new AdvertsLink(ads) : Engine.Current.Service<StandInAdverts>());

    public static IUiSound Sound =>
        Engine.Current.TryService<IUiSound>()
        ?? (SoundManager.Instance is { IsDestroyed: false } sound ? new SoundLink(sound) : Engine.Current.Service<SilentSound>());

    /// <summary>True when a level flow drives the screens (the game's own, or one a test put in).</summary>
    public static bool HasLevelFlow => Engine.Current.TryService<IUiLevelFlow>() is not null || GameController.Instance is { IsDestroyed: false };
}
