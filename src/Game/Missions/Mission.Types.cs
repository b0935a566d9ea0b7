namespace ZombieBeanRodeo.Game.Missions;

public sealed partial class Mission
{
    /// <summary>How a claimed reward is shown moving to the coin counter.</summary>
    public enum CoinAnimationType
    {
        /// <summary>Coins fly one after another to the counter's coin icon.</summary>
        SlideToCoinIcon = 0,
        /// <summary>Coins rise a little from the entry and fade.</summary>
        RisingCoin = 1,
        /// <summary>Only the reward number counts down.</summary>
        OnlyText = 2,
    }
}
