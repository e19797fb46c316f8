/*
 * Follows the player's attack from finding a target to getting control back, in a PlayerRoom built
 * with a given weapon. A target is found by the sensor around him or, with a weapon in hand, by a
 * ray cast forward; the controller then leaves Normal, strikes, lands the blow after the weapon's
 * delay and returns to Normal. The tests wait on those states and on the hits each crew member
 * writes down, so times are measured from one event to the next.
 */
using System.Numerics;
using Ventshade.Platform.Scene;

namespace Ventshade.Game.Tests.Player;

public class AttackTests
{
    [Fact]
    public void A_crew_member_in_reach_is_struck_once_and_its_tag_and_the_sensor_follow_the_lock()
    {
        var room = new PlayerRoom(EquipType.Knife);
        // Stands 1.1 units to the side: the ray test shows the player facing along +x, so here the
        // sensor finds the target and not the ray.
        var crew = room.Crew(room.Imposter.Transform.Position + new Vector3(0, 0, 1.1f));
        room.RunUntil(() => room.Controller.State != StatePlayer.Normal, 0.2f, "the lock");

        Assert.Equal(Tags.Untagged, crew.Tag);
        Assert.False(room.Imposter.Collider!.Enabled);
        Assert.True(crew.Stops >= 1);
        Assert.True(room.Controller.IsBusy);

        room.RunUntil(() => crew.Hits.Count == 1, 1f, "the blow");
        Assert.Same(PlayerRoom.Row(EquipType.Knife), crew.Hits[0].Row);
        // The sensor is back on as soon as the blow has landed, while the return of control is
        // still to be waited for.
        Assert.True(room.Imposter.Collider.Enabled);
        room.RunUntil(() => room.Controller.State == StatePlayer.Normal, 1f, "control back");
        Assert.False(room.Controller.IsBusy);
        Assert.True(crew.IsDie);
        Assert.Single(crew.Hits);
    }

    [Fact]
    public void A_crew_member_behind_a_wall_is_never_approached()
    {
        var room = new PlayerRoom(EquipType.Knife);
        room.Imposter.SetInfo(new Vector3(2.3f, 0, 0), 90f); // beside the inner wall at x = 3, facing -x
        room.Publish(StateGame.Play);
        // The two are 1.4 units apart with the wall between them. He faces away, so the ray cannot
        // find the crew member and an attack could only come from the sensor.
        var crew = room.Crew(new Vector3(3.7f, 0, 0));
        room.Run(0.5f);
        Assert.Equal(StatePlayer.Normal, room.Controller.State);
        Assert.Equal(Tags.Enemy, crew.Tag);
        Assert.Empty(crew.Hits);
    }

    [Fact]
    public void The_forward_ray_strikes_from_afar_without_closing_in_and_bare_hands_cast_no_ray()
    {
        var room = new PlayerRoom(EquipType.SprayAxit); // reach 2, beyond the sensor
        var start = room.Imposter.Transform.Position;
        var crew = room.Crew(start + new Vector3(1.9f, 0, 0));
        room.Run(0.05f);
        // Die here means that he has no control during the strike, not that he is dead: the state
        // goes back to Normal when the swing ends.
        Assert.Equal(StatePlayer.Die, room.Controller.State);
        Assert.False(room.Controller.CanMove);
        room.RunUntil(() => crew.Hits.Count == 1, 1f, "the blow");
        // Exact equality is meant: a strike by the ray must not move him at all, however far the
        // target.
        Assert.Equal(start, room.Imposter.Transform.Position);
        room.RunUntil(() => room.Controller.State == StatePlayer.Normal, 1f, "control back");
        Assert.True(room.Controller.CanMove);

        var bare = new PlayerRoom(EquipType.None);
        // The same distance at which the spray struck, so the missing ray is what leaves this crew
        // member alone.
        var far = bare.Crew(bare.Imposter.Transform.Position + new Vector3(1.9f, 0, 0));
        bare.Run(1f);
        Assert.Equal(StatePlayer.Normal, bare.Controller.State);
        Assert.Empty(far.Hits);
    }

    [Theory]
    [InlineData(EquipType.None)]
    [InlineData(EquipType.Knife)]
    [InlineData(EquipType.SprayAxit)]
    [InlineData(EquipType.Katana)]
    [InlineData(EquipType.Axe)]
    [InlineData(EquipType.Blade)]
    [InlineData(EquipType.Mace)]
    public void The_blow_lands_after_the_weapons_kill_delay_and_control_returns_after_its_duration(EquipType weapon)
    {
        var room = new PlayerRoom(weapon);
        var row = PlayerRoom.Row(weapon);
        var crew = room.Crew(room.Imposter.Transform.Position + new Vector3(0, 0, 1.1f));
        room.RunUntil(() => room.Controller.IsStriking, 0.3f, "the strike");
        var began = room.Seconds;
        room.RunUntil(() => crew.Hits.Count == 1, 2f, "the blow");
        // The tolerance of 0.02 s is a little more than one frame at 60 Hz, about 0.017 s, because
        // a blow can only be seen on a whole frame.
        Assert.Equal(row.timeKkillenemy, crew.Hits[0].At - began, 0.02f);
        room.RunUntil(() => room.Controller.State == StatePlayer.Normal, 2f, "control back");
        // Control waits for the later of the two times, so a blow due after the swing's duration
        // still lands first: a duration of 0.5 s with a delay of 0.7 s would give 0.7.
        Assert.Equal(Math.Max(row.duration, row.timeKkillenemy), room.Seconds - began, 0.02f);
        Assert.Equal([weapon], room.Level.Swings);
    }

    [Fact]
    public void Each_weapon_kind_swings_its_own_attack_state()
    {
        var room = new PlayerRoom(EquipType.Mace);
        room.Crew(room.Imposter.Transform.Position + new Vector3(0, 0, 1.1f));
        room.RunUntil(() => room.Controller.IsStriking, 0.3f, "the strike");
        room.Run(0.1f);
        Assert.Equal(CharacterAnimations.AttackState(EquipType.Mace), room.Controller.MainAnimator!.CurrentStateName);
    }

    [Fact]
    public void A_target_with_no_crew_member_is_skipped_with_a_log_and_the_strike_still_ends()
    {
        var room = new PlayerRoom(EquipType.Knife);
        // Gives the sensor a body to find but nothing on it that can be hit. The strike must still
        // run to its end and turn the sensor back on, or he could neither move nor find another
        // target.
        room.Crew(room.Imposter.Transform.Position + new Vector3(0, 0, 1.1f), withEnemy: false);
        room.RunUntil(() => room.Controller.IsStriking, 0.3f, "the strike");
        room.RunUntil(() => room.Controller.State == StatePlayer.Normal, 2f, "control back");
        Assert.Contains(room.Game.Log.Warnings, w => w.Contains("no crew member to hit"));
        Assert.True(room.Imposter.Collider!.Enabled);
        Assert.DoesNotContain(room.Game.Log.Errors, e => e.Contains("Strike"));
    }

    [Fact]
    public void With_nothing_equipped_the_strike_uses_bare_hands()
    {
        var room = new PlayerRoom(EquipType.Knife);
        // The room starts with a knife. Clearing the flags is not enough by itself: publishing
        // Play again makes the controller choose its weapon anew, and with none marked it takes
        // the bare hands row.
        foreach (var entry in GameManager.Instance!.PlayerProfile.EquipmentProfile.equipTypeInfors) entry.isEquip = false;
        room.Publish(StateGame.Play);
        Assert.Equal(EquipType.None, room.Controller.Equip.equipType);
        var crew = room.Crew(room.Imposter.Transform.Position + new Vector3(0, 0, 1.1f));
        room.RunUntil(() => crew.Hits.Count == 1, 1f, "the blow");
        Assert.Equal(EquipType.None, crew.Hits[0].Row.equipType);
    }
}
