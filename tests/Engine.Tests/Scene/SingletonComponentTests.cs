/*
 * Checks, with survival asked for and not, how SingletonComponent.Claim settles rival claims and
 * whether the winner outlives a scene load.
 */
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Hosting;

namespace ZombieBeanRodeo.Engine.Tests.Scene;

public class SingletonComponentTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FirstClaimWinsALaterDuplicateDestroysItsObjectAndLoadsKeepOnlyWhenAsked(bool survive)
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("Next", _ => { });
        Probe? instance = null;
        var first = new SceneObject("first").AddComponent<Probe>();
        var second = new SceneObject("second").AddComponent<Probe>();

        Assert.True(SingletonComponent.Claim(ref instance, first, survive));
        // A repeated claim by the holder succeeds and must not count as a duplicate.
        Assert.True(SingletonComponent.Claim(ref instance, first, survive));
        Assert.False(SingletonComponent.Claim(ref instance, second, survive));
        // The loser's object is gone only after a step, not when its claim is refused.
        host.Step();
        Assert.Same(first, instance);
        Assert.True(second.SceneObject.IsDestroyed);

        host.Runtime.Scenes.LoadScene("Next");
        host.Step();
        Assert.Equal(!survive, first.SceneObject.IsDestroyed);
    }

    private sealed class Probe : Component
    {
    }
}
