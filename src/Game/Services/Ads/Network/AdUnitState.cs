namespace Zentrik.Ads;

internal enum AdUnitPhase
{
    Empty,
    Loading,
    Ready,
}

/// <summary>One advert unit at the network: nothing, loading (and for how much longer), or an advert ready.</summary>
internal sealed class AdUnitState(string id, AdsType kind)
{
    public string Id { get; } = id;

    public AdsType Kind { get; } = kind;

    public AdUnitPhase Phase { get; set; }

    public float LoadRemaining { get; set; }
}
