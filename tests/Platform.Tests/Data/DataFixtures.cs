namespace Ventshade.Platform.Tests.Data;

// The fields are named as the JSON members the tests read and write.
#pragma warning disable IDE1006

// Small records shaped like the game's designer data: public fields, exact member names, enums by name.

public enum FixtureWeapon
{
    None,
    Knife,
    Katana,
}

public sealed class FixtureLevelList
{
    public required List<FixtureLevel> levelDatas;
    public Dictionary<FixtureWeapon, int> weaponCost = [];
}

public sealed class FixtureLevel
{
    public required string name;
    public required List<string> rooms;
    public FixtureWeapon weapon;
    public float speed = 1f;
    public string? note;
}
