using Ventshade.Platform;
using Ventshade.Platform.Logging;
using Zentrik.Core.Runtime.EventManager;

/// <summary>The level flow while none is installed: the level moves through the profile, nothing is loaded.</summary>
public sealed class StandInLevelFlow : IUiLevelFlow
{
    public int CountGameOver { get; set; }

    public int Level => GameManager.Instance?.PlayerProfile?.ResourceProfile.Level ?? ResourceProfile.MinLevel;

    public TypeLevel RoomType => TypeLevel.Level;

    public void EndGame(bool isWin) => Engine.Current.Log.Info($"No level flow: the attempt ended ({(isWin ? "won" : "lost")})");

    public void NextLevel() => GameManager.Instance?.PlayerProfile?.ResourceProfile.ChangeLevel(+1);

    public void Retry() => Engine.Current.Log.Info("No level flow: retry");

    public void OnClickSkip()
    {
        Prefs.Store.SetInt(SkipCounter.Key, 0);
        EventManager.Instance.Raise(new ChangeSkip());
        NextLevel();
    }

    public void Revival() => Broadcast.Publish(StateGame.Revival);

    public void SetBooster() => Engine.Current.Log.Info("No level flow: booster");
}

/// <summary>
/// Adverts while no advert service is installed: a rewarded request pays at once and an interstitial only
/// runs its callback, as the advert layer does in its fake mode. The first time it serves it says so in the log.
/// </summary>
public sealed class StandInAdverts : IUiAdverts
{
    public bool IsRewardedVideoLoaded() => true;

    public bool CanShowRewardedVideo() => true;

    public bool ShowRewardedVideo(Action reward, Action? skip, string placement)
    {
        Said();
        reward();
        return true;
    }

    public void ShowInterstitialAds(Action? closed)
    {
        Said();
        closed?.Invoke();
    }

    private static void Said() =>
        Engine.CurrentOrNull?.Log.Once(LogLevel.Warning, "No advert manager: rewarded adverts pay at once and interstitials are skipped");
}

/// <summary>Sound while no sound service is installed.</summary>
public sealed class SilentSound : IUiSound
{
    public void PlayMusic(string sound) { }

    public void PlayEffect(string sound) { }

    public void ChangedSoundVol(int value) { }
}
