/*
 * Pins down the life of a tween: when it reads its start value, which callbacks fire and in what
 * order, and how killing, completing, pausing and exceptions end or hold it. Most tests register
 * tweens on a bare TweenManager and advance it by hand through the Run helper, with no engine
 * involved. The Probe serves both as the tweened value and as a journal, so one list shows the
 * order of callbacks across several tweens. Nothing moves between calls to Run, except where a
 * tween is completed directly.
 */
using Ventshade.Platform.Tweening;

namespace Ventshade.Platform.Tests.Tweening;

public class TweenLifecycleTests
{
    private readonly TweenManager _tweens = new();
    private readonly Probe _probe = new();

    [Fact]
    public void A_tween_plays_from_the_value_it_finds_and_lands_on_its_end()
    {
        var tween = _tweens.Linear(_probe, 10f, 1f)
            .OnStart(() => _probe.Note($"start {_probe.Value}"))
            .OnComplete(() => _probe.Note($"complete {_probe.Value}"))
            .OnKill(() => _probe.Note("kill"));
        _probe.Value = 2f; // before the first update: this is where it starts from

        // The start is read here and not at creation: a quarter of the way from 2 to 10 is 4. A
        // start of 0 would give 2.5.
        _tweens.Run(0.25f);
        Assert.Equal(4f, _probe.Value);
        _tweens.Run(0.25f, 3);
        Assert.Equal(10f, _probe.Value);
        // OnKill also fires after a normal completion, as the last callback, so it suits cleanup
        // that must run however the tween ends.
        Assert.Equal(["start 2", "complete 10", "kill"], _probe.Journal);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.Equal(0, _tweens.ActiveCount);
    }

    [Fact]
    public void A_killed_tween_never_completes_however_it_is_killed()
    {
        var byHandle = _tweens.Linear(_probe, 10f, 1f).OnComplete(() => _probe.Note("handle completed"));
        var target = new object();
        var byTarget = _tweens.Float(0f, 1f, 1f, _ => { }).SetTarget(target).OnComplete(() => _probe.Note("target completed"));
        var fromInside = _tweens.Float(0f, 1f, 0.5f, _ => { }).OnComplete(() => _probe.Note("inside completed"));
        // Attached in a separate statement because the lambda needs the variable already assigned.
        // OnUpdate runs before the completion step, so a kill made there still prevents
        // OnComplete.
        fromInside.OnUpdate(() => fromInside.Kill()); // on the very step that would have completed it

        _tweens.Run(0.5f);
        var held = _probe.Value;
        byHandle.Kill();
        // Only byTarget carries this target, so the count is 1.
        Assert.Equal(1, _tweens.Kill(target));
        // Two more seconds would finish each of the tweens had it survived.
        _tweens.Run(0.5f, 4);
        byHandle.Complete(); // too late: a killed tween stays killed

        Assert.Empty(_probe.Journal);
        Assert.Equal(held, _probe.Value);
        Assert.All(new Tween[] { byHandle, byTarget, fromInside }, t => Assert.False(t.IsActive || t.IsComplete));
    }

    [Fact]
    public void Kill_by_target_reaches_only_that_targets_tweens_and_can_complete_them()
    {
        var walker = new object();
        var other = new object();
        var a = _tweens.Linear(_probe, 10f, 1f).SetTarget(walker).OnComplete(() => _probe.Note("a"));
        var b = _tweens.DelayedCall(5f, () => _probe.Note("b")).SetTarget(walker);
        var c = _tweens.DelayedCall(5f, () => _probe.Note("c")).SetTarget(other);
        _tweens.Run(0.25f);

        Assert.True(_tweens.IsTweening(walker));
        // Completing by target finishes both at once: the value jumps to 10 and the delayed call
        // runs its action after 0.25 s instead of 5 s. The tween of the other target is left
        // waiting.
        Assert.Equal(2, _tweens.Complete(walker));
        Assert.Equal(10f, _probe.Value);
        Assert.Equal(["a", "b"], _probe.Journal);
        Assert.False(_tweens.IsTweening(walker));
        Assert.True(c.IsActive);
        Assert.True(a.IsComplete && b.IsComplete);
    }

    [Fact]
    public void Killing_other_tweens_from_a_callback_stops_them_before_they_complete()
    {
        // Both would complete in the same update; whichever order they run in, the first one's kill wins.
        Tween? second = null;
        _tweens.DelayedCall(0.5f, () =>
        {
            _probe.Note("first");
            second!.Kill();
            // KillAll runs while the manager is in the middle of its update, so tweens that are
            // due but not yet processed must be skipped, and the third one never reports
            // completion.
            _tweens.KillAll();
        });
        second = _tweens.DelayedCall(0.5f, () => _probe.Note("second"));
        var third = _tweens.Linear(_probe, 1f, 0.5f).OnComplete(() => _probe.Note("third"));

        _tweens.Run(0.5f);
        // A second update gives a tween that was merely postponed the chance to show up in the
        // journal.
        _tweens.Run(0.5f);

        Assert.Equal(["first"], _probe.Journal);
        Assert.False(second.IsActive);
        Assert.False(third.IsComplete);
    }

    [Fact]
    public void A_delayed_call_of_zero_runs_on_the_next_update_never_inside_the_call()
    {
        _tweens.DelayedCall(0f, () =>
        {
            _probe.Note("outer");
            _tweens.DelayedCall(0f, () => _probe.Note("inner"));
            // Checked inside the callback, because afterwards the journal could not tell whether
            // "inner" ran during its own creation or later.
            Assert.Equal(["outer"], _probe.Journal); // not run by the call that created it
        });
        Assert.Empty(_probe.Journal);

        _tweens.Run(0f); // even an update of no time runs what is due
        Assert.Equal(["outer"], _probe.Journal);
        // The inner call was created during the previous update, so it waits for this one although
        // its delay is zero.
        _tweens.Run(0f);
        Assert.Equal(["outer", "inner"], _probe.Journal);
    }

    [Fact]
    public void A_tween_created_during_an_update_first_moves_on_the_next()
    {
        Probe other = new();
        _tweens.DelayedCall(0f, () => _tweens.Linear(other, 10f, 1f).OnStart(() => other.Note("start")));

        // The linear tween is created inside this update and gets none of its 0.5 s. If it did, it
        // would stand at 5 here and at 10 after the next update.
        _tweens.Run(0.5f);
        Assert.Equal(0f, other.Value);
        Assert.Empty(other.Journal);
        _tweens.Run(0.5f);
        Assert.Equal(5f, other.Value);
        Assert.Equal(["start"], other.Journal);
    }

    [Fact]
    public void Complete_before_the_start_reads_the_start_and_lands_on_the_final_loop_end()
    {
        _probe.Value = 3f;
        var yoyo = _tweens.Linear(_probe, 10f, 1f).SetDelay(2f).SetLoops(2, LoopType.Yoyo)
            .OnStart(() => _probe.Note("start")).OnComplete(() => _probe.Note("complete"));

        // No update has run and the delay of 2 s is still ahead. Complete skips it, reads the
        // start value 3, fires OnStart and counts both loops: 3 to 10, then 10 back to 3.
        yoyo.Complete();

        Assert.Equal(3f, _probe.Value); // two yo-yo loops end where they began
        Assert.Equal(["start", "complete"], _probe.Journal);
        Assert.Equal(2, yoyo.CompletedLoops);
    }

    [Fact]
    public void A_paused_tween_holds_its_delay_and_its_value_until_played()
    {
        var tween = _tweens.Linear(_probe, 10f, 1f).SetDelay(0.5f);
        tween.Pause();
        // Two seconds pass, four times the delay, yet none of it counts while the tween is paused.
        _tweens.Run(0.5f, 4);
        Assert.False(tween.HasStarted);
        Assert.False(tween.IsPlaying);

        tween.Play();
        // Uses up the delay exactly, so the value is still 0; the next half second brings it to 5.
        _tweens.Run(0.5f);
        Assert.Equal(0f, _probe.Value);
        _tweens.Run(0.5f);
        Assert.Equal(5f, _probe.Value);
        Assert.True(tween.IsPlaying);
    }

    [Fact]
    public void A_throwing_callback_drops_its_tween_and_the_others_go_on()
    {
        var reported = new List<string>();
        var tweens = new TweenManager(reportError: (e, where) => reported.Add($"{e.Message} in {where}"));
        var faulty = tweens.Float(0f, 1f, 1f, _ => throw new InvalidOperationException("boom")).OnComplete(() => _probe.Note("faulty"));
        var healthy = tweens.Linear(_probe, 10f, 1f);

        // The setter throws on the first of the two updates. A single report shows that the tween
        // was dropped and not tried again on the second, while the healthy one got both and
        // finished.
        tweens.Run(0.5f, 2);

        Assert.Single(reported);
        Assert.StartsWith("boom in Tweener", reported[0]);
        Assert.False(faulty.IsActive);
        Assert.True(healthy.IsComplete);
        Assert.Empty(_probe.Journal);
    }

    [Fact]
    public void Without_an_error_handler_the_exception_surfaces_after_the_update()
    {
        _tweens.Float(0f, 1f, 1f, _ => throw new InvalidOperationException("boom"));
        var healthy = _tweens.Linear(_probe, 10f, 1f);

        // The healthy tween was added after the faulty one and still reaches 5, so the exception
        // is held back until the rest of the update is done. The next Run does not throw, because
        // the faulty tween is gone.
        Assert.Throws<InvalidOperationException>(() => _tweens.Run(0.5f));
        Assert.Equal(5f, _probe.Value);
        _tweens.Run(0.5f);
        Assert.True(healthy.IsComplete);
    }

    [Fact]
    public void Timeline_settings_are_refused_once_the_tween_has_started()
    {
        var tween = _tweens.Linear(_probe, 1f, 1f);
        // The first update starts the tween. Delay, loops and start value shape a timeline that is
        // then already running, hence the exceptions.
        _tweens.Run(0.25f);

        Assert.Throws<InvalidOperationException>(() => tween.SetDelay(1f));
        Assert.Throws<InvalidOperationException>(() => tween.SetLoops(2));
        Assert.Throws<InvalidOperationException>(() => tween.From(0.5f));
        tween.SetEase(Ease.InQuad).SetUpdate(true); // these may change at any time
    }
}
