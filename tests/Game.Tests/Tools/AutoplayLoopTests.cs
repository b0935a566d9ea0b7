using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Missions;
using ZombieBeanRodeo.Game.Scenes;
using ZombieBeanRodeo.Game.Shop;
using ZombieBeanRodeo.Game.Tools;
using ZombieBeanRodeo.Game.Tests.Scenes;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Tests.Tools;

/// <summary>The bot between runs, in the whole "Game" scene as an `--autoplay` launch builds it.</summary>
public sealed class AutoplayLoopTests : IDisposable
{
    private readonly GameSceneRig _scene = new(seed: 3, autoplay: true);

    public void Dispose() => _scene.Dispose();

    private static SaveGameData Record => SaveGameController.Instance!.SaveGameData;

    [Fact]
    public void From_the_main_menu_the_bot_claims_finished_missions_buys_and_wears_a_look_then_plays()
    {
        // Two missions finished and waiting, and coins for the cheapest items.
        var missions = MissionController.Instance!;
        for (var i = MissionController.MissionType.Mission1; i <= MissionController.MissionType.Mission2; i++)
        {
            var data = missions.GetMissionData(i)!;
            data.CurrentCounter = data.MaxCounter;
            Record.MissionCounterArray[(int)i] = data.MaxCounter;
        }
        missions.SetMission(MissionController.MissionType.Mission3);
        var price = ShopController.Instance!.GetShopItemData(ShopController.ShopItemType.ShopItem2)!.Price;
        Record.Coin = price;
        SaveGameController.Instance!.SaveGame();
        var owned = ShopController.Instance.OwnedCount;

        var played = _scene.Host.StepUntil(() => UIController.Instance!.ActiveUI == UIController.UIType.Game, 60 * 60);

        Assert.True(played);
        var stats = AutoplayController.Instance!.Stats;
        Assert.Equal(2, stats.MissionsClaimed);
        Assert.Equal(new[] { 1, 1, 0 }, Record.MissionClaimedCounterArray.Take(3));
        Assert.True(stats.ItemsBought >= 1);
        Assert.Equal(owned + stats.ItemsBought, ShopController.Instance.OwnedCount);
        Assert.True(Record.OwnShopItemArray[1]);
        // Each new look is worn; the last one bought is on the cowboy.
        Assert.True(ShopController.IsLook(ShopController.Instance.CurrentEquippedShopItem));
        Assert.NotEqual(ShopController.ShopItemType.ShopItem1, ShopController.Instance.CurrentEquippedShopItem);
        Assert.Equal(0, EngineLog.ExceptionCount);
    }

    [Fact]
    public void After_a_run_that_completed_a_mission_the_bot_says_yes_to_the_reward_and_claims_it()
    {
        var claimed = _scene.Host.StepUntil(() => Record.MissionClaimedCounterArray[0] == 1, 60 * 600);

        Assert.True(claimed);
        var stats = AutoplayController.Instance!.Stats;
        Assert.True(stats.MissionsCompleted >= 1);
        Assert.Equal(1, stats.MissionsClaimed);
        // The claim came through the question at game over, not a trip through the main menu.
        var events = File.ReadAllText(Path.Combine(_scene.DataDir, "Analytics.jsonl"));
        Assert.Contains("\"UIConfirmMissionYes\"", events);
        Assert.Equal(0, EngineLog.ExceptionCount);
    }

    [Fact]
    public void Runs_that_end_under_the_reward_question_count_like_any_other()
    {
        // The first mission's run ends with the question on top of the game-over screen; go a few runs past it.
        var played = _scene.Host.StepUntil(
            () => Record.MissionClaimedCounterArray[0] == 1 && Record.GameOverScoreList.Count >= 4 && UIController.Instance!.ActiveUI != UIController.UIType.Game,
            60 * 1200);

        Assert.True(played);
        var stats = AutoplayController.Instance!.Stats;
        // Between runs: every run started has had its game over and its score in the save's list.
        Assert.Equal(GameController.Instance!.GamePlayCounter, stats.Runs);
        Assert.Equal(Record.GameOverScoreList.Count, stats.Runs);
        Assert.Equal(Record.HighScore, stats.BestScore);
        Assert.Equal(Record.GameOverScoreList.Max(), stats.BestScore);
    }
}
