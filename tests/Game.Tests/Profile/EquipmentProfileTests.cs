/*
 * Checks the weapon part of the profile: points that unlock weapons, the weapon in hand, loading
 * from damaged lists, and the weapon table's queries. Tests that need a profile start an engine,
 * load one and work on its EquipmentProfile, with Table supplying the targets and attack ranges.
 * The rule behind most of them is that exactly one weapon is equipped, with EquipType.None, the
 * bare hands, as the one to fall back on.
 */
using Ventshade.Game.Tests.Support;
namespace Ventshade.Game.Tests.Profile;

public sealed class EquipmentProfileTests
{
    /// <summary>
    /// Row i has a target of i * 100 points and a range of 1 + i / 10, so Knife (1) needs 100
    /// points and Axe (4) reaches 1.4. The tests share this one object and must only read it.
    /// </summary>
    private static readonly EquipmentData Table = new()
    {
        equipmentInfors = Enumerable.Range(0, 7)
            .Select(i => new EquipmentInfor { equipType = (EquipType)i, score = i * 100, attackrange = 1 + i / 10f }).ToList(),
    };

    [Fact]
    public void Crafting_points_own_a_weapon_once_they_reach_its_target()
    {
        ProfileTestKit.Engine();
        var equipment = ProfileTestKit.Loaded().EquipmentProfile;
        equipment.UpgradeScore(Table, EquipType.Knife, 95);
        EquipTypeInfor? seen = null;

        equipment.UpgradeScore(Table, EquipType.Knife, 7, e => seen = e);

        // 95 + 7 = 102 passes the knife's target of 100. The points above the target are kept, not
        // cut off.
        Assert.Equal((102, true), (seen!.score, seen.isUnlock));
        // A fresh profile gives 1 here; with the knife owned, the next weapon to craft is number
        // 2.
        Assert.Equal(2, equipment.EquipEndActive());
    }

    [Fact]
    public void Exactly_one_weapon_is_in_hand_whatever_is_equipped_or_taken_off()
    {
        ProfileTestKit.Engine();
        var equipment = ProfileTestKit.Loaded().EquipmentProfile;
        var completed = new List<EquipType>();
        string InHand() => string.Join(",", equipment.equipTypeInfors.Where(e => e.isEquip).Select(e => e.equipType));

        equipment.ChangedEquip(EquipType.Knife, true, e => completed.Add(e.equipType));
        Assert.Equal("Knife", InHand());
        equipment.ChangedEquip(EquipType.Katana, true);
        Assert.Equal("Katana", InHand());
        // Equipping also makes the weapon owned, even though no points were earned for it.
        Assert.True(equipment.equipTypeInfors[(int)EquipType.Katana].isUnlock);
        // The knife is no longer in hand, so taking it off must not disturb the katana.
        equipment.ChangedEquip(EquipType.Knife, false);
        Assert.Equal("Katana", InHand());
        // Taking off the weapon in hand puts None in its place. Taking off None below leaves None
        // equipped, as there is nothing further to fall back on.
        equipment.ChangedEquip(EquipType.Katana, false, e => completed.Add(e.equipType));
        Assert.Equal("None", InHand());
        equipment.ChangedEquip(EquipType.None, false, e => completed.Add(e.equipType));
        Assert.Equal("None", InHand());
        equipment.ChangedEquip((EquipType)9, true);
        Assert.Equal("None", InHand());

        // The callback receives the weapon named in the call, not the one that ends up in hand:
        // taking off the katana reports Katana, although None is then equipped.
        Assert.Equal([EquipType.Knife, EquipType.Katana, EquipType.None], completed);
        Assert.Equal(EquipType.None, equipment.GetEquipActive()!.equipType);
    }

    [Fact]
    public void With_every_weapon_owned_nothing_is_left_to_craft()
    {
        ProfileTestKit.Engine();
        var equipment = ProfileTestKit.Loaded().EquipmentProfile;
        foreach (var e in equipment.equipTypeInfors) e.isUnlock = true;
        // 0 is the number of None, which is owned from the start, so it can stand for nothing left
        // to craft.
        Assert.Equal(0, equipment.EquipEndActive());
    }

    /// <summary>
    /// A weapon flagged as equipped counts only if it is owned, and of several the first wins:
    /// flags at 1 and 3 give Knife, flags at 0 and 6 give None. None is owned even where its stored
    /// flag is 0 or missing. Short lists are filled with defaults, and entries past the seven known
    /// weapons are dropped, even one marked as equipped.
    /// </summary>
    [Theory]
    // types, scores, equipped, owned -> weapon in hand, owned weapons
    [InlineData("0,1,2,3,4,5,6", "0,100,0,0,0,0,0", "0,1,0,0,0,0,0", "1,1,0,0,0,0,0", EquipType.Knife, "None,Knife")]
    [InlineData("0,1,2,3,4,5,6", "0,0,0,0,0,0,0", "0,0,1,0,0,0,0", "1,0,0,0,0,0,0", EquipType.None, "None")]
    [InlineData("0,1,2,3,4,5,6", "", "", "", EquipType.None, "None")]
    [InlineData("0,1,2,3,4,5,6", "0", "0,1,0,1", "0,1,0,1", EquipType.Knife, "None,Knife,Katana")]
    [InlineData("0,1,2,3,4,5,6", "", "1,0,0,0,0,0,1", "1,0,0,0,0,0,1", EquipType.None, "None,Mace")]
    [InlineData("0,1,2", "5,6,7", "0,0,1", "0,0,1", EquipType.SprayAxit, "None,SprayAxit")]
    [InlineData("0,1,2,3,4,5,6,7,8", "0,0,0,0,0,0,0,40,40", "0,0,0,0,0,0,0,1,0", "1,0,0,0,0,0,0,1,1", EquipType.None, "None")]
    public void A_damaged_weapon_store_loads_with_bare_hands_owned_and_one_weapon_in_hand(
        string types, string scores, string used, string owned, EquipType inHand, string ownedNames)
    {
        ProfileTestKit.Engine();
        Prefs.Store.SetString("equip_t", types);
        Prefs.Store.SetString("Equip_s", scores);
        Prefs.Store.SetString("Equip_use", used);
        Prefs.Store.SetString("Equip_un", owned);

        var equipment = ProfileTestKit.Loaded().EquipmentProfile;

        Assert.Equal(Enum.GetValues<EquipType>(), equipment.equipTypeInfors.Select(e => e.equipType));
        Assert.Equal([inHand], equipment.equipTypeInfors.Where(e => e.isEquip).Select(e => e.equipType));
        Assert.Equal(ownedNames, string.Join(",", equipment.equipTypeInfors.Where(e => e.isUnlock).Select(e => e.equipType)));
    }

    [Fact]
    public void Table_queries_follow_the_weapon_in_hand()
    {
        ProfileTestKit.Engine();
        var equipment = ProfileTestKit.Loaded().EquipmentProfile;
        Assert.Equal(EquipType.None, Table.GetEquipData(equipment)!.equipType);
        equipment.ChangedEquip(EquipType.Axe, true);
        Assert.Equal(1.4f, Table.GetAttackRange(equipment), 5);
        Assert.Equal(EquipType.Axe, Table.GetEquipData(equipment)!.equipType);
    }

    /// <summary>
    /// Rows come back in table order. A count above the seven rows gives the whole table, and zero
    /// or less gives an empty result instead of an error.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 4, 5, 6 })]
    [InlineData(10, new[] { 0, 1, 2, 3, 4, 5, 6 })]
    [InlineData(0, new int[0])]
    [InlineData(-2, new int[0])]
    public void The_last_rows_of_the_weapon_table(int count, int[] rows)
    {
        Assert.Equal(rows, Table.GetRangEquip(count).Select(r => (int)r.equipType));
    }
}
