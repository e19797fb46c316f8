using Ventshade.Platform.Data;

namespace Ventshade.Game.Tests.Rooms.Shipped;

/// <summary>The level lists and rooms the game ships, read as the game reads them.</summary>
internal static class ShippedLevels
{
    private static readonly Lazy<LevelCollection> Loaded = new(() => LevelCatalog.Load(new DataLoader(DataFolder.Resolve(null))));

    public static LevelCollection Collection => Loaded.Value;

    /// <summary>Each list's regular sequence with bosses shown: entry i is played at level i + 1.</summary>
    public static List<List<RoomTemplate>> Lists => [.. Collection.levelDatas.Select(d => d.Regular(boss: true))];

    /// <summary>Every ordinary and boss room of every list, once.</summary>
    public static List<RoomTemplate> PlayedRooms =>
        [.. LevelCatalog.AllRooms(Collection).Where(r => r.Type is TypeLevel.Level or TypeLevel.Boss)];

    /// <summary>The regular room of <paramref name="level"/> in the first list (bosses shown), for tests that load by number.</summary>
    public static string RoomAt(int level) => Lists[0][(level - 1) % Lists[0].Count].Name;

    public static TypeLevel TypeAt(int level) => Lists[0][(level - 1) % Lists[0].Count].Type;

    /// <summary>The first level at which <paramref name="room"/> is played in the first list.</summary>
    public static int LevelOf(string room)
    {
        var index = Lists[0].FindIndex(r => r.Name == room);
        return index >= 0 ? index + 1 : throw new ArgumentException($"{room} is not in the first level list", nameof(room));
    }
}
