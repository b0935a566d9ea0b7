namespace ZombieBeanRodeo.Engine.Sdk.Ads;

/// <summary>What a rewarded video pays; the game decides what the reward is worth.</summary>
public sealed class Reward(string type, double amount) : EventArgs
{
    public string Type { get; } = type;

    public double Amount { get; } = amount;
}
