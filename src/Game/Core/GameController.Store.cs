using System.Globalization;
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.Diagnostics;
using ZombieBeanRodeo.Game.Extensions;

namespace ZombieBeanRodeo.Game.Core;

public sealed partial class GameController
{
    /// <summary>The error logged when the Android store address is empty.</summary>
    public const string AndroidURLMissingMessage = "Build Error - Android store page URL not setup properly.\nWill fail android publish build.";

    /// <summary>The error logged when the iOS store address is empty.</summary>
    public const string IOSURLMissingMessage = "Build Error - iOS store page URL not setup properly.\nWill fail iOS publish build.";

    private int _appleID;

    /// <summary>The game's numeric id in the iOS store; never below 0 after the settings check.</summary>
    public int AppleID
    {
        get => _appleID;
        set => _appleID = value;
    }

    /// <summary>The Android store page of the game.</summary>
    public string AndroidURL { get; set; } = "";

    /// <summary>The iOS store page of the game.</summary>
    public string IOSURL { get; set; } = "";

    /// <summary>Scheme and host of the Android store.</summary>
    public string AndroidStoreHost { get; set; } = "https://play.google.com";

    /// <summary>Scheme and host of the iOS store.</summary>
    public string IOSStoreHost { get; set; } = "https://apps.apple.com";

    /// <summary>
    /// The desktop build's store page, a setting: the phone stores do not sell the desktop game, so the
    /// store addresses above are never opened here. Empty opens nothing.
    /// </summary>
    public string DesktopStoreURL { get; set; } = "";

    /// <summary>Clicks, then opens the game's store page.</summary>
    public void RateGame()
    {
        AudioController.Instance?.PlaySoundEffect(AudioController.SoundEffectType.ButtonClick);
        OpenStorePage();
    }

    /// <summary>Opens the desktop build's store page, when one is set.</summary>
    public void OpenStorePage()
    {
        if (DesktopStoreURL.Length > 0)
        {
            Application.OpenUrl(DesktopStoreURL);
        }
    }

    /// <summary>Opens the Android store page, or logs an error when it is not set.</summary>
    public void TestAndroidURL() => OpenOrReport(AndroidURL, AndroidURLMissingMessage);

    /// <summary>Opens the iOS store page, or logs an error when it is not set.</summary>
    public void TestIOSURL() => OpenOrReport(IOSURL, IOSURLMissingMessage);

    /// <summary>
    /// The settings check: a negative Apple id becomes 0, both store addresses are made again from the
    /// project's name, the folder that holds the data folder <paramref name="dataPath"/>, and the coins
    /// video's amount is passed on.
    /// </summary>
    public void ValidateSettings(string dataPath)
    {
        _appleID = Math.Max(0, _appleID);
        AndroidURL = AndroidURL.RemoveWhiteSpaces();
        IOSURL = IOSURL.RemoveWhiteSpaces();
        var projectName = ProjectName(dataPath);
        AndroidURL = AndroidStoreURL(AndroidStoreHost, projectName);
        IOSURL = IOSStoreURL(IOSStoreHost, projectName, _appleID);
        ValidateRewardVideoAmount();
    }

    /// <summary>
    /// Gives the ad controller the coins a coins video pays: the set amount, or the price of the chosen shop
    /// item when the catalogue has it. The scene runs it once everything is built.
    /// </summary>
    public void ValidateRewardVideoAmount()
    {
        if (Monetisation.AdController.Instance is not { } ads)
        {
            return;
        }
        if (CurrentCurrencyRewardVideoAdRewardAmountType == CurrencyRewardVideoAdRewardAmountType.SetToAmount)
        {
            ads.SetAdNetworkRewardBasedVideoRewardAmount(CurrencyRewardVideoAdRewardAmount);
        }
        else if (AssetController.Instance?.ShopItemAsset?.Get((int)CurrencyRewardVideoAdShopItemType) is { } item)
        {
            ads.SetAdNetworkRewardBasedVideoRewardAmount(item.Price);
        }
    }

    /// <summary>The second-to-last component of a data path split at "/".</summary>
    public static string ProjectName(string dataPath)
    {
        var parts = dataPath.Split('/');
        return parts.Length >= 2 ? parts[^2] : dataPath;
    }

    /// <summary>The Android app-details page: the package is "com.vantrel." and the name in lower case without "-" and spaces.</summary>
    public static string AndroidStoreURL(string storeHost, string projectName) =>
        storeHost + "/store/apps/details?id=com.vantrel." + projectName.ToLowerInvariant().Replace("-", "").Replace(" ", "");

    /// <summary>The iOS store page: the name in lower case with spaces as "-", then the Apple id.</summary>
    public static string IOSStoreURL(string storeHost, string projectName, int appleID) =>
        storeHost + "/ca/app/" + projectName.ToLowerInvariant().Replace(" ", "-") + "/id" + appleID.ToString(CultureInfo.InvariantCulture) + "?mt=8";

    private static void OpenOrReport(string url, string missingMessage)
    {
        if (url.IsNullOrEmpty())
        {
            Debug.LogError(missingMessage);
            return;
        }
        Application.OpenUrl(url);
    }
}
