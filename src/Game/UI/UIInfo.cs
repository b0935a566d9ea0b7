using ZombieBeanRodeo.Engine.Platform;

namespace ZombieBeanRodeo.Game.UI;

/// <summary>The message dialog with one OK control, which closes it through the UI controller.</summary>
public sealed partial class UIInfo : UIDialog
{
    private InfoType _info;

    /// <inheritdoc />
    public override UIController.UIType ScreenType => UIController.UIType.Info;

    /// <summary>The kind of the message shown last.</summary>
    public InfoType Info => _info;

    /// <summary>The OK control.</summary>
    public Button? OkButton { get; set; }

    /// <summary>Stores the kind and writes both labels.</summary>
    public void Setup(InfoType info, string titleText, string contentText)
    {
        _info = info;
        SetTexts(titleText, contentText);
    }

    /// <summary>Shows the message; the tampered-save message also locks its OK control and the background for the launch.</summary>
    public override void Display(bool displayUIBackground)
    {
        base.Display(displayUIBackground);
        if (_info != InfoType.Hacked)
        {
            return;
        }
        if (OkButton is not null)
        {
            OkButton.Interactable = false;
        }
        UIController.Instance?.RemoveUIBackgroundButtonListeners();
    }

    /// <summary>The save file failed its check: nothing is stored until the original file is back.</summary>
    public void Hacked() => Show(InfoType.Hacked, "Hacked", "Change save file back to original data!");

    /// <summary>Something needed the internet and found none.</summary>
    public void FailedInternetConnection() => Show(InfoType.FailedInternetConnection, "Internet Failed", "Not connected to the internet!");

    /// <summary>The running version.</summary>
    public void VersionInfo() => Show(InfoType.VersionInfo, "Version", "v" + Application.Version);

    /// <summary>Thanks for sent feedback.</summary>
    public void SentFeedback() => Show(InfoType.SentFeedback, "Feedback", "Successfully sent. Thank you for the feedback!");

    /// <summary>The coins do not cover a price.</summary>
    public void FailedShopItemPurchase() =>
        Show(InfoType.FailedShopItemPurchase, "Purchase", "Purchase failed, not enough " + Highlight(CurrencyColor, CurrencyWord + "s") + ".");

    /// <summary>No rewarded video could be shown.</summary>
    public void FailedToLoadRewardBasedVideoAd() =>
        Show(InfoType.FailedToLoadRewardBasedVideoAd, "Video Ad", "Sorry, no video ads available. Please try again later!");

    /// <summary>The OK control.</summary>
    public void Ok() => UIController.Instance?.UIHide();

    private void Show(InfoType info, string titleText, string contentText)
    {
        Setup(info, titleText, contentText);
        UIController.Instance?.DisplayUIInfo();
    }
}
