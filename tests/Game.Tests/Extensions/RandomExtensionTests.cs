/*
 * Checks the weighted and uniform random selectors by feeding them scripted draws instead of real
 * ones. ScriptedRandom turns each fraction into an integer within the requested range and records
 * the number of calls and the last bound, so tests can check how much randomness was used as well
 * as the result. A selector that draws more often than scripted fails, because the queue of draws
 * runs empty and throws. The last test leaves the script aside and compares the helpers with the
 * runtime's seeded source.
 */
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Game.Extensions;

namespace ZombieBeanRodeo.Game.Tests.Extensions;

public class RandomExtensionTests
{
    [Theory]
    [InlineData(0.0, 0f)]
    [InlineData(1.0, 1f)]
    [InlineData(0.5, 0.5f)]
    public void Float_draw_reaches_both_ends(double scripted, float expected)
    {
        var random = new ScriptedRandom(scripted);

        Assert.Equal(expected, RandomExtension.Draw01(random));
        // The bound gives the integers 0 to 16777216, both included, which is how a draw can reach
        // exactly 1; 0.5 corresponds to 8388608.
        Assert.Equal((1 << 24) + 1, random.LastMaxValue);
    }

    /// <summary>
    /// A draw equal to the chance counts as a hit, 0.51 against 0.5 does not, and a chance of zero
    /// or less is refused without using a draw.
    /// </summary>
    [Theory]
    [InlineData(0f, new double[0], false)]
    [InlineData(-1f, new double[0], false)]
    [InlineData(1f, new[] { 1.0 }, true)]
    [InlineData(0.5f, new[] { 0.5 }, true)]
    [InlineData(0.5f, new[] { 0.51 }, false)]
    public void WeightedBool_draws_only_for_a_positive_chance(float chance, double[] draws, bool expected)
    {
        var random = new ScriptedRandom(draws);

        Assert.Equal(expected, RandomExtension.WeightedBool(chance, random));
        Assert.Equal(draws.Length, random.Calls);
    }

    /// <summary>
    /// With weights 0.2 and 0.3, a draw of 0.4 passes the first and falls within their sum of 0.5,
    /// giving 1. A draw of 0.9 lies past the sum and falls back to 0, as an empty list does.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.2f, 0.3f }, 0.9, 0)]
    [InlineData(new[] { 0.2f, 0.3f }, 0.4, 1)]
    [InlineData(new[] { 0.2f, 0.3f }, 0.2, 0)]
    [InlineData(new[] { 0f, 0.5f }, 0.25, 1)]
    [InlineData(new float[0], 0.5, 0)]
    public void Single_roll_walks_one_draw_through_the_weights(float[] weights, double draw, int expected)
    {
        Assert.Equal(expected, RandomExtension.WeightedFloatsSingleRoll(weights, new ScriptedRandom(draw)));
        Assert.Equal(expected, RandomExtension.WeightedFloatsSingleRoll(weights.ToList(), new ScriptedRandom(draw)));
    }

    /// <summary>
    /// In the first row 0.3 misses the last chance of 0.2, the zero chance is skipped without a
    /// draw, and 0.4 hits 0.5 at index 0. A hit ends the search, and no hit at all also gives 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.5f, 0f, 0.2f }, new[] { 0.3, 0.4 }, 0)]
    [InlineData(new[] { 0.5f, 0f, 0.2f }, new[] { 0.1 }, 2)]
    [InlineData(new[] { 0.5f, 0f, 0.2f }, new[] { 0.3, 0.6 }, 0)]
    [InlineData(new[] { 0f, -1f }, new double[0], 0)]
    public void Multiple_rolls_draw_once_per_positive_chance_from_the_last(float[] chances, double[] draws, int expected)
    {
        var random = new ScriptedRandom(draws);

        Assert.Equal(expected, RandomExtension.WeightedFloatsMultipleRolls(chances, random));
        Assert.Equal(draws.Length, random.Calls);
    }

    /// <summary>
    /// The draw is scaled by the total weight: 0.75 less 0.6 leaves 0.15, which the next weight of
    /// 0.3 uses up, giving index 1. A draw of 0 stops at index 0 even if its weight is zero, and an
    /// empty list still takes its draw.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.6f, 0.3f, 0.1f }, 0.75, 1)]
    [InlineData(new[] { 0.6f, 0.3f, 0.1f }, 1.0, 2)]
    [InlineData(new[] { 0f, 1f }, 0.0, 0)]
    [InlineData(new[] { 4f }, 0.99, 0)]
    [InlineData(new float[0], 0.5, 0)]
    public void Roulette_wheel_subtracts_weights_from_the_scaled_draw(float[] weights, double draw, int expected)
    {
        var random = new ScriptedRandom(draw);

        Assert.Equal(expected, RandomExtension.FitnessProportionateSelection(weights, random));
        Assert.Equal(1, random.Calls);
        Assert.Equal(expected, RandomExtension.FitnessProportionateSelection(weights.ToList(), new ScriptedRandom(draw)));
    }

    [Theory]
    [InlineData(new[] { 2f, 5f, 5f }, new[] { 2, 1, 0 })]
    [InlineData(new[] { 1f, 1f, 3f, 0f }, new[] { 2, 1, 0, 3 })]
    public void Tournament_order_runs_from_heaviest_with_higher_index_first_among_equals(float[] weights, int[] order) =>
        Assert.Equal(order, RandomExtension.TournamentOrder(weights));

    /// <summary>
    /// Weights 2, 5, 5 are tried in the order 2, 1, 0. A draw equal to alpha does not win, so 0.5
    /// passes over index 2 and 0.6 takes index 1; with alpha 1 nothing can win and the result is 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, new[] { 0.9 }, 2)]
    [InlineData(0.5f, new[] { 0.5, 0.6 }, 1)]
    [InlineData(1f, new[] { 1.0, 1.0, 1.0 }, 0)]
    public void Tournament_takes_the_first_candidate_whose_draw_beats_alpha(float alpha, double[] draws, int expected)
    {
        Assert.Equal(expected, RandomExtension.RoundRobinTournamentSelection(new[] { 2f, 5f, 5f }, alpha, new ScriptedRandom(draws)));
    }

    /// <summary>
    /// Values are declared out of order and one is negative, because Enum.GetValues sorts by
    /// unsigned value and would put C last, not first.
    /// </summary>
    public enum Scrambled
    {
        B = 2,
        A = 1,
        C = -1,
    }

    [Theory]
    [InlineData(0.0, Scrambled.C)]
    [InlineData(0.5, Scrambled.A)]
    [InlineData(1.0, Scrambled.B)]
    public void Uniform_enum_picks_among_members_in_ascending_value_order(double draw, Scrambled expected)
    {
        var random = new ScriptedRandom(draw);

        Assert.Equal(expected, RandomExtension.UniformDistributionEnum<Scrambled>(random));
        Assert.Equal(3, random.LastMaxValue);
    }

    [Fact]
    public void Public_helpers_draw_from_the_runtime_source()
    {
        var weights = new[] { 0.6f, 0.3f, 0.1f };
        _ = new EngineRuntime(new RuntimeOptions { Seed = 11 });
        // ToList runs the draws once, here; a lazy sequence would draw again each time it was
        // read.
        var fromRuntime = Enumerable.Range(0, 50).Select(_ => RandomExtension.FitnessProportionateSelection(weights)).ToList();
        var seeded = new Random(11);

        var expected = Enumerable.Range(0, 50).Select(_ => RandomExtension.FitnessProportionateSelection(weights, seeded)).ToList();

        Assert.Equal(expected, fromRuntime);
        // All three indices must occur, so the two lists cannot match merely by repeating one
        // constant.
        Assert.Equal(3, fromRuntime.Distinct().Count());
    }
}
