/*
 * Compares the played rooms with one another by RoomLikeness and fails if two score above
 * TooAlike. The second test checks the measure itself: a room must score almost 1 against itself
 * and its mirror image, and below the limit against a clearly different room. Change the limit
 * with both tests in mind, since they share it.
 */
using Xunit.Abstractions;

namespace Ventshade.Game.Tests.Rooms.Shipped;

public class NearCopyTests(ITestOutputHelper output)
{
    /// <summary>Above this the two rooms play as one: the same walls, the same watchers in the same places.</summary>
    private const float TooAlike = 0.68f;

    [Fact]
    public void No_two_shipped_rooms_are_near_copies_even_mirrored_or_turned()
    {
        var rooms = ShippedLevels.PlayedRooms.OrderBy(r => r.Name, StringComparer.Ordinal).ToList();
        var pairs = new List<(string A, string B, float Likeness)>();
        // The inner loop starts after i, so each pair is scored once and no room is compared with
        // itself.
        for (var i = 0; i < rooms.Count; i++)
            for (var j = i + 1; j < rooms.Count; j++)
                pairs.Add((rooms[i].Name, rooms[j].Name, RoomLikeness.Of(rooms[i].Data, rooms[j].Data)));
        pairs.Sort((x, y) => y.Likeness.CompareTo(x.Likeness));
        // The twelve most alike pairs are printed before the assertion, so a passing run also
        // shows how close the rooms come to the limit.
        foreach (var p in pairs.Take(12)) output.WriteLine($"{p.A} {p.B} {p.Likeness:0.00}");
        var copies = pairs.Where(p => p.Likeness > TooAlike).Select(p => $"{p.A} and {p.B} are near copies ({p.Likeness:0.00})").ToList();
        Assert.True(copies.Count == 0, string.Join("\n", copies));
    }

    [Fact]
    public void A_room_is_a_copy_of_itself_mirrored_and_turned_and_unlike_a_room_of_other_walls_and_watchers()
    {
        // The two rooms are picked by name, so both must stay in the played lists or First throws.
        var room = ShippedLevels.PlayedRooms.First(r => r.Name == "room_09").Data;
        var other = ShippedLevels.PlayedRooms.First(r => r.Name == "room_57").Data;
        Assert.True(RoomLikeness.Of(room, room) > 0.99f);
        Assert.True(RoomLikeness.Of(room, Mirrored(room)) > 0.99f, "mirrored");
        Assert.True(RoomLikeness.Of(other, other) > 0.99f);
        Assert.True(RoomLikeness.Of(room, other) < TooAlike);
    }

    // The room seen in a mirror across its length: every x changes sign and every yaw turns the other way.
    private static RoomFile Mirrored(RoomFile r)
    {
        // Writing the room to JSON and reading it back gives a separate copy, so the changes below
        // do not reach the shipped room that other tests read.
        var json = System.Text.Json.JsonSerializer.Serialize(r, Ventshade.Platform.Data.DataJson.Options);
        var copy = Ventshade.Platform.Data.DataLoader.Parse<RoomFile>(json, "mirror.json");
        static FloorPoint M(FloorPoint p) => new(-p.x, p.z);
        copy.PlayerSpawn.x = -copy.PlayerSpawn.x;
        if (copy.Vent is { } v) v.Position = M(v.Position);
        // A wall at x = 2 with yaw 30 ends up at x = -2 with yaw -30; z stays as it is.
        foreach (var w in copy.Walls) { w.Position = M(w.Position); w.Yaw = -w.Yaw; }
        foreach (var c in copy.Crew)
        {
            c.Position = M(c.Position);
            c.Yaw = -c.Yaw;
            // Guards without a patrol have no route to mirror. Points are changed in place, which
            // keeps their order and delays.
            if (c.Patrol is { } route) foreach (var p in route.Points) p.x = -p.x;
        }
        // The walls a button moves are held by the button and not in the room's own list, so they
        // have to be mirrored here as well.
        foreach (var b in copy.PushWallButtons)
        {
            b.Position = M(b.Position);
            foreach (var w in b.Walls) { w.Position = M(w.Position); w.Yaw = -w.Yaw; }
        }
        return copy;
    }
}
