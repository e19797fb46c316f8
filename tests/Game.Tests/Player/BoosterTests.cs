/*
 * Covers the booster's growth, its early end, its effect on hits and strikes, the camera bounce of
 * its footsteps, and the cause of death kept on the player. Most tests use PlayerRoom, which has
 * already published Play when its constructor returns, so SetBooster can follow at once. Growth
 * lasts about a second: waits of 0.4 or 0.5 s land inside it and 1.1 s lies past it. The last test
 * uses the game's own player and cameras to check how they hang together.
 */
using System.Numerics;
using Ventshade.Platform.Input;

namespace Ventshade.Game.Tests.Player;

public class BoosterTests
{
    /// <summary>
    /// Reads the skin whose Shade is exactly 1, the one showing the unshaded suit colour; First
    /// throws if no skin has it.
    /// </summary>
    private static Ventshade.Platform.Color Suit(PlayerRoom room) => room.Imposter.Skins.First(s => s.Shade == 1f).Renderer.Color;

    [Fact]
    public void The_booster_grows_the_model_in_a_second_without_control_then_frees_the_giant_gold_player()
    {
        var room = new PlayerRoom();
        room.Controller.SetBooster();
        Assert.Equal(CharacterColors.Booster, Suit(room));
        Assert.True(room.Imposter.Volume!.ActiveSelf);

        var start = room.Imposter.Transform.Position;
        // W goes down during the growth and is not released, so the same press must be ignored now
        // and move the player later.
        room.HoldKey(Key.W, true);
        room.Run(0.5f);
        Assert.Equal(start, room.Imposter.Transform.Position);
        Assert.True(room.Controller.Body!.IsKinematic);
        // A size between the two ends shows that the model grows gradually and does not jump to
        // full scale.
        Assert.InRange(room.Model.LocalScale.X, 3.5f, 5.5f);

        room.Run(0.6f);
        Assert.Equal(CharacterController.BoosterScale, room.Model.LocalScale.X, 3);
        Assert.True(room.Controller.CanMove);
        Assert.False(room.Controller.Body.IsKinematic);
        room.Run(0.3f);
        // W leads along +X in this room, and the movement starts without a new key press.
        Assert.True(room.Imposter.Transform.Position.X > start.X + 0.5f);
    }

    [Fact]
    public void Switching_the_booster_off_during_its_growth_leaves_normal_size_for_good()
    {
        var room = new PlayerRoom();
        room.Controller.SetBooster();
        room.Run(0.4f);
        room.Publish(StateGame.PrePlay);
        Assert.Equal(CharacterModel.NormalScale, room.Model.LocalScale.X, 3);
        // About 0.6 s of growth was left when PrePlay came, so a full second would reveal a growth
        // still running.
        room.Run(1f);
        Assert.Equal(CharacterModel.NormalScale, room.Model.LocalScale.X, 3);
        Assert.False(room.Controller.IsBooster);
        Assert.False(room.Controller.Body!.IsKinematic);
        Assert.Equal(CharacterColors.Imposter.Suit, Suit(room));
        Assert.False(room.Imposter.Volume!.ActiveSelf);
        Assert.False(((BurstEffect)room.Controller.effBooster!).IsAlive);
    }

    [Fact]
    public void Boosted_hazards_do_nothing_and_strikes_use_bare_hands_but_being_seen_still_kills()
    {
        var room = new PlayerRoom(EquipType.Axe);
        room.Controller.SetBooster();
        room.Run(1.1f);
        // The overload without a crew member acts as a hazard and is ignored while boosted; the
        // one below, given a crew member, means being caught and still kills.
        room.Imposter.OnHit();
        Assert.False(room.Imposter.IsDead);

        var crew = room.Crew(room.Imposter.Transform.Position + new Vector3(0, 0, 1.1f));
        room.RunUntil(() => crew.Hits.Count == 1, 1f, "the blow");
        // The room was set up with an axe, yet the recorded row must be the one for no weapon.
        Assert.Equal(EquipType.None, crew.Hits[0].Row.equipType);

        room.Imposter.OnHit(room.Crew(new Vector3(-5, 0, -5)));
        Assert.True(room.Imposter.IsDead);
    }

    [Fact]
    public void Booster_footsteps_bounce_the_camera_rig_and_come_back_to_rest()
    {
        var room = new PlayerRoom();
        // A bare transform stands in for the rig, so its local position changes through the bounce
        // alone.
        var rig = new Ventshade.Platform.Scene.GameObject("CameraRig").Transform;
        room.Controller.trnVcam = rig;
        room.Controller.SetShakeCam();
        room.Run(0.05f);
        Assert.Equal(Vector3.Zero, rig.LocalPosition); // no booster: no bounce

        room.Controller.SetBooster();
        room.Controller.SetShakeCam();
        room.Run(0.1f);
        Assert.True(rig.LocalPosition.Y > 0.05f);
        room.Controller.SetShakeCam(); // a second step mid-bounce
        // The second step came when the rig was already raised. It must still settle at 0, so a
        // new bounce may not take the raised height as its rest position.
        room.Run(0.3f);
        Assert.Equal(0f, rig.LocalPosition.Y, 4);
    }

    [Fact]
    public void Each_death_remembers_its_cause_until_the_next_attempt()
    {
        var room = new PlayerRoom();
        room.Imposter.OnHit(DeathCause.Laser);
        Assert.Equal(DeathCause.Laser, room.Imposter.LastDeath);
        room.Imposter.OnHit(room.Crew(new Vector3(-5, 0, -5)));
        Assert.Equal(DeathCause.Laser, room.Imposter.LastDeath); // a dead player is not caught again

        // SetInfo starts a new attempt: it clears the cause and makes the player mortal again,
        // which the last catch depends on.
        room.Imposter.SetInfo(room.Spawn);
        Assert.Equal(DeathCause.None, room.Imposter.LastDeath);
        room.Controller.SetBooster();
        room.Imposter.OnHit(room.Crew(new Vector3(-5, 0, -5)));
        Assert.Equal(DeathCause.Seen, room.Imposter.LastDeath);
    }

    [Fact]
    public void In_the_game_the_booster_shakes_the_rig_every_gameplay_camera_hangs_under()
    {
        var game = new Ventshade.Game.Tests.Support.HeadlessGame();
        game.RunUntilMainScene();
        game.RunFrames(2);
        var flow = GameController.Instance!;
        var rig = flow.character!.CharacterController!.trnVcam;
        Assert.NotNull(rig);
        // All three cameras must share the one parent that SetShakeCam moves, or the bounce would
        // be lost when the view switches.
        Assert.All(new[] { flow.MainCam, flow.PlayerCam, flow.PlayerCamRotation }, cam => Assert.Same(rig, cam.Transform.Parent));
        var before = flow.MainCam.Transform.Position;
        flow.character.CharacterController.SetBooster();
        flow.character.CharacterController.SetShakeCam();
        // Six frames are 0.1 s, the same point in the bounce at which the rig test finds it
        // raised.
        game.RunFrames(6);
        Assert.True(flow.MainCam.Transform.Position.Y > before.Y + 0.02f, "the overview camera moves with the rig");
    }
}
