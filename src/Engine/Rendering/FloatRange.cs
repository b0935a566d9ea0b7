namespace ZombieBeanRodeo.Engine.Rendering;

/// <summary>A value picked uniformly between two ends (both included); equal ends give a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>A constant.</summary>
    public static FloatRange Constant(float value) => new(value, value);

    /// <summary>A uniform pick from the range.</summary>
    public float Sample(Random random) => Min == Max ? Min : Min + (float)random.NextDouble() * (Max - Min);
}
