using System.Globalization;
using Xunit.Abstractions;

namespace Ventshade.Solver.Tests;

/// <summary>
/// The rooms forgive less the further down a list they lie: after the first three levels every level's tolerance
/// (the largest cone margin on the solver's ladder it still wins at) stays at or under its band. The floor of the
/// ladder, a room won at the everyday margin, is what <see cref="ShippedRoomsAreWonTests"/> holds for every room.
/// </summary>
public class ToleranceBandsTests(ITestOutputHelper output)
{
    /// <summary>From which level on a level may forgive at most how many metres, the tightest last.</summary>
    public static readonly (int FromLevel, float Most)[] Bands = [(4, 2.8f), (16, 2.0f), (36, 1.4f), (56, 1.0f)];

    /// <summary>The most a level may forgive, or null for the first levels, which only have to be won.</summary>
    public static float? MostAt(int level) => Bands.Where(b => b.FromLevel <= level).Select(b => (float?)b.Most).LastOrDefault();

    /// <summary>The band a level lies in, as a failure names it: "at most 1.4 m (levels 36-55)".</summary>
    private static string BandName(int level)
    {
        var at = Array.FindLastIndex(Bands, b => b.FromLevel <= level);
        var levels = at + 1 < Bands.Length ? $"{Bands[at].FromLevel}-{Bands[at + 1].FromLevel - 1}" : $"{Bands[at].FromLevel} on";
        return string.Create(CultureInfo.InvariantCulture, $"at most {Bands[at].Most:0.0} m (levels {levels})");
    }

    /// <summary>
    /// The tolerance of a level that forgives more than <paramref name="most"/>, or null when it stays in its band.
    /// Only the rung just above <paramref name="most"/> is tried while it is lost (the everyday case); when it
    /// is won the ladder is climbed from the bottom, since a rung lost lower down still keeps the level in its band.
    /// </summary>
    public static (float Tolerance, bool AtTop)? Beyond(float most, Func<float, bool> winsAt)
    {
        var known = new Dictionary<float, bool>();
        bool Wins(float margin) => known.TryGetValue(margin, out var won) ? won : known[margin] = winsAt(margin);
        if (!Wins(DifficultyMeasure.Rungs.First(r => r > most))) return null;
        var measured = DifficultyMeasure.Tolerance(Wins);
        return measured.Tolerance > most ? measured : null;
    }

    [Theory]
    [InlineData(1.4f, 2.0f, new[] { 2.0f }, null)]                 // lost just above the band: one solve says so
    [InlineData(1.4f, 0.5f, new[] { 2.0f }, null)]                 // lost far lower: the one solve still suffices
    [InlineData(1.4f, 3.0f, new[] { 2.0f, 0.7f, 1.0f, 1.4f, 2.8f, 4.0f }, 2.8f)] // won above: climbed to the rung it still wins
    [InlineData(1.0f, 99f, new[] { 1.4f, 0.7f, 1.0f, 2.0f, 2.8f, 4.0f }, 4.0f)]  // never lost
    public void A_level_beyond_its_band_is_told_by_the_rung_above_the_band(float most, float lostFrom, float[] tried, float? beyond)
    {
        var asked = new List<float>();
        var measured = Beyond(most, m =>
        {
            asked.Add(m);
            return m < lostFrom;
        });
        Assert.Equal(beyond, measured?.Tolerance);
        Assert.Equal(tried, asked);
    }

    [Fact]
    public void A_rung_lost_below_a_won_one_keeps_the_level_in_its_band()
    {
        Assert.Null(Beyond(1.4f, m => m != 1.0f));
    }

    [Fact]
    [Trait("Run", "Catalogue")]
    public void Every_level_after_the_first_three_of_every_list_forgives_no_more_than_its_band()
    {
        var shipped = ShippedLevels.Load(null);
        var banded = Enumerable.Range(0, shipped.Lists.Count)
            .SelectMany(list => shipped.LevelsOf(list).Where(l => MostAt(l) is not null)
                .Select(level => (List: list, Level: level, Room: shipped.Lists[list][level - 1], Most: MostAt(level)!.Value)))
            .ToList();
        // A room plays the same whichever list holds it (as the shipped rooms' own test takes it), so each room is
        // solved once, at the level where its band is tightest: kept under that band, it is under the others too.
        var tightest = banded.GroupBy(b => b.Room).Select(g => g.MinBy(b => b.Most)).ToList();
        var measured = LevelRuns.Each([.. Enumerable.Range(0, tightest.Count)],
            i => Beyond(tightest[i].Most, m => DifficultyMeasure.WinsAt(m, tightest[i].Level, null, tightest[i].List)));
        var toleranceOf = tightest.Zip(measured).ToDictionary(p => p.First.Room, p => p.Second);

        var beyond = new List<string>();
        foreach (var (list, level, room, most) in banded)
        {
            var line = $"list {list + 1}, level {level} ({room}): band {BandName(level)}";
            if (toleranceOf[room] is { } t && t.Tolerance > most)
                beyond.Add(line + string.Create(CultureInfo.InvariantCulture, $", still won at {(t.AtTop ? ">= " : "")}{t.Tolerance:0.00} m"));
            else output.WriteLine(line + ": in band");
        }
        Assert.True(beyond.Count == 0, "these levels forgive more than their band:\n" + string.Join("\n", beyond));
    }
}
