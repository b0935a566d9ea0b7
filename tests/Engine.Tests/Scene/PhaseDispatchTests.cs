/*
 * Checks which components receive Update and LateUpdate, and in what order. The nested types and
 * Recorder override different sets of phases and write label and phase into one shared list, which
 * is compared exactly after stepping the host.
 */
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Hosting;

namespace ZombieBeanRodeo.Engine.Tests.Scene;

// The loop only calls the phases a type overrides; these guard that nothing is skipped or reordered.
public class PhaseDispatchTests
{
    [Fact]
    public void EachPhaseReachesOverridesInAttachOrder()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var obj = new SceneObject("o");
        obj.AddComponent(new LateOnly { Log = log, Label = "a" });
        obj.AddComponent(new Recorder { Log = log, Label = "b" });
        obj.AddComponent(new Silent());
        obj.AddComponent(new InheritedUpdate { Log = log, Label = "c" });
        obj.AddComponent(new Recorder { Log = log, Label = "d" });
        host.Step();
        // The ending also matches LateUpdate, so both phases stay and only Awake, OnEnable and
        // Start entries go.
        log.RemoveAll(static e => !e.EndsWith("Update", StringComparison.Ordinal));

        // Every Update comes before the first LateUpdate, so a, though attached first, appears
        // only fourth.
        Assert.Equal(["b.Update", "c.Update", "d.Update", "a.LateUpdate", "b.LateUpdate", "d.LateUpdate"], log);
    }

    [Fact]
    public void DestroyedComponentLeavesThePhaseAndLaterOnesStay()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var first = new SceneObject("first").AddComponent(new InheritedUpdate { Log = log, Label = "x" });
        new SceneObject("second").AddComponent(new InheritedUpdate { Log = log, Label = "y" });
        host.Step();
        SceneObject.Destroy(first.SceneObject);
        // The destroyed component may still update in this frame, so the log is cleared only
        // afterwards.
        host.Step();
        log.Clear();

        host.Step(2);
        Assert.Equal(["y.Update", "y.Update"], log);
    }

    private sealed class LateOnly : Component
    {
        public List<string> Log { get; init; } = new();
        public string Label { get; init; } = "";
        protected internal override void LateUpdate() => Log.Add(Label + ".LateUpdate");
    }

    private sealed class Silent : Component
    {
    }

    private abstract class UpdatingBase : Component
    {
        public List<string> Log { get; init; } = new();
        public string Label { get; init; } = "";
        protected internal override void Update() => Log.Add(Label + ".Update");
    }

    /// <summary>
    /// Has no Update of its own: a search of only the methods declared on the type itself would
    /// miss the inherited override.
    /// </summary>
    private sealed class InheritedUpdate : UpdatingBase
    {
    }
}
