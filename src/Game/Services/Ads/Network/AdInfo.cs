namespace Zentrik.Ads;

/// <summary>
/// What the network says about an advert in its callbacks. <see cref="ShowId"/> names one showing (0 for load
/// results), so a callback can never be mistaken for another advert's.
/// </summary>
public sealed record AdInfo(string AdUnitIdentifier, AdsType Kind, long ShowId);

public sealed record AdError(string Message);
