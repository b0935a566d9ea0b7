/*
 * Turns uniform draws from a caller's Random into a yes/no, a list index or an enum member, so an
 * equally seeded Random repeats the choices. Fractional draws come from Draw01, whose range
 * includes both 0 and 1, while the enum pick uses RandomIndex. The index pickers return 0 for an
 * empty list, so callers must rule that case out before indexing with the result.
 */
namespace ZombieBeanRodeo.Game.Extensions;

public static partial class RandomExtension
{
    /// <summary>
    /// Draw01 can return exactly 0, so without the first test a chance of 0 could succeed.
    /// </summary>
    internal static bool WeightedBool(float truePercentage, Random random) =>
        truePercentage > 0f && Draw01(random) <= truePercentage;

    internal static int WeightedFloatsSingleRoll(IReadOnlyList<float> weights, Random random)
    {
        // With weights 0.2, 0.3, 0.5 and a draw of 0.4, 0.2 is left after index 0 and index 1
        // wins.
        var r = Draw01(random);
        for (var i = 0; i < weights.Count; i++)
        {
            if (r <= weights[i])
            {
                return i;
            }
            r -= weights[i];
        }
        return 0;
    }

    internal static int WeightedFloatsMultipleRolls(IReadOnlyList<float> chances, Random random)
    {
        for (var i = chances.Count - 1; i >= 0; i--)
        {
            if (chances[i] > 0f && Draw01(random) <= chances[i])
            {
                return i;
            }
        }
        return 0;
    }

    internal static int FitnessProportionateSelection(IReadOnlyList<float> weights, Random random)
    {
        var total = 0f;
        for (var i = 0; i < weights.Count; i++)
        {
            total += weights[i];
        }
        // Scaling by the sum lets weights have any positive total: for 1 and 3, a draw of 0.5
        // gives 2, which index 1 covers.
        var target = total * Draw01(random);
        for (var i = 0; i < weights.Count; i++)
        {
            target -= weights[i];
            if (target <= 0f)
            {
                return i;
            }
        }
        return 0;
    }

    internal static int RoundRobinTournamentSelection(IReadOnlyList<float> weights, float alpha, Random random)
    {
        if (weights.Count == 0)
        {
            return 0;
        }
        var order = TournamentOrder(weights);
        foreach (var index in order)
        {
            // With alpha 0.25 the heaviest wins about 75% of the time and the second about 19%.
            if (Draw01(random) > alpha)
            {
                return index;
            }
        }
        return order[^1];
    }

    /// <summary>Indices from the highest weight to the lowest; among equal weights the higher index first.</summary>
    internal static int[] TournamentOrder(IReadOnlyList<float> weights)
    {
        // A stable ascending sort, reversed whole, puts equal weights in falling index order.
        var ascending = Enumerable.Range(0, weights.Count).OrderBy(i => weights[i]).ToArray();
        Array.Reverse(ascending);
        return ascending;
    }

    internal static T UniformDistributionEnum<T>(Random random)
        where T : struct, Enum
    {
        // Signed order puts negative members first, whereas Enum.GetValues sorts by unsigned
        // value.
        var members = Enum.GetValues<T>().OrderBy(m => Convert.ToInt64(m, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        return members[RandomIndex(members.Length, random)];
    }
}
