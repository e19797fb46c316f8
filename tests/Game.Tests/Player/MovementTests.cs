/*
 * Follows input from the stick to the floor: first the pure mapping from stick axes and camera yaw
 * to a world direction, then the player walking in a PlayerRoom under keys or a dragged pointer.
 * The room tests hold an input, run time and compare positions with the start, so a key stays down
 * until it is released explicitly. Under the overview camera W leads to +x, S to -x, A to +z and D
 * to -z, which the expected signs rely on.
 */
using System.Numerics;
using Ventshade.Platform.Input;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

namespace Ventshade.Game.Tests.Player;

public class MovementTests
{
    [Theory]
    // The overview looks along +x: up moves along +x, right along -z.
    [InlineData(90f, 0f, 1f, 1f, 0f)]
    [InlineData(90f, 1f, 0f, 0f, -1f)]
    // The camera that follows and turns with the player inverts both axes.
    [InlineData(270f, 0f, 1f, -1f, 0f)]
    [InlineData(270f, 1f, 0f, 0f, 1f)]
    // A camera looking along +z: up is +z, right is +x.
    [InlineData(0f, 0f, 1f, 0f, 1f)]
    [InlineData(0f, -1f, 0f, -1f, 0f)]
    public void The_stick_moves_the_way_the_camera_looks(float yaw, float h, float v, float x, float z)
    {
        // The columns are yaw, h, v and the expected x and z. Up maps to (sin yaw, cos yaw) and
        // right to (cos yaw, -sin yaw): at yaw 90 a full right gives (0, -1), which is the second
        // row.
        var d = StickMapping.ToFloor(h, v, yaw);
        Assert.Equal(x, d.X, 4);
        Assert.Equal(0f, d.Y, 4);
        Assert.Equal(z, d.Z, 4);
    }

    [Fact]
    public void The_inverted_axis_stands_for_the_opposite_camera_and_a_camera_gives_its_screen_up()
    {
        Assert.Equal(270f, StickMapping.YawForAxis(-1f));
        Assert.Equal(90f, StickMapping.YawForAxis(1f));

        var fixture = new EngineFixture();
        var tilted = new GameObject(fixture.Engine, "Cam", null).AddComponent<Camera>();
        tilted.Transform.Position = new Vector3(-8, 12, 0);
        tilted.Transform.LookAt(Vector3.Zero);
        // From (-8, 12, 0) the view to the origin runs along +x once its downward tilt is ignored,
        // so the yaw is 90.
        Assert.Equal(90f, StickMapping.YawOfCamera(tilted), 2);

        tilted.Transform.EulerAngles = new Vector3(90, 180, 0); // straight down, screen up along -z
        // Looking straight down, the camera has no horizontal forward direction, so the yaw has to
        // come from its screen-up. Wrapping makes -180 and 180 count as the same angle.
        Assert.Equal(180f, Angles.Wrap360(StickMapping.YawOfCamera(tilted)), 2);
        Assert.Equal(StickMapping.OverviewYaw, StickMapping.YawOfCamera(null));
    }

    [Fact]
    public void Keys_move_and_turn_the_player_and_releasing_stops_him_with_one_footstep()
    {
        var room = new PlayerRoom();
        var start = room.Imposter.Transform.Position;
        room.HoldKey(Key.D, true); // right on the stick: world -z with the overview camera
        room.Run(0.5f);

        var moved = room.Imposter.Transform.Position - start;
        // Half a second at about 5 units a second gives 2.5 units; the lower bound leaves room for
        // a slower first moment.
        Assert.InRange(moved.Z, -2.6f, -2f);
        Assert.InRange(MathF.Abs(moved.X), 0f, 0.05f);
        Assert.Equal(180f, Angles.Wrap360(Angles.YawOf(room.Imposter.Transform.Forward)), 1);
        Assert.True(room.Controller.IsMove);
        Assert.Equal(CharacterAnimations.Run, room.Controller.MainAnimator!.CurrentStateName);
        Assert.True(room.Controller.MainAnimator.StateTime > 0.3f); // the run plays on, not restarted each frame

        // Emptied just before the release, so the list compared below holds only what stopping
        // causes.
        room.Level.Sounds.Clear();
        room.HoldKey(Key.D, false);
        room.Run(0.2f);
        var stopped = room.Imposter.Transform.Position;
        // The first 0.2 s lets the player come to rest; this second stretch proves he does not
        // drift afterwards.
        room.Run(0.2f);
        Assert.Equal(stopped, room.Imposter.Transform.Position);
        Assert.False(room.Controller.IsMove);
        Assert.Equal([PlayerSounds.FootStep], room.Level.Sounds);
        Assert.Equal(CharacterAnimations.Idle, room.Controller.MainAnimator.CurrentStateName);
    }

    [Fact]
    public void A_press_and_drag_anywhere_steers_like_the_keys()
    {
        var room = new PlayerRoom();
        var start = room.Imposter.Transform.Position;
        var input = room.Engine.Input;
        input.SetPointer(new Vector2(270, 600), true);
        // The press needs frames of its own, so the joystick takes this point as its centre before
        // the pointer moves away from it.
        room.Run(0.05f);
        input.SetPointer(new Vector2(270, 450), true); // dragged up the screen
        room.Run(0.5f);
        Assert.True(room.Rig.Joystick!.IsHeld);
        Assert.InRange(room.Imposter.Transform.Position.X - start.X, 2f, 2.6f);
        Assert.Equal(90f, Angles.YawOf(room.Imposter.Transform.Forward), 1);

        input.SetPointer(new Vector2(270, 450), false);
        room.Run(0.1f);
        Assert.False(room.Controller.IsMove);
    }

    [Fact]
    public void The_player_stops_at_a_wall_and_slides_along_it()
    {
        var room = new PlayerRoom();
        room.HoldKey(Key.W, true); // toward +x, into the inner wall at x = 3
        room.Run(1.2f);
        // W is still held, so the input is now diagonal: the part into the wall is blocked while
        // the part along it must still move him.
        room.HoldKey(Key.A, true); // and then toward +z along it as well
        room.Run(0.3f);

        var p = room.Imposter.Transform.Position;
        // The position of the player's centre when his body just touches the wall: the wall's near
        // face less the body radius. The range allows a small gap or a slight overlap from contact
        // solving.
        var wallFace = 3f - 0.2f - PlayerTemplates.BodyRadius;
        Assert.InRange(p.X, wallFace - 0.05f, wallFace + 0.02f);
        Assert.True(p.Z > 0.8f, $"slid along the wall to z = {p.Z}");
    }

    [Fact]
    public void Before_the_tap_to_play_and_while_dead_the_stick_does_nothing()
    {
        var room = new PlayerRoom();
        room.Publish(StateGame.PrePlay);
        var start = room.Imposter.Transform.Position;
        room.HoldKey(Key.W, true);
        room.Run(0.4f);
        // PrePlay puts the controller into the same Die state as a death, so this one case stands
        // for both situations in which input is ignored.
        Assert.Equal(StatePlayer.Die, room.Controller.State);
        Assert.Equal(start, room.Imposter.Transform.Position);

        room.Level.Sounds.Clear();
        room.HoldKey(Key.W, false);
        room.Run(0.1f);
        Assert.Empty(room.Level.Sounds); // a release outside free movement plays no footstep
    }
}
