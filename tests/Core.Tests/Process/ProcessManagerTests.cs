/*
 * Checks how ProcessManager carries processes through launch, update, pause, termination and
 * cancellation. Most tests launch JournalProcess doubles that share one list, call UpdateProcesses
 * by hand as a frame would, and compare the list with the exact expected order of events. The last
 * test leaves the updating to a ProcessRythmer component and runs host frames instead.
 */
using Ventshade.Platform;
using Ventshade.Platform.Logging;
using Zentrik.Core.Runtime.Process;

namespace Ventshade.Core.Tests.Processes;

public class ProcessManagerTests
{
    [Fact]
    public void Terminating_runs_ending_then_callback_and_starts_attached_processes_at_the_end_of_the_pass()
    {
        var journal = new List<string>();
        var manager = new ProcessManager();
        var first = new JournalProcess("a", journal);
        first.Attach(new JournalProcess("b", journal));
        first.Attach(new JournalProcess("c", journal));
        first.TerminateCallback += () => journal.Add("a.callback");

        manager.LaunchProcess(first);
        manager.UpdateProcesses(0.1f);
        // The marker splits the two passes in the journal: b and c begin in the pass that ended a,
        // but get their first update only in the next one.
        journal.Add("-- next pass");
        manager.UpdateProcesses(0.1f);

        Assert.Equal(
            ["a.begin", "a.update", "a.terminate", "a.callback", "b.begin", "c.begin", "-- next pass",
             "b.update", "b.terminate", "c.update", "c.terminate"],
            journal);
        Assert.Empty(manager.Processes);
        Assert.Equal(ProcessState.TERMINATED, first.State);
    }

    [Fact]
    public void Cancelled_process_is_dropped_without_ending_callback_or_attached_processes()
    {
        // The fixture comes first because the message written on cancelling is later looked up in
        // its log.
        var log = new EngineFixture().Log;
        var journal = new List<string>();
        var manager = new ProcessManager();
        var process = new JournalProcess("a", journal) { CancelOnUpdate = true };
        process.Attach(new JournalProcess("b", journal));
        process.TerminateCallback += () => journal.Add("a.callback");

        manager.LaunchProcess(process);
        manager.UpdateProcesses(0.1f);
        // A second pass would reveal a late ending call, or an attached process started one pass
        // after the cancellation.
        manager.UpdateProcesses(0.1f);

        Assert.Equal(["a.begin", "a.update"], journal);
        Assert.Empty(manager.Processes);
        Assert.Contains((LogLevel.Info, "count down Cancel"), log.Lines);
    }

    [Fact]
    public void Process_whose_target_vanishes_as_it_finishes_is_dropped_once_without_callbacks()
    {
        var journal = new List<string>();
        var manager = new ProcessManager();
        var sprite = new FakeColorTarget(Color.White);
        var fade = new SpriteFadeProcess();
        // The fade runs to alpha 0 over 0.5 seconds with no delay, so the first update of 0.25
        // leaves it halfway and the next one would complete it.
        fade.SetInfo(sprite, 0f, 0.5f, 0f, () => journal.Add("completed"));
        fade.TerminateCallback += () => journal.Add("callback");
        fade.Attach(new JournalProcess("attached", journal));

        manager.LaunchProcess(fade);
        manager.UpdateProcesses(0.25f);
        sprite.IsGone = true; // destroyed during the frame in which the fade ends
        // Passes go on well beyond the end of the fade, so a callback fired late or a repeated
        // removal would show up.
        for (var i = 0; i < 5; i++)
            manager.UpdateProcesses(0.5f);

        Assert.Empty(journal);
        Assert.Empty(manager.Processes);
        Assert.Equal(ProcessState.CANCELLED, fade.State);
    }

    [Fact]
    public void Pausing_reaches_only_processes_still_running()
    {
        var journal = new List<string>();
        var manager = new ProcessManager();
        var running = new JournalProcess("run", journal, updatesToFinish: 10);
        var ended = new JournalProcess("end", journal, updatesToFinish: 10);
        var cancelled = new JournalProcess("cancel", journal, updatesToFinish: 10);
        manager.LaunchProcess(running);
        manager.LaunchProcess(ended);
        manager.LaunchProcess(cancelled);
        // No update pass follows, so nothing has yet cleared the ended and cancelled processes
        // out; PauseProcesses itself has to go by their state.
        ended.Terminate();
        cancelled.State = ProcessState.CANCELLED;
        // Drops the entries written by launching and ending, leaving only pause calls to compare.
        journal.Clear();

        manager.PauseProcesses(true);

        Assert.Equal(["run.pause(True)"], journal);
    }

    [Fact]
    public void Rythmer_drives_its_manager_with_game_time_unless_switched_off()
    {
        var host = new EngineFixture().Host;
        var rythmer = new Ventshade.Platform.Scene.GameObject("processes").AddComponent<ProcessRythmer>();
        var timed = new TimedProcess(0.35f);
        rythmer.ProcessManager.LaunchProcess(timed);

        host.RunFrames(2); // the component starts on its first frame, then updates
        rythmer.UseFrameTime = false;
        host.RunFrames(10);
        // Read after ten frames without game time. A value still at or below 0.25 shows that the
        // 0.35 process was held before its end, so the later frames are what finish it.
        var heldAt = timed.t;
        rythmer.UseFrameTime = true;
        host.RunFrames(10);

        Assert.InRange(heldAt, 0.05f, 0.25f);
        Assert.Equal(ProcessState.TERMINATED, timed.State);
        Assert.Empty(rythmer.ProcessManager.Processes);
    }
}
