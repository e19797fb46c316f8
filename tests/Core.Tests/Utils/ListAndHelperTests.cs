/*
 * Pins down the results of the list extensions and of GameHelper, MathUtils and Vector3Utils.
 * Where exact draws matter, a FixedRandom supplies scripted offsets and records the ranges asked
 * for, so a test can check both the outcome and the bounds of the draws. Changing the number or
 * order of draws in a helper therefore breaks these tests even if the result is still random. The
 * damaged-JSON test also reads the engine's log, to tell quiet fallbacks from reported errors.
 */
using System.Numerics;
using Ventshade.Platform.Logging;
using Zentrik.Core.Runtime.Utils;

namespace Ventshade.Core.Tests.Utils;

// The fields are named as the JSON members the tests read and write.
#pragma warning disable IDE1006

public class ListAndHelperTests
{
    /// <summary>
    /// Public fields rather than properties, so the round trip also proves that fields are written
    /// and read.
    /// </summary>
    private sealed class Row
    {
        public string name = "";
        public int count;
    }

    [Fact]
    public void Shuffle_swaps_each_position_with_one_at_or_after_it()
    {
        var random = new FixedRandom(2, 0, 1); // offsets above i, so the swaps are 0↔2, 1↔1, 2↔3
        var list = new List<string> { "a", "b", "c", "d" };

        // The list goes a b c d, c b a d, c b a d, c b d a. Three draws serve four elements,
        // because the last position has nothing after it to swap with.
        list.Shuffle(random);

        Assert.Equal(["c", "b", "d", "a"], list);
        Assert.Equal([(0, 4), (1, 4), (2, 4)], random.IntRanges);
    }

    [Fact]
    public void Shuffle_keeps_every_element()
    {
        var list = Enumerable.Range(0, 50).ToList();
        list.Shuffle(new Ventshade.Platform.Randomness.SeededRandom(7));
        // Comparing in sorted order ignores where the elements went and fails if one was lost or
        // doubled.
        Assert.Equal(Enumerable.Range(0, 50), list.Order());
    }

    [Fact]
    public void Random_pick_returns_the_first_match_else_the_last_drawn_and_none_for_empty_lists()
    {
        var list = new List<int> { 10, 11, 12, 13 };

        // The first argument limits the draws: here 10 and 11 fail the test and the third draw,
        // 12, matches.
        Assert.Equal(12, list.GetRandomItemInList(5, x => x == 12, new FixedRandom(0, 1, 2, 3)));
        // Two draws give 13 and then 11; neither matches, so the last one drawn is returned.
        Assert.Equal(11, list.GetRandomItemInList(2, x => x > 100, new FixedRandom(3, 1)));
        // A limit of 0 still draws once, which gives 13.
        Assert.Equal(13, list.GetRandomItemInList(0, x => x > 100, new FixedRandom(3)));
        // Strings, because a reference type can show "none" as null where an int could not.
        Assert.Null(new List<string>().GetRandomItemInList(3, _ => true, new FixedRandom()));
        Assert.Null(((List<string>?)null).GetRandomItemInList(3, _ => true, new FixedRandom()));
    }

    [Fact]
    public void Add_range_variants_append_all_or_only_new_elements_and_refuse_missing_lists()
    {
        var all = new List<int> { 1, 2 };
        var unique = new List<int> { 1, 2 };

        // Despite its name this variant appends duplicates too; the one ending in 2 is the one
        // that filters.
        all.AddRangeNoDuplicate([2, 3, 3]);
        // The second 3 is dropped as well, so elements added during the call count as present.
        unique.AddRangeNoDuplicate2([2, 3, 3]);

        Assert.Equal([1, 2, 2, 3, 3], all);
        Assert.Equal([1, 2, 3], unique);
        Assert.Throws<ArgumentNullException>(() => ((List<int>)null!).AddRangeNoDuplicate([1]));
        Assert.Throws<ArgumentNullException>(() => unique.AddRangeNoDuplicate2(null!));
    }

    /// <summary>
    /// Room is made at the front before the value is appended: 1 2 3 4 with a limit of 2 loses 1, 2
    /// and 3 and ends as 4 9. A limit of 0 still keeps the new value, and with add false the list
    /// stays as it was.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, 3, true, new[] { 2, 3, 9 })]
    [InlineData(new[] { 1, 2 }, 3, true, new[] { 1, 2, 9 })]
    [InlineData(new[] { 1, 2 }, 3, false, new[] { 1, 2 })]
    [InlineData(new[] { 1, 2, 3, 4 }, 2, true, new[] { 4, 9 })]
    [InlineData(new int[0], 0, true, new[] { 9 })]
    [InlineData(new[] { 5 }, 0, true, new[] { 9 })]
    public void AddValueToList_keeps_a_bounded_history(int[] start, int max, bool add, int[] expected)
    {
        var list = start.ToList();
        list.AddValueToList(max, add, 9);
        Assert.Equal(expected, list);
    }

    [Fact]
    public void IsNullOrEmpty_for_missing_empty_and_filled_lists()
    {
        Assert.True(((List<int>?)null).IsNullOrEmpty());
        Assert.True(new List<int>().IsNullOrEmpty());
        Assert.False(new[] { 1 }.IsNullOrEmpty());
    }

    /// <summary>
    /// In the second case 15 lies one and a half times along 0 to 10, so it lands at 150, outside
    /// the target range. The third has a negative start: 0 is halfway from -1 to 1, hence 15.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 0f, 100f, 50f)]
    [InlineData(15f, 0f, 10f, 0f, 100f, 150f)]
    [InlineData(0f, -1f, 1f, 10f, 20f, 15f)]
    public void Remap_maps_linearly_without_clamping(float v, float a1, float b1, float a2, float b2, float expected) =>
        Assert.Equal(expected, GameHelper.Remap(v, a1, b1, a2, b2), 4);

    [Fact]
    public void Mixing_swaps_each_position_with_any_position_and_empty_lists_are_left_alone()
    {
        var random = new FixedRandom(2, 2, 0);
        var list = new List<string> { "a", "b", "c" };

        // The list is mixed in place and handed back, so a caller's own list changes order.
        Assert.Same(list, GameHelper.MixElementList(list, random));
        Assert.Equal(["b", "a", "c"], list); // 0↔2 gives c b a, 1↔2 gives c a b, 2↔0 gives b a c
        // The full range is asked for at each position, unlike Shuffle, whose lower bound rises
        // with the position.
        Assert.Equal([(0, 3), (0, 3), (0, 3)], random.IntRanges);
        Assert.Empty(GameHelper.MixStringList(new List<string>(), new FixedRandom()));
    }

    [Fact]
    public void MixTwoListString_joins_position_by_position_up_to_the_shorter_list()
    {
        var joined = GameHelper.MixTwoListString(["Big", "Small", "Odd"], ["Cat", "Dog"], new FixedRandom(0));
        Assert.Equal(2, joined.Count);
        // The pattern accepts any pairing, so the test fixes the count and the form of the text
        // but not the order.
        Assert.All(joined, text => Assert.Matches("^(Big|Small|Odd) (Cat|Dog)$", text));
    }

    /// <summary>
    /// The ending is cut once, so "a.b.b" keeps its first ".b", and an empty ending leaves the
    /// source whole.
    /// </summary>
    [Theory]
    [InlineData("level_clone", "_clone", "level")]
    [InlineData("a.b.b", ".b", "a.b")]
    [InlineData("level", "_clone", "level")]
    [InlineData("level", "", "level")]
    [InlineData("", "x", "")]
    public void TrimEnd_cuts_a_matching_ending_only(string source, string value, string expected) =>
        Assert.Equal(expected, GameHelper.TrimEnd(source, value));

    [Fact]
    public void Json_lists_round_trip_under_an_items_member()
    {
        var rows = new List<Row> { new() { name = "a", count = 1 }, new() { name = "b", count = 2 } };

        var json = GameHelper.ToJson(rows);
        var back = GameHelper.FromJson<Row>(json);

        Assert.Equal("""{"Items":[{"name":"a","count":1},{"name":"b","count":2}]}""", json);
        Assert.Equal(["a", "b"], back.Select(r => r.name));
        Assert.Equal([1, 2], back.Select(r => r.count));
        Assert.Contains("\n", GameHelper.ToJson(rows, prettyPrint: true));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("""{"Items":null}""")]
    [InlineData("{not json")]
    public void Json_lists_read_empty_for_empty_or_damaged_text(string text)
    {
        // The fixture must exist before the parse, so that its log receives the error line.
        var log = new EngineFixture().Log;
        Assert.Empty(GameHelper.FromJson<int>(text));
        // Only text that is not valid JSON may log an error; empty text, a missing member and a
        // null one give an empty list quietly.
        Assert.Equal(text.StartsWith("{not", StringComparison.Ordinal), log.Lines.Any(l => l.Level == LogLevel.Error));
    }

    /// <summary>
    /// A zero or negative exponent gives 1, a negative base keeps its sign, and 10 to the 15th
    /// shows that the result is not limited to int.
    /// </summary>
    [Theory]
    [InlineData(2, 10, "1024")]
    [InlineData(10, 15, "1000000000000000")]
    [InlineData(7, 0, "1")]
    [InlineData(7, -3, "1")]
    [InlineData(-3, 3, "-27")]
    public void PowBigInt_is_exact(int f, int p, string expected) =>
        Assert.Equal(BigInteger.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), MathUtils.PowBigInt(f, p));

    [Fact]
    public void Vector_helpers_measure_and_blend_per_component()
    {
        // The differences are 3, 4 and 12, whose squares add up to 169, the square of 13.
        Assert.Equal(13f, Vector3Utils.FastDistance(new Vector3(1, 2, 3), new Vector3(4, 6, 15)), 4);
        // A factor of 2 goes past the end point without clamping: z runs from 3 towards 1 and
        // reaches 3 + (1 - 3) * 2 = -1.
        Assert.Equal(new Vector3(3, 4, -1), Vector3Utils.FastLerp(new Vector3(1, 2, 3), new Vector3(2, 3, 1), 2f));
        Assert.Equal(new Vector3(0, 0.5f, 0), Vector3Utils.ZeroYP5);
        Assert.Equal(new Vector3(1.5f), Vector3Utils.OneP5);
    }
}
