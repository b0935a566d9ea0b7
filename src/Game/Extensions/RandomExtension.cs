namespace ZombieBeanRodeo.Game.Extensions;

/// <summary>Weighted and uniform random choices, all drawn from the engine's shared random source.</summary>
public static class RandomExtension
{
    private const int DrawSteps = 1 << 24;

    private static Random Source => EngineRuntime.Current.Random;

    /// <summary>A uniform float from 0 to 1 in which both 0 and 1 can occur.</summary>
    public static float RandomFloat01() => Draw01(Source);

    /// <summary>True with the given chance (0 to 1); 0 or less is false without a draw.</summary>
    public static bool WeightedBool(float truePercentage) => WeightedBool(truePercentage, Source);

    /// <summary>One draw walked through the weights; the first weight that covers what is left wins, else 0.</summary>
    public static int WeightedFloatsSingleRoll(float[] numArray) => WeightedFloatsSingleRoll(numArray, Source);

    /// <inheritdoc cref="WeightedFloatsSingleRoll(float[])"/>
    public static int WeightedFloatsSingleRoll(List<float> numList) => WeightedFloatsSingleRoll(numList, Source);

    /// <summary>One draw per chance, last first; the first that succeeds wins, else 0.</summary>
    public static int WeightedFloatsMultipleRolls(float[] numArray) => WeightedFloatsMultipleRolls(numArray, Source);

    /// <inheritdoc cref="WeightedFloatsMultipleRolls(float[])"/>
    public static int WeightedFloatsMultipleRolls(List<float> numList) => WeightedFloatsMultipleRolls(numList, Source);

    /// <summary>Roulette-wheel choice: each index with a chance proportional to its weight.</summary>
    public static int FitnessProportionateSelection(float[] numArray) => FitnessProportionateSelection(numArray, Source);

    /// <inheritdoc cref="FitnessProportionateSelection(float[])"/>
    public static int FitnessProportionateSelection(List<float> numList) => FitnessProportionateSelection(numList, Source);

    /// <summary>From the heaviest weight down, each candidate is taken with chance 1 - alpha; else the lightest.</summary>
    public static int RoundRobinTournamentSelection(float[] numArray, float alpha) => RoundRobinTournamentSelection(numArray, alpha, Source);

    /// <inheritdoc cref="RoundRobinTournamentSelection(float[], float)"/>
    public static int RoundRobinTournamentSelection(List<float> numList, float alpha) => RoundRobinTournamentSelection(numList, alpha, Source);

    /// <summary>One member of the enumeration, each equally likely.</summary>
    public static T UniformDistributionEnum<T>()
        where T : struct, Enum => UniformDistributionEnum<T>(Source);

    /// <summary>A uniform index below <paramref name="count"/>.</summary>
    internal static int RandomIndex(int count, Random random) => random.Next(count);

    // An integer in [0, 2^24] over 2^24: every step is exact in a float, and both ends occur.
    internal static float Draw01(Random random) => random.Next(0, DrawSteps + 1) / (float)DrawSteps;

    internal static bool WeightedBool(float truePercentage, Random random) =>
        truePercentage > 0f && Draw01(random) <= truePercentage;

    internal static int WeightedFloatsSingleRoll(IReadOnlyList<float> weights, Random random)
    {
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
        var members = Enum.GetValues<T>().OrderBy(m => Convert.ToInt64(m, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        return members[RandomIndex(members.Length, random)];
    }
}
