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
    public GameSceneRig(int seed, bool autoplay, AgeRangeType? storedAgeRange = AgeRangeType.EighteenAndOlder, int? autoplayAge = null, string build = "publish")
    {
        DataDir = Directory.CreateTempSubdirectory("zbr-scene-").FullName;
        Host = new HeadlessHost(new RuntimeOptions { Seed = seed });
        GameBootstrap.Configure(Host.Runtime, new GameLaunchSettings(DataDir, build, autoplay, Stress: 1, AdServer: null, autoplayAge));
        if (storedAgeRange is { } range)
        {
            StoreAgeRange(range);
        }
        Host.Runtime.Scenes.LoadSceneNow(GameBootstrap.FirstScene);
        Host.Step(2);
    }

    public string DataDir { get; }

    public HeadlessHost Host { get; }

    /// <summary>Steps frames until <paramref name="done"/> holds, at most <paramref name="maxFrames"/>; whether it came to hold.</summary>
    public bool StepUntil(Func<bool> done, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            Host.Step();
        }
        return done();
    }

    public void Dispose() => Directory.Delete(DataDir, recursive: true);

    // The save of an earlier launch: written as the game writes it, hash and all.
    private void StoreAgeRange(AgeRangeType range)
    {
        var file = new SaveFile(DataDir, Application.Version, _ => { });
        file.Data.AgeRangeType = (int)range;
        file.SaveGame();
    }
}
