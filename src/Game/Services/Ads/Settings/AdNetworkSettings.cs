namespace Zentrik.Ads;

/// <summary>How the simulated advert network behaves (the "network" part of data/ads.json). Times in real seconds.</summary>
public sealed class AdNetworkSettings
{
    /// <summary>Chance in 0..1 that a load finds an advert.</summary>
    public float fill = 1f;

    public AdOutcome outcome = AdOutcome.Completed;

    /// <summary>Whether the device has a connection; without one nothing loads.</summary>
    public bool online = true;

    public float loadDelaySeconds = 1.5f;

    public float interstitialSeconds = 5f;

    public float rewardedSeconds = 10f;

    /// <summary>When the <see cref="AdOutcome.ClosedEarly"/> viewer gives up.</summary>
    public float closeEarlySeconds = 2f;

    /// <summary>How long a finished advert waits for its close button before it closes itself; 0 waits for ever.</summary>
    public float autoCloseSeconds = 3f;

    public AdNetworkSettings Clone() => (AdNetworkSettings)MemberwiseClone();
}
