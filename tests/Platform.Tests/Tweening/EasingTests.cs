/*
 * Checks Easing.Evaluate, which maps progress from 0 to 1 onto a curve. One theory puts each Ease
 * value through general rules on its ends and smoothness, which a wrong formula can still meet.
 * The others therefore pin exact points of chosen curves and the overshoot of the back and elastic
 * ones.
 */
using Ventshade.Platform.Tweening;

namespace Ventshade.Platform.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Read from the enum, so a new curve is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_zero_ends_at_one_and_has_no_jumps(Ease ease)
    {
        // Compared without tolerance, so a curve must land exactly on its ends. Progress outside
        // the range is held to the nearer end, and NaN counts as 0.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN));

        // A mistyped branch of an in-out curve shows up as a step where the halves meet.
        var previous = 0f;
        for (var i = 1; i <= 1000; i++)
        {
            var value = Easing.Evaluate(ease, i / 1000f);
            // Progress moves by 0.001 a step, so the limit leaves room for slopes up to about 50
            // and still catches halves that miss each other by 0.05 or more.
            Assert.True(MathF.Abs(value - previous) < 0.05f, $"{ease} jumps from {previous} to {value} at {i / 1000f}");
            previous = value;
        }
    }

    /// <summary>
    /// Values can be worked out by hand: InOutQuad at 0.25 is 2 * 0.25² = 0.125, and InBounce at
    /// 0.5 is 1 minus OutBounce at 0.5, or 1 - 0.765625 = 0.234375. They are compared to four
    /// decimals.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    public void Known_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void Back_and_elastic_curves_overshoot()
    {
        // Samples run from 0.01 to 0.99. Results outside 0 to 1 are wanted here, so limiting the
        // output of Evaluate would break these curves.
        var samples = Enumerable.Range(1, 99).Select(i => i / 100f).ToArray();
        Assert.True(samples.Max(t => Easing.Evaluate(Ease.OutBack, t)) > 1.05f);
        Assert.True(samples.Min(t => Easing.Evaluate(Ease.InBack, t)) < -0.05f);
        Assert.True(samples.Max(t => Easing.Evaluate(Ease.OutElastic, t)) > 1.1f);
    }
}
