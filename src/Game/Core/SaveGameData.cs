using ZombieBeanRodeo.Game.Missions;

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

    /// <summary>The application version that last saved.</summary>
    public string Version = "";
    /// <summary>Score of the current or last run.</summary>
    public int Score;
    /// <summary>Best score.</summary>
    public int HighScore;
    /// <summary>Times the main menu has been shown, over all launches.</summary>
    public int GamePlayCounter;
    /// <summary>Final scores of the last ten runs, newest first.</summary>
    public List<int> GameOverScoreList = new();
    /// <summary>Difficulty adaptation value.</summary>
    public float AlphaModifier;
    /// <summary>Music switch.</summary>
    public bool BackgroundMusicEnabled = true;
    /// <summary>Sound-effect switch.</summary>
    public bool SoundEffectsEnabled = true;
    /// <summary>Music volume, 0 to 1.</summary>
    public float BackgroundMusicVolume = 1f;
    /// <summary>Sound-effect volume, 0 to 1.</summary>
    public float SoundEffectsVolume = 1f;
    /// <summary>Vibration switch.</summary>
    public bool VibrateEnabled = true;
    /// <summary>Whether the tutorial is shown.</summary>
    public bool TutorialEnabled = true;
    /// <summary>Ids of cross-promoted games already used.</summary>
    public List<int> CrossPromotionUsedPidList = new();
    /// <summary>The player's age range from the age gate (0: not asked yet).</summary>
    public int AgeRangeType;
    /// <summary>The player switched data sharing off.</summary>
    public bool CCPAComplianceEnabled;
    /// <summary>Whether the rate-the-game screen may still be offered.</summary>
    public bool UIRateGameEnabled = true;
    /// <summary>Earliest local time (ticks) for the next rate-the-game offer.</summary>
    public long UIRateGameNextShowTime;
    /// <summary>Coins owned.</summary>
    public int Coin;
    /// <summary>The equipped shop item's index.</summary>
    public int CurrentEquippedShopItem;
    /// <summary>Ownership per shop item.</summary>
    public bool[] OwnShopItemArray = NewOwnShopItemArray();
    /// <summary>The mission in progress.</summary>
    public int CurrentMissionType;
    /// <summary>Progress counter per mission.</summary>
    public int[] MissionCounterArray = new int[ArrayLength];
    /// <summary>1 where the mission's reward has been claimed.</summary>
    public int[] MissionClaimedCounterArray = new int[ArrayLength];
    /// <summary>Game overs still to pass before interstitial ads may show.</summary>
    public int AdsDelayCounter = 1;
    /// <summary>Ads switched off for a while as a video reward.</summary>
    public bool AdsTemporarilyDisabled;
    /// <summary>Local time at which ads were switched off, as <see cref="SaveDateText"/> writes it.</summary>
    public string AdsTemporarilyDisabledTimeLeft = DefaultAdsTemporarilyDisabledTimeLeft;
    /// <summary>Integrity hash of the file text before it; always the last member.</summary>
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
        // The live counters sit in the shared mission table too: the controller clears those and saves.
        MissionController.Instance?.ResetAllMissionsAndStartAtFirstMission();
        AdsTemporarilyDisabled = false;
        AdsTemporarilyDisabledTimeLeft = DefaultAdsTemporarilyDisabledTimeLeft;
        // Last, so the shop sees the free first item equipped again.
        (UI.UIController.Instance?.UIShop as Shop.UIShop)?.EquipShopItem();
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
