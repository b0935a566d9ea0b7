/*
 * Sets up the debug overlay for the panel tests and gives them short ways to read and move it. The
 * constructor has DebugSceneBuilder fill a scene object, then picks out the components the tests
 * need and hands the performance panel its fixed facts. ActiveCorners lists corners in enum order,
 * so expected arrays must follow that order. CornerOf throws unless the panel's parent is exactly
 * one of the six groups, so it also proves that the panel has been placed.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Diagnostics;
using ZombieBeanRodeo.Game.Scenes;
using Anchor = ZombieBeanRodeo.Game.Diagnostics.DebugController.AnchorType;

namespace ZombieBeanRodeo.Game.Tests.Debug;

/// <summary>The debug object as a debug build makes it, with fixed machine facts and an event system for taps.</summary>
internal sealed class DebugOverlayRig : IDisposable
{
    public DebugOverlayRig(Anchor fps = Anchor.TopLeft, Anchor log = Anchor.TopLeft)
    {
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        Debug = new SceneObject("Debug");
        // The corners are passed to the builder, so the panels start there and need no move first.
        DebugSceneBuilder.Build(Debug, fps, log);
        Controller = Debug.GetComponent<DebugController>()!;
        Fps = Debug.GetComponent<DebugFPS>()!;
        // Replaced before any frame runs, so no refresh reads the real machine's values.
        Fps.Facts = Facts;
        Log = Debug.GetComponent<DebugScreen>()!;
        Switch = Debug.GetComponent<DebugOverlaySwitch>()!;
    }

    /// <summary>
    /// Property initialisers run before the constructor body, so the runtime exists before the
    /// first scene object is made.
    /// </summary>
    public GameTestHost Game { get; } = new();

    public SceneObject Debug { get; }

    public DebugController Controller { get; }

    public DebugFPS Fps { get; }

    public DebugScreen Log { get; }

    public DebugOverlaySwitch Switch { get; }

    public FixedFacts Facts { get; } = new();

    /// <summary>The corners whose groups are active now.</summary>
    public Anchor[] ActiveCorners => Enum.GetValues<Anchor>().Where(a => Controller.Group(a).ActiveSelf).ToArray();

    /// <summary>The corner group a panel's rectangle sits in.</summary>
    public Anchor CornerOf(DebugPanel panel) => Enum.GetValues<Anchor>().Single(a => panel.RectTransform!.Parent == Controller.Group(a).Transform);

    /// <summary>Taps the middle of a panel as a tester would, then lets the move happen.</summary>
    public void Tap(DebugPanel panel)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        panel.RectTransform!.GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite each other, so their average is the centre of
        // the rectangle.
        Game.Host.Tap(new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f));
        Game.Host.Step();
    }

    /// <summary>
    /// Only the host is disposed here; the debug objects were made within its runtime.
    /// </summary>
    public void Dispose() => Game.Dispose();
}

/// <summary>Machine facts a test sets.</summary>
internal sealed class FixedFacts : IDebugFacts
{
    /// <summary>
    /// Shifting by 20 turns megabytes into bytes, so this is 10 MB.
    /// </summary>
    public long TotalReservedBytes { get; set; } = 10L << 20;

    public long TotalAllocatedBytes { get; set; } = 5L << 20;

    public string OperatingSystem { get; set; } = "TestOS 1";

    public string RuntimePlatform { get; set; } = "Linux";

    public string ProcessorType { get; set; } = "Test CPU";

    public int ProcessorCount { get; set; } = 8;

    public string GraphicsDeviceName { get; set; } = "Test GPU";

    public string GraphicsDeviceVersion { get; set; } = "OpenGL 3.3";

    public string GraphicsDeviceType { get; set; } = "OpenGL";

    /// <summary>
    /// Ten times the shader model, shown by the panel as 4.5.
    /// </summary>
    public int GraphicsShaderLevel { get; set; } = 45;

    public int GraphicsMemorySize { get; set; } = 2048;

    /// <summary>
    /// In megabytes. Zero stands for an unknown size and makes the panel leave out its RAM line.
    /// </summary>
    public int SystemMemorySize { get; set; } = 16384;

    public int ResolutionWidth { get; set; } = 1920;

    public int ResolutionHeight { get; set; } = 1080;

    public int RefreshRate { get; set; } = 60;

    /// <summary>
    /// The window size, kept different from the resolution above so that a mix-up of the two shows
    /// in the screen line.
    /// </summary>
    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    public float ScreenDpi { get; set; } = 96f;

    public string DeviceModel { get; set; } = "Desktop X64";
}
