/*
 * Checks the transform tree on small hierarchies with hand-worked numbers: world and local values,
 * reparenting, sibling order, inherited activity and Euler angles. Tests build scene objects,
 * change them through their transforms and read the result back, comparing vectors through Near
 * and child order through Names.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Hosting;

namespace ZombieBeanRodeo.Engine.Tests.Scene;

public class TransformTests
{
    /// <summary>
    /// The reference is dropped because only the construction matters. xUnit makes a new instance
    /// of this class for each test case, so each case begins with a new host.
    /// </summary>
    public TransformTests() => _ = new HeadlessHost();

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldPositionFollowsParentTranslationRotationAndScale()
    {
        var parent = new SceneObject("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // Scale, then rotation, then translation: (1, 0, 0) doubles to (2, 0, 0), turns to (0, 2,
        // 0) and moves to (10, 2, 0).
        Near(new Vector3(10, 2, 0), child.Transform.Position);

        // Writing the world position runs the same steps backwards: (0, 4, 0) after the
        // translation is taken off, (4, 0, 0) unturned, (2, 0, 0) after halving.
        child.Transform.Position = new Vector3(10, 4, 0);
        Near(new Vector3(2, 0, 0), child.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingKeepsWorldOrLocalValues(bool worldPositionStays)
    {
        var a = new SceneObject("a");
        a.Transform.LocalPosition = new Vector3(5, 5, 0);
        a.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("c");
        child.Transform.LocalPosition = new Vector3(1, 1, 0);

        child.Transform.SetParent(a.Transform, worldPositionStays);

        if (worldPositionStays)
        {
            // The local values must change to hold the world ones: position (-2, -2, 0) and scale
            // 0.5 under a parent at (5, 5, 0) with scale 2.
            Near(new Vector3(1, 1, 0), child.Transform.Position);
            Near(new Vector3(1, 1, 1), child.Transform.LossyScale);
        }
        else
        {
            Near(new Vector3(1, 1, 0), child.Transform.LocalPosition);
            // The kept local (1, 1, 0) is doubled by the new parent and shifted by 5, giving 7.
            Near(new Vector3(7, 7, 0), child.Transform.Position);
        }

        Assert.Same(a.Transform, child.Transform.Parent);
        // Having gained a parent, the child must also leave the scene's list of roots.
        Assert.Null(a.Scene!.FindRoot("c"));
    }

    [Fact]
    public void SiblingOrderCanBeChanged()
    {
        var p = new SceneObject("p");
        var a = new SceneObject("a", p.Transform);
        var b = new SceneObject("b", p.Transform);
        var c = new SceneObject("c", p.Transform);

        // The order goes from a b c to c a b here, then to c b a when a is sent last.
        c.Transform.SetAsFirstSibling();
        a.Transform.SetAsLastSibling();
        Assert.Equal(["c", "b", "a"], Names(p.Transform));
        b.Transform.SetSiblingIndex(0);
        Assert.Equal(["b", "c", "a"], Names(p.Transform));
        Assert.Equal(2, a.Transform.GetSiblingIndex());
    }

    [Fact]
    public void ParentingUnderOwnDescendantIsRefused()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b", a.Transform);
        // Accepting this would close a loop, and a walk up the parents would then not end.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void MovingUnderAnInactiveParentDeactivatesInHierarchy()
    {
        var inactive = new SceneObject("inactive");
        inactive.SetActive(false);
        var obj = new SceneObject("o");
        obj.Transform.SetParent(inactive.Transform);
        Assert.False(obj.ActiveInHierarchy);
        // The parent is still inactive here, so the object becomes active again only because its
        // own flag was left alone while it was under that parent.
        obj.Transform.SetParent(null);
        Assert.True(obj.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0f, 0f, 90f)]
    [InlineData(0f, 0f, 270f)]
    [InlineData(30f, 45f, 60f)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var t = new SceneObject("o").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        // The angles are compared as plain numbers, so 270 must come back as 270 and not as the
        // equal turn -90.
        Near(new Vector3(x, y, z), t.LocalEulerAngles);
    }

    private static string[] Names(Transform t) =>
        Enumerable.Range(0, t.ChildCount).Select(i => t.GetChild(i).SceneObject.Name).ToArray();
}
