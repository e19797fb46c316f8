using System.Numerics;
using Ventshade.Platform.Randomness;

namespace Ventshade.Platform.Tweening;

/// <summary>
/// Shakes a value around where it stood when the tween started and brings it back there at the end.
/// The shake visits <c>vibrato × duration</c> random offsets (at least one), each turned from the reverse of the
/// previous one by up to <c>randomness</c> degrees; with fade-out the offsets shrink towards the end.
/// </summary>
public sealed class ShakeTweener<T> : Tween
{
    // Vector3 alone names the inherited value-tween factory here, hence the full names below.
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, Vector3, T> _combine;
    private readonly IRandom _random;
    private readonly Vector3 _strength;
    private readonly int _vibrato;
    private readonly float _randomness;
    private readonly bool _fadeOut;
    private Vector3[] _offsets = [];
    private T _start = default!;

    internal ShakeTweener(TweenManager manager, Func<T> getter, Action<T> setter, Func<T, Vector3, T> combine, IRandom random,
        float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
        : base(manager, duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        _combine = combine;
        _random = random;
        _strength = strength;
        _vibrato = Math.Max(0, vibrato);
        _randomness = Math.Clamp(randomness, 0f, 180f);
        _fadeOut = fadeOut;
        Ease = Ease.Linear;
    }

    internal override void Startup()
    {
        _start = _getter();
        var points = Math.Max(1, (int)MathF.Round(_vibrato * Duration));
        _offsets = new Vector3[points + 2];
        var direction = RandomDirection();
        for (var i = 1; i <= points; i++)
        {
            if (i > 1) direction = Turn(-direction, _random.Range(-_randomness, _randomness));
            var fade = _fadeOut ? (points - i + 1f) / points : 1f;
            _offsets[i] = direction * _strength * fade;
        }
        // _offsets[0] and _offsets[^1] stay zero: the shake leaves from and returns to the start.
    }

    internal override void Apply(float eased)
    {
        var x = Math.Clamp(eased, 0f, 1f) * (_offsets.Length - 1);
        var i = Math.Min((int)x, _offsets.Length - 2);
        var offset = System.Numerics.Vector3.Lerp(_offsets[i], _offsets[i + 1], x - i);
        _setter(_combine(_start, offset));
    }

    private Vector3 RandomDirection()
    {
        var z = _random.Range(-1f, 1f);
        var angle = _random.Range(0f, 2f * MathF.PI);
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    /// <summary>Turns a unit direction by an angle about a random axis square to it.</summary>
    private Vector3 Turn(Vector3 direction, float degrees)
    {
        var axis = System.Numerics.Vector3.Cross(direction, RandomDirection());
        if (axis.LengthSquared() < 1e-8f) return direction;
        var turn = Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.Normalize(axis), degrees * (MathF.PI / 180f));
        return System.Numerics.Vector3.Normalize(System.Numerics.Vector3.Transform(direction, turn));
    }
}
