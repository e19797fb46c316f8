using Zentrik.Core.Runtime.EventManager;

namespace Zentrik.Ads;

public enum AdsType
{
    Banner = 0,
    Interstitial = 1,
    Rewarded = 2,
}

/// <summary>An interstitial or rewarded advert started showing.</summary>
public sealed class AdsStartEvent : GameEvent
{
    public AdsType adsType;
}

/// <summary>An interstitial or rewarded advert closed.</summary>
public sealed class AdsCloseEvent : GameEvent
{
    public AdsType adsType;
}

public sealed class RewardedAdsWatchedEvent : GameEvent
{
}

public sealed class InterAdsWatchedEvent : GameEvent
{
}
