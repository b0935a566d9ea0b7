/*
 * Records with known starting values that the JSON tests write, read back and compare, covering
 * inherited, nested, list, array and null members.
 */
using System.Numerics;

namespace ZombieBeanRodeo.Engine.Tests.Platform;

public class BaseRecord
{
    public int Id = 7;
}

// Field names out of alphabetical order show that declaration order, not name order, wins.
public class SampleRecord : BaseRecord
{
    public string Zeta = "z";
    /// <summary>
    /// Widened to double this would print as 0.10000000149011612, so the text 0.1 proves float
    /// formatting.
    /// </summary>
    public float Alpha = 0.1f;
    public bool Middle = true;
    public long Ticks = 637_000_000_000_000_000;
    public double Ratio = 1.0 / 3.0;
    public DayOfWeek Day = DayOfWeek.Friday;
    public List<int> Scores = new();
    public bool[] Owned = { true, false };
    public Vector2 Offset = new(1.5f, -2f);
    public NestedRecord Nested = new();
    public string? Nothing;
}

public class NestedRecord
{
    public int Lives = 3;
    public List<string> Names = new() { "a" };
}
