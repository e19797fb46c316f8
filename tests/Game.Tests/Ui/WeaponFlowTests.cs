using System.Numerics;
using Ventshade.Game.Tests.Enemies;
using Ventshade.Game.Tests.Support;

namespace Ventshade.Game.Tests.Ui;

/// <summary>From hammers won to the weapon in hand: crafted and equipped in the vault, struck with in the next room.</summary>
public sealed class WeaponFlowTests
{
    [Fact]
    public void Hammers_won_are_spent_on_the_knife_which_is_equipped_and_strikes_with_its_own_reach_and_kill_time_in_the_next_room()
    {
        var game = new HeadlessGame();
        game.RunUntilMainScene();
        game.RunUntil(() => GameController.Instance?.Room is Room, 120, "the first room");
        var flow = GameController.Instance!;
        var manager = GameManager.Instance!;
        var profile = manager.PlayerProfile;

        // A bonus room's hammers, paid the way its result screen pays them, on top of the first launch's five.
        profile.HammerProfile.UpgradeCount(HammerType.HammerNormal, 10);
        var normal = manager.hammerData.hammerInfors[(int)HammerType.HammerNormal];
        (normal.scoreMin, normal.scoreMax) = (10, 10);
        var knifeRow = manager.equipmentData.GetEquipmentInfor(EquipType.Knife)!;
        knifeRow.timeKkillenemy = 0.5f; // apart from bare hands' 0.3 s, so the kill shows whose timing it used

        Assert.True(UIManager.Instance!.OpenFeature(MenuFeature.WeaponVault));
        var vault = game.Engine.FindObjectOfType<EquipmentCanvas>()!;
        game.RunFrames(30);
        Assert.Equal(EquipType.Knife, vault.equipUI!.Equip.equipType);
        for (var i = 0; i < 10; i++) vault.Craft((int)HammerType.HammerNormal);
        Assert.True(profile.EquipmentProfile.equipTypeInfors[(int)EquipType.Knife].isUnlock);
        Assert.Equal(5, profile.HammerProfile.GetCountHammer(HammerType.HammerNormal));
        vault.OnEquip();
        vault.Back();
        Assert.Equal(EquipType.Knife, flow.character!.GetComponent<ImposterWeapon>()!.Shown); // the player's model holds it

        // The next room (a fresh copy of the first, whose way to its guard the autopilot knows), played without
        // its screens, which would answer the flow's questions first.
        var first = flow.Room;
        flow.Retry();
        game.RunUntil(() => flow.Room is Room r && !ReferenceEquals(r, first), 240, "the next room");
        flow.RemoveHooks(UIManager.Instance);
        var guard = flow.Room!.GameObject.GetComponentsInChildren<Enemy>().Single();
        game.RunFrames(90);
        Broadcast.Publish(StateGame.Play);
        var controller = flow.character.CharacterController!;
        Assert.Same(knifeRow, controller.Equip);
        Assert.Equal(1.3f, controller.Equip.attackrange);

        var pilot = new Autopilot(game);
        pilot.WalkThrough(new Vector3(0, 0, -2.5f), new Vector3(0, 0, 1.2f));
        game.RunUntil(() => controller.IsStriking, 60 * 4, "the strike");
        var struck = game.Engine.Time.Time;
        game.RunUntil(() => guard.IsDie, 60 * 2, "the guard's death");
        pilot.Release();
        Assert.InRange(game.Engine.Time.Time - struck, 0.5f - 0.05f, 0.5f + 0.05f);
        Assert.False(flow.character.IsDead);
    }
}
