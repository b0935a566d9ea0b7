using ZombieBeanRodeo.Engine.Input;
using ZombieBeanRodeo.Engine.Physics;
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Engine.Rendering;
using ZombieBeanRodeo.Engine.Routines;
using ZombieBeanRodeo.Engine.Tweening;

namespace ZombieBeanRodeo.Engine;

/// <summary>
/// Everything one running engine owns: scenes, components, time, input, routines, tweens, physics,
/// the draw list and the services the platform layer adds. Creating one makes it current and
/// resets every class-wide singleton.
/// </summary>
public sealed class EngineRuntime
{
    private static EngineRuntime? _current;
    private readonly Dictionary<Type, object> _services = new();
    private readonly List<IDrawCollector> _drawCollectors = new();
    private Hosting.SessionRecorder? _recorder;
    private Hosting.SessionPlayback? _playback;

    public EngineRuntime(RuntimeOptions? options = null)
    {
        Options = options ?? new RuntimeOptions();
        _current = this;
        EngineLog.ResetCounters();
        Clock = new Clock();
        Input = new InputState();
        Actions = new InputActions();
        Random = Options.Seed is int seed ? new Random(seed) : new Random();
        Routines = new RoutineScheduler(Clock);
        Tweens = new TweenManager();
        Physics = new PhysicsWorld2D();
        DrawList = new DrawList();
        Scenes = new SceneManager(this);
        ScreenWidth = Options.ScreenWidth;
        ScreenHeight = Options.ScreenHeight;
        ScreenDpi = Options.ScreenDpi;
        InstanceRegistry.ResetAll();
    }

    /// <summary>The running engine.</summary>
    public static EngineRuntime Current => _current ?? throw new InvalidOperationException("No engine runtime has been started.");

    public static bool HasCurrent => _current != null;

    public RuntimeOptions Options { get; }
    public Clock Clock { get; }
    public InputState Input { get; }

    /// <summary>The actions resolved from <see cref="Input"/> each frame.</summary>
    public InputActions Actions { get; }

    /// <summary>Records the session while set (see <c>--record</c>).</summary>
    public Hosting.SessionRecorder? Recorder
    {
        get => _recorder;
        set
        {
            _recorder = value;
            FollowSessionClock();
        }
    }

    /// <summary>Plays a recorded session back while set (see <c>--replay</c>).</summary>
    public Hosting.SessionPlayback? Playback
    {
        get => _playback;
        set
        {
            _playback = value;
            FollowSessionClock();
        }
    }

    /// <summary>The shared random source of the game.</summary>
    public Random Random { get; }

    public SceneManager Scenes { get; }
    public RoutineScheduler Routines { get; }
    public TweenManager Tweens { get; }
    public PhysicsWorld2D Physics { get; }
    public DrawList DrawList { get; }
    public IFontMetrics FontMetrics { get; set; } = new ApproximateFontMetrics();

    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }
    public float ScreenDpi { get; private set; }

    /// <summary>Frames per second the host aims for; 0 or less means as fast as it can.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Vertical-sync intervals per frame the host should wait (0: none).</summary>
    public int VSyncCount { get; set; }

    /// <summary>Set when the game asked to close; hosts stop after the frame.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    // The dates the game reads (an ad-free hour, the age gate) come from the session's start, so a replay saves the same ones.
    private void FollowSessionClock() => Clock.SessionStart = (_playback?.Header ?? _recorder?.Header)?.StartedAt;

    public void SetScreenSize(int width, int height, float dpi)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
        ScreenDpi = dpi > 0 ? dpi : 96f;
    }

    /// <summary>Registers a service (platform, SDK stand-in) under <typeparamref name="T"/>.</summary>
    public void SetService<T>(T service) where T : class => _services[typeof(T)] = service;

    /// <summary>The service registered under <typeparamref name="T"/>, or null.</summary>
    public T? GetService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Adds a system that fills the draw list each frame.</summary>
    public void AddDrawCollector(IDrawCollector collector)
    {
        if (_drawCollectors.Contains(collector))
        {
            return;
        }

        _drawCollectors.Add(collector);
        _drawCollectors.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    internal void CollectDraws()
    {
        DrawList.Clear();
        for (var i = 0; i < _drawCollectors.Count; i++)
        {
            try
            {
                _drawCollectors[i].Collect(DrawList);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
            }
        }
    }

    private WebRequests? _web;

    /// <summary>The application and device services; the desktop ones unless a host or test sets others.</summary>
    public IPlatform Platform { get; set; } = new DesktopPlatform();

    /// <summary>Where other threads hand results back; drained at the start of every frame.</summary>
    public MainThreadQueue MainThread { get; } = new();

    /// <summary>The web request service, made at its first use; tests may set one with other limits.</summary>
    public WebRequests Web
    {
        get => _web ??= new WebRequests(MainThread);
        set => _web = value;
    }

    private readonly List<Component> _components = new(1024);

    // The components whose type overrides each phase, in the same order as _components.
    private readonly List<Component> _fixedUpdaters = new(256);
    private readonly List<Component> _updaters = new(256);
    private readonly List<Component> _lateUpdaters = new(64);
    private List<Component> _startQueue = new();
    private List<Component> _startWork = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private bool _componentsDirty;

    /// <summary>Live components that have been attached, awake or not.</summary>
    public int ComponentCount => _components.Count;

    /// <summary>Tells every active component that the application was paused or resumed.</summary>
    public void BroadcastApplicationPause(bool paused)
    {
        // A replay plays back the focus changes it recorded, not the ones of its own window.
        if (Playback != null)
        {
            return;
        }

        Recorder?.NoteFocus(paused);
        SendApplicationPause(paused);
    }

    internal void SendApplicationPause(bool paused)
    {
        var count = _components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _components[i];
            if (c.IsActiveAndEnabled)
            {
                try
                {
                    c.OnApplicationPause(paused);
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e);
                }
            }
        }
    }

    internal void RegisterComponent(Component component)
    {
        _components.Add(component);
        var phases = ComponentPhases.Of(component);
        component.HearsContacts = (phases & ComponentPhases.Phase.Contacts) != 0;
        if (phases == ComponentPhases.Phase.None)
        {
            return;
        }

        component.Order = component.UpdateOrder;
        if ((phases & ComponentPhases.Phase.FixedUpdate) != 0)
        {
            InsertByOrder(_fixedUpdaters, component);
        }

        if ((phases & ComponentPhases.Phase.Update) != 0)
        {
            InsertByOrder(_updaters, component);
        }

        if ((phases & ComponentPhases.Phase.LateUpdate) != 0)
        {
            InsertByOrder(_lateUpdaters, component);
        }
    }

    // After every component of the same or a lower order, so equal orders keep the order they were added in.
    private static void InsertByOrder(List<Component> list, Component component)
    {
        var index = list.Count;
        while (index > 0 && list[index - 1].Order > component.Order)
        {
            index--;
        }

        list.Insert(index, component);
    }

    internal void QueueStart(Component component) => _startQueue.Add(component);

    internal void QueueDestroy(SceneObject sceneObject)
    {
        if (!sceneObject.DestroyQueued)
        {
            sceneObject.DestroyQueued = true;
            _destroyQueue.Add(sceneObject);
        }
    }

    internal void QueueDestroy(Component component) => _componentDestroyQueue.Add(component);

    /// <summary>Runs one callback, reporting (not throwing) what it throws.</summary>
    internal void Invoke(Component component, Action<Component> callback)
    {
        try
        {
            callback(component);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }

    internal void RunStarts()
    {
        // Starts may add components whose own Start belongs to this frame too.
        for (var pass = 0; pass < 8 && _startQueue.Count > 0; pass++)
        {
            (_startWork, _startQueue) = (_startQueue, _startWork);
            for (var i = 0; i < _startWork.Count; i++)
            {
                var c = _startWork[i];
                if (c.Started || !c.IsActiveAndEnabled)
                {
                    continue;
                }

                c.Started = true;
                Invoke(c, static x => x.Start());
            }

            _startWork.Clear();
        }
    }

    internal void RunFixedUpdates() => RunPhase(_fixedUpdaters, static c => c.FixedUpdate());

    internal void RunUpdates() => RunPhase(_updaters, static c => c.Update());

    internal void RunLateUpdates() => RunPhase(_lateUpdaters, static c => c.LateUpdate());

    private static void RunPhase(List<Component> components, Action<Component> phase)
    {
        // Components added during the phase wait for their Start next frame.
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.Started && c.IsActiveAndEnabled)
            {
                try
                {
                    phase(c);
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e);
                }
            }
        }
    }

    internal void ProcessDestroys()
    {
        for (var i = 0; i < _componentDestroyQueue.Count; i++)
        {
            DestroyComponentNow(_componentDestroyQueue[i]);
        }

        _componentDestroyQueue.Clear();

        // Destroy callbacks may queue more objects; they go in the same pass.
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            DestroyNow(_destroyQueue[i]);
        }

        _destroyQueue.Clear();
        if (_componentsDirty)
        {
            _components.RemoveAll(static c => c.Destroyed);
            _fixedUpdaters.RemoveAll(static c => c.Destroyed);
            _updaters.RemoveAll(static c => c.Destroyed);
            _lateUpdaters.RemoveAll(static c => c.Destroyed);
            _componentsDirty = false;
        }
    }

    internal void DestroyNow(SceneObject sceneObject)
    {
        if (sceneObject.IsDestroyed)
        {
            return;
        }

        sceneObject.RefreshHierarchy(false);
        var transform = sceneObject.Transform;
        for (var i = transform.ChildCount - 1; i >= 0; i--)
        {
            DestroyNow(transform.GetChild(i).SceneObject);
        }

        var components = sceneObject.ComponentList;
        for (var i = components.Count - 1; i >= 1; i--)
        {
            FinishComponent(components[i]);
        }

        transform.Detach();
        transform.Destroyed = true;
        sceneObject.MarkDestroyed();
        _componentsDirty = true;
    }

    private void DestroyComponentNow(Component component)
    {
        if (component.Destroyed)
        {
            return;
        }

        if (component.EnabledCalled)
        {
            component.EnabledCalled = false;
            Invoke(component, static c => c.OnDisable());
        }

        FinishComponent(component);
        component.SceneObject.RemoveComponent(component);
        _componentsDirty = true;
    }

    private void FinishComponent(Component component)
    {
        if (component.Destroyed)
        {
            return;
        }

        if (component.Awoken)
        {
            Invoke(component, static c => c.OnDestroy());
        }

        component.Destroyed = true;
        Routines.StopAll(component);
        Routines.CancelInvokes(component);
    }
}
