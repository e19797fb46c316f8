/*
 * Checks that a strike or an approach can be broken off at an awkward moment without leaving the
 * player or his target stuck. A target is taken either by standing within reach or by calling
 * SetAttackEnemy from farther away; then a death, a reset or a push wall interrupts. Afterwards
 * the tests look at the things a lock changes: the crew member's tag, the player's sensor
 * collider, IsBusy and the controller state. Several then go on playing, because a leftover lock
 * may only show in the next move or blow.
 */
using System.Numerics;
using Ventshade.Platform.Scene;

namespace Ventshade.Game.Tests.Player;

/// <summary>Strikes and approaches cut short by a death, a reset or a push wall, and deaths that come twice.</summary>
public class InterruptionTests
{
    [Fact]
    public void Caught_mid_strike_the_blow_never_lands_control_never_returns_and_the_crew_member_can_be_chosen_after_revival()
    {
        var room = new PlayerRoom(EquipType.Mace);
        // At 1.1 units the crew member is already within reach, so the strike starts by itself,
        // with no key press and no call to SetAttackEnemy.
        var crew = room.Crew(room.Imposter.Transform.Position + new Vector3(0, 0, 1.1f));
        room.RunUntil(() => room.Controller.IsStriking, 0.3f, "the strike");

        // A second crew member does the catching, so the effect on the victim (tag, hits) stays
        // apart from that on the watcher (whom it turns to).
        var watcher = room.Crew(new Vector3(-5, 0, 5));
        room.Imposter.OnHit(watcher);
        room.Run(1.5f); // longer than the mace's whole swing
        Assert.Empty(crew.Hits);
        Assert.Equal(StatePlayer.Die, room.Controller.State);
        Assert.False(room.Controller.IsStriking);
        Assert.Same(room.Imposter.Transform, watcher.TurnedOn);
        Assert.Equal(Tags.Enemy, crew.Tag); // released, not left unkillable

        room.Imposter.Revival();
        Assert.Equal(StatePlayer.Normal, room.Controller.State);
        Assert.True(room.Imposter.Collider!.Enabled);
        crew.Collider!.Enabled = true; // the crew member's own revival reaction
        room.RunUntil(() => crew.Hits.Count == 1, 2f, "the blow after revival");
    }

    [Fact]
    public void Dying_during_the_approach_and_reviving_gives_back_a_free_player_and_a_choosable_target()
    {
        var room = new PlayerRoom(EquipType.Knife);
        // A distance of 4.5 units is too far for an immediate blow, which forces the MoveAttack
        // walk that the trap then interrupts.
        var crew = room.Crew(room.Imposter.Transform.Position + new Vector3(0, 0, 4.5f));
        Assert.True(room.Imposter.SetAttackEnemy(crew.Collider!));
        room.Run(0.1f);
        Assert.Equal(StatePlayer.MoveAttack, room.Controller.State);

        room.Imposter.OnHit(); // a trap, mid-approach
        Assert.False(room.Imposter.GameObject.ActiveSelf);
        Assert.Equal(Tags.Enemy, crew.Tag);
        // Leaves time for a surviving approach to finish and land its blow, so the empty hit list
        // means it was really cancelled.
        room.Run(1f);
        Assert.Empty(crew.Hits);

        room.Imposter.Revival();
        room.Run(0.1f);
        Assert.Equal(StatePlayer.Normal, room.Controller.State);
        Assert.False(room.Controller.IsBusy);
        Assert.True(room.Imposter.Collider!.Enabled);
        var at = room.Imposter.Transform.Position;
        room.HoldKey(Ventshade.Platform.Input.Key.S, true);
        room.Run(0.3f);
        // With the overview camera, S walks toward -x. More than one unit in 0.3 s is possible
        // only if full control came back.
        Assert.True(room.Imposter.Transform.Position.X < at.X - 1f, "moves again");
    }

    [Fact]
    public void A_reset_switches_the_sensor_back_on_after_a_lock_that_never_landed()
    {
        var room = new PlayerRoom(EquipType.Knife);
        var crew = room.Crew(room.Imposter.Transform.Position + new Vector3(0, 0, 4.5f));
        room.Imposter.SetAttackEnemy(crew.Collider!);
        // Taking a target switches the player's own sensor off, and landing the blow is not the
        // only way out, so a reset has to switch it on as well.
        Assert.False(room.Imposter.Collider!.Enabled);

        room.Imposter.SetInfo(room.Spawn); // the next room
        Assert.True(room.Imposter.Collider.Enabled);
        Assert.Equal(Tags.Enemy, crew.Tag);
        Assert.Equal(StatePlayer.Normal, room.Controller.State);
        Assert.False(room.Controller.IsBusy);
    }

    [Fact]
    public void Either_death_on_a_dead_player_does_nothing_until_a_revival()
    {
        var room = new PlayerRoom();
        var watcher = room.Crew(new Vector3(-5, 0, 5));
        room.Imposter.OnHit();
        // Remembers where the first death put the corpse; a repeated death that got through would
        // be free to place it again.
        var corpseAt = room.Rig.CharacterDie!.Transform.Position;
        room.Imposter.OnHit(watcher);
        room.Imposter.OnHit();
        Assert.Equal(1, room.Level.ReviveOffers);
        // The ignored catch must stop before it has any side effect, so the watcher is not even
        // turned toward the player.
        Assert.Null(watcher.TurnedOn);
        Assert.Equal(corpseAt, room.Rig.CharacterDie.Transform.Position);

        room.Imposter.Revival();
        // The count rises from 1 to 2, which shows that the revival lifts the block and that it
        // does not last for the rest of the level.
        room.Imposter.OnHit(watcher);
        Assert.Equal(2, room.Level.ReviveOffers);
    }

    [Fact]
    public void A_push_wall_letting_go_mid_approach_does_not_freeze_it()
    {
        var room = new PlayerRoom(EquipType.Knife);
        var crew = room.Crew(room.Imposter.Transform.Position + new Vector3(0, 0, 4.5f));
        room.Imposter.SetAttackEnemy(crew.Collider!);
        room.Run(0.05f);
        room.Controller.WallPushEnter();
        // IsBusy is shared by the approach and the wall. Leaving the wall must not clear it while
        // the approach still needs it, or the walk would stop short of the blow.
        room.Controller.WallPushExit();
        Assert.True(room.Controller.IsBusy);
        room.RunUntil(() => crew.Hits.Count == 1, 2f, "the blow");

        room.Controller.WallPushEnter();
        Assert.True(room.Controller.IsBusy); // the wall owns the body while it pushes
        room.Controller.WallPushExit();
        room.RunUntil(() => room.Controller.State == StatePlayer.Normal && !room.Controller.IsBusy, 2f, "a free player");
    }
}
