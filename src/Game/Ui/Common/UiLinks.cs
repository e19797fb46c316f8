using Ventshade.Platform;

/// <summary>
/// Where the screens reach the level flow, the adverts and the sound. Each is an engine service, so the
/// pieces that own them (and tests) put theirs in; until one is set a stand-in answers, and the screens
/// still work on their own.
/// </summary>
public static class UiLinks
{
    public static IUiLevelFlow Flow => Engine.Current.TryService<IUiLevelFlow>() ?? Engine.Current.Service<StandInLevelFlow>();

    public static IUiAdverts Ads => Engine.Current.TryService<IUiAdverts>() ?? Engine.Current.Service<StandInAdverts>();

    public static IUiSound Sound => Engine.Current.TryService<IUiSound>() ?? Engine.Current.Service<SilentSound>();
}
