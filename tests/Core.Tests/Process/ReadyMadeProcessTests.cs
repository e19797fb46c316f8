/*
 * Covers the concrete processes: timers, countdowns, interpolations, fades, and moves or scales of
 * transforms. A test configures a process through its constructor or SetInfo, launches it with Run
 * or its own ProcessManager, and feeds chosen time steps, so results can be worked out by hand.
 * Checks look at the value the process wrote, its callbacks and state, and whether the manager has
 * dropped it. Pause tests also move a ManualClock, because paused seconds are measured on a clock
 * and not from the steps.
 */
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Time;
using Ventshade.Platform.Ui;
using Zentrik.Core.Runtime.Process;

namespace Ventshade.Core.Tests.Processes;

public class ReadyMadeProcessTests
{
    private sealed class RecordingTimedProcess(float duration) : TimedProcess(duration)
    {
        public List<float> Seen { get; } = new();

        /// <summary>
        /// Called after t has moved and been capped at the duration, so steps of 0.6 and 0.6 on a
        /// one-second process record 0.6 and then 1, not 1.2.
        /// </summary>
        public override void TimeUpdated() => Seen.Add(t);
    }

    /// <summary>
    /// Launches the process in a new manager and makes one update pass per step. With no steps the
    /// process is launched but not updated. The manager is returned so that a test can add passes
    /// or check that its list has emptied.
    /// </summary>
    private static ProcessManager Run(Zentrik.Core.Runtime.Process.Process process, params float[] steps)
    {
        var manager = new ProcessManager();
        manager.LaunchProcess(process);
        foreach (var dt in steps)
            manager.UpdateProcesses(dt);
        return manager;
    }

    [Fact]
    public void Timed_process_reports_each_step_and_its_full_duration_at_the_end()
    {
        var process = new RecordingTimedProcess(1f);
        var manager = Run(process, 0.6f, 0.6f);

        Assert.Equal([0.6f, 1f], process.Seen);
        Assert.Empty(manager.Processes);
    }

    [Fact]
    public void Zero_durations_and_zero_length_journeys_finish_without_dividing_by_zero()
    {
        var timed = new TimedProcess(0f);
        var interpolate = new InterpolateProcess(0f, 2f, 5f);
        var vector = new Vector3InterpolateProcess();
        vector.SetInfo(Vector3.Zero, Vector3.One, 0f, 0f, null, null);
        var sprite = new FakeColorTarget(Color.White);
        var fade = new SpriteFadeProcess();
        fade.SetInfo(sprite, 0.25f, 0f, 0f, null);
        var engine = new EngineFixture().Engine;
        var mover = new GameObject(engine, "mover");
        var journey = new TranformInterpolateProcess();
        // Start and end are the same point, so the distance to divide by is zero whatever the
        // speed.
        journey.SetInfo(mover.Transform, new Vector3(1, 2, 3), new Vector3(1, 2, 3), 5f);

        // A zero duration counts as fully elapsed: the portion is 1 and the interpolation from 2
        // to 5 already stands at 5, though neither process was launched.
        Assert.Equal(1f, timed.TimePortion);
        Assert.Equal(5f, interpolate.CurrentValue);
        // One short pass must be enough to finish each of these and leave it at its end value.
        foreach (var process in new Zentrik.Core.Runtime.Process.Process[] { vector, fade, journey })
            Assert.Empty(Run(process, 0.016f).Processes);
        Assert.Equal(Vector3.One, vector.curVector3);
        Assert.Equal(0.25f, sprite.Color.A);
        Assert.Equal(new Vector3(1, 2, 3), mover.Transform.Position);
    }

    [Fact]
    public void Count_down_lowers_by_one_per_second_dropping_the_rest_of_a_long_frame()
    {
        var seen = new List<int>();
        var countDown = new CountDownProcess(3, 0) { TimeUpdateCallback = seen.Add };

        // A step of 1.5 takes off one, from 3 to 2, and resets the timer to 0; the half second
        // left over is not carried forward.
        var manager = Run(countDown, 1.5f);
        Assert.Equal(2, countDown.Current);
        Assert.Equal(0f, countDown.timer);

        // The steps of 0.6 add up to 1.2 and lower the number to 1, again losing the rest. The
        // next full second brings 0, and the last step adds no further report.
        foreach (var dt in new[] { 0.6f, 0.6f, 1f, 1f })
            manager.UpdateProcesses(dt);

        Assert.Equal([3, 2, 1, 0], seen);
        Assert.Equal(0, countDown.Current);
        Assert.Empty(manager.Processes);
    }

    [Theory]
    // seconds paused, start number, expected number after resuming, whether it ended
    [InlineData(3, 10, 7, false)]
    [InlineData(5, 10, 5, false)] // subtracting the pause twice would end it here
    [InlineData(10, 10, 0, true)]
    [InlineData(25, 10, 0, true)]
    public void Count_down_takes_the_paused_wall_clock_seconds_off_once(int pausedSeconds, int start, int expected,
        bool terminated)
    {
        // Late enough that a 32-bit float of seconds since 2015 is only good to 32 s.
        var clock = new ManualClock(new DateTime(2026, 3, 14, 9, 26, 53));
        var countDown = new CountDownProcess(start, 0) { Clock = clock };
        // No steps are given, so only the paused seconds can change the number.
        var manager = Run(countDown);

        manager.PauseProcesses(true);
        // The extra 0.4 must be dropped, as whole seconds are counted: a pause of 3.4 takes 3 off
        // 10 and leaves 7.
        clock.Advance(TimeSpan.FromSeconds(pausedSeconds + 0.4));
        manager.PauseProcesses(false);
        manager.PauseProcesses(false); // resuming twice must not count the pause again

        // The full pause is kept here even when it exceeds the number left: after 25 seconds this
        // is 25, while Current stops at 0 and the process ends.
        Assert.Equal(pausedSeconds, countDown.pausedDuration);
        Assert.Equal(expected, countDown.Current);
        Assert.Equal(terminated, countDown.State == ProcessState.TERMINATED);
        // Zero marks that no pause is in progress, which is how a second resume can be told from
        // the first.
        Assert.Equal(0, countDown.startPauseTime);
    }

    [Fact]
    public void Count_down_pause_twice_keeps_the_first_start_and_ignores_a_clock_set_back()
    {
        var clock = new ManualClock(new DateTime(2026, 3, 14));
        var countDown = new CountDownProcess(20, 0) { Clock = clock };
        Run(countDown);

        countDown.Pause(true);
        clock.Advance(TimeSpan.FromSeconds(4));
        // Already paused, so the start of the pause stays at the first call. The resume four
        // seconds later therefore takes off 8, giving 20 - 8 = 12.
        countDown.Pause(true);
        clock.Advance(TimeSpan.FromSeconds(4));
        countDown.Pause(false);
        countDown.Pause(true);
        // The clock now reads earlier than the start of the pause. The negative span must count as
        // nothing, or the number would rise above 12.
        clock.Advance(TimeSpan.FromHours(-1));
        countDown.Pause(false);

        Assert.Equal(12, countDown.Current);
    }

    [Fact]
    public void Count_down_without_a_clock_of_its_own_reads_the_engine_unbiased_clock()
    {
        var fixture = new EngineFixture();
        var clock = (ManualClock)fixture.Engine.Clock;
        // Clock is left unset here, so moving the engine's clock by 4 seconds must be what lowers
        // the number from 10 to 6.
        var countDown = new CountDownProcess(10, 0);
        Run(countDown);

        countDown.Pause(true);
        clock.Advance(TimeSpan.FromSeconds(4));
        countDown.Pause(false);

        Assert.Equal(6, countDown.Current);
    }

    [Fact]
    public void Count_down_with_pause_flag_counts_on_unless_told_to_hold()
    {
        var free = new CountDownProcessPause(5, 0);
        var held = new CountDownProcessPause(5, 0) { HoldWhilePaused = true };
        var manager = Run(free);
        // Joins the manager that already holds the other countdown, so both receive the same
        // pauses and steps.
        manager.LaunchProcess(held);

        manager.PauseProcesses(true);
        // This step falls within the pause: the free countdown goes from 5 to 4 while the held one
        // stays at 5. The step after resuming lowers both, to 3 and 4.
        manager.UpdateProcesses(1f);
        manager.PauseProcesses(false);
        manager.UpdateProcesses(1f);

        Assert.Equal(3, free.Current);
        Assert.Equal(4, held.Current);
    }

    [Fact]
    public void Linear_interpolation_stops_at_its_end_even_when_a_long_frame_steps_past_it()
    {
        var seen = new List<float>();
        var move = new LinearInterpolateProcess(0f, 1f, 1f, 0.01f) { TimeUpdateCallback = seen.Add };

        // The second step would reach 2.5 and is cut to the end value 1, which is reported once;
        // the third finds no process left to update.
        var manager = Run(move, 0.5f, 2f, 1f);

        Assert.Equal([0.5f, 1f], seen);
        Assert.Equal(1f, move.Current);
        Assert.Empty(manager.Processes);
    }

    [Fact]
    public void Linear_interpolation_pointing_away_from_its_end_never_finishes()
    {
        var move = new LinearInterpolateProcess(0f, 1f, -1f, 0.01f);
        // A hundred steps of 0.5 at speed -1 give -50. The value moves away from 1, so the end is
        // not met and the process stays in the manager.
        var manager = Run(move, Enumerable.Repeat(0.5f, 100).ToArray());

        Assert.Equal(-50f, move.Current);
        Assert.Single(manager.Processes);
    }

    [Fact]
    public void Move_x_slides_along_world_x_toward_the_end_and_lands_on_it()
    {
        var engine = new EngineFixture().Engine;
        var box = new GameObject(engine, "box");
        box.Transform.Position = new Vector3(4, 1, 2);
        var move = new TransformMoveXProcess(box.Transform, 4f, 0f, 3f);
        // Setting a start of 4 and an end of 0 turns the given speed of 3 into -3, so the caller
        // supplies only its size.
        move.SetInfo(4f, 0f);

        var manager = Run(move, 0.5f);
        Assert.Equal(-3f, move.speed);
        Assert.Equal(new Vector3(2.5f, 1, 2), box.Transform.Position);

        // From 2.5 the box moves to 1, and the next step would overshoot to -0.5 but lands on 0. Y
        // and Z keep their values throughout.
        foreach (var dt in new[] { 0.5f, 0.5f, 0.5f })
            manager.UpdateProcesses(dt);

        Assert.Equal(new Vector3(0, 1, 2), box.Transform.Position);
        Assert.Empty(manager.Processes);
    }

    /// <summary>
    /// The names select a constructor in the switch of the test below. Note the direction: the "in"
    /// cases lower alpha and the "out" cases raise it.
    /// </summary>
    public static readonly TheoryData<string, float, float> FadeCases = new()
    {
        // constructor, alpha at the start, alpha at the end; the graphic starts at alpha 0.4
        { "in", 1f, 0f },
        { "in fromCurrent", 0.4f, 0f },
        { "in end 0.2", 1f, 0.2f },
        { "in 0.7 to 0.2", 0.7f, 0.2f },
        { "in end 0.2 fromCurrent", 0.4f, 0.2f },
        { "out", 0f, 1f },
        { "out fromCurrent", 0.4f, 1f },
        { "out end 0.8", 0f, 0.8f },
        { "out 0.1 to 0.8", 0.1f, 0.8f },
        { "out end 0.8 fromCurrent", 0.4f, 0.8f },
    };

    [Theory]
    [MemberData(nameof(FadeCases))]
    public void Fades_move_the_graphic_alpha_and_keep_its_colour(string constructor, float from, float to)
    {
        var engine = new EngineFixture().Engine;
        var graphic = new GameObject(engine, "label").AddComponent<UiImage>();
        // Red, green and blue differ from one another so that a swapped or overwritten channel
        // would be noticed. The alpha of 0.4 is the start value for the fromCurrent cases.
        graphic.Color = new Color(0.2f, 0.3f, 0.4f, 0.4f);
        // The last arm accepts any name, so a new case in FadeCases needs an arm of its own or it
        // will run the final constructor.
        InterpolateProcess fade = constructor switch
        {
            "in" => new FadeInProcess(2f, graphic),
            "in fromCurrent" => new FadeInProcess(2f, graphic, true),
            "in end 0.2" => new FadeInProcess(2f, graphic, 0.2f),
            "in 0.7 to 0.2" => new FadeInProcess(2f, graphic, 0.7f, 0.2f),
            "in end 0.2 fromCurrent" => new FadeInProcess(2f, graphic, 0.2f, true),
            "out" => new FadeOutProcess(2f, graphic),
            "out fromCurrent" => new FadeOutProcess(2f, graphic, true),
            "out end 0.8" => new FadeOutProcess(2f, graphic, 0.8f),
            "out 0.1 to 0.8" => new FadeOutProcess(2f, graphic, 0.1f, 0.8f),
            _ => new FadeOutProcess(2f, graphic, 0.8f, true),
        };

        var manager = Run(fade, 1f);
        // One of two seconds has passed, so alpha is midway: from 0.4 to 0 it is 0.2. Four
        // decimals allow for float rounding.
        Assert.Equal((from + to) / 2f, graphic.Color.A, 4);
        manager.UpdateProcesses(1f);

        Assert.Equal(to, graphic.Color.A, 4);
        Assert.Equal((0.2f, 0.3f, 0.4f), (graphic.Color.R, graphic.Color.G, graphic.Color.B));
    }

    [Fact]
    public void Sprite_fade_waits_its_delay_then_fades_to_white_over_its_duration()
    {
        const float frame = 0.05f;
        var sprite = new FakeColorTarget(new Color(1f, 0f, 0f, 1f));
        var completedAt = -1f;
        var elapsed = 0f;
        var fade = new SpriteFadeProcess();
        // The callback reads elapsed at the moment it runs, so the loop has to add the frame
        // before updating the manager.
        fade.SetInfo(sprite, 0f, 1f, 0.5f, () => completedAt = elapsed);
        var manager = new ProcessManager();
        manager.LaunchProcess(fade);

        var firstChangeAt = -1f;
        // The three-second limit ends the loop if the fade never finishes; the range checks then
        // fail instead of the test hanging.
        while (manager.Processes.Count > 0 && elapsed < 3f)
        {
            elapsed += frame;
            manager.UpdateProcesses(frame);
            if (firstChangeAt < 0 && sprite.Color != new Color(1f, 0f, 0f, 1f))
                firstChangeAt = elapsed;
        }

        // Summed float frames may cross a limit slightly early or late, and the first visible
        // change needs a frame after the delay, hence the margin of a few frames.
        Assert.InRange(firstChangeAt, 0.5f, 0.5f + 2 * frame);
        Assert.InRange(completedAt, 1.5f - frame, 1.5f + 2 * frame);
        Assert.Equal(new Color(1f, 1f, 1f, 0f), sprite.Color);
    }

    [Fact]
    public void Vector_interpolation_follows_the_ease_curve_without_clamping()
    {
        var vector = new Vector3InterpolateProcess();
        // The curve doubles the portion: 0.75 becomes 1.5 and the result is 15, beyond the end
        // value of 10. Curves that overshoot depend on this.
        vector.SetInfo(Vector3.Zero, new Vector3(10, 0, 0), 1f, 0f, x => x * 2f, null);

        Run(vector, 0.75f);

        Assert.Equal(new Vector3(15, 0, 0), vector.curVector3);
    }

    [Fact]
    public void Transform_processes_write_world_or_local_position_and_local_scale()
    {
        var engine = new EngineFixture().Engine;
        var parent = new GameObject(engine, "parent");
        // The offset parent tells the two modes apart: the same journey halfway ends at x = 0 when
        // written as world position and at x = 100 when written as local position.
        parent.Transform.Position = new Vector3(100, 0, 0);
        var world = new GameObject(engine, "world", parent.Transform);
        var local = new GameObject(engine, "local", parent.Transform);
        var scaled = new GameObject(engine, "scaled");
        var completed = new List<string>();

        var worldMove = new TransformInterpolateProcess();
        worldMove.SetInfo(world.Transform, Vector3.Zero, new Vector3(0, 0, 4), 1f, true, 0f, null, () => completed.Add("world"));
        var localMove = new TransformInterpolateProcess();
        localMove.SetInfo(local.Transform, Vector3.Zero, new Vector3(0, 0, 4), 1f, false, 0f, null, () => completed.Add("local"));
        var scale = new TransformScaleProcess();
        scale.SetInfo(scaled.Transform, Vector3.One, new Vector3(3), 1f, 0f, null, () => completed.Add("scale"));
        var manager = new ProcessManager();
        manager.LaunchProcess(worldMove);
        manager.LaunchProcess(localMove);
        manager.LaunchProcess(scale);

        manager.UpdateProcesses(0.5f);
        Assert.Equal(new Vector3(0, 0, 2), world.Transform.Position);
        Assert.Equal(new Vector3(100, 0, 2), local.Transform.Position);
        Assert.Equal(new Vector3(2), scaled.Transform.LocalScale);
        manager.UpdateProcesses(0.5f);

        // All three finish in the same pass, and their completion callbacks follow the launch
        // order.
        Assert.Equal(["world", "local", "scale"], completed);
        Assert.Equal(new Vector3(3), scaled.Transform.LocalScale);
    }

    [Fact]
    public void Scaling_a_destroyed_object_cancels_without_completing()
    {
        var engine = new EngineFixture().Engine;
        var target = new GameObject(engine, "target");
        var completed = false;
        var scale = new TransformScaleProcess();
        scale.SetInfo(target.Transform, Vector3.One, Vector3.Zero, 1f, 0f, null, () => completed = true);
        var manager = Run(scale, 0.25f);

        // Destroyed at once because no engine frame runs in this test; the next update must meet a
        // target that is already gone.
        GameObject.DestroyImmediate(target);
        manager.UpdateProcesses(0.25f);

        Assert.False(completed);
        Assert.Equal(ProcessState.CANCELLED, scale.State);
        Assert.Empty(manager.Processes);
    }

    [Fact]
    public void Constant_speed_journey_reaches_the_end_and_stops()
    {
        var engine = new EngineFixture().Engine;
        var mover = new GameObject(engine, "mover");
        var journey = new TranformInterpolateProcess();
        // The journey is 10 long at speed 4, so the passes give 4, then 8, and the third would
        // reach 12 but stops at 10.
        journey.SetInfo(mover.Transform, Vector3.Zero, new Vector3(0, 0, 10), 4f);

        var manager = Run(journey, 1f);
        Assert.Equal(new Vector3(0, 0, 4), mover.Transform.Position);
        manager.UpdateProcesses(1f);
        manager.UpdateProcesses(1f);

        Assert.Equal(new Vector3(0, 0, 10), mover.Transform.Position);
        Assert.Equal(mover.Transform.Position, journey.CurrentPosition);
        Assert.Empty(manager.Processes);
    }
}
