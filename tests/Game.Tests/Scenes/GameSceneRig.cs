using System.Diagnostics;
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Scenes;
using static ZombieBeanRodeo.Game.Monetisation.UIPrivacyController;

namespace ZombieBeanRodeo.Game.Tests.Scenes;

/// <summary>
/// The whole "Game" scene as a launch builds it, headless, over a data folder of its own. By default
/// the player answered the age gate as an adult on an earlier launch; a null range is the first launch.
/// </summary>
public sealed class GameSceneRig : IDisposable
{
    /// <summary>A closed loopback port: scene tests never depend on an ad server someone left running.</summary>
    public const string ClosedAdServer = "http://127.0.0.1:9";

    public GameSceneRig(
        int seed,
        bool autoplay,
        AgeRangeType? storedAgeRange = AgeRangeType.EighteenAndOlder,
        int? autoplayAge = null,
        string build = "publish",
        string adServer = ClosedAdServer,
        int screenWidth = 1280,
        int screenHeight = 720,
        Action<string>? prepareDataDir = null,
        Action<EngineRuntime>? beforeFirstFrame = null,
        int? stress = null,
        bool tutorial = false)
    {
        DataDir = Directory.CreateTempSubdirectory("zbr-scene-").FullName;
        prepareDataDir?.Invoke(DataDir);
        Host = new HeadlessHost(new RuntimeOptions { Seed = seed, ScreenWidth = screenWidth, ScreenHeight = screenHeight });
        GameBootstrap.Configure(Host.Runtime, new GameLaunchSettings(DataDir, build, autoplay, Stress: stress ?? 1, adServer, autoplayAge)
        {
            HoldFieldFull = stress != null,
        });
        // Runs before the scene loads, to record or play back a session.
        beforeFirstFrame?.Invoke(Host.Runtime);
        // Addresses the game opens are recorded, never handed to a browser.
        Application.StartProcess = Opened.Add;
        if (storedAgeRange is { } range)
        {
            StoreAgeRange(range);
        }
        Host.Runtime.Scenes.LoadSceneNow(GameBootstrap.GameSceneName);
        // Unless asked for, the player has switched the tutorial off in the options, so a first run starts at once.
        SaveGameController.Instance!.SaveGameData.TutorialEnabled = tutorial;
        Host.Step(2);
    }

    public string DataDir { get; }

    public HeadlessHost Host { get; }

    public DesktopApplication Application => ((DesktopPlatform)Host.Runtime.Platform).DesktopApplication;

    /// <summary>What the game asked the system to open.</summary>
    public List<ProcessStartInfo> Opened { get; } = new();

    /// <summary>The screen point at the centre of a UI rectangle, where a click lands on it.</summary>
    public static Vector2 ScreenCentreOf(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return new Vector2(corners[0].X + corners[2].X, corners[0].Y + corners[2].Y) * 0.5f;
    }

    /// <summary>A mouse click at the centre of <paramref name="control"/>, then a few frames for it to land.</summary>
    public void Click(Component control)
    {
        Host.MouseMove(ScreenCentreOf((RectTransform)control.Transform));
        Host.Step();
        Host.MouseDown();
        Host.Step();
        Host.MouseUp();
        Host.Step(2);
    }

    public void Dispose() => Directory.Delete(DataDir, recursive: true);

    /// <summary>Every component of type T in the scene, hidden ones included.</summary>
    public static List<T> FindAll<T>()
        where T : class
    {
        var all = new List<T>();
        SceneObject.FindComponentsOfType(all, includeInactive: true);
        return all;
    }

    // The save of an earlier launch: written as the game writes it, hash and all.
    private void StoreAgeRange(AgeRangeType range)
    {
        var file = new SaveFile(DataDir, Engine.Platform.Application.Version, _ => { });
        file.Data.AgeRangeType = (int)range;
        file.SaveGame();
    }
}
