namespace Ventshade.Game.Tests.Support;

/// <summary>How many items of each kind the game has: one per value of the kind's enumeration.</summary>
internal static class ItemCounts
{
    public static int Hats => Enum.GetValues<HatType>().Length;

    public static int Skins => Enum.GetValues<SkinType>().Length;

    public static int Pets => Enum.GetValues<PetType>().Length;

    public static int Costumes => Hats + Skins + Pets;

    /// <summary>Every weapon, bare hands (<see cref="EquipType.None"/>) included.</summary>
    public static int Weapons => Enum.GetValues<EquipType>().Length;

    public static int Hammers => Enum.GetValues<HammerType>().Length;
}
