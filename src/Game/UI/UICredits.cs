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

    /// <summary>The store link's control; shown only while its address is set.</summary>
    public SceneObject? StoreButton { get; set; }

    /// <summary>The social link's control; shown only while its address is set.</summary>
    public SceneObject? SocialButton { get; set; }

    /// <summary>The Android store's developer page of <see cref="AndroidDeveloperName"/>, or empty without one.</summary>
    public string AndroidDeveloperURL => AndroidDeveloperName.Length == 0
        ? ""
        : (GameController.Instance?.AndroidStoreHost ?? "https://play.google.com") + "/store/apps/developer?id=" + Uri.EscapeDataString(AndroidDeveloperName);

    /// <summary>Opens the makers' store page: the iOS page on iOS, the Android page everywhere else.</summary>
    public void VantrelGames()
    {
        PlayButtonClick();
        Open(StoreURL);
    }

    /// <summary>Opens the makers' social page.</summary>
    public void VantrelGamesFacebook()
    {
        PlayButtonClick();
        Open(FacebookURL);
    }

    /// <summary>A link without an address would do nothing, so its control stays away.</summary>
    protected override void OnDisplay()
    {
        StoreButton?.SetActive(StoreURL.Length > 0);
        SocialButton?.SetActive(FacebookURL.Length > 0);
    }

    private string StoreURL => Application.Platform == "iOS" ? IOSDeveloperURL : AndroidDeveloperURL;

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
