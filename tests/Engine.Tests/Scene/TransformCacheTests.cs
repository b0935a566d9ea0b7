/*
 * Builds a grandparent, parent and child chain, reads the child's world position so that its value
 * has been computed once, then makes one named change and reads again. The expected position is
 * worked out afresh from the local matrices, so a stale world value shows up as a difference.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Hosting;

namespace ZombieBeanRodeo.Engine.Tests.Scene;

// World matrices are kept between changes; a change anywhere up the chain must show at once.
public class TransformCacheTests
{
    public TransformCacheTests() => _ = new HeadlessHost();

    [Theory]
    [InlineData("grandparent moves")]
    [InlineData("parent turns")]
    [InlineData("parent scales")]
    [InlineData("parent moves to another root, local kept")]
    [InlineData("parent leaves to the scene root, local kept")]
    [InlineData("child moves")]
    [InlineData("child moves under another parent, local kept")]
    public void ChangeUpTheChainReachesAWorldValueReadBefore(string change)
    {
        var other = new SceneObject("other");
        other.Transform.LocalPosition = new Vector3(-3, 7, 0);
        var grandparent = new SceneObject("g");
        grandparent.Transform.LocalPosition = new Vector3(1, 2, 0);
        var parent = new SceneObject("p", grandparent.Transform);
        parent.Transform.LocalPosition = new Vector3(4, 0, 0);
        var child = new SceneObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 1, 0);
        // This read is part of the setup: it makes the chain compute its world values before the
        // change. Translations add up here, 1+4+0 and 2+0+1, giving (5, 3, 0).
        Assert.Equal(new Vector3(5, 3, 0), child.Transform.Position);

        switch (change)
        {
            case "grandparent moves": grandparent.Transform.LocalPosition = new Vector3(10, 0, 0); break;
            case "parent turns": parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90); break;
            case "parent scales": parent.Transform.LocalScale = new Vector3(3, 3, 1); break;
            case "parent moves to another root, local kept": parent.Transform.SetParent(other.Transform, false); break;
            case "parent leaves to the scene root, local kept": parent.Transform.SetParent(null, false); break;
            case "child moves under another parent, local kept": child.Transform.SetParent(other.Transform, false); break;
            // "child moves" lands here, as would a misspelt case name.
            default: child.Transform.LocalPosition = new Vector3(0, -2, 0); break;
        }

        var expected = Vector3.Zero;
        // Row vectors go through the child's matrix first and then up to the root. For "parent
        // turns", (0, 1, 0) becomes (-1, 0, 0), then (3, 0, 0) under the parent and (4, 2, 0)
        // under the grandparent.
        for (var t = child.Transform; t != null; t = t.Parent)
        {
            expected = Vector3.Transform(expected, t.LocalMatrix);
        }

        Assert.True(Vector3.Distance(expected, child.Transform.Position) < 1e-4f, $"expected {expected}, got {child.Transform.Position}");
        Assert.True(Vector3.Distance(expected, child.Transform.LocalToWorldMatrix.Translation) < 1e-4f);
    }
}
