namespace Ventshade.Game.Tests.Flow;

/// <summary>Level lists built in code: rooms are only their type (and bonus Id), which is all the catalogue reads.</summary>
internal static class LevelListFixture
{
    public static RoomTemplate Room(TypeLevel type, int bonusId = 0, string? name = null) => new(name ?? $"{type}{bonusId}", new RoomFile
    {
        Type = type,
        PlayerSpawn = new SpawnPoint { x = 0, z = 0 },
        ColorBg = "#000000",
        Floor = new FloorData { Width = 10, Depth = 10, Color = "#808080" },
        Bonus = type is TypeLevel.KillingFree or TypeLevel.MashingHammer ? new BonusData { Id = bonusId } : null,
    });

    /// <summary>Ten regular rooms with a boss at <paramref name="bossIndex"/>, and the given bonus rooms.</summary>
    public static LevelData Ten(int bossIndex, params RoomTemplate[] bonus)
    {
        var data = new LevelData();
        for (var i = 0; i < 10; i++)
            data.Levels.Add(Room(i == bossIndex ? TypeLevel.Boss : TypeLevel.Level, name: $"r{i}"));
        data.Bonus.AddRange(bonus);
        data.Init();
        return data;
    }

    /// <summary>The bonus rooms of the catalogue's examples: killing-free at Id 3, hammer smash at Id 6.</summary>
    public static RoomTemplate[] ExampleBonus() => [Room(TypeLevel.KillingFree, 3), Room(TypeLevel.MashingHammer, 6)];
}
