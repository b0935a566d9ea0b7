namespace ZombieBeanRodeo.Game.UI;

public sealed partial class UIConfirm
{
    /// <summary>The kinds of question; the kind decides what yes does.</summary>
    public enum ConfirmType
    {
        QuitApplication,
        ResetGame,
        RewardBasedVideoAdCurrency,
        RewardBasedVideoAdsTemporarilyDisabled,
        MissionComplete,
    }
}
