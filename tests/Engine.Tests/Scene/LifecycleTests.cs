/*
 * Checks the order and number of component callbacks, and what activation, destruction and scene
 * loads do to objects. Recorders write into lists that the tests compare exactly, while the small
 * types at the end provoke the special cases. Each test makes its host first, then its objects,
 * and steps the frames by hand. Attaching and activating call back at once, whereas destruction
 * and scene loads wait for a step, which is why several tests look both before and after one.
 */
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Hosting;

namespace ZombieBeanRodeo.Engine.Tests.Scene;

public class LifecycleTests
{
    [Fact]
    public void CallbacksRunInTheDocumentedOrder()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var obj = new SceneObject("o");
        // The log is set before attaching because AddComponent itself delivers Awake and OnEnable.
        var r = new Recorder { Log = log };
        obj.AddComponent(r);
        Assert.Equal(["r.Awake", "r.OnEnable"], log);

        host.Step();
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate"], log);

        log.Clear();
        // Destroy only marks the object: it still gets the next frame's Update and LateUpdate, and
        // is then disabled and destroyed at the end of that frame.
        SceneObject.Destroy(obj);
        Assert.False(obj.IsDestroyed);
        host.Step();
        Assert.Equal(["r.Update", "r.LateUpdate", "r.OnDisable", "r.OnDestroy"], log);
        Assert.True(obj.IsDestroyed);
        Assert.True(r.IsDestroyed);
    }

    [Fact]
    public void ComponentOnInactiveObjectWakesAtFirstActivation()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var parent = new SceneObject("parent");
        // The child stays active in its own right; only the parent holds it back, so even Awake is
        // put off.
        parent.SetActive(false);
        var child = new SceneObject("child", parent.Transform);
        child.AddComponent(new Recorder { Log = log });
        host.Step();
        Assert.Empty(log);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        // SetActive delivers Awake and OnEnable before it returns, while Start waits for the next
        // frame.
        parent.SetActive(true);
        Assert.Equal(["r.Awake", "r.OnEnable"], log);
        host.Step();
        Assert.Contains("r.Start", log);
    }

    [Fact]
    public void DisabledComponentIsAwakeButNeverStartsOrUpdates()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var obj = new SceneObject("o");
        // Awake depends on the object being active, not on the component being enabled. OnEnable,
        // Start and the updates do need Enabled.
        var r = new Recorder { Log = log, Enabled = false };
        obj.AddComponent(r);
        host.Step(3);
        Assert.Equal(["r.Awake"], log);

        r.Enabled = true;
        host.Step();
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate"], log);
    }

    [Fact]
    public void DeactivatingParentDisablesChildrenAndReactivatingEnablesOnce()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent.Transform);
        child.AddComponent(new Recorder { Log = log, Label = "c" });
        host.Step();
        log.Clear();

        parent.SetActive(false);
        // The repeated call changes no state, so it must not bring a second OnDisable.
        parent.SetActive(false);
        host.Step();
        Assert.Equal(["c.OnDisable"], log);

        log.Clear();
        parent.SetActive(true);
        Assert.Equal(["c.OnEnable"], log);
    }

    [Fact]
    public void ExceptionInOneComponentIsLoggedAndOthersStillUpdate()
    {
        var host = new HeadlessHost();
        var messages = new List<(string, LogKind)>();
        EngineLog.MessageLogged += (text, _, kind) => messages.Add((text, kind));
        try
        {
            // The thrower is made first, so its failure comes before the recorder's turn. It
            // throws in both frames, which gives two exceptions and shows that a failing component
            // is not switched off.
            new SceneObject("bad").AddComponent<Thrower>();
            var log = new List<string>();
            new SceneObject("good").AddComponent(new Recorder { Log = log });
            host.Step(2);
            Assert.Equal(2, log.Count(x => x == "r.Update"));
            Assert.Equal(2, EngineLog.ExceptionCount);
            Assert.All(messages, m => Assert.Equal(LogKind.Exception, m.Item2));
        }
        finally
        {
            // The listeners are static and would otherwise outlive this test and collect messages
            // from later ones.
            EngineLog.ClearListeners();
        }
    }

    [Fact]
    public void ObjectsSurviveASceneLoadOnlyWhenMarked()
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("Next", _ => new SceneObject("built"));
        var kept = new SceneObject("kept");
        SceneObject.DontDestroyOnLoad(kept);
        var dropped = new SceneObject("dropped");
        // The load is only requested here; the old scene's objects live until the next step.
        host.Runtime.Scenes.LoadScene("Next");
        Assert.False(dropped.IsDestroyed);
        host.Step();
        Assert.True(dropped.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.NotNull(SceneObject.Find("built"));
        Assert.Equal("Next", host.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void AsyncLoadHoldsAtNinetyPercentUntilActivationIsAllowed()
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("Next", _ => new SceneObject("built"));
        var op = host.Runtime.Scenes.LoadSceneAsync("Next");
        // Without permission to activate, ten frames bring progress to 0.9 and no further, and the
        // builder has not run.
        host.Step(10);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Null(SceneObject.Find("built"));

        op.AllowSceneActivation = true;
        host.Step();
        Assert.True(op.IsDone);
        Assert.NotNull(SceneObject.Find("built"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AsyncLoadWaitsBelowNinetyPercentForItsPreparation(bool preparationFails)
    {
        var host = new HeadlessHost();
        // Keeps the preparation unfinished until the test opens it. The wait must happen on
        // another thread than the one stepping the host, or Step would never return.
        using var gate = new ManualResetEventSlim();
        host.Runtime.Scenes.Register("Next", _ => new SceneObject("built"));
        host.Runtime.Scenes.RegisterPreparation("Next", () =>
        {
            gate.Wait();
            if (preparationFails)
            {
                throw new IOException("disk gone");
            }
        });
        var op = host.Runtime.Scenes.LoadSceneAsync("Next");
        op.AllowSceneActivation = true;
        // Activation is already allowed, so only the blocked preparation can be holding progress
        // below 0.9 for these 120 frames.
        host.Step(120);
        Assert.InRange(op.Progress, 0.01f, 0.85f);
        Assert.Null(SceneObject.Find("built"));

        gate.Set();
        // The other thread finishes in real time, not in frames, so the test waits for it before
        // it allows ten frames for the load.
        Assert.True(SpinWait.SpinUntil(() => !op.IsPreparing, TimeSpan.FromSeconds(10)));
        Assert.True(host.StepUntil(() => op.IsDone, 10));
        Assert.NotNull(SceneObject.Find("built"));
        // A failed warm-up is reported once; the build reads what it needs itself.
        Assert.Equal(preparationFails ? 1 : 0, EngineLog.ExceptionCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FaultyBuilderDuringAFrameIsLoggedAndTheLoopGoesOn(bool async)
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("Broken", _ =>
        {
            // Made before the throw, so it shows that a failed builder's objects stay and its
            // scene still becomes the active one.
            new SceneObject("half");
            throw new InvalidOperationException("builder failed");
        });
        var log = new List<string>();
        // Kept through the load to count frames: six updates in six steps mean the failing build
        // cost no frame.
        SceneObject.DontDestroyOnLoad(new SceneObject("kept").AddComponent(new Recorder { Log = log }).SceneObject);
        SceneLoadOperation? op = null;
        if (async)
        {
            op = host.Runtime.Scenes.LoadSceneAsync("Broken");
            op.AllowSceneActivation = true;
        }
        else
        {
            host.Runtime.Scenes.LoadScene("Broken");
        }

        host.Step(6);
        Assert.Equal("Broken", host.Runtime.Scenes.ActiveScene.Name);
        Assert.NotNull(SceneObject.Find("half"));
        Assert.Equal(1, EngineLog.ExceptionCount);
        Assert.Equal(6, log.Count(x => x == "r.Update"));
        // The direct load has no operation to ask, so null counts as done.
        Assert.True(op?.IsDone ?? true);
    }

    [Fact]
    public void ObjectsMadeWhileTheOldSceneIsTornDownGoWithIt()
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("Next", _ => new SceneObject("built"));
        var log = new List<string>();
        var spawner = new SceneObject("dying").AddComponent(new Spawner { Log = log });
        host.Step();
        host.Runtime.Scenes.LoadScene("Next");
        host.Step(3);
        Assert.NotNull(spawner.Spawned);
        Assert.True(spawner.Spawned.IsDestroyed);
        // A leftover carried into the new scene would log an Update in the later frames and make a
        // second root beside the built object.
        Assert.DoesNotContain(log, x => x.EndsWith(".Update", StringComparison.Ordinal));
        Assert.Equal(1, host.Runtime.Scenes.ActiveScene.RootCount);
    }

    [Fact]
    public void NewRuntimeResetsRegisteredSingletons()
    {
        _ = new HeadlessHost();
        // The first use of the class runs its static constructor, which registers the reset that
        // the next host then carries out.
        FakeController.Instance = new object();
        _ = new HeadlessHost();
        Assert.Null(FakeController.Instance);
    }

    [Fact]
    public void FindsComponentsOnChildrenParentsAndInTheScene()
    {
        _ = new HeadlessHost();
        var root = new SceneObject("root");
        var child = new SceneObject("child", root.Transform);
        var grandchild = new SceneObject("grandchild", child.Transform);
        var deep = grandchild.AddComponent<Recorder>();
        var top = root.AddComponent<Thrower>();

        Assert.Same(deep, root.GetComponentInChildren<Recorder>());
        Assert.Same(top, grandchild.GetComponentInParent<Thrower>());
        Assert.Same(deep, SceneObject.FindComponentOfType<Recorder>());

        // Switching off the middle object hides the recorder one level below it from the default
        // searches, although the grandchild itself was not touched.
        child.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Recorder>());
        Assert.Same(deep, root.GetComponentInChildren<Recorder>(includeInactive: true));
        Assert.Null(SceneObject.FindComponentOfType<Recorder>());
    }

    // Leaves something behind when it goes, as an enemy leaves its death effect.
    private sealed class Spawner : Component
    {
        public List<string> Log { get; init; } = new();

        public SceneObject? Spawned { get; private set; }

        /// <summary>
        /// Runs while the old scene is being torn down, so the new object appears in the middle of
        /// that work.
        /// </summary>
        protected internal override void OnDestroy()
        {
            Spawned = new SceneObject("spawned");
            Spawned.AddComponent(new Recorder { Log = Log });
        }
    }

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    private static class FakeController
    {
        /// <summary>
        /// An explicit static constructor runs just before the first access to Instance, so no
        /// value can be set before its reset is registered.
        /// </summary>
        static FakeController() => InstanceRegistry.Register(() => Instance = null);

        public static object? Instance { get; set; }
    }
}
