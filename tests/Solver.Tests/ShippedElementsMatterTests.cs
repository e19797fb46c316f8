using System.Text.Json.Nodes;
using Xunit.Abstractions;

namespace Ventshade.Solver.Tests;

/// <summary>
/// Every element of every shipped room changes how the room is played (see <see cref="ElementChecks"/>; the
/// everyday play is compared here, the tolerance only by the tool's <c>--check-elements</c>, for time). The
/// elements that change nothing today are listed; the list only shrinks: a room mended must leave it,
/// and no new element may join it.
/// </summary>
public class ShippedElementsMatterTests(ITestOutputHelper output)
{
    /// <summary>Found by the solver on these rooms; each is a room to mend, not a state to keep.</summary>
    private static readonly string[] KnownDecoration =
    [
        "room_26 Doors[1]",
        "room_53 Doors[1]",
    ];

    [Fact]
    [Trait("Run", "Catalogue")]
    public void Every_element_of_every_shipped_room_changes_its_play_and_no_booster_frees_a_room()
    {
        var shipped = ShippedLevels.Load(null);
        var verdicts = LevelRuns.Each([.. shipped.FirstListLevels], level => ElementChecks.Run(level, null, byTolerance: false)).SelectMany(v => v).ToList();
        foreach (var v in verdicts) output.WriteLine(v.Line());
        var decoration = verdicts.Where(v => !v.Matters).Select(v => $"{v.Room} {v.Element}").ToList();

        var fresh = verdicts.Where(v => !v.Matters && !KnownDecoration.Contains($"{v.Room} {v.Element}")).Select(v => v.Line()).ToList();
        Assert.True(fresh.Count == 0, "these elements change nothing in play:\n" + string.Join("\n", fresh));
        var mended = KnownDecoration.Except(decoration).ToList();
        Assert.True(mended.Count == 0, "these now matter; take them off the list:\n" + string.Join("\n", mended));
    }

    [Fact]
    public void A_trap_in_a_corner_nobody_walks_is_decoration_and_one_on_the_way_in_matters()
    {
        var data = DataCopy.Temporary(ShippedLevels.FindData());
        try
        {
            var path = Path.Combine(data, "rooms", "room_01.json");
            var room = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
            room["Traps"] = new JsonArray(Trap(-3.3f, 5.3f), Trap(0f, -3f));
            File.WriteAllText(path, room.ToJsonString());

            var verdicts = ElementChecks.Run(1, data).ToDictionary(v => v.Element);

            Assert.False(verdicts["Traps[0]"].Matters, verdicts["Traps[0]"].Line());
            Assert.True(verdicts["Traps[1]"].Matters, verdicts["Traps[1]"].Line());
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }

        static JsonObject Trap(float x, float z) => new() { ["Position"] = new JsonObject { ["x"] = x, ["z"] = z } };
    }
}
