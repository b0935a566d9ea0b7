namespace ZombieBeanRodeo.Game.Tests.Extensions;

/// <summary>A random source that plays back given draws (floats from 0 to 1, or indices) and counts them.</summary>
public sealed class ScriptedRandom : Random
{
    private readonly Queue<double> _draws;

    public ScriptedRandom(params double[] draws) => _draws = new Queue<double>(draws);

    public int Calls { get; private set; }

    public int LastMaxValue { get; private set; }

    // Draws in [min, max): a scripted float f in 0..1 becomes min + f * (max - 1 - min), so 1 gives the top value.
    public override int Next(int minValue, int maxValue)
    {
        Calls++;
        LastMaxValue = maxValue;
        var f = _draws.Dequeue();
        return minValue + (int)Math.Round(f * (maxValue - 1 - minValue));
    }

    public override int Next(int maxValue) => Next(0, maxValue);
}
