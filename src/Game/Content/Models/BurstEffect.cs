using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Effects;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>
/// A small particle effect made of glowing balls that fly out from the object and fade: the spawn puff, the
/// booster's sparkle, each weapon's hit. Hidden until played; a looping one runs until stopped.
/// </summary>
public sealed class BurstEffect : Component, IParticleEffect
{
    private readonly List<(ShapeRenderer Ball, Vector3 Direction)> _balls = [];
    private float _time = -1f;

    public Color Color { get; set; } = Color.White;

    public int Count { get; set; } = 10;

    /// <summary>How far the balls travel, in the object's units.</summary>
    public float Spread { get; set; } = 0.6f;

    /// <summary>Share of the spread the balls rise by (0 keeps them on a flat ring).</summary>
    public float Rise { get; set; } = 0.5f;

    public float BallSize { get; set; } = 0.12f;

    public float Duration { get; set; } = 0.6f;

    public bool Loop { get; set; }

    public bool IsAlive => _time >= 0f;

    public bool IsPlaying => IsAlive;

    /// <summary>Builds an effect object at a local position, stopped.</summary>
    public static BurstEffect Create(string name, Transform parent, Vector3 localPosition, Color color, int count = 10,
        float spread = 0.6f, float duration = 0.6f, bool loop = false)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        return go.AddComponent(new BurstEffect { Color = color, Count = count, Spread = spread, Duration = duration, Loop = loop });
    }

    protected override void Awake()
    {
        for (var i = 0; i < Count; i++)
        {
            // Even angles with a fixed tilt pattern: the look is the same on every run, and no random draw is spent.
            var angle = i * MathF.Tau / Count;
            var up = Rise * (0.4f + 0.6f * ((i * 7) % Count) / Count);
            var dir = new Vector3(MathF.Sin(angle), up, MathF.Cos(angle));
            var ball = ModelShapes.Shape("Ball", Transform, ShapeKind.Sphere, Vector3.Zero, new Vector3(BallSize), Color, unlit: true);
            ball.Enabled = false;
            _balls.Add((ball, dir));
        }
    }

    public void Play()
    {
        _time = 0f;
        Show(true);
        Pose();
    }

    public void Stop() => Clear();

    public void Clear()
    {
        _time = -1f;
        Show(false);
    }

    protected override void Update()
    {
        if (_time < 0f) return;
        _time += Engine.Time.DeltaTime;
        if (_time >= Duration)
        {
            if (!Loop) { Clear(); return; }
            _time %= Duration;
        }
        Pose();
    }

    private void Pose()
    {
        var t = Math.Clamp(_time / Duration, 0f, 1f);
        var reach = 1f - (1f - t) * (1f - t);
        foreach (var (ball, dir) in _balls)
        {
            ball.Transform.LocalPosition = dir * Spread * reach;
            ball.Transform.LocalScale = new Vector3(BallSize * (1f - 0.6f * t));
            ball.Color = Color.WithAlpha(Color.A * (1f - t));
        }
    }

    private void Show(bool on)
    {
        foreach (var (ball, _) in _balls) ball.Enabled = on;
    }
}
