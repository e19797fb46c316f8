namespace Ventshade.Platform.Tweening;

/// <summary>
/// Tweens one value through a getter and a setter, so it needs no scene object. The start value is read when
/// the tween starts (after its delay) unless <see cref="TweenSettings.From{T}"/> fixed it.
/// </summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly ITweenMath<T> _math;
    private readonly T _endSetting;
    private bool _hasFixedStart;

    internal Tweener(TweenManager manager, Func<T> getter, Action<T> setter, T end, float duration, ITweenMath<T> math)
        : base(manager, duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        _math = math;
        _endSetting = end;
    }

    /// <summary>Where the tween starts; known once it has started, or once a start was fixed.</summary>
    public T StartValue { get; private set; } = default!;

    /// <summary>Where the tween ends; a relative end is known once the tween has started.</summary>
    public T EndValue { get; private set; } = default!;

    /// <summary>The end counts as an offset from the start value.</summary>
    public bool IsRelative { get; internal set; }

    internal void FixStart(T start, bool applyNow)
    {
        _hasFixedStart = true;
        StartValue = start;
        if (applyNow) _setter(start);
    }

    internal override void Startup()
    {
        if (!_hasFixedStart) StartValue = _getter();
        EndValue = IsRelative ? _math.Add(StartValue, _endSetting) : _endSetting;
        if (IsSpeedBased) Duration = SpeedToDuration(_math.Distance(StartValue, EndValue), Duration);
    }

    internal override void Apply(float eased) => _setter(_math.Lerp(StartValue, EndValue, eased));
}
