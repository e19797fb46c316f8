/*
 * Checks that WeightedRandomizer draws values in proportion to their integer weights, and where
 * its random numbers come from. Candidates keep the order they were added in, and a draw compares
 * one roll with their running totals. Most tests script that roll through FixedRandom, so the
 * chosen value can be worked out by hand. The last two run on separate threads to control whether
 * an engine is current when seed 0 is used.
 */
using Ventshade.Core.Tests.Utils;
using Zentrik.Core.Runtime.WeightedRandomization;

namespace Ventshade.Core.Tests.WeightedRandom;

public class WeightedRandomizerTests
{
    /// <summary>
    /// The order of the items matters, because the running totals are built in that order.
    /// </summary>
    private static WeightedRandomizer<string> Randomizer(FixedRandom random, params (string Value, int Weight)[] items)
    {
        var randomizer = new WeightedRandomizer<string>(4, 0, random);
        foreach (var (value, weight) in items)
            randomizer.AddOrUpdateValue(value, weight);
        return randomizer;
    }

    /// <summary>
    /// The running totals are A 1, B 4, Z 4 and C 6. Roll 0 gives A, 1 to 3 give B, and 4 and 5
    /// give C. Z adds nothing to B's total, so no roll can reach it.
    /// </summary>
    [Theory]
    [InlineData(0, "A")]
    [InlineData(1, "B")]
    [InlineData(3, "B")]
    [InlineData(4, "C")]
    [InlineData(5, "C")]
    public void Draw_picks_the_first_candidate_whose_running_total_exceeds_the_roll(int roll, string expected)
    {
        var random = new FixedRandom(roll);
        var randomizer = Randomizer(random, ("A", 1), ("B", 3), ("Z", 0), ("C", 2));

        Assert.Equal(expected, randomizer.GetRandom());
        Assert.Equal((0, 6), random.LastIntRange);
    }

    [Fact]
    public void Zero_and_negative_weights_are_never_drawn()
    {
        var randomizer = Randomizer(new FixedRandom(0), ("never", -5), ("zero", 0), ("only", 2));
        // The weights sum to 2, so rolls 0 and 1 are the full range of possible draws.
        foreach (var roll in new[] { 0, 1 })
        {
            randomizer.Random = new FixedRandom(roll);
            Assert.Equal("only", randomizer.GetRandom());
        }

        // A negative weight counts as zero in the totals rather than lowering them.
        Assert.Equal([0f, 0f, 2f], randomizer.ElementList.Select(c => c.AdjustedWeight));
    }

    [Fact]
    public void Nothing_to_draw_gives_the_default()
    {
        var random = new FixedRandom(0);
        var allZero = Randomizer(random, ("A", 0));
        var cleared = Randomizer(random, ("A", 3));
        // This one had a weight of 3 before clearing, so a total left over from then would show up
        // in the draw below.
        cleared.ClearElementList();

        Assert.Null(allZero.GetRandom());
        Assert.Null(cleared.GetRandom());
        Assert.Null(Randomizer(random).GetRandom());
    }

    [Fact]
    public void Updating_a_weight_keeps_the_candidate_in_place_and_moves_the_totals()
    {
        var randomizer = Randomizer(new FixedRandom(2), ("A", 1), ("B", 1), ("C", 1));

        randomizer.AddOrUpdateValue("A", 5);

        Assert.Equal(["A", "B", "C"], randomizer.ElementList.Select(c => c.Value));
        Assert.Equal(5, randomizer.GetWeight("A"));
        Assert.Equal(0, randomizer.GetWeight("missing"));
        Assert.Equal([5f, 6f, 7f], randomizer.ElementList.Select(c => c.AdjustedWeight));
        // Roll 2 would have picked C under the old totals 1, 2, 3. With 5, 6, 7 it falls to A,
        // which shows that draws use the updated totals.
        Assert.Equal("A", randomizer.GetRandom());
    }

    [Fact]
    public void Null_values_are_found_by_equality()
    {
        var randomizer = Randomizer(new FixedRandom(0), (null!, 2));

        Assert.Equal(2, randomizer.GetWeight(null!));
        Assert.NotNull(randomizer.TryGetValue(null!));
    }

    [Fact]
    public void A_seeded_randomizer_repeats_its_draws()
    {
        // A new randomizer is built per call, so equal results can come only from the seed and not
        // from shared state.
        string?[] Draws(int seed)
        {
            var randomizer = new WeightedRandomizer<string>(3, seed);
            randomizer.AddOrUpdateValue("A", 1);
            randomizer.AddOrUpdateValue("B", 1);
            randomizer.AddOrUpdateValue("C", 1);
            return Enumerable.Range(0, 20).Select(_ => randomizer.GetRandom()).ToArray();
        }

        Assert.Equal(Draws(42), Draws(42));
        // C is added last, so seeing it shows that the draws reach the end of the list.
        Assert.Contains("C", Draws(42));
    }

    // Each runs on a thread of its own: the running engine is per thread, and these set or need none.
    private static T OnOwnThread<T>(Func<T> body)
    {
        T result = default!;
        var thread = new Thread(() => result = body());
        thread.Start();
        // Joining first guarantees that result has been written before it is read. The callers
        // keep their assertions outside the body, on the test's own thread.
        thread.Join();
        return result;
    }

    [Fact]
    public void Seed_zero_draws_from_the_running_engines_generator_without_seeding_it()
    {
        var (engineRandom, drawnFrom, draws) = OnOwnThread(() =>
        {
            var engine = new Ventshade.Platform.Engine(random: new Ventshade.Platform.Randomness.SeededRandom(7));
            // The engine must be current before the randomizer is built and used, so that seed 0
            // finds this engine's generator.
            engine.MakeCurrent();
            var randomizer = new WeightedRandomizer<int>(4, 0);
            for (var i = 0; i < 100; i++) randomizer.AddOrUpdateValue(i, 1);
            return (engine.Random, randomizer.Random, Enumerable.Range(0, 10).Select(_ => randomizer.GetRandom()).ToArray());
        });
        // A second generator with the same seed replays the engine's sequence. With 100 candidates
        // of weight 1, the value drawn equals the roll, so the draws match only if the randomizer
        // neither reseeded the generator nor took extra numbers from it.
        var twin = new Ventshade.Platform.Randomness.SeededRandom(7);

        Assert.Same(engineRandom, drawnFrom);
        Assert.Equal(Enumerable.Range(0, 10).Select(_ => twin.Range(0, 100)), draws);
    }

    [Fact]
    public void Unseeded_randomizers_with_no_engine_do_not_repeat_each_other()
    {
        int[] Draws()
        {
            var randomizer = new WeightedRandomizer<int>(4, 0);
            // With 1000 equally likely values and eight draws, two independent sequences agree by
            // chance about once in 10^24 runs.
            for (var i = 0; i < 1000; i++) randomizer.AddOrUpdateValue(i, 1);
            return Enumerable.Range(0, 8).Select(_ => randomizer.GetRandom()).ToArray();
        }

        var (first, second) = OnOwnThread(() => (Draws(), Draws()));
        Assert.NotEqual(first, second);
    }
}
