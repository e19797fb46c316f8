using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Effects;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>
/// The hammer's blow on the floor: dust thrown up where the head lands, and a shock that cracks across the
/// floor to <see cref="Target"/> (the victim) and bursts under him, so a player sees the blow reach him from
/// wherever the boss stands. Placed on the floor by whoever plays it; hidden until played.
/// </summary>
public sealed class HammerImpactEffect : Component, IParticleEffect
{
    public const float Seconds = 0.6f;

    private static readonly Color Shock = new(1f, 0.93f, 0.55f, 0.95f);
    private static readonly Color Dust = new(0.9f, 0.86f, 0.74f, 0.95f);

    private readonly BurstEffect _dust;
    private readonly BurstEffect _burst;
    private readonly ShapeRenderer _crack;
    private float _time = -1f;

    /// <summary>Where the shock runs to; none keeps it to the dust at the impact.</summary>
    public Vector3? Target { get; set; }

    public bool IsAlive => _time >= 0f;

    public static HammerImpactEffect Create(string name, Transform parent)
    {
        var go = new GameObject(name, parent);
        var dust = go.AddComponent(new BurstEffect { Color = Dust, Count = 14, Spread = 1.2f, Duration = 0.55f, Rise = 0.35f, BallSize = 0.2f });
        var streak = new GameObject("Crack", go.Transform);
        var crack = ModelShapes.Shape("Streak", streak.Transform, ShapeKind.Cube, Vector3.Zero, Vector3.One, Shock, unlit: true);
        crack.Enabled = false;
        var end = new GameObject("Burst", go.Transform);
        var burst = end.AddComponent(new BurstEffect { Color = Shock, Count = 10, Spread = 0.7f, Duration = 0.45f, Rise = 0.8f, BallSize = 0.14f });
        return go.AddComponent(new HammerImpactEffect(dust, burst, crack));
    }

    private HammerImpactEffect(BurstEffect dust, BurstEffect burst, ShapeRenderer crack)
    {
        _dust = dust;
        _burst = burst;
        _crack = crack;
    }

    public void Play()
    {
        _time = 0f;
        _dust.Play();
        if (Target is { } target)
        {
            _burst.Transform.Position = target with { Y = 0.1f };
            _burst.Play();
        }
        Pose();
    }

    public void Clear()
    {
        _time = -1f;
        _dust.Clear();
        _burst.Clear();
        _crack.Enabled = false;
    }

    protected override void Update()
    {
        if (_time < 0f) return;
        _time += Engine.Time.DeltaTime;
        if (_time >= Seconds)
        {
            _time = -1f;
            _crack.Enabled = false;
            return;
        }
        Pose();
    }

    // A flat bar from the impact to the target that thins and fades out.
    private void Pose()
    {
        var from = Transform.Position with { Y = 0.03f };
        if (Target is not { } target || Vector3.Distance(from, target with { Y = 0.03f }) < 0.3f)
        {
            _crack.Enabled = false;
            return;
        }
        var to = target with { Y = 0.03f };
        var t = Math.Clamp(_time / Seconds, 0f, 1f);
        var crack = _crack.Transform.Parent!;
        crack.Position = (from + to) / 2f;
        crack.Rotation = Angles.FromYaw(Angles.YawOf(to - from));
        crack.LocalScale = new Vector3(0.22f * (1f - 0.7f * t), 0.02f, Vector3.Distance(from, to));
        _crack.Color = Shock.WithAlpha(Shock.A * (1f - t));
        _crack.Enabled = true;
    }
}
