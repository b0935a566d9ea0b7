using ZombieBeanRodeo.Engine.Desktop.Drawing;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Game.Scenes;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Engine.Desktop.Bench;

/// <summary>
/// The "Game" scene as a --stress --autoplay launch builds it, run headless until the field is full and
/// a bomb and a fart cloud are out: beans, items, coins, clouds, bombs, particles and the HUD in one frame.
/// </summary>
internal sealed class FullField : IDisposable
{
    private const int MaxFrames = 60 * 120;
    private readonly string _dataDir;

    private FullField(HeadlessHost host, string dataDir)
    {
        Host = host;
        _dataDir = dataDir;
    }

    public HeadlessHost Host { get; }

    public static FullField Build(int width, int height, int stress, FontLibrary? fonts)
    {
        var dataDir = Directory.CreateTempSubdirectory("zbr-bench-field-").FullName;
        var host = new HeadlessHost(new RuntimeOptions { ScreenWidth = width, ScreenHeight = height, Seed = 1 });
        if (fonts != null)
        {
            host.Runtime.FontMetrics = new FontStashFontMetrics(fonts);
        }

        // A closed loopback port: the benchmark never waits on an ad server.
        GameBootstrap.Configure(host.Runtime, new GameLaunchSettings(dataDir, "publish", Autoplay: true, stress, "http://127.0.0.1:9") { HoldFieldFull = true });
        host.Runtime.Scenes.LoadSceneNow(GameBootstrap.GameSceneName);
        var field = new FullField(host, dataDir);
        var full = host.StepUntil(() => field.IsFull(stress), MaxFrames);
        if (!full)
        {
            Console.Error.WriteLine($"The field did not fill within {MaxFrames} frames: {field.Describe()}");
        }

        return field;
    }

    public string Describe()
    {
        var world = WorldController.Instance;
        var player = PlayerController.Instance;
        return $"{world?.ActiveEnemyCount ?? 0} beans, {world?.ActiveItemCount ?? 0} items, {player?.BombObjectList.Count ?? 0} bombs, {player?.FartObjectList.Count ?? 0} fart clouds";
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    private bool IsFull(int stress) =>
        WorldController.Instance is { GamePlaying: true } world
        && world.ActiveEnemyCount > world.MaxEnemiesAllowed * stress
        && world.ActiveItemCount > world.MaxItemsAllowed * stress
        && PlayerController.Instance is { } player
        && player.BombObjectList.Count > 0
        && player.FartObjectList.Count > 0;
}
