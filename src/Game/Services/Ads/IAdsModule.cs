namespace Zentrik.Ads;

/// <summary>What <see cref="AdManager"/> asks of an advert SDK. Readiness answers at once.</summary>
public interface IAdsModule
{
    bool IsInterstitalAdsLoaded();

    /// <summary>False when no interstitial is shown; then the callback is not kept.</summary>
    bool ShowInterAds(Action? onClosed);

    void InitializeBannerAds();

    void ShowBanner(BannerPos pos);

    void HideBanner(BannerPos pos);

    bool IsRewardAdsLoaded();

    /// <summary>False when no rewarded advert is shown; then neither callback is kept.</summary>
    bool ShowRewardAds(Action? onRewarded, Action? onSkipped);

    /// <summary>Asks again for adverts that are not ready.</summary>
    void CheckLoadAds();
}
