using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Diagnostics;
using ZombieBeanRodeo.Game.Tools;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>Builds the "Game" scene: the controllers, the world, the cowboy and the UI.</summary>
public static class GameScene
{
    /// <summary>Lines kept in the log file before it is trimmed.</summary>
    private const int LogFileLines = 15;

    public static void Build(Scene scene, GameLaunchSettings settings)
    {
        var build = GameController.ParseBuildType(settings.Build);

        // The log file comes first: the logging facade looks for it once, at its first message.
        var debug = new SceneObject("Debug");
        SceneObject.DontDestroyOnLoad(debug);
        debug.AddComponent<DebugFile>().MaxMessages = LogFileLines;
        // Testers' overlays only: a publish build has none of their objects.
        if (build != GameController.BuildType.PublishBuild)
        {
            DebugSceneBuilder.Build(debug);
        }
        debug.AddComponent<DebugException>();

        var controllers = new SceneObject("Game Controllers");
        controllers.AddComponent<SaveGameController>();
        var game = controllers.AddComponent<GameController>();
        game.Build = build;

        // The audio comes before the world and the screens that play sounds.
        var audio = AudioSceneBuilder.Build(controllers.Transform);
        var world = WorldSceneBuilder.Build(null);
        world.World.StressFactor = settings.Stress;
        world.World.HoldFieldFull = settings.HoldFieldFull;

        // Missions and the shop's ledger exist before the screens that show them.
        var betweenRuns = new SceneObject("Between Runs");
        MissionSceneBuilder.Build(betweenRuns.Transform);
        ShopSceneBuilder.Build(betweenRuns.Transform);

        var ui = UISceneBuilder.Build(null, game);
        var menus = MenuSceneBuilder.Build(ui);
        MarketingSceneBuilder.Build(menus, settings.AdServer ?? Monetisation.GameAdServer.DefaultURL);
        AdSceneBuilder.Build(ui, menus);
        game.ValidateRewardVideoAmount();
        // A lost run offers to continue for a video first, as the phones' game does.
        world.World.OfferContinueOnLoss = true;
        ShopSceneBuilder.BuildScreens(ui);
        // Overlays that the dialogs may open over, so they draw below them.
        var rateGame = RateGameSceneBuilder.Build(ui.Canvas, ui.Controller, game);
        rateGame.Transform.SetSiblingIndex(menus.Confirm.Transform.GetSiblingIndex());
        var tutorial = TutorialSceneBuilder.Build(ui.Canvas, ui.Controller, Input.Actions.Bindings);
        tutorial.Transform.SetSiblingIndex(menus.Confirm.Transform.GetSiblingIndex());
        var player = PlayerSceneBuilder.Build(null, ui.Controls, world.FartContainer, world.BombContainer);
        world.World.Player = player.Player.SceneObject;
        player.Player.TakesDamage = !settings.HoldFieldFull;
        ui.Controls.SceneObject.AddComponent<RunControlsVisibility>();
        // After every screen: it draws over them, and it starts after the UI controller has hidden them,
        // to ask for the birth date or to open the first screen.
        var privacy = PrivacySceneBuilder.Build(ui, settings.AdServer ?? Monetisation.GameAdServer.DefaultURL);
        // Built after every screen, so the banner draws over all of them.
        SaveNoticeBuilder.Build(ui.Canvas);
        FeelSceneBuilder.Build(null, ui, world.Pools, player);

        if (settings.Autoplay)
        {
            var bot = AutoplayController.Create(null, player.Player, player.AttackButton, ui.GameOver);
            bot.AgeGate = new AutoplayAgeGate(privacy, settings.AutoplayAge ?? AutoplayAgeGate.AdultAge);
        }
    }
}
