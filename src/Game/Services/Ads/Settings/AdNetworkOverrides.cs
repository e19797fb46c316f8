namespace Zentrik.Ads;

/// <summary>
/// Advert settings given on the command line, over those of data/ads.json. A host puts one in the engine's
/// services before the game is installed; unset values keep the file's.
/// </summary>
public sealed record AdNetworkOverrides
{
    public float? Fill { get; init; }

    public AdOutcome? Outcome { get; init; }

    public float? LoadDelaySeconds { get; init; }

    public float? InterstitialSeconds { get; init; }

    public float? RewardedSeconds { get; init; }

    public bool? Online { get; init; }

    /// <summary>Behave as inside the editor: no adverts, interstitials skipped and rewards paid at once.</summary>
    public bool FakeAds { get; init; }

    public void ApplyTo(AdNetworkSettings network)
    {
        if (Fill is { } fill) network.fill = fill;
        if (Outcome is { } outcome) network.outcome = outcome;
        if (LoadDelaySeconds is { } delay) network.loadDelaySeconds = delay;
        if (InterstitialSeconds is { } inter) network.interstitialSeconds = inter;
        if (RewardedSeconds is { } rewarded) network.rewardedSeconds = rewarded;
        if (Online is { } online) network.online = online;
        // A shortened advert still has to be closable early.
        var shortest = Math.Min(network.interstitialSeconds, network.rewardedSeconds);
        if (network.closeEarlySeconds >= shortest) network.closeEarlySeconds = shortest / 2;
    }
}
