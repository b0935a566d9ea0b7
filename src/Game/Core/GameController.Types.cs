namespace ZombieBeanRodeo.Game.Core;

public sealed partial class GameController
{
    /// <summary>The frame-rate policy.</summary>
    public enum TargetFrameRateType
    {
        Uncapped = 0,
        ThirtyFramesPerSecond = 1,
        SixtyFramesPerSecond = 2,
    }

    /// <summary>The kind of build.</summary>
    public enum BuildType
    {
        DebugBuild = 0,
        QABuild = 1,
        PublishBuild = 2,
    }

    /// <summary>How the currency colour is chosen.</summary>
    public enum CurrencyColorType
    {
        MatchCurrencyTextColor = 0,
        SetToColor = 1,
    }

    /// <summary>How the coin reward of a rewarded video is chosen.</summary>
    public enum CurrencyRewardVideoAdRewardAmountType
    {
        MatchShopItemTypePrice = 0,
        SetToAmount = 1,
    }

    /// <summary>The build type for a command-line name: "debug", "qa" or "publish".</summary>
    public static BuildType ParseBuildType(string name) => name.ToLowerInvariant() switch
    {
        "debug" => BuildType.DebugBuild,
        "qa" => BuildType.QABuild,
        "publish" => BuildType.PublishBuild,
        _ => throw new ArgumentException($"Unknown build type \"{name}\": use debug, qa or publish.", nameof(name)),
    };
}
