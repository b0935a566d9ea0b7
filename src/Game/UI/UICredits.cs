using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Diagnostics;

namespace ZombieBeanRodeo.Game.UI;

/// <summary>The credits, with links to the makers' store page and social page; the addresses are settings.</summary>
public sealed class UICredits : UIScreen
{
    /// <summary>Logged when a link's address is not set.</summary>
    public const string LinkMissingMessage = "The credits link is not set up.";

    /// <inheritdoc />
    public override UIController.UIType ScreenType => UIController.UIType.Credits;

    /// <summary>The makers' developer name in the Android store; the developer page's query key id.</summary>
    public string AndroidDeveloperName { get; set; } = "";

    /// <summary>The makers' developer page in the iOS store.</summary>
    public string IOSDeveloperURL { get; set; } = "";

    /// <summary>The makers' page on the social network.</summary>
    public string FacebookURL { get; set; } = "";

    /// <summary>The Android store's developer page of <see cref="AndroidDeveloperName"/>, or empty without one.</summary>
    public string AndroidDeveloperURL => AndroidDeveloperName.Length == 0
        ? ""
        : (GameController.Instance?.AndroidStoreHost ?? "https://play.google.com") + "/store/apps/developer?id=" + Uri.EscapeDataString(AndroidDeveloperName);

    /// <summary>Opens the makers' store page: the iOS page on iOS, the Android page everywhere else.</summary>
    public void VantrelGames()
    {
        PlayButtonClick();
        Open(Application.Platform == "iOS" ? IOSDeveloperURL : AndroidDeveloperURL);
    }

    /// <summary>Opens the makers' social page.</summary>
    public void VantrelGamesFacebook()
    {
        PlayButtonClick();
        Open(FacebookURL);
    }

    private static void Open(string url)
    {
        if (url.Length == 0)
        {
            Debug.Log(LinkMissingMessage);
            return;
        }
        Application.OpenUrl(url);
    }

    private static void PlayButtonClick() =>
        AudioController.Instance?.PlaySoundEffect(AudioController.SoundEffectType.ButtonClick);
}
