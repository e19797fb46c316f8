/*
 * Checks the state machine by the order in which it calls its actions. RecordingAction writes its
 * calls to a journal shared by the states of a test and can send an event from enter or update,
 * which triggers a transition in the middle of a run. Tests of refused or odd calls also compare
 * the lines collected by the fixture's log.
 */
using Ventshade.Platform.Logging;
using Zentrik.Core.Runtime.Fsm;

namespace Ventshade.Core.Tests.Fsm;

public class FsmTests
{
    /// <summary>Writes every call it receives into a shared journal, optionally sending an event on enter.</summary>
    private sealed class RecordingAction(FSMState owner, string name, List<string> journal, int? eventOnEnter = null)
        : FSMAction(owner)
    {
        /// <summary>
        /// Sent on every update, after the journal entry.
        /// </summary>
        public int? EventOnUpdate { get; init; }

        public override void OnEnter()
        {
            // Written before the event is sent, so the entry comes ahead of those the resulting
            // transition adds.
            journal.Add($"{name}.enter");
            if (eventOnEnter is { } e)
                GetOwner().SendEvent(e);
        }

        public override void OnUpdate(float dt)
        {
            journal.Add($"{name}.update({dt})");
            if (EventOnUpdate is { } e)
                GetOwner().SendEvent(e);
        }

        public override void OnExit() => journal.Add($"{name}.exit");

        public override void OnDestroy() => journal.Add($"{name}.destroy");

        /// <summary>
        /// The name appears in the log lines about actions, such as "This state already contains
        /// i1".
        /// </summary>
        public override string ToString() => name;
    }

    /// <summary>
    /// State ids start at 1 because 0 is what a machine that never started reports.
    /// </summary>
    private const int Idle = 1, Walk = 2, Run = 3;
    private const int Go = 10, Hurry = 11;

    [Fact]
    public void Transition_exits_old_state_then_enters_new_one_and_records_previous()
    {
        var journal = new List<string>();
        var fsm = new FSM("mover");
        var idle = fsm.AddState(Idle)!;
        var walk = fsm.AddState(Walk)!;
        idle.AddTransition(Go, walk);
        // Constructing an action with its owner already registers it in that state, so the
        // instance can be discarded.
        _ = new RecordingAction(idle, "i1", journal);
        _ = new RecordingAction(idle, "i2", journal);
        _ = new RecordingAction(walk, "w1", journal);

        fsm.Start(Idle);
        fsm.Update(0.5f);
        fsm.SendEvent(Go);
        fsm.Update(0.25f);
        // Destroy reaches only the current state's actions and does not exit them first: the
        // journal ends with w1.destroy, without w1.exit or any entry for idle. The state ids stay
        // readable afterwards.
        fsm.Destroy();

        Assert.Equal(
            ["i1.enter", "i2.enter", "i1.update(0.5)", "i2.update(0.5)", "i1.exit", "i2.exit", "w1.enter",
             "w1.update(0.25)", "w1.destroy"],
            journal);
        Assert.Equal(Walk, fsm.GetCurrentState());
        Assert.Equal(Idle, fsm.GetPreviousState());
        Assert.Equal("mover", fsm.Name);
    }

    [Fact]
    public void Enter_action_that_changes_state_stops_the_rest_of_its_state_while_the_new_state_enters_fully()
    {
        var journal = new List<string>();
        var fsm = new FSM("m");
        var idle = fsm.AddState(Idle)!;
        var walk = fsm.AddState(Walk)!;
        idle.AddTransition(Go, walk);
        // i1 sends Go while idle is still being entered, before i2 has had its turn.
        _ = new RecordingAction(idle, "i1", journal, eventOnEnter: Go);
        _ = new RecordingAction(idle, "i2", journal);
        _ = new RecordingAction(walk, "w1", journal);
        _ = new RecordingAction(walk, "w2", journal);

        fsm.Start(Idle);

        // i2 is never entered but is still exited, so an OnExit must cope with a missing OnEnter.
        Assert.Equal(["i1.enter", "i1.exit", "i2.exit", "w1.enter", "w2.enter"], journal);
        Assert.Equal(Walk, fsm.GetCurrentState());
    }

    [Fact]
    public void Update_action_that_changes_state_stops_the_remaining_updates()
    {
        var journal = new List<string>();
        var fsm = new FSM("m");
        var walk = fsm.AddState(Walk)!;
        var run = fsm.AddState(Run)!;
        walk.AddTransition(Hurry, run);
        _ = new RecordingAction(walk, "w1", journal) { EventOnUpdate = Hurry };
        _ = new RecordingAction(walk, "w2", journal);
        _ = new RecordingAction(run, "r1", journal);
        fsm.Start(Walk);
        // Drops the enter entries, leaving only what the update causes.
        journal.Clear();

        fsm.Update(1f);

        // w2 misses its update, and r1 is entered but gets no update until the next call.
        Assert.Equal(["w1.update(1)", "w1.exit", "w2.exit", "r1.enter"], journal);
    }

    [Fact]
    public void Never_started_machine_reports_state_zero_and_ignores_update_and_events()
    {
        var log = new EngineFixture().Log;
        var fsm = new FSM("m");
        fsm.AddState(Idle);

        fsm.Update(1f);
        // With no current state, Update and Destroy must simply return; only the event leaves a
        // warning.
        fsm.Destroy();
        fsm.SendEvent(Go);

        Assert.Equal(0, fsm.GetCurrentState());
        Assert.Equal(0, fsm.GetPreviousState());
        Assert.Null(fsm.ResolveTransition(Go));
        Assert.Contains((LogLevel.Warning, "The current state has no transition for event 10"), log.Lines);
    }

    [Fact]
    public void Duplicates_are_refused_with_their_log_lines_and_the_first_transition_is_kept()
    {
        var log = new EngineFixture().Log;
        var journal = new List<string>();
        var fsm = new FSM("m");
        var idle = fsm.AddState(Idle)!;
        var walk = fsm.AddState(Walk)!;
        var run = fsm.AddState(Run)!;
        var action = new RecordingAction(idle, "i1", journal);

        // A refused state comes back as null, which is why the other calls carry a null-forgiving
        // mark.
        Assert.Null(fsm.AddState(Idle));
        idle.AddTransition(Go, walk);
        idle.AddTransition(Go, run);
        // The constructor has already added this action, so adding it by hand is the duplicate.
        idle.AddAction(action);
        fsm.Start(99);

        Assert.Same(walk, idle.GetTransition(Go));
        Assert.Single(idle.GetActions());
        // Compares the whole log, so an extra line or a changed order fails too.
        Assert.Equal(
            [(LogLevel.Warning, "The FSM already contains: 1"),
             (LogLevel.Error, "state 1 already contains transition for 10"),
             (LogLevel.Warning, "This state already contains i1"),
             (LogLevel.Warning, "The FSM doesn't contain: 99")],
            log.Lines);
    }

    [Fact]
    public void Action_of_another_state_is_added_with_a_warning_and_runs_there()
    {
        var log = new EngineFixture().Log;
        var journal = new List<string>();
        var fsm = new FSM("m");
        var idle = fsm.AddState(Idle)!;
        var walk = fsm.AddState(Walk)!;
        // Belongs to idle from construction, then is added to walk as well.
        var borrowed = new RecordingAction(idle, "b", journal);

        walk.AddAction(borrowed);
        fsm.Start(Walk);

        Assert.Contains((LogLevel.Warning, "This state doesn't own b"), log.Lines);
        Assert.Equal(["b.enter"], journal);
        // Running in walk does not change the owner, so events the action sends through GetOwner
        // still go to idle.
        Assert.Same(idle, borrowed.GetOwner());
    }

    [Fact]
    public void Enter_and_exit_run_actions_without_changing_the_current_state()
    {
        var journal = new List<string>();
        var fsm = new FSM("m");
        var idle = fsm.AddState(Idle)!;
        var walk = fsm.AddState(Walk)!;
        _ = new RecordingAction(walk, "w1", journal);
        fsm.Start(Idle);

        // Called directly, these run walk's actions while idle stays current; idle has no actions
        // that could add to the journal.
        fsm.EnterState(walk);
        fsm.ExitState(walk);

        Assert.Equal(["w1.enter", "w1.exit"], journal);
        Assert.Equal(Idle, fsm.GetCurrentState());
    }
}
