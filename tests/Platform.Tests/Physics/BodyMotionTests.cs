/*
 * Checks how PhysicsWorld moves bodies: sliding along walls, being pushed out of solids, sharing a
 * push by mass, kinematic moves, forces and layer filtering. Each test builds its own world with
 * the PhysicsFixture builders, sets velocities, forces or positions, advances time in steps of Dt
 * (0.02 s), and then compares positions and velocities with values worked out by hand. Builder
 * sizes are half extents, so a resting position is the wall's centre minus its half depth minus
 * the body's radius. Drive sets the velocity again before each step, while Run leaves the body to
 * the world.
 */
using System.Numerics;
using Ventshade.Platform.Physics;
using static Ventshade.Platform.Tests.Physics.PhysicsFixture;

namespace Ventshade.Platform.Tests.Physics;

public class BodyMotionTests
{
    /// <summary>
    /// Meant for values that should come out nearly exact; resting contacts get the looser 0.01 in
    /// the tests below.
    /// </summary>
    private const float Tolerance = 1e-3f;

    [Fact]
    public void A_body_driven_into_a_wall_at_an_angle_slides_along_it()
    {
        var world = new PhysicsWorld();
        world.Wall(0f, 1f, 20f, 0.1f);
        var player = world.Player(0f, 0f).Body;

        world.Drive(player, new Vector3(5f, 0f, 5f), steps: 50);

        // One second at 5 units/s along x; across, it stops at the wall's face.
        Assert.Equal(5f, player.Position.X, 0.01f);
        // The near face is at 1 - 0.1 = 0.9 and the radius is 0.3, so the centre rests at 0.6. The
        // upper bound has no slack: ending even slightly inside the wall fails.
        Assert.InRange(player.Position.Z, 0.6f - 0.01f, 0.6f);
        Assert.Equal(0f, player.Velocity.Z, Tolerance);
        Assert.Equal(5f, player.Velocity.X, Tolerance);
    }

    [Fact]
    public void A_body_pressed_into_a_corner_stays_in_the_room()
    {
        var world = new PhysicsWorld();
        world.Wall(0f, 2f, 3f, 0.1f);
        world.Wall(2f, 0f, 0.1f, 3f);
        var player = world.Player(0f, 0f).Body;

        world.Drive(player, new Vector3(8f, 0f, 8f), steps: 50);

        // Both inner faces lie at 2 - 0.1 = 1.9, which leaves the centre at 1.9 - 0.3 = 1.6 on
        // each axis. Solving one wall must not push the body into the other.
        Assert.Equal(1.6f, player.Position.X, 0.01f);
        Assert.Equal(1.6f, player.Position.Z, 0.01f);
    }

    [Theory]
    [InlineData(5f, 0.2f, 0.3f)]
    [InlineData(8f, 0.2f, 0.3f)]
    [InlineData(8f, 0.5f, 0.3f)]
    [InlineData(8f, 0.2f, 0.05f)]
    [InlineData(25f, 0.2f, 0.3f)]
    [InlineData(60f, 0.2f, 0.3f)]
    public void A_fast_body_never_passes_through_a_thin_wall(float speed, float thickness, float radius)
    {
        var world = new PhysicsWorld();
        // The half width of 100 keeps the box from getting round the end: at speed 60 it drifts to
        // x = 2 + 0.3 * 60 * 2 = 38 in the two seconds.
        world.Wall(0f, 3f, 100f, thickness / 2f);
        var circle = world.Player(0f, 0f, radius).Body;
        var box = world.CreateBody(BodyType.Dynamic, At(2f, 0f));
        box.AddBox(radius, radius);

        for (var i = 0; i < 100; i++)
        {
            // Contact takes away the speed into the wall, so it is set again before each step. At
            // 60 units/s a step covers 1.2 units, more than the 0.2 wall and the circle's 0.6
            // diameter together, so testing just the end position of a step would miss the wall.
            circle.Velocity = new Vector3(0f, 0f, speed);
            box.Velocity = new Vector3(0.3f * speed, 0f, speed);
            world.Step(Dt);
        }

        Assert.True(circle.Position.Z < 3f, $"the circle got through to z = {circle.Position.Z}");
        Assert.True(box.Position.Z < 3f, $"the box got through to z = {box.Position.Z}");
    }

    [Fact]
    public void A_body_teleported_into_a_solid_is_pushed_out_the_nearest_way()
    {
        var world = new PhysicsWorld();
        world.Wall(0f, 0f, 2f, 0.5f);
        var player = world.Player(0f, 5f).Body;

        // The centre is 0.2 from the z face but 0.5 from the x face, so the way out is along z, to
        // 0.5 + 0.3 = 0.8, and x must stay as it was.
        player.Position = At(1.5f, 0.3f);
        world.Step(Dt);

        Assert.Equal(1.5f, player.Position.X, Tolerance);
        Assert.Equal(0.8f, player.Position.Z, Tolerance);
    }

    [Fact]
    public void A_growing_block_shoves_a_body_ahead_of_its_face()
    {
        var world = new PhysicsWorld();
        var block = world.Wall(0f, 0f, 1f, 0.5f, name: "push wall");
        var player = world.Player(0f, 1f).Body;

        // The face moves 0.08 units per step, as a push wall extending at its default speed does.
        for (var i = 1; i <= 40; i++)
        {
            // Half depth and offset grow together by 0.04, which holds the back face at -0.5 and
            // moves the front face to 0.5 + 0.08 * i. Changing one without the other would move
            // both faces.
            var depth = 0.5f + 0.04f * i;
            block.Shape = ColliderShape.Box(1f, depth);
            block.LocalOffset = new Vector3(0f, 0f, depth - 0.5f);
            world.Step(Dt);
        }

        var face = 0.5f + 0.04f * 40 * 2;
        // The face ends at 3.7, so the player's centre should be one radius further, at 4.0.
        Assert.Equal(face + 0.3f, player.Position.Z, 0.01f);
        Assert.Equal(0f, player.Position.X, Tolerance);
    }

    [Fact]
    public void Two_dynamic_bodies_share_the_push_out_by_mass_and_meet_without_bouncing()
    {
        var world = new PhysicsWorld();
        var light = world.Circle(BodyType.Dynamic, 0f, 0f, 0.5f, "light").Body;
        var heavy = world.Circle(BodyType.Dynamic, 0.6f, 0f, 0.5f, "heavy").Body;
        // The light body keeps its default mass, which the expected numbers take as 1. Shares go
        // by the other body's mass: 0.4 * 3/4 = 0.3 for the light one and 0.1 for the heavy one.
        heavy.Mass = 3f;

        world.Step(Dt);

        // 0.4 of overlap: the light one takes three quarters of it.
        Assert.Equal(-0.3f, light.Position.X, Tolerance);
        Assert.Equal(0.7f, heavy.Position.X, Tolerance);

        light.Velocity = new Vector3(4f, 0f, 0f);
        world.Run(30);

        // Momentum 4 shared by a total mass of 4: both go on together at 1 unit/s.
        Assert.Equal(1f, light.Velocity.X, 0.01f);
        Assert.Equal(1f, heavy.Velocity.X, 0.01f);
    }

    [Fact]
    public void The_kinematic_switch_stops_the_body_and_makes_it_a_mover_that_nothing_pushes()
    {
        var world = new PhysicsWorld();
        world.Wall(0f, 2f, 3f, 0.1f);
        var crate = world.Circle(BodyType.Dynamic, 0f, 4f, 0.3f, "crate").Body;
        var player = world.Player(0f, 0f).Body;
        player.Velocity = new Vector3(0f, 0f, 5f);
        // Velocity and a pending force are both in place before the switch, so the step after it
        // would show either one leaking through.
        player.AddForce(new Vector3(100f, 0f, 0f));

        player.IsKinematic = true;
        Assert.Equal(Vector3.Zero, player.Velocity);
        // A velocity set while kinematic must not carry the body either: the step clears it, and
        // the position stays put until MovePosition is called.
        player.Velocity = new Vector3(0f, 0f, 5f);
        world.Step(Dt);
        Assert.Equal(Vector3.Zero, player.Velocity);
        Assert.Equal(At(0f, 0f), player.Position);

        // Moved straight through the wall and on into the crate, which gives way; the player does not.
        for (var i = 1; i <= 25; i++)
        {
            player.MovePosition(At(0f, 0.2f * i));
            world.Step(Dt);
            Assert.Equal(At(0f, 0.2f * i), player.Position, new Vector3Comparer(1e-5f));
        }
        // The player ends at z = 5, and two radii of 0.3 put the crate's centre at 5.6 or beyond.
        Assert.True(crate.Position.Z >= 5f + 0.6f - 0.01f, $"the crate stayed at {crate.Position.Z}");

        // Dynamic again, inside nothing but the crate's old place: free to be pushed and to move.
        player.Position = At(0f, 2f);
        player.IsKinematic = false;
        world.Step(Dt);
        // Starting on the wall's middle plane, both sides are equally near, so the distance is
        // checked without its sign: half depth 0.1 plus radius 0.3 gives 0.4.
        Assert.True(MathF.Abs(player.Position.Z - 2f) >= 0.4f - 0.01f, "a dynamic body is pushed out of the wall again");
    }

    [Fact]
    public void A_dynamic_body_moved_by_MovePosition_stops_at_a_wall()
    {
        var world = new PhysicsWorld();
        world.Wall(0f, 2f, 3f, 0.1f);
        var player = world.Player(0f, 0f).Body;

        // The target lies beyond the wall, so for a dynamic body MovePosition is a swept request
        // and not a teleport: it ends at 1.9 - 0.3 = 1.6.
        player.MovePosition(At(0f, 4f));
        world.Step(Dt);

        Assert.Equal(1.6f, player.Position.Z, 0.01f);
    }

    [Fact]
    public void Forces_impulses_damping_and_spin_integrate_over_the_step()
    {
        var world = new PhysicsWorld();
        var body = world.Circle(BodyType.Dynamic, 0f, 0f, 0.3f, "body").Body;
        body.Mass = 2f;

        body.AddForce(new Vector3(10f, 0f, 0f));
        world.Step(Dt);
        // Acceleration is 10 / 2 = 5, and one step of 0.02 s makes that 0.1.
        Assert.Equal(0.1f, body.Velocity.X, 1e-5f);
        world.Step(Dt);
        Assert.Equal(0.1f, body.Velocity.X, 1e-5f); // a force lasts one step

        body.AddImpulse(new Vector3(0f, 0f, 4f));
        // An impulse changes the velocity at once, by 4 / 2 = 2, with no step in between.
        Assert.Equal(2f, body.Velocity.Z, 1e-5f);

        body.LinearDamping = 1f;
        world.Step(Dt);
        // Damping divides by 1 + damping * Dt. Multiplying by 1 - 0.02 would give 1.96 where this
        // gives 1.9608, a gap the tolerance is tight enough to catch.
        Assert.Equal(2f / 1.02f, body.Velocity.Z, 1e-5f);

        body.AngularVelocity = 90f;
        world.Run(50);
        // Spin is in degrees per second, so 50 steps of 0.02 s at 90 make a quarter turn; with
        // rotation frozen, the same run adds nothing.
        Assert.Equal(90f, body.Yaw, 0.01f);
        body.FreezeRotation = true;
        body.AngularVelocity = 90f;
        world.Run(50);
        Assert.Equal(90f, body.Yaw, 0.01f);

        body.Stop();
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void Bodies_that_are_switched_off_or_static_do_not_move()
    {
        var world = new PhysicsWorld();
        var off = world.Player(0f, 0f).Body;
        off.Velocity = new Vector3(5f, 0f, 0f);
        off.Enabled = false;
        // The wall encloses the switched-off player, so the test also shows that overlap pushes
        // neither of them.
        var wall = world.Wall(0f, 0f, 1f, 1f).Body;
        wall.Velocity = new Vector3(5f, 0f, 0f);

        world.Run(10);

        Assert.Equal(Vector3.Zero, off.Position);
        Assert.Equal(Vector3.Zero, wall.Position);
    }

    [Fact]
    public void Layers_that_do_not_collide_pass_through_each_other()
    {
        var world = new PhysicsWorld();
        var wall = world.Wall(0f, 2f, 3f, 0.1f);
        wall.Layer = 8;
        var ghost = world.Player(0f, 0f);
        ghost.Layer = 13;
        // The pair is set as (13, 8) and read back below as (8, 13), so the order of the layers
        // must not matter.
        world.SetLayersCollide(13, 8, false);

        world.Drive(ghost.Body, new Vector3(0f, 0f, 5f), steps: 50);

        Assert.Equal(5f, ghost.Body.Position.Z, 0.01f);
        Assert.False(world.LayersCollide(8, 13));
        Assert.True(world.LayersCollide(8, 9));
    }
}
