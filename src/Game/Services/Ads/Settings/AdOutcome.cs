namespace Zentrik.Ads;

/// <summary>How the simulated network ends the full-screen adverts it shows when the player does not step in.</summary>
public enum AdOutcome
{
    /// <summary>The advert runs its whole length (a rewarded one pays), then closes itself.</summary>
    Completed,

    /// <summary>The viewer closes it before the end: no reward.</summary>
    ClosedEarly,

    /// <summary>The advert cannot be put on screen.</summary>
    FailedToDisplay,
}
