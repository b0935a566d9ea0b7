/*
 * Pins the values of the named vectors and the results of the conversion and replacement helpers
 * for two and three components. The tests compare whole vectors with exact equality, so a
 * component that should have stayed put but moved fails them as surely as a wrong new value.
 */
using System.Numerics;
using ZombieBeanRodeo.Game.Extensions;

namespace ZombieBeanRodeo.Game.Tests.Extensions;

public class VectorExtensionTests
{
    [Fact]
    public void Named_vectors_have_their_values()
    {
        // The arrays are compared index by index, so a vector added to one needs its value at the
        // same place in the other.
        Assert.Equal(
            new[] { new Vector2(0, -1), new Vector2(-1, 0), new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 1), Vector2.Zero, new Vector2(0.5f, 0.5f) },
            new[] { Vector2Extension.down, Vector2Extension.left, Vector2Extension.one, Vector2Extension.right, Vector2Extension.up, Vector2Extension.zero, Vector2Extension.half });
        Assert.Equal(
            new[] { new Vector3(0, 0, -1), new Vector3(0, -1, 0), new Vector3(0, 0, 1), new Vector3(-1, 0, 0), Vector3.One, new Vector3(1, 0, 0), new Vector3(0, 1, 0), Vector3.Zero },
            new[] { Vector3Extension.back, Vector3Extension.down, Vector3Extension.forward, Vector3Extension.left, Vector3Extension.one, Vector3Extension.right, Vector3Extension.up, Vector3Extension.zero });
    }

    [Fact]
    public void Conversions_add_a_zero_z_or_drop_z()
    {
        Assert.Equal(new Vector3(1, 2, 0), new Vector2(1, 2).ToVector3());
        Assert.Equal(new Vector2(1, 2), new Vector3(1, 2, 3).ToVector2());
    }

    [Fact]
    public void Replacements_change_only_the_named_components()
    {
        var v2 = new Vector2(1, 2);
        Assert.Equal(new Vector2(7, 2), v2.NewX(7));
        Assert.Equal(new Vector2(1, 7), v2.NewY(7));
        var v = new Vector3(1, 2, 3);
        Assert.Equal(new Vector3(7, 2, 3), v.NewX(7));
        Assert.Equal(new Vector3(1, 7, 3), v.NewY(7));
        Assert.Equal(new Vector3(1, 2, 7), v.NewZ(7));
        // Arguments follow the letters of the name: NewXZ(7, 9) puts 7 in x and 9 in z and leaves
        // y at 2. Two different numbers make a swap visible.
        Assert.Equal(new Vector3(7, 9, 3), v.NewXY(7, 9));
        Assert.Equal(new Vector3(7, 2, 9), v.NewXZ(7, 9));
        Assert.Equal(new Vector3(1, 7, 9), v.NewYZ(7, 9));
    }
}
