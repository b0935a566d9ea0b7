namespace ZombieBeanRodeo.Game.Core;

/// <summary>
/// Everything the game keeps between launches. The field order is the member order of the save file,
/// and <see cref="HashOfContents"/> must stay last: the hash covers the text before it.
/// </summary>
public sealed class SaveGameData
{
    /// <summary>Length of the per-shop-item and per-mission arrays.</summary>
    public const int ArrayLength = 50;

    /// <summary>The text of the ad-free start time in a new record.</summary>
    public const string DefaultAdsTemporarilyDisabledTimeLeft = "03/27/2001 04:13:10 PM";

    public string Version = "";
    public int Score;
    public int HighScore;
    public int GamePlayCounter;
    public List<int> GameOverScoreList = new();
    public float AlphaModifier;
    public bool BackgroundMusicEnabled = true;
    public bool SoundEffectsEnabled = true;
    public float BackgroundMusicVolume = 1f;
    public float SoundEffectsVolume = 1f;
    public bool VibrateEnabled = true;
    public bool TutorialEnabled = true;
    public List<int> CrossPromotionUsedPidList = new();
    public int AgeRangeType;
    public bool CCPAComplianceEnabled;
    public bool UIRateGameEnabled = true;
    public long UIRateGameNextShowTime;
    public int Coin;
    public int CurrentEquippedShopItem;
    public bool[] OwnShopItemArray = NewOwnShopItemArray();
    public int CurrentMissionType;
    public int[] MissionCounterArray = new int[ArrayLength];
    public int[] MissionClaimedCounterArray = new int[ArrayLength];
    public int AdsDelayCounter = 1;
    public bool AdsTemporarilyDisabled;
    public string AdsTemporarilyDisabledTimeLeft = DefaultAdsTemporarilyDisabledTimeLeft;
    public string HashOfContents = "";

    /// <summary>Back to a new game; keeps the version, the rate-game state, the ad delay and the hash. The caller saves.</summary>
    public void ResetGame()
    {
        Score = 0;
        HighScore = 0;
        GamePlayCounter = 0;
        GameOverScoreList = new List<int>();
        AlphaModifier = 0f;
        BackgroundMusicEnabled = true;
        SoundEffectsEnabled = true;
        BackgroundMusicVolume = 1f;
        SoundEffectsVolume = 1f;
        VibrateEnabled = true;
        TutorialEnabled = true;
        CrossPromotionUsedPidList = new List<int>();
        AgeRangeType = 0;
        CCPAComplianceEnabled = false;
        Coin = 0;
        CurrentEquippedShopItem = 0;
        OwnShopItemArray = NewOwnShopItemArray();
        CurrentMissionType = 0;
        MissionCounterArray = new int[ArrayLength];
        MissionClaimedCounterArray = new int[ArrayLength];
        AdsTemporarilyDisabled = false;
        AdsTemporarilyDisabledTimeLeft = DefaultAdsTemporarilyDisabledTimeLeft;
    }

    /// <summary>Called at the start of every run; the record needs nothing then.</summary>
    public void NewGameReset()
    {
    }

    // The first shop item is the cowboy's own look, owned from the start.
    private static bool[] NewOwnShopItemArray()
    {
        var owned = new bool[ArrayLength];
        owned[0] = true;
        return owned;
    }
}
