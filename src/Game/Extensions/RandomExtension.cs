namespace ZombieBeanRodeo.Game.Extensions;

/// <summary>Weighted and uniform random choices, all drawn from the engine's shared random source.</summary>
public static partial class RandomExtension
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
}
