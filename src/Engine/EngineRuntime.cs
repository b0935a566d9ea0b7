using ZombieBeanRodeo.Engine.Input;
using ZombieBeanRodeo.Engine.Physics;
using ZombieBeanRodeo.Engine.Rendering;
using ZombieBeanRodeo.Engine.Routines;
using ZombieBeanRodeo.Engine.Tweening;

namespace ZombieBeanRodeo.Engine;

/// <summary>
/// Everything one running engine owns: scenes, components, time, input, routines, tweens, physics,
/// the draw list and the services the platform layer adds. Creating one makes it current and
/// resets every class-wide singleton.
/// </summary>
public sealed partial class EngineRuntime
{
    private static EngineRuntime? _current;
    private readonly Dictionary<Type, object> _services = new();
    private readonly List<IDrawCollector> _drawCollectors = new();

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
    public Hosting.SessionRecorder? Recorder { get; set; }

    /// <summary>Plays a recorded session back while set (see <c>--replay</c>).</summary>
    public Hosting.SessionPlayback? Playback { get; set; }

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
}
