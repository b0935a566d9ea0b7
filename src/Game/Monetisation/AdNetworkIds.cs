using ZombieBeanRodeo.Game.Extensions;

namespace ZombieBeanRodeo.Game.Monetisation;

/// <summary>
/// The game's ids in the ads SDK: the app id and the three ad unit ids, for Android and iOS. The desktop
/// takes the Android ones everywhere; the iOS ones are kept beside them.
/// </summary>
public sealed class AdNetworkIds
{
    public string AndroidAdNetworkAppId { get; set; } = "";

    public string IOSAdNetworkAppId { get; set; } = "";

    public string AndroidAdNetworkBannerId { get; set; } = "";

    public string IOSAdNetworkBannerId { get; set; } = "";

    public string AndroidAdNetworkInterstitialId { get; set; } = "";

    public string IOSAdNetworkInterstitialId { get; set; } = "";

    public string AndroidAdNetworkRewardBasedVideoId { get; set; } = "";

    public string IOSAdNetworkRewardBasedVideoId { get; set; } = "";

    /// <summary>The settings check: ids pasted with spaces, line breaks or tabs keep only their characters.</summary>
    public void ValidateSettings()
    {
        AndroidAdNetworkAppId = Clean(AndroidAdNetworkAppId);
        IOSAdNetworkAppId = Clean(IOSAdNetworkAppId);
        AndroidAdNetworkBannerId = Clean(AndroidAdNetworkBannerId);
        IOSAdNetworkBannerId = Clean(IOSAdNetworkBannerId);
        AndroidAdNetworkInterstitialId = Clean(AndroidAdNetworkInterstitialId);
        IOSAdNetworkInterstitialId = Clean(IOSAdNetworkInterstitialId);
        AndroidAdNetworkRewardBasedVideoId = Clean(AndroidAdNetworkRewardBasedVideoId);
        IOSAdNetworkRewardBasedVideoId = Clean(IOSAdNetworkRewardBasedVideoId);
    }

    private static string Clean(string id) => id.RemoveWhiteSpaces().RemoveSpecialCharacters();
}
