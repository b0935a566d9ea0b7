/*
 * Checks that NormalizedOrZero scales 2D and 3D vectors to length one, as (3, 4) becomes (0.6,
 * 0.8), and gives zero instead of NaN for a zero or tiny vector such as 1e-9.
 */
using System.Numerics;

namespace ZombieBeanRodeo.Engine.Tests;

public class Vector2ExtensionsTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(3f, 4f, 0.6f, 0.8f)]
    [InlineData(-2f, 0f, -1f, 0f)]
    [InlineData(1e-9f, 0f, 0f, 0f)]
    public void NormalizedOrZero_gives_a_unit_vector_or_zero(float x, float y, float expectedX, float expectedY)
    {
        var n2 = new Vector2(x, y).NormalizedOrZero();
        var n3 = new Vector3(x, y, 0f).NormalizedOrZero();

        Assert.Equal(expectedX, n2.X, 5);
        Assert.Equal(expectedY, n2.Y, 5);
        Assert.Equal(new Vector3(n2, 0f), n3);
        Assert.False(float.IsNaN(n2.X));
    }
}
