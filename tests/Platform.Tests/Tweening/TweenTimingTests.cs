/*
 * Checks the arithmetic of tween time: delays, speed-based durations, loops, frame rates, relative
 * ends, time scale and ease curves. Most tests drive a bare TweenManager through Run, with steps
 * chosen so that expected values can be compared exactly. The real-time test instead uses the
 * static Tween methods and a running engine, because it needs game time and real time to drift
 * apart. Probe holds the tweened value, and its journal records callbacks.
 */
using System.Numerics;
using Ventshade.Platform.Hosting;
using Ventshade.Platform.Tweening;

namespace Ventshade.Platform.Tests.Tweening;

public class TweenTimingTests
{
    private readonly TweenManager _tweens = new();
    private readonly Probe _probe = new();

    [Fact]
    public void The_start_value_is_read_when_the_delay_is_over()
    {
        _tweens.Linear(_probe, 10f, 1f).SetDelay(1f);
        _tweens.Run(0.5f);
        _probe.Value = 6f; // moved by someone else during the delay

        // Ends the 1 s delay exactly, and the start is read now as 6. Half of the remaining way to
        // 10 then gives 6 + 2 = 8.
        _tweens.Run(0.5f);
        Assert.Equal(6f, _probe.Value);
        _tweens.Run(0.5f);
        Assert.Equal(8f, _probe.Value);
    }

    [Fact]
    public void A_speed_based_tween_measures_its_distance_after_the_delay()
    {
        // 5 units per second: from 0 it would take 2 s, but by the time the delay is over it stands at 5.
        var tween = _tweens.Linear(_probe, 10f, 5f).SetSpeedBased().SetDelay(1f)
            .OnStart(() => _probe.Note("start")).OnComplete(() => _probe.Note("done"));
        _tweens.Run(0.5f);
        _probe.Value = 5f;

        // When the delay ends, the distance is 10 - 5 = 5 units, which at 5 units per second gives
        // a duration of 1 s. Before this point the duration could not be known.
        _tweens.Run(0.5f);
        Assert.Equal(1f, tween.Duration);
        _tweens.Run(0.5f);
        Assert.Equal(7.5f, _probe.Value);
        _tweens.Run(0.5f);
        Assert.Equal(["start", "done"], _probe.Journal);
        Assert.Equal(10f, _probe.Value);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(120)]
    [InlineData(144)]
    public void One_second_at_any_frame_rate_ends_on_the_frame_that_reaches_it(int fps)
    {
        // These steps are not exact in binary, so their sum may land slightly beside 1 s. The
        // tween must still finish on frame number fps, neither a frame early nor one late.
        var dt = 1f / fps;
        var tween = _tweens.Linear(_probe, 1f, 1f);
        var call = _tweens.DelayedCall(1f, () => { });
        var marked = false;
        // The callback sits at 0.5 + 0.5 = 1 s in a sequence lasting 2 s. The trailing interval
        // keeps the sequence running, so the mark has to come from the callback's own position and
        // not from the end of the sequence.
        _tweens.Sequence().Append(_tweens.Float(0f, 1f, 0.5f, _ => { })).AppendInterval(0.5f)
            .AppendCallback(() => marked = true).AppendInterval(1f);
        _tweens.Run(dt, fps - 1);
        Assert.False(tween.IsComplete || call.IsComplete || marked);
        _tweens.Run(dt);
        Assert.True(tween.IsComplete && call.IsComplete && marked);
    }

    [Theory]
    [InlineData(0f, 0f)] // nothing to cover: done at once
    [InlineData(-2f, float.PositiveInfinity)] // no speed: never gets there
    public void A_speed_based_tween_without_distance_or_speed_never_writes_nonsense(float speed, float expectedDuration)
    {
        _probe.Value = 3f;
        // The first case ends where it starts, at 3, and a plain 0 / 0 would give NaN. The second
        // has 6 units to cover at a negative speed, so its duration is infinite and the value
        // stays at 3.
        var end = float.IsInfinity(expectedDuration) ? 9f : 3f;
        var tween = _tweens.Linear(_probe, end, speed).SetSpeedBased();
        _tweens.Run(0.5f, 4);

        Assert.Equal(expectedDuration, tween.Duration);
        Assert.Equal(3f, _probe.Value);
        Assert.Equal(!float.IsInfinity(expectedDuration), tween.IsComplete);
    }

    /// <summary>
    /// Each row gives loops, type, a moment in seconds, the value then and the final value. At 1.25
    /// s the second loop is a quarter through: Restart gives 2.5, Yoyo runs back from 10 and gives
    /// 7.5. An even number of yo-yo loops ends at the start, an odd number at the end.
    /// </summary>
    [Theory]
    [InlineData(2, LoopType.Restart, 1.25f, 2.5f, 10f)]
    [InlineData(2, LoopType.Yoyo, 1.25f, 7.5f, 0f)]
    [InlineData(3, LoopType.Yoyo, 2.25f, 2.5f, 10f)]
    [InlineData(3, LoopType.Restart, 2.5f, 5f, 10f)]
    public void Loops_restart_or_retrace_and_end_where_the_last_loop_ends(int loops, LoopType type, float at, float valueThen, float endValue)
    {
        var steps = 0;
        var tween = _tweens.Linear(_probe, 10f, 1f).SetLoops(loops, type).OnStepComplete(() => steps++);

        // The moments are multiples of 0.25, so the cast drops nothing: 1.25 / 0.25 = 5 updates.
        _tweens.Run(0.25f, (int)(at / 0.25f));
        Assert.Equal(valueThen, _probe.Value);
        // Ten more seconds outlast three loops, so the step count also shows that no loop is
        // reported beyond the last.
        _tweens.Run(0.25f, 40);
        Assert.Equal(endValue, _probe.Value);
        Assert.Equal(loops, steps);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void A_long_step_carries_over_into_the_following_loops()
    {
        var tween = _tweens.Linear(_probe, 10f, 1f).SetLoops(-1, LoopType.Yoyo);
        // A loop count of -1 repeats without end. One step of 2.5 s completes two loops and leaves
        // the third halfway up, at 5.
        _tweens.Run(2.5f);
        Assert.Equal(5f, _probe.Value);
        Assert.Equal(2, tween.CompletedLoops);
        // The total is now 102.75 s. After 102 completed loops, an even number, the current one
        // climbs from 0 and stands at 0.75 * 10 = 7.5.
        _tweens.Run(100.25f);
        Assert.Equal(7.5f, _probe.Value); // loop 102 runs backwards
        Assert.True(tween.IsActive);
    }

    [Fact]
    public void Relative_ends_and_fixed_starts()
    {
        _probe.Value = 4f;
        // The end is 2 above the start that is read, so the value goes from 4 to 6 and back to 4.
        _tweens.Linear(_probe, 2f, 1f).SetRelative().SetLoops(2, LoopType.Yoyo);
        _tweens.Run(1f);
        Assert.Equal(6f, _probe.Value);
        _tweens.Run(1f);
        Assert.Equal(4f, _probe.Value);

        var popped = new Probe { Value = 1f };
        _tweens.Linear(popped, 1f, 1f).From(1.5f);
        Assert.Equal(1.5f, popped.Value); // jumps there at once
        // Halfway from 1.5 to the end value of 1 is 1.25.
        _tweens.Run(0.5f);
        Assert.Equal(1.25f, popped.Value);
    }

    [Fact]
    public void Value_tweens_hand_every_step_to_their_callback()
    {
        var shown = new List<int>();
        _tweens.Int(100, 250, 0.3f, shown.Add).SetEase(Ease.Linear);
        // The tween ends on the third update, and the fourth must not call back again.
        _tweens.Run(0.1f, 4);
        Assert.Equal([150, 200, 250], shown);

        var faded = new Color(1f, 0.5f, 0.25f);
        _tweens.ToAlpha(() => faded, c => faded = c, 0f, 1f).SetEase(Ease.Linear);
        _tweens.Run(0.5f);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0.5f), faded);
    }

    [Fact]
    public void A_real_time_tween_runs_while_game_time_stands_still()
    {
        var f = new EngineFixture();
        var host = new HeadlessHost(f.Engine, 0.125f);
        Probe game = new(), real = new();
        // These calls name no manager, yet this engine's frames advance them, so the engine is
        // created first. Only the second tween opts into real time, through SetUpdate(true).
        Tween.To(() => game.Value, v => game.Value = v, 1f, 1f).SetEase(Ease.Linear);
        Tween.To(() => real.Value, v => real.Value = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);

        f.Engine.Time.TimeScale = 0f;
        host.RunFrames(4);
        Assert.Equal(0f, game.Value);
        Assert.Equal(0.5f, real.Value);

        // Four frames are 0.5 s of real time but 0.25 s of game time at half scale.
        f.Engine.Time.TimeScale = 0.5f;
        host.RunFrames(4);
        Assert.Equal(0.25f, game.Value);
        Assert.Equal(1f, real.Value);
    }

    [Fact]
    public void Custom_curves_shape_the_progress()
    {
        _tweens.To(() => _probe.Value, v => _probe.Value = v, 10f, 1f).SetEase(t => t < 0.5f ? 0f : 1f);
        _tweens.Run(0.25f);
        Assert.Equal(0f, _probe.Value);
        // At 0.75 s the tween is still running, so the 10 comes from the curve returning 1 and not
        // from completion.
        _tweens.Run(0.5f);
        Assert.Equal(10f, _probe.Value);

        var v3 = Vector3.Zero;
        _tweens.Vector3(Vector3.Zero, new Vector3(2f, 4f, 8f), 1f, v => v3 = v).SetEase(Ease.InQuad);
        // InQuad squares the progress: 0.5 * 0.5 = 0.25 of each component.
        _tweens.Run(0.5f);
        Assert.Equal(new Vector3(0.5f, 1f, 2f), v3);
    }
}
