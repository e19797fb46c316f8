using Ventshade.Platform.Tweening;

namespace Ventshade.Platform.Tests.Tweening;

/// <summary>A value to tween and a log of what the tweens did, in order.</summary>
internal sealed class Probe
{
    public float Value;
    public readonly List<string> Journal = [];

    public void Note(string entry) => Journal.Add(entry);
}

internal static class TweenTestKit
{
    /// <summary>Game time only; dt values that are binary fractions keep the sums exact.</summary>
    public static void Run(this TweenManager tweens, float dt, int updates = 1)
    {
        for (var i = 0; i < updates; i++) tweens.Update(dt, dt);
    }

    public static Tweener<float> Linear(this TweenManager tweens, Probe probe, float end, float duration) =>
        tweens.To(() => probe.Value, v => probe.Value = v, end, duration).SetEase(Ease.Linear);
}
