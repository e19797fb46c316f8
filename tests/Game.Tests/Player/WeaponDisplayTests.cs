/*
 * Boots a PlayerRoom in each test and checks which weapon objects on the character are active,
 * when a showcase swing starts and what the state snapshot says about the player. The tests act
 * through the room's Equip, which changes the profile and then raises a ChangeEquipEvent, or
 * through a room type published on Broadcast. They read the outcome from the controller's
 * imposterWeapon, while the room's TestLevel lists the swings that were started.
 */
using System.Text.Json.Nodes;

namespace Ventshade.Game.Tests.Player;

public class WeaponDisplayTests
{
    private static ImposterWeapon Weapon(PlayerRoom room) => room.Controller.imposterWeapon!;

    /// <summary>
    /// Slot numbers equal EquipType numbers. An empty slot fails the pattern just as an inactive
    /// one does, so bare hands give an empty array.
    /// </summary>
    private static int[] Shown(ImposterWeapon weapon) =>
        Enumerable.Range(0, weapon.equipment.Length).Where(i => weapon.equipment[i] is { ActiveSelf: true }).ToArray();

    [Fact]
    public void Equipping_shows_only_that_weapon_with_one_showcase_swing_even_when_equipped_again_mid_swing()
    {
        var room = new PlayerRoom();
        Assert.Empty(Shown(Weapon(room))); // bare hands

        room.Equip(EquipType.Katana);
        Assert.Equal([(int)EquipType.Katana], Shown(Weapon(room)));
        Assert.True(Weapon(room).IsShowcasing);
        room.Run(0.1f);
        Assert.Equal(CharacterAnimations.AttackState(EquipType.Katana), room.Controller.MainAnimator!.CurrentStateName);

        // This comes 0.1 seconds into the katana swing: the model changes to the axe at once, but
        // no second swing is recorded.
        room.Equip(EquipType.Axe);
        Assert.Equal([(int)EquipType.Axe], Shown(Weapon(room)));
        Assert.Equal([EquipType.Katana], room.Level.Swings);

        // The running swing has to end first, or the mace would be shown without a swing of its
        // own, as the axe was.
        room.RunUntil(() => !Weapon(room).IsShowcasing, 2f, "the end of the swing");
        room.Equip(EquipType.Mace);
        Assert.Equal([EquipType.Katana, EquipType.Mace], room.Level.Swings);
    }

    [Fact]
    public void In_a_hammer_smash_room_the_weapons_vanish_and_come_back_in_the_next_room()
    {
        var room = new PlayerRoom(EquipType.Knife);
        var knife = Weapon(room).equipment[(int)EquipType.Knife]!;
        Broadcast.Publish(TypeLevel.MashingHammer);
        Assert.Equal(0f, knife.Transform.LocalScale.X);
        Broadcast.Publish(TypeLevel.Level);
        Assert.Equal(1f, knife.Transform.LocalScale.X);
    }

    [Fact]
    public void The_state_snapshot_carries_the_players_place_facing_state_flags_and_weapon()
    {
        var room = new PlayerRoom(EquipType.Blade);
        room.Controller.SetBooster();
        var player = GameStateSnapshot.Capture(room.Engine)["player"]!.AsObject();
        Assert.Equal(-2.0, player["position"]![0]!.GetValue<double>());
        // The spawn anchor is turned to 270 while the player faces +x, which the snapshot gives as
        // 90.
        Assert.Equal(90.0, player["yaw"]!.GetValue<double>(), 1);
        Assert.Equal("Normal", player["statePlayer"]!.GetValue<string>());
        Assert.True(player["isBooster"]!.GetValue<bool>());
        Assert.False(player["canMove"]!.GetValue<bool>());
        Assert.Equal("Blade", player["weapon"]!.GetValue<string>());

        room.Controller.DisableBooster();
        room.Imposter.OnHit();
        Assert.False(room.Imposter.GameObject.ActiveSelf);
        var dead = GameStateSnapshot.Capture(room.Engine)["player"] as JsonObject;
        Assert.NotNull(dead); // still reported while the character's object is off
    }
}
