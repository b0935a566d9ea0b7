using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Engine.Sdk.Ads;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Tools;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>Connects a fresh runtime to the game: services, scenes and the report facts.</summary>
public static class GameBootstrap
{
    /// <summary>The game itself: menus, runs and every screen.</summary>
    public const string GameSceneName = LoadSceneController.GameSceneName;

    /// <summary>
    /// The scene a launch in a window starts in: the logo, while "Game" loads. A headless launch shows
    /// nothing, so it starts in <see cref="GameSceneName"/> at once.
    /// </summary>
    public const string WindowFirstScene = StartupScene.Name;

    /// <summary>
    /// Installs the desktop platform with the chosen data folder and registers the game's scenes.
    /// Throws <see cref="ArgumentException"/> with a message for the player when a setting can't be used.
    /// </summary>
    public static void Configure(EngineRuntime runtime, GameLaunchSettings settings)
    {
        ParseBuild(settings.Build);
        var platform = new DesktopPlatform();
        if (settings.DataDir != null)
        {
            platform.DesktopApplication.DataFolderOverride = PrepareDataFolder(settings.DataDir);
        }

        runtime.Platform = platform;
        if (settings.SavesInBackground)
        {
            runtime.SetService(new BackgroundFileWriter());
        }
        runtime.SetService<IAdsSdk>(new StandInAdsSdk(new AdsSdkSettings { ServerURL = settings.AdServer ?? Monetisation.GameAdServer.DefaultURL }));
        runtime.Scenes.Register(GameSceneName, scene => GameScene.Build(scene, settings));
        // Reading the pictures is most of the build; the logo shows meanwhile.
        runtime.Scenes.RegisterPreparation(GameSceneName, CatalogueFile.PreloadSprites);
        runtime.Scenes.Register(WindowFirstScene, scene => StartupScene.Build(scene));
        runtime.Scenes.Register(MissionScreenPreview.SceneName, scene =>
        {
            // A look at the screen, never a change to the player's own progress: a throwaway save unless a folder is given.
            platform.DesktopApplication.DataFolderOverride ??= Directory.CreateTempSubdirectory("zbr-missions-").FullName;
            GameScene.Build(scene, settings);
            MissionScreenPreview.Add();
        });
    }

    /// <summary>Adds the game's figures to the run report.</summary>
    public static void CollectReport(IDictionary<string, object?> facts)
    {
        facts["saveHacked"] = SaveGameController.Instance?.Hacked ?? false;
        facts["saveFailed"] = SaveGameController.Instance?.SaveFailed ?? false;
        facts["houseBannerShown"] = Monetisation.HouseBanner.Instance?.TimesShown ?? 0;
        if (EngineRuntime.HasCurrent && EngineRuntime.Current.GetService<IAdsSdk>() is StandInAdsSdk ads)
        {
            facts["adsShown"] = new Dictionary<string, int>
            {
                ["banner"] = ads.Shown[AdFormat.Banner],
                ["interstitial"] = ads.Shown[AdFormat.Interstitial],
                ["rewarded"] = ads.Shown[AdFormat.Rewarded],
            };
        }
        facts["rewardsPaid"] = Monetisation.AdController.Instance?.RewardsPaid ?? 0;
        if (AutoplayController.Instance?.Stats is { } stats)
        {
            facts["runs"] = stats.Runs;
            facts["bestScore"] = stats.BestScore;
            facts["coinsCollected"] = stats.CoinsCollected;
            facts["enemiesPeak"] = stats.PeakEnemies;
            facts["itemsPeak"] = stats.PeakItems;
            facts["enemiesCap"] = World.WorldController.Instance?.EnemiesAllowedPeak ?? 0;
            facts["itemsCap"] = World.WorldController.Instance?.ItemsAllowedPeak ?? 0;
            facts["missionsCompleted"] = stats.MissionsCompleted;
            facts["missionsClaimed"] = stats.MissionsClaimed;
            facts["itemsBought"] = stats.ItemsBought;
        }
    }

    /// <summary>Lets the game finish writing before the process ends.</summary>
    public static void Shutdown(EngineRuntime runtime)
    {
        SaveGameController.Instance?.FinishWriting();
        runtime.GetService<BackgroundFileWriter>()?.Dispose();
    }

    private static GameController.BuildType ParseBuild(string name)
    {
        try
        {
            return GameController.ParseBuildType(name);
        }
        catch (ArgumentException)
        {
            throw new ArgumentException($"\"{name}\" is not a build type: use debug, qa or publish.");
        }
    }

    private static string PrepareDataFolder(string folder)
    {
        var full = Path.GetFullPath(folder);
        if (File.Exists(full))
        {
            throw new ArgumentException($"--data-dir {folder} is a file, not a folder.");
        }

        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ArgumentException($"--data-dir {folder} cannot be created: {e.Message}");
        }

        return full;
    }
}
