namespace ZombieBeanRodeo.Game.Tools;

/// <summary>What the autoplay bot saw, for the run report.</summary>
/// <param name="Runs">Runs started.</param>
/// <param name="BestScore">Best score of those runs, the one going on included.</param>
/// <param name="CoinsCollected">Coins picked up over all runs.</param>
/// <param name="PeakEnemies">Most beans out at once.</param>
/// <param name="PeakItems">Most barrels and cacti out at once.</param>
/// <param name="AttacksReleased">Super attacks the bot fired.</param>
public sealed record AutoplayStats(int Runs, int BestScore, int CoinsCollected, int PeakEnemies, int PeakItems, int AttacksReleased);
