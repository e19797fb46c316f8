/// <summary>
/// The stretches of the seconds to come in which a trap's spikes are up far enough to kill, from
/// <see cref="TrapObject.Forecast"/>. Times are frame boundaries: the spikes stand as they do at one boundary
/// until the next.
/// </summary>
public sealed class TrapForecast(float horizon)
{
    private readonly List<(float From, float To)> _armed = [];

    /// <summary>Seconds the forecast reaches; past it nothing is known, and the trap counts as armed.</summary>
    public float Horizon { get; } = horizon;

    /// <summary>The stretches in which the spikes are up, earliest first (the last may run on for ever).</summary>
    public IReadOnlyList<(float From, float To)> Armed => _armed;

    internal void Add(float from, float to) => _armed.Add((from, to));

    /// <summary>Whether the spikes are up at any moment from <paramref name="t"/> - <paramref name="early"/> to <paramref name="t"/> + <paramref name="late"/>.</summary>
    public bool ArmedNear(float t, float early = 0f, float late = 0f)
    {
        if (t + late >= Horizon) return true;
        foreach (var (from, to) in _armed)
        {
            if (from > t + late) return false;
            if (to >= t - early) return true;
        }
        return false;
    }
}
