/*
 * Checks how a route moves its walker between points: visiting order, pauses, gates, facing, and
 * stopping and resuming. Each test builds a route and walker with PatrolKit, starts them with
 * SetInfo, runs the clock and compares the letters of the points reached or the times of the
 * moves. StopMove halts a walk and SetInfo2 takes it up again, so those tests depend on calling
 * them in that order. Neighbouring points are one second apart, which is what the run times are
 * built on.
 */
using System.Numerics;
using Ventshade.Platform.Scene;
using static Ventshade.Game.Tests.Enemies.PatrolKit;

namespace Ventshade.Game.Tests.Enemies;

public class EnemyMovementTests
{
    [Theory]
    [InlineData(TypeLoop.Restart, "ABCDABCDAB")]
    [InlineData(TypeLoop.Yoyo, "ABCDCBABCD")]
    [InlineData(TypeLoop.None, "ABCBABCBAB")]
    public void Four_points_are_walked_in_the_order_of_the_loop_mode(TypeLoop loop, string expected)
    {
        var kit = new PatrolKit();
        var (route, walker) = kit.Build(loop, A, B, C, D);

        route.SetInfo(walker);
        // Ten letters need nine legs of one second, so 10.5 s leaves room to spare; the comparison
        // is by prefix because further stops may be recorded.
        kit.Run(expected.Length * 1f + 0.5f);

        Assert.StartsWith(expected, Stops(walker));
    }

    [Theory]
    [InlineData(TypeLoop.None)]
    [InlineData(TypeLoop.Restart)]
    [InlineData(TypeLoop.Yoyo)]
    public void Two_points_alternate_and_pause_only_before_the_walk_to_the_second_for_the_first_points_delay(TypeLoop loop)
    {
        var kit = new PatrolKit();
        var (route, walker) = kit.Build(loop, [new Point { Position = A, Delay = 1f }, new Point { Position = B, Delay = 5f }]);

        route.SetInfo(walker);
        // A round lasts 3 s, so this covers three rounds and ends before the fourth departure from
        // A, due at 10 s.
        kit.Run(9.05f);

        Assert.StartsWith("ABABA", Stops(walker));
        // Each round: 1 s pause at A, 1 s to B, straight back in 1 s; B's own delay is never used.
        var leaves = walker.Moves.Select(m => m.Time).ToArray();
        Assert.Equal([1.0, 2.0, 4.0, 5.0, 7.0, 8.0], leaves, (x, y) => Math.Abs(x - y) < 0.15);
    }

    [Fact]
    public void The_walker_keeps_its_speed_whatever_the_length_of_the_leg()
    {
        var kit = new PatrolKit();
        var far = new Vector3(6, 0, 0);
        var (route, walker) = kit.Build(TypeLoop.Restart, A, far, far + new Vector3(0, 0, 1));

        route.SetInfo(walker);
        kit.Run(1.5f);

        // Half of the 6 unit leg is done after 1.5 s, which means 2 units a second; a fixed time
        // per leg would put the walker elsewhere.
        Assert.Equal(3f, walker.Transform.Position.X, 0.25f);
        kit.Run(1.6f);
        // At 3.1 s the walker has just passed the far point. The next leg runs along z, so x stays
        // at 6.
        Assert.Equal(6f, walker.Transform.Position.X, 0.05f);
    }

    [Fact]
    public void A_gate_on_the_start_point_holds_the_walker_until_the_player_opens_it_and_then_no_gate_waits()
    {
        var kit = new PatrolKit();
        // Both gates lie away from the route and are opened here by setting the flag, with no
        // player involved.
        var startGate = TriggerObject.Create(null, new Vector3(5, 0, 5), 0.5f);
        var laterGate = TriggerObject.Create(null, new Vector3(-5, 0, -5), 0.5f);
        var (route, walker) = kit.Build(TypeLoop.Restart,
            [new Point { Position = A, Trigger = startGate }, new Point { Position = B }, new Point { Position = C, Trigger = laterGate }]);

        route.SetInfo(walker);
        kit.Run(3f);
        Assert.Equal(A, walker.Transform.Position);

        startGate.IsActivate = true;
        kit.Run(0.2f);
        // The start gate closes again and the later one is never opened, yet the walker must pass
        // C and A a second time: a gate counts only for the first departure.
        startGate.IsActivate = false;
        kit.Run(7f);

        Assert.True(route.Data.CanMove);
        Assert.StartsWith("ABCAB", Stops(walker));
    }

    [Fact]
    public void A_walker_stopped_mid_leg_and_resumed_finishes_that_leg_after_the_steps_pause()
    {
        var kit = new PatrolKit();
        var (route, walker) = kit.Build(TypeLoop.Yoyo, [new Point { Position = A, Delay = 0.5f }, new Point { Position = B }, new Point { Position = C }]);
        route.SetInfo(walker);
        kit.Run(1.0f); // 0.5 s pause at A, then halfway to B
        route.StopMove();
        var stoppedAt = walker.Transform.Position;
        kit.Run(1f);
        Assert.Equal(stoppedAt, walker.Transform.Position);

        route.SetInfo2(walker);
        kit.Run(0.3f);
        Assert.Equal(stoppedAt, walker.Transform.Position); // the pause of the step comes first
        // Since the resume 1.1 s have passed: 0.5 s of pause and 0.5 s for the remaining half leg,
        // which is enough to reach B but not C.
        kit.Run(0.8f);

        // An exact match, so the halt between the points must not be recorded as a stop of its
        // own.
        Assert.Equal("AB", Stops(walker));
    }

    [Fact]
    public void A_walker_stopped_on_its_way_back_resumes_on_its_way_back()
    {
        var kit = new PatrolKit();
        var (route, walker) = kit.Build(TypeLoop.Yoyo, A, B, C);
        route.SetInfo(walker);
        kit.Run(2.5f); // A to B to C, and halfway back to B
        route.StopMove();
        Assert.Equal(-1, route.Direction);

        route.SetInfo2(walker);
        // Half a second back to B and one more to A make 1.5 s, so the run ends before B is
        // reached again. A resume that lost the direction would head for C.
        kit.Run(2.0f);

        Assert.Equal("ABCBA", Stops(walker));
    }

    [Fact]
    public void A_dead_walker_does_not_leave_a_gate_when_it_opens()
    {
        var kit = new PatrolKit();
        var gate = TriggerObject.Create(null, new Vector3(5, 0, 5), 0.5f);
        var (route, walker) = kit.Build(TypeLoop.Restart, [new Point { Position = A, Trigger = gate }, new Point { Position = B }, new Point { Position = C }]);
        route.SetInfo(walker);
        kit.Run(0.5f);

        // The walker dies while it is still waiting at the gate, so the wait has to check for
        // death after the gate opens.
        walker.IsDie = true;
        gate.IsActivate = true;
        kit.Run(2f);

        Assert.Equal(A, walker.Transform.Position);
        Assert.Empty(walker.Moves);
    }

    /// <summary>
    /// Each row lacks a usable leg: a single point, or points only 0.1 apart. In the last row D is
    /// far away but does not help.
    /// </summary>
    public static TheoryData<TypeLoop, Vector3[]> RoutesThatCannotBeWalked => new()
    {
        { TypeLoop.Restart, [A] },
        { TypeLoop.Yoyo, [A, new Vector3(0.1f, 0, 0)] },
        { TypeLoop.Restart, [A, new Vector3(0.1f, 0, 0), new Vector3(0, 0, 0.1f)] },
        // The last point of a route without a loop is never a target, so only A and its neighbour count.
        { TypeLoop.None, [A, new Vector3(0.1f, 0, 0), D] },
    };

    [Theory]
    [MemberData(nameof(RoutesThatCannotBeWalked))]
    public void A_route_that_cannot_be_walked_stands_still_with_a_warning(TypeLoop loop, Vector3[] points)
    {
        var kit = new PatrolKit();
        var (route, walker) = kit.Build(loop, points);

        route.SetInfo(walker);
        kit.Run(3f);

        Assert.Equal(A, walker.Transform.Position);
        Assert.Empty(walker.Moves);
        Assert.Contains(kit.Fixture.Log.Warnings, w => w.Contains("stands still"));
    }

    [Fact]
    public void A_start_point_outside_the_route_is_reported_and_the_walk_begins_at_the_first_point()
    {
        var kit = new PatrolKit();
        // Three points allow the start indexes 0 to 2. The error and the fallback to A are both
        // expected from building the route, before SetInfo is called.
        var (route, walker) = kit.Build(TypeLoop.Restart, [new Point { Position = A }, new Point { Position = B }, new Point { Position = C }], startId: 7);

        Assert.Contains(kit.Fixture.Log.Errors, e => e.Contains("point 7"));
        Assert.Equal(A, walker.Transform.Position);
        route.SetInfo(walker);
        kit.Run(1.2f);
        Assert.Equal("AB", Stops(walker));
    }

    [Fact]
    public void A_resume_of_a_patrol_that_never_started_starts_it()
    {
        var kit = new PatrolKit();
        var (route, walker) = kit.Build(TypeLoop.None, A, B);

        // SetInfo was not called, so there is no step to resume and the walk has to begin at A.
        route.SetInfo2(walker);
        kit.Run(1.2f);

        Assert.Equal("AB", Stops(walker));
    }

    [Fact]
    public void The_walker_turns_to_face_each_leg_as_it_sets_off_and_a_stop_ends_the_turn()
    {
        var kit = new PatrolKit();
        var (route, walker) = kit.Build(TypeLoop.Restart, A, B, C);

        route.SetInfo(walker);
        kit.Run(0.5f);
        Assert.Equal(90f, Angles.YawOf(walker.Transform.Forward), 1f); // A to B: along +x
        // 1.7 s in total puts the walker on the second leg, which lasts from 1 s to 2 s.
        kit.Run(1.2f);
        Assert.Equal(0f, Angles.YawOf(walker.Transform.Forward), 1f); // B to C: along +z

        kit.Run(0.75f); // on the way back to A
        route.StopMove();
        // Rotation is compared along with position, because a turn that outlived the stop would
        // change only the rotation.
        var stoppedAt = (walker.Transform.Position, walker.Transform.Rotation);
        kit.Run(1f);
        Assert.Equal(stoppedAt, (walker.Transform.Position, walker.Transform.Rotation));
    }
}
