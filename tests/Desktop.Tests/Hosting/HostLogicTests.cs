/*
 * Checks the parts of the window host that work without a window: the pause decision, the stick
 * dead zone, the key table and the frame time statistics. PauseTracker and FrameTimeStats carry
 * state between calls, so the order of updates in their tests matters.
 */
using System.Numerics;
using Ventshade.Platform.Input;
using Ventshade.Platform.Raylib.Hosting;
using Ventshade.Platform.Raylib.Input;

namespace Ventshade.Desktop.Tests.Hosting;

public sealed class HostLogicTests
{
    [Theory]
    // minimised, focused, expected paused  (one step after the window had the focus)
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    public void The_game_pauses_when_minimised_or_when_it_loses_the_focus(bool minimised, bool focused, bool paused)
    {
        var tracker = new PauseTracker();
        // Gives the window the focus first, because losing it pauses only a window that once had
        // it.
        tracker.Update(false, true);
        Assert.Equal(paused, tracker.Update(minimised, focused));
    }

    [Fact]
    public void A_window_that_never_had_the_focus_is_not_paused_for_that()
    {
        var tracker = new PauseTracker();
        Assert.False(tracker.Update(false, false));
        // Minimising pauses even without any earlier focus, and restoring the window ends that
        // pause.
        Assert.True(tracker.Update(true, false));
        Assert.False(tracker.Update(false, false));
        // With the option off, a window that had the focus and lost it keeps running.
        tracker.PauseOnFocusLoss = false;
        tracker.Update(false, true);
        Assert.False(tracker.Update(false, false));
    }

    /// <summary>
    /// Travel up to 0.15 counts as rest and the remainder is stretched back to 0..1: (0.575 - 0.15)
    /// / 0.85 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 0f)]
    [InlineData(0.15f, 0f, 0f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0.575f, 0f, 0.5f)]
    [InlineData(1f, 1f, 1f)]     // a corner is capped at full length
    public void The_stick_dead_zone_zeroes_the_rest_and_rescales_the_travel(float x, float y, float expectedLength)
    {
        var v = StickDeadZone.Apply(new Vector2(x, y));
        Assert.Equal(expectedLength, v.Length(), 3);
        // Rescaling may change the length but not the direction; a dot product of unit vectors
        // near 1 shows that.
        if (expectedLength > 0) Assert.True(Vector2.Dot(Vector2.Normalize(v), Vector2.Normalize(new Vector2(x, y))) > 0.999f);
    }

    [Fact]
    public void Every_game_key_has_a_device_key_and_back()
    {
        var mapped = KeyMap.Pairs.Select(p => p.Key).ToHashSet();
        // None and the gamepad buttons are left out because the keyboard table does not have to
        // cover them.
        var missing = Enum.GetValues<Key>().Where(k => k != Key.None && !KeyMap.IsGamepadButton(k) && !mapped.Contains(k));
        Assert.Empty(missing);
        // A device key may appear only once, otherwise the lookup back to a game key would be
        // ambiguous.
        Assert.Equal(KeyMap.Pairs.Count, KeyMap.Pairs.Select(p => p.Raylib).Distinct().Count());
        Assert.All(KeyMap.Pairs, p => Assert.Equal(p.Key, KeyMap.ToGame((int)p.Raylib)));
        // Codes outside the table give None instead of throwing.
        Assert.Equal([Key.None, Key.None, Key.None], new[] { -1, 0, 100000 }.Select(KeyMap.ToGame));
    }

    [Fact]
    public void Frame_time_median_and_percentiles_come_from_the_kept_samples()
    {
        var stats = new FrameTimeStats(capacity: 4);
        Assert.Equal(0, stats.Median);
        foreach (var s in new[] { 9.0, 1, 2, 3, 4 }) stats.Add(s); // the 9 falls out
        Assert.Equal(4, stats.Count);
        // The kept samples are 1, 2, 3 and 4, and with an even count the median is the mean of the
        // middle two. Percentile takes a fraction, so 1 asks for the largest sample.
        Assert.Equal(2.5, stats.Median, 6);
        Assert.Equal(4, stats.Percentile(1), 6);
    }
}
