namespace ZombieBeanRodeo.Game.Tools;

/// <summary>What the autoplay bot saw, for the run report.</summary>
/// <param name="Runs">Runs started.</param>
/// <param name="BestScore">Best score of those runs, the one going on included.</param>
/// <param name="CoinsCollected">Coins picked up over all runs.</param>
/// <param name="PeakEnemies">Most beans out at once.</param>
/// <param name="PeakItems">Most barrels and cacti out at once.</param>
/// <param name="AttacksReleased">Super attacks the bot fired.</param>
/// <param name="MissionsCompleted">Missions completed during its runs.</param>
/// <param name="MissionsClaimed">Mission rewards it claimed on the mission screen.</param>
/// <param name="ItemsBought">Shop items it bought.</param>
public sealed record AutoplayStats(
    int Runs, int BestScore, int CoinsCollected, int PeakEnemies, int PeakItems, int AttacksReleased,
    int MissionsCompleted, int MissionsClaimed, int ItemsBought);
