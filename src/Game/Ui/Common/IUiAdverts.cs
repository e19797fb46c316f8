/// <summary>The advert calls the screens make.</summary>
public interface IUiAdverts
{
    bool IsRewardedVideoLoaded();

    /// <summary>A rewarded request made now would start an advert: a rewarded one, or the interstitial that stands in for it.</summary>
    bool CanShowRewardedVideo();

    /// <summary>
    /// Requests a rewarded advert: <paramref name="reward"/> pays, <paramref name="skip"/> (may be null) runs
    /// when no reward is earned. False when no advert could start (and <paramref name="skip"/> has run).
    /// </summary>
    bool ShowRewardedVideo(Action reward, Action? skip, string placement);

    /// <summary>Requests an interstitial; <paramref name="closed"/> runs when it closes, or at once when none shows.</summary>
    void ShowInterstitialAds(Action? closed);
}
