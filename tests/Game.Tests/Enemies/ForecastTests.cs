using Ventshade.Game.Tests.Hazards;
using Ventshade.Game.Tests.Support;
using Ventshade.Platform.Scene;

namespace Ventshade.Game.Tests.Enemies;

/// <summary>
/// The look ahead the room gives planners (<see cref="RoomProbe"/>) against the room itself played on: at every
/// frame the forecast walkers stand and face where the live ones do, and the forecast trap bites exactly when
/// the live one does. A change to patrol or trap timing that the forecast does not follow fails here.
/// </summary>
public class ForecastTests
{
    // Short cones, far from the player: nobody is seen, so nothing but the routes moves the crew.
    private const string Routes = """
        "Crew": [
          { "Position": { "x": -3, "z": -1 }, "Yaw": 90, "ViewRange": 0.6,
            "Patrol": { "TypeLoop": "Yoyo", "Speed": 2, "Points": [ { "x": -3, "z": -1, "Delay": 1 }, { "x": -3, "z": 3, "Delay": 0.5 }, { "x": 1, "z": 3 } ] } },
          { "Position": { "x": 4, "z": -3 }, "Yaw": 0, "ViewRange": 0.6,
            "Patrol": { "TypeLoop": "Restart", "Speed": 3, "Points": [ { "x": 4, "z": -3 }, { "x": 4, "z": 1, "Delay": 0.7 }, { "x": 2, "z": 1, "Delay": 0.2 } ] } },
          { "Position": { "x": -4, "z": 4 }, "Yaw": 45, "ViewRange": 0.6 } ],
        "Traps": [ { "Position": { "x": 3, "z": 4 } } ]
        """;

    [Theory]
    [InlineData(0.05f)] // as play starts, the first pauses still running
    [InlineData(2.3f)] // mid-leg and mid-turn
    [InlineData(5.15f)]
    public void The_forecast_is_where_the_crew_and_the_trap_are_at_every_frame_to_come(float after)
    {
        var room = new MachineryRoom(Routes);
        room.Run(after);
        const float step = HeadlessGame.FrameDelta;
        var probe = new RoomProbe(room.Room, step);
        var crew = probe.Crew(8f).ToList();
        var traps = probe.CyclingTraps(8f).ToList();
        Assert.Equal(3, crew.Count);
        Assert.Single(traps);
        var (trap, bites) = traps[0];
        var bit = 0;

        for (var frame = 1; frame < 8 * 60; frame++)
        {
            room.Game.RunFrames(1);
            var t = frame * step;
            foreach (var sight in crew)
            {
                var (position, yaw) = sight.Path.At(t);
                var live = sight.Enemy.Transform;
                Assert.True(System.Numerics.Vector3.Distance(position, live.Position) < 1e-3f,
                    $"{sight.Enemy.Name} {after}+{t:0.000} s: forecast {position}, live {live.Position}");
                Assert.True(MathF.Abs(Angles.DeltaAngle(yaw, Angles.YawOf(live.Forward))) < 0.5f,
                    $"{sight.Enemy.Name} {after}+{t:0.000} s: forecast yaw {yaw}, live {Angles.YawOf(live.Forward)}");
            }
            // Just after the boundary, the spikes stand as the frame left them.
            Assert.True(bites.ArmedNear(t + step / 2f) == trap.IsRaised, $"trap {after}+{t:0.000} s: forecast {!trap.IsRaised}, live {trap.IsRaised}");
            if (trap.IsRaised) bit++;
        }
        Assert.True(bit > 0, "the trap never came up in eight seconds");
        Assert.All(crew.Take(2), s => Assert.NotEqual(s.Path.At(0).Position, s.Path.At(7f).Position));
    }

    [Fact]
    public void Laser_beams_are_seen_only_while_their_gate_is_on()
    {
        var room = new MachineryRoom("""
            "LaserGates": [ { "Beams": [ { "Start": { "x": -2, "z": 1 }, "End": { "x": 2, "z": 1 } } ] } ]
            """);
        var probe = new RoomProbe(room.Room, HeadlessGame.FrameDelta);
        var laser = room.All<DoorLaser>().Single();
        laser.UpdateState(true);
        var (start, end) = Assert.Single(probe.LaserBeams());
        Assert.Equal(4f, System.Numerics.Vector3.Distance(start, end), 0.01f);
        laser.UpdateState(false);
        Assert.Empty(probe.LaserBeams());
    }
}
