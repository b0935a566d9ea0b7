/*
 * Sends the player's sound effects through PlaySound, with the cheers drawn from a list that
 * FillCelebrateSounds has to load before PlayRandomYeehaw can be heard.
 */
using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.Extensions;

namespace ZombieBeanRodeo.Game.World;

// The cowboy's sound effects and his cheers on a bomb.
public sealed partial class PlayerController
{
    private readonly List<AudioController.SoundEffectType> _celebrateSoundEffectList = new();

    /// <summary>One cheer, chosen uniformly.</summary>
    public void PlayRandomYeehaw()
    {
        // With nothing loaded there is no item to pick, so the cheer is skipped and Bomb carries
        // on.
        if (_celebrateSoundEffectList.Count > 0)
        {
            PlaySound(_celebrateSoundEffectList.GetRandomItem());
        }
    }

    private void FillCelebrateSounds()
    {
        // Clearing first keeps the list at five entries however often this runs.
        _celebrateSoundEffectList.Clear();
        _celebrateSoundEffectList.Add(AudioController.SoundEffectType.Wee);
        _celebrateSoundEffectList.Add(AudioController.SoundEffectType.WooHoo);
        _celebrateSoundEffectList.Add(AudioController.SoundEffectType.Yahoo);
        _celebrateSoundEffectList.Add(AudioController.SoundEffectType.Yippee);
        _celebrateSoundEffectList.Add(AudioController.SoundEffectType.Yeehaw);
    }

    private void PlayHitSound() => PlaySound(AudioController.SoundEffectType.O);

    private void PlayFartSound() => PlaySound(AudioController.SoundEffectType.Fart);

    private void PlayCoinSound() => PlaySound(AudioController.SoundEffectType.CoinCollect);

    /// <summary>
    /// Without an AudioController instance the sound is dropped, so hits, coins and bombs still
    /// take effect.
    /// </summary>
    private static void PlaySound(AudioController.SoundEffectType type) => AudioController.Instance?.PlaySoundEffect(type);
}
