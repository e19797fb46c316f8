/*
 * Covers what is left behind when the player dies or is moved by something other than his own
 * input: the corpse, the revival, the vent jump, conveyors and the ragdoll. The first five tests
 * drive a PlayerRoom, calling OnHit, Revival or a controller method and then running time so that
 * animations and slides can progress. Messages are observed by subscribing to Broadcast before the
 * action, as a later subscription would miss them. The ragdoll test needs no player and builds its
 * own small object tree on an EngineFixture.
 */
using System.Numerics;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;

namespace Ventshade.Game.Tests.Player;

public class DeathAndMoversTests
{
    [Fact]
    public void A_hazard_death_leaves_the_corpse_in_the_models_pose_with_the_blood_shown_by_its_animation()
    {
        var room = new PlayerRoom();
        var corpse = room.Rig.CharacterDie!;
        // Two deaths are needed because the same corpse object is used again. They happen at (-3,
        // 0, 1) with yaw 0 and at (-1, 0, 1) with yaw 90, so a pose or blood left over from the
        // first would show in the second.
        for (var death = 0; death < 2; death++)
        {
            var place = new Vector3(-3 + 2 * death, 0, 1);
            room.Imposter.SetInfo(place, 90f * death);
            room.Publish(StateGame.Play);
            room.Run(0.1f);
            room.Imposter.OnHit();

            Assert.False(room.Imposter.GameObject.ActiveInHierarchy);
            Assert.Equal(Tags.Untagged, room.Imposter.Tag);
            Assert.Equal(Layers.Default, room.Imposter.ColliderPlayer!.Layer);
            Assert.Equal(room.Imposter.PlayerRoot!.Transform.Position, corpse.Transform.Position);
            // The blood must be off at the moment of death, also the second time, and come on only
            // as the death animation plays.
            Assert.False(corpse.effMau!.ActiveSelf);
            room.RunUntil(() => corpse.effMau.ActiveSelf, 1f, "the blood");
        }
        room.Imposter.Revival();
        Assert.False(corpse.GameObject.ActiveSelf);
        Assert.Equal(Tags.Player, room.Imposter.Tag);
    }

    [Fact]
    public void Caught_by_vision_the_player_is_frozen_scared_and_untagged_and_the_level_is_told()
    {
        var room = new PlayerRoom();
        var shown = new List<EventMsg>();
        var retry = new List<StateRetry>();
        // The using declarations end both subscriptions when the test returns, so messages
        // published by later tests do not reach these lists.
        using var a = R3.ObservableSubscribeExtensions.Subscribe(Broadcast.Receive<EventMsg>(), shown.Add);
        using var b = R3.ObservableSubscribeExtensions.Subscribe(Broadcast.Receive<StateRetry>(), retry.Add);
        room.Imposter.OnHit(room.Crew(new Vector3(-5, 0, 5)));
        room.Run(0.2f);
        // Comparing with a one-element list checks the count as well as the value: a message sent
        // twice would fail.
        Assert.Equal([EventMsg.ImposterIsShow], shown);
        Assert.Equal([StateRetry.Hide], retry);
        Assert.Equal(Tags.Untagged, room.Imposter.Tag);
        Assert.True(room.Controller.Body!.IsKinematic);
        Assert.False(room.Rig.Joystick!.InputEnabled);
        Assert.Equal(CharacterAnimations.Scare, room.Controller.MainAnimator!.CurrentStateName);
        Assert.Equal(1, room.Level.ReviveOffers);
    }

    [Fact]
    public void Revival_stands_the_player_at_the_spawn_facing_away_from_its_yaw()
    {
        var room = new PlayerRoom();
        room.HoldKey(Ventshade.Platform.Input.Key.A, true);
        // Walks the player away from the spawn first; otherwise the position check after the
        // revival would pass even if nothing had moved him back.
        room.Run(0.3f);
        room.HoldKey(Ventshade.Platform.Input.Key.A, false);
        var revived = new List<StateGame>();
        using var s = R3.ObservableSubscribeExtensions.Subscribe(Broadcast.Receive<StateGame>(), revived.Add);
        room.Imposter.OnHit();
        room.Imposter.Revival();
        room.Run(0.1f);
        Assert.Equal(new Vector3(-2, 0, 0), room.Imposter.Transform.Position);
        Assert.Equal(90f, Angles.YawOf(room.Imposter.Transform.Forward), 1); // spawn yaw 270 turned by 180
        Assert.Equal([StateGame.Revival], revived);
        Assert.Equal(StatePlayer.Normal, room.Controller.State);
    }

    [Fact]
    public void The_vent_jump_slides_at_walking_speed_then_calls_back()
    {
        var room = new PlayerRoom();
        // A negative start value marks that the callback has not run, since the wait below ends as
        // soon as the value is zero or more.
        var called = -1f;
        var target = room.Imposter.Transform.Position + new Vector3(0, 0, 2.5f);
        room.Controller.SetJumpHatch(target, () => called = room.Seconds);
        var began = room.Seconds;
        // The jump takes the player out of play at once: he loses the tag and enters the Die
        // state, although he is not dead.
        Assert.Equal(Tags.Untagged, room.Imposter.Tag);
        Assert.Equal(StatePlayer.Die, room.Controller.State);
        room.RunUntil(() => called >= 0, 1f, "the arrival");
        // The slide covers 2.5 units, so its duration must be that distance divided by Speed; at 5
        // units a second, for example, 0.5 s. The tolerance of 0.03 s absorbs the rounding to
        // whole frames.
        Assert.Equal(2.5f / room.Controller.Speed, called - began, 0.03f);
        Assert.Equal(target.Z, room.Imposter.Transform.Position.Z, 3);
    }

    [Fact]
    public void Conveyors_push_only_a_free_player_but_turn_him_in_every_state()
    {
        var room = new PlayerRoom();
        var dashes = new List<Vector3>();
        room.Controller.ac_dash = dashes.Add;
        room.Controller.AddVelocity(new Vector3(0, 0, 0.02f));
        room.Run(0.05f);
        Assert.Single(dashes);

        room.Publish(StateGame.PrePlay); // no control: like a strike or death
        var at = room.Imposter.Transform.Position;
        // This push is a hundred times the first one, so if it leaked through without control the
        // player would visibly leave his place.
        room.Controller.AddVelocity(new Vector3(0, 0, 2f));
        room.Run(0.1f);
        Assert.Single(dashes);
        Assert.Equal(at, room.Imposter.Transform.Position);

        var before = Angles.YawOf(room.Imposter.Transform.Forward);
        room.Controller.SmoothLookat(new Vector3(1, 0, 0)); // right toward +x: turning from facing +x to +z
        var turned = Angles.DeltaAngle(before, Angles.YawOf(room.Imposter.Transform.Forward));
        // The yaw goes from 90 down to 0, so the turn is negative. One call may turn at most 10
        // radians a second times the frame time, about 9.5 degrees at 1/60 s, and must turn at
        // least 1 degree.
        Assert.InRange(turned, -10f * room.Engine.Time.DeltaTime * Angles.Rad2Deg - 0.01f, -1f);
        // No frames run between these calls, so the turning comes from SmoothLookat alone; thirty
        // steps are ample for the rest of the quarter turn.
        for (var i = 0; i < 30; i++) room.Controller.SmoothLookat(new Vector3(1, 0, 0));
        Assert.Equal(0f, Angles.DeltaAngle(0f, Angles.YawOf(room.Imposter.Transform.Forward)), 1);
    }

    [Fact]
    public void A_ragdoll_switched_off_after_falling_stands_in_its_built_pose_and_still()
    {
        var fixture = new EngineFixture();
        var root = new GameObject(fixture.Engine, "Ragdoll", null);
        // The root stays inactive until the limb, its body and the ragdoll component are in place,
        // so the first activation finds the limb at its built offset of 0.5.
        root.SetActive(false);
        var limb = new GameObject(fixture.Engine, "Limb", root.Transform);
        limb.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        var body = limb.AddComponent<Rigidbody>();
        limb.AddComponent(new SphereCollider { Radius = 0.1f });
        root.AddComponent<CharactorRagdoll>();
        root.SetActive(true);

        body.Velocity = new Vector3(3, 0, 0);
        fixture.Host.RunFrames(5);
        Assert.NotEqual(0.5f, limb.Transform.LocalPosition.X);
        root.SetActive(false);
        Assert.Equal(new Vector3(0.5f, 0, 0), limb.Transform.LocalPosition);
        // Switching on again shows whether the velocity was cleared too: 3 units a second left on
        // the body would carry the limb off 0.5 within these frames.
        root.SetActive(true);
        fixture.Host.RunFrames(3);
        Assert.Equal(0.5f, limb.Transform.LocalPosition.X, 3);
    }
}
