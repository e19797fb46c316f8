/*
 * Makes one test case per .json file found directly in the rooms folder, so a failing room is
 * reported by name with its load error.
 */
using Ventshade.Platform.Data;

namespace Ventshade.Game.Tests.Rooms.Shipped;

/// <summary>Every room file shipped, listed in a level list or not, passes the whole-room checks.</summary>
public sealed class WholeRoomTests
{
    public static TheoryData<string> RoomFileNames()
    {
        var data = new TheoryData<string>();
        // GetFiles promises no order, so the sort keeps the cases in one order everywhere.
        foreach (var file in Directory.GetFiles(Path.Combine(DataFolder.Resolve(null), RoomFiles.Folder), "*.json").Order(StringComparer.Ordinal))
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(RoomFileNames))]
    public void Every_shipped_room_passes_the_whole_room_checks(string name)
    {
        var loader = new DataLoader(DataFolder.Resolve(null));
        var e = Record.Exception(() => RoomFiles.Load(loader, name));
        Assert.True(e is null, e?.Message);
    }
}
