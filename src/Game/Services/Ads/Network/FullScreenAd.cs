namespace Zentrik.Ads;

/// <summary>One full-screen advert on screen: what it is, how far it has run, and how it will end.</summary>
public sealed class FullScreenAd
{
    internal FullScreenAd(AdInfo info, AdNetworkSettings settings)
    {
        Info = info;
        Duration = info.Kind == AdsType.Rewarded ? settings.rewardedSeconds : settings.interstitialSeconds;
        Outcome = settings.outcome;
        CloseEarlyAt = settings.closeEarlySeconds;
        AutoCloseAfter = settings.autoCloseSeconds;
    }

    public AdInfo Info { get; }

    public AdsType Kind => Info.Kind;

    /// <summary>Real seconds the advert runs before it is over (and a rewarded one pays).</summary>
    public float Duration { get; }

    public AdOutcome Outcome { get; }

    public float CloseEarlyAt { get; }

    public float AutoCloseAfter { get; }

    /// <summary>Real seconds on screen.</summary>
    public float Elapsed { get; internal set; }

    public float Remaining => MathF.Max(0, Duration - Elapsed);

    public bool IsOver => Elapsed >= Duration;

    /// <summary>The network has granted the reward of this (rewarded) advert.</summary>
    public bool Rewarded { get; internal set; }
}

/// <summary>Where the SDK puts a banner when it creates it.</summary>
public enum AdBannerPosition
{
    TopCenter,
    BottomCenter,
}

/// <summary>The banner as the network holds it.</summary>
public sealed class BannerAd(string adUnitIdentifier, AdBannerPosition position)
{
    public string AdUnitIdentifier { get; } = adUnitIdentifier;

    public AdBannerPosition Position { get; } = position;

    public Ventshade.Platform.Color Background { get; internal set; } = Ventshade.Platform.Color.White;

    public bool Visible { get; internal set; }
}
