/*
 * Tests how an Animator moves between named states and calls methods on its neighbours. Both tests
 * build the same small controller and put a Receiver beside the animator to record the events. One
 * lets the engine run frames, the other makes a single large step by hand.
 */
using Ventshade.Platform.Animation;
using Ventshade.Platform.Scene;

namespace Ventshade.Platform.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Events reach these methods by name, so the method names must match the strings given to
    /// WithEvent in Controller.
    /// </summary>
    private sealed class Receiver : Component
    {
        public readonly List<string> Calls = [];
        public void FootStep() => Calls.Add("FootStep");
        public void Hit() => Calls.Add("Hit");
    }

    /// <summary>
    /// Event times are fractions of a state's length: 0.5 means 0.25 s into Run and 0.2 s into
    /// Attack. The null source lets Attack start from any state.
    /// </summary>
    private static AnimatorController Controller() =>
        new AnimatorController("Idle")
            .Add(new AnimationState("Idle", 1f, loop: true))
            .Add(new AnimationState("Run", 0.5f, loop: true).WithEvent(0.5f, "FootStep"))
            .Add(new AnimationState("Attack", 0.4f) { Next = "Idle" }.WithEvent(0.5f, "Hit"))
            .Add(new AnimationState("Scare", 1f))
            .Transition(new AnimatorTransition(null, "Attack", new AnimatorCondition(ConditionKind.Trigger, "Attack")))
            .Transition(new AnimatorTransition("Idle", "Run", new AnimatorCondition(ConditionKind.BoolTrue, "Move")));

    [Fact]
    public void Triggers_bools_events_and_the_end_of_a_pass_move_between_states()
    {
        var f = new EngineFixture(); // 0.1 s frames
        var go = new GameObject("model");
        var receiver = go.AddComponent<Receiver>();
        var animator = go.AddComponent(new Animator { Controller = Controller() });
        f.Host.RunFrame();
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.SetBool("Move", true);
        f.Host.RunFrames(6); // 0.5 s of running: footsteps at 0.25 s into each 0.5 s pass
        Assert.Equal("Run", animator.CurrentStateName);
        Assert.Single(receiver.Calls);

        animator.SetTrigger("Attack");
        // Move is cleared so that the return to Idle is not followed at once by another transition
        // to Run.
        animator.SetBool("Move", false);
        f.Host.RunFrames(3);
        Assert.Equal("Hit", receiver.Calls[^1]);
        f.Host.RunFrames(3);
        Assert.Equal("Idle", animator.CurrentStateName); // a finished attack returns to idle, the trigger was used up
    }

    [Fact]
    public void A_long_frame_fires_each_loop_event_once_per_pass_and_unknown_states_warn()
    {
        var f = new EngineFixture();
        var go = new GameObject("model");
        var receiver = go.AddComponent<Receiver>();
        var animator = go.AddComponent(new Animator { Controller = Controller() });
        animator.Play("Run");
        // 1.6 s over 0.5 s passes gives three full loops with footsteps at 0.25, 0.75 and 1.25 s;
        // the next is due at 1.75 s.
        animator.Advance(1.6f); // three passes and a bit
        Assert.Equal(3, receiver.Calls.Count);
        Assert.Equal(3, animator.Loops);

        animator.Play("Fly");
        Assert.Contains(f.Log.Warnings, w => w.Contains("no state Fly"));
        Assert.Equal("Run", animator.CurrentStateName);
    }
}
