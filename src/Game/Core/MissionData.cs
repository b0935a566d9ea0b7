namespace ZombieBeanRodeo.Game.Core;

/// <summary>One mission of the chain; the mission controller writes the live progress into <see cref="CurrentCounter"/>.</summary>
public sealed class MissionData
{
    /// <summary>The kind of reward a mission pays.</summary>
    public enum MissionRewardType
    {
        Coin = 0,
        Custom = 1,
    }

    public int CurrentCounter;
    public int MaxCounter;
    public string Content = "";
    public MissionRewardType RewardType;
    public int RewardAmount;
}
