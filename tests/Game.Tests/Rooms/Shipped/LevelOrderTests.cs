/*
 * Checks the order of rooms in the shipped level lists, using RoomKinds to name the machinery and
 * watchers each room holds. The first two tests treat a list as a course: a kind is first met
 * alone and later comes back combined. The others check the spacing of the boss rooms, compare the
 * first two lists and count the ordinary rooms. Faults are mostly gathered before asserting, so
 * one run names them together.
 */
namespace Ventshade.Game.Tests.Rooms.Shipped;

/// <summary>How the shipped level lists bring in what the player meets and where the bosses stand.</summary>
public class LevelOrderTests
{
    /// <summary>
    /// One test case per shipped list, passed as an index so that a failure names the list.
    /// </summary>
    public static TheoryData<int> ListIndices() => [.. Enumerable.Range(0, ShippedLevels.Lists.Count)];

    [Theory]
    [MemberData(nameof(ListIndices))]
    public void Every_kind_of_machinery_and_watcher_is_first_met_alone(int list)
    {
        var met = new HashSet<string>(StringComparer.Ordinal);
        var faults = new List<string>();
        // Levels count from 1 here, as they do in the messages.
        foreach (var (room, level) in ShippedLevels.Lists[list].Select((r, i) => (r, i + 1)))
        {
            var machinery = RoomKinds.MachineryOf(room.Data);
            var watchers = RoomKinds.WatchersOf(room.Data);
            var newMachinery = machinery.Where(k => !met.Contains(k)).ToList();
            // Standing guards count as known from the start, so they may appear beside anything
            // new.
            var newWatchers = watchers.Where(k => !met.Contains(k) && k != "standing").ToList();
            var where = $"level {level} ({room.Name})";
            // A new kind of machinery must be the only machinery in its room. If the room holds
            // two kinds and one is already known, the message names the known one as company; if
            // both are new, it says they come together.
            if (newMachinery.Count > 0 && machinery.Count > 1)
            {
                var known = machinery.Except(newMachinery).ToList();
                faults.Add(known.Count == 0
                    ? $"{where}: its first {string.Join(" and ", newMachinery)} come together"
                    : $"{where}: its first {string.Join(" and ", newMachinery)} come with {string.Join(", ", known)}");
            }
            if (newWatchers.Count > 0 && machinery.Count > 0)
                faults.Add($"{where}: its first {string.Join(", ", newWatchers)} watchers come with {string.Join(", ", machinery)}");
            // At most one new thing per room: two new watchers, or a new watcher beside new
            // machinery, are a fault.
            if (newWatchers.Count > 1 || (newWatchers.Count > 0 && newMachinery.Count > 0))
                faults.Add($"{where}: brings in {string.Join(", ", newMachinery.Concat(newWatchers))} at once");
            // Added only after the checks, or the room's own kinds would already count as known.
            met.UnionWith(machinery);
            met.UnionWith(watchers);
        }
        Assert.True(faults.Count == 0, $"list {list}: teach each kind alone before combining it:\n" + string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(ListIndices))]
    public void Every_kind_once_taught_comes_back_combined_with_other_machinery(int list)
    {
        var rooms = ShippedLevels.Lists[list];
        var kinds = rooms.SelectMany(r => RoomKinds.MachineryOf(r.Data).Concat(RoomKinds.WatchersOf(r.Data))).Distinct();
        // A kind is lonely if no room holds it beside machinery of another kind. For a watcher any
        // machinery will do, while a machinery kind needs a second one, since it does not count as
        // its own company.
        var lonely = kinds.Where(k => !rooms.Any(r =>
        {
            var machinery = RoomKinds.MachineryOf(r.Data);
            var holds = machinery.Contains(k) || RoomKinds.WatchersOf(r.Data).Contains(k);
            return holds && machinery.Any(m => m != k);
        })).ToList();
        Assert.True(lonely.Count == 0, $"list {list}: never combined with other machinery: {string.Join(", ", lonely)}");
    }

    [Theory]
    [MemberData(nameof(ListIndices))]
    public void Boss_rooms_come_about_every_ten_levels(int list)
    {
        const int first = 12, least = 8, most = 14;
        var rooms = ShippedLevels.Lists[list];
        var bosses = rooms.Select((r, i) => (r, Level: i + 1)).Where(x => x.r.Type == TypeLevel.Boss).Select(x => x.Level).ToList();
        var shown = string.Join(", ", bosses.Select(b => $"{b} ({rooms[b - 1].Name})"));
        // This also guards the next step, which reads the first boss and would throw on a list
        // without any.
        Assert.True(bosses.Count > 0 && bosses[0] <= first, $"list {list}: the first boss must come by level {first}; bosses at {shown}");
        // The list plays again from its start, so the gap from the last boss round to the first counts too.
        var gaps = bosses.Zip(bosses.Skip(1).Append(bosses[0] + rooms.Count), (a, b) => (a, b)).ToList();
        // With bosses at 10 and 20 in a list of 22 levels, the last gap runs from 20 to 10 + 22 =
        // 32, which is 12 levels and allowed. A second number above the list's length therefore
        // means the next time round. A single boss is measured against itself, so its gap is the
        // whole list.
        var bad = gaps.Where(g => g.b - g.a < least || g.b - g.a > most).Select(g => $"{g.a} to {g.b}").ToList();
        Assert.True(bad.Count == 0, $"list {list}: bosses {least} to {most} levels apart; bosses at {shown}; off: {string.Join(", ", bad)}");
    }

    [Fact]
    public void The_second_list_plays_the_same_rooms_in_another_order()
    {
        var lists = ShippedLevels.Lists;
        Assert.True(lists.Count >= 2, "a second level list is shipped");
        // Sorted, the names must match exactly, repeats included; unsorted, in the next line, they
        // must differ.
        Assert.Equal(lists[0].Select(r => r.Name).Order(), lists[1].Select(r => r.Name).Order());
        Assert.NotEqual(lists[0].Select(r => r.Name), lists[1].Select(r => r.Name));
    }

    [Fact]
    public void At_least_sixty_ordinary_rooms_are_played()
    {
        // Only the first list is counted, and boss rooms do not add to the number.
        Assert.True(ShippedLevels.Lists[0].Count(r => r.Type == TypeLevel.Level) >= 60);
    }
}
