namespace ZombieBeanRodeo.Game.Audio;

public sealed partial class AudioController
{
    /// <summary>The music tracks; the value is the track's place in the playlist.</summary>
    public enum BackgroundMusicType
    {
        BackgroundMusic1 = 0,
        BackgroundMusic2 = 1,
    }

    /// <summary>The sound effects of the game.</summary>
    public enum SoundEffectType
    {
        ButtonClick = 0,
        MissionComplete = 1,
        MissionClaim = 2,
        TryAgain = 3,
        WooHoo = 4,
        Wee = 5,
        Yahoo = 6,
        Yippee = 7,
        Yeehaw = 8,
        YouGotThatOne = 9,
        O = 10,
        ZombieGargles = 11,
        CoinCollect = 12,
        Bomb = 13,
        Fart = 14,
    }
}
