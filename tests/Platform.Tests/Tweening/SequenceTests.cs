/*
 * Checks how a Sequence lays tweens, pauses and callbacks on one timeline and plays, loops and
 * kills them. Tests create tweens from the shared manager, hand them to a sequence before the
 * first step and then play it with RunFor, which moves _clock and the manager together. The step
 * of 0.125 s and the times used are exact in binary, so floats can be compared for equality.
 */
using Ventshade.Platform.Tweening;

namespace Ventshade.Platform.Tests.Tweening;

public class SequenceTests
{
    private const float Step = 0.125f;
    private readonly TweenManager _tweens = new();
    private float _clock;

    [Fact]
    public void Append_join_insert_interval_and_callback_fall_at_their_times()
    {
        var log = new List<string>();
        Tween Mark(string name, float duration) => _tweens.Float(0f, 1f, duration, _ => { })
            .OnStart(() => log.Add($"{name} starts {_clock}")).OnComplete(() => log.Add($"{name} ends {_clock}"));

        var sequence = _tweens.Sequence()
            .Append(Mark("a", 1f)) // 0 .. 1
            .Join(Mark("b", 0.5f)) // 0 .. 0.5, beside a
            .AppendInterval(0.5f) // 1 .. 1.5
            .AppendCallback(() => log.Add($"callback {_clock}")) // 1.5
            .Insert(0.25f, Mark("c", 0.5f).SetDelay(0.25f)) // 0.5 .. 1, its delay counts inside the sequence
            .Append(Mark("d", 1f)) // 1.5 .. 2.5
            .OnComplete(() => log.Add($"sequence ends {_clock}"));
        // Only the appended parts count, 1 + 0.5 + 1, because "b" and "c" both end within the
        // first second.
        Assert.Equal(2.5f, sequence.Duration);

        RunFor(3f);

        // Starts are logged by the step that reaches them, so "a" and "b" show 0.125, the first
        // step, and not 0. Events in the same step keep timeline order: at 1.5 the callback comes
        // before the start of "d".
        Assert.Equal(
        [
            "a starts 0.125", "b starts 0.125", "b ends 0.5", "c starts 0.5", "a ends 1", "c ends 1", "callback 1.5",
            "d starts 1.5", "d ends 2.5", "sequence ends 2.5",
        ], log);
    }

    [Fact]
    public void Restart_loops_rewind_every_tween_and_run_the_callbacks_again()
    {
        var x = 0f;
        var calls = 0;
        // Each tween reads its start from x when it first plays, so the second runs from 1 to 2.
        // One pass lasts 2 s, so at 2.5 s the sequence is half a second into its second pass.
        var sequence = _tweens.Sequence()
            .AppendCallback(() => calls++)
            .Append(_tweens.To(() => x, v => x = v, 1f, 1f).SetEase(Ease.Linear))
            .Append(_tweens.To(() => x, v => x = v, 2f, 1f).SetEase(Ease.Linear))
            .SetLoops(2);

        RunFor(1.5f);
        Assert.Equal(1.5f, x);
        RunFor(1f);
        Assert.Equal(0.5f, x); // back through the first tween, not stuck on the second's start
        Assert.Equal(2, calls);
        RunFor(2f);
        Assert.Equal(2f, x);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Yoyo_loops_play_the_timeline_back()
    {
        var x = 0f;
        _tweens.Sequence()
            .Append(_tweens.To(() => x, v => x = v, 1f, 1f).SetEase(Ease.Linear))
            .Append(_tweens.To(() => x, v => x = v, 3f, 1f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);

        // The way out takes 2 s, with x going from 0 to 1 to 3. At 2.5 s the timeline is back at
        // 1.5, where x is 2; at 3.5 s it is at 0.5; by 4.5 s it has ended at its start.
        RunFor(2.5f);
        Assert.Equal(2f, x);
        RunFor(1f);
        Assert.Equal(0.5f, x);
        RunFor(1f);
        Assert.Equal(0f, x);
    }

    [Fact]
    public void Killing_the_sequence_from_inside_ends_it_and_everything_it_holds()
    {
        var log = new List<string>();
        Sequence? sequence = null;
        var child = _tweens.Float(0f, 1f, 1f, _ => { }).OnComplete(() => log.Add("child completed")).OnKill(() => log.Add("child killed"));
        // The callback that kills uses the variable only while playing, after this assignment. The
        // next callback is due at the same 0.5 s and must still be skipped.
        sequence = _tweens.Sequence()
            .AppendCallback(() => log.Add("first"))
            .AppendInterval(0.5f)
            .AppendCallback(() => sequence!.Kill())
            .AppendCallback(() => log.Add("never"))
            .Append(child)
            .OnComplete(() => log.Add("sequence completed"));

        RunFor(3f);

        // The child had not started, yet it is told of the kill, and neither it nor the sequence
        // reports completion.
        Assert.Equal(["first", "child killed"], log);
        Assert.False(sequence.IsActive || sequence.IsComplete);
        Assert.False(child.IsActive);
    }

    [Fact]
    public void Only_a_fresh_tween_of_known_length_can_join()
    {
        var running = _tweens.Float(0f, 1f, 1f, _ => { });
        // One step starts the tween, so it is no longer fresh when it is appended.
        _tweens.Run(Step);
        var sequence = _tweens.Sequence();

        Assert.Throws<InvalidOperationException>(() => sequence.Append(running));
        // Endless loops and speed-based timing give no length at this point, so what follows could
        // not be placed.
        Assert.Throws<InvalidOperationException>(() => sequence.Append(_tweens.Float(0f, 1f, 1f, _ => { }).SetLoops(-1)));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(_tweens.Float(0f, 1f, 1f, _ => { }).SetSpeedBased()));
        // Assert.Throws wants the exact type: a tween that can never belong, being the sequence
        // itself or from another manager, gives ArgumentException, while one in the wrong state
        // gives InvalidOperationException.
        Assert.Throws<ArgumentException>(() => sequence.Append(sequence));
        Assert.Throws<ArgumentException>(() => sequence.Append(new TweenManager().Float(0f, 1f, 1f, _ => { })));

        var held = _tweens.Float(0f, 1f, 1f, _ => { });
        sequence.Append(held);
        Assert.Throws<InvalidOperationException>(() => _tweens.Sequence().Append(held));
        // A held tween's place is already fixed, so a new delay is refused.
        Assert.Throws<InvalidOperationException>(() => held.SetDelay(1f));
        _tweens.Run(Step);
        // The step before this started the sequence, and from then on its timeline is closed.
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
    }

    [Fact]
    public void Tweens_inside_a_sequence_are_out_of_reach_of_kill_by_target_and_complete()
    {
        var target = new object();
        var x = 0f;
        var inner = _tweens.To(() => x, v => x = v, 1f, 1f).SetEase(Ease.Linear).SetTarget(target);
        _tweens.Sequence().Append(inner);

        Assert.Equal(0, _tweens.Kill(target));
        // Must do nothing; otherwise x would jump to 1 and not read 0.5 after half a second.
        inner.Complete();
        RunFor(0.5f);
        Assert.Equal(0.5f, x);
        // Only the sequence counts as active, not the tween it holds.
        Assert.Equal(1, _tweens.ActiveCount);
    }

    /// <summary>
    /// Runs whole steps only, so 1.5 s is 12 steps and a remainder under 0.125 s is dropped. The
    /// clock moves before the manager runs, so callbacks log the time at the end of their step.
    /// </summary>
    private void RunFor(float seconds)
    {
        for (var i = 0; i < (int)(seconds / Step); i++)
        {
            _clock += Step;
            _tweens.Run(Step);
        }
    }
}
