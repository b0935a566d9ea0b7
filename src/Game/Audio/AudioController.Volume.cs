using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Audio;

public sealed partial class AudioController
{
    // The quietest level the mapping gives: 20·log10(0.0001) = -80 dB.
    private const float SilentVolume = 0.0001f;

    /// <summary>Sets the music channel from a 0..1 volume.</summary>
    public void SetBackgroundMusicVolume(float volume) => SetMixerVolume(BackgroundMusicVolumeParameter, volume);

    /// <summary>Sets the effects channel from a 0..1 volume.</summary>
    public void SetSoundEffectsVolume(float volume) => SetMixerVolume(SoundEffectsVolumeParameter, volume);

    /// <summary>Silences both channels; the music keeps running.</summary>
    public void StopAudio()
    {
        SetBackgroundMusicVolume(0f);
        SetSoundEffectsVolume(0f);
    }

    /// <summary>Both channels back to the player's settings: the switches with the icon layout, else the stored volumes.</summary>
    public void SetAudioToNormalValue()
    {
        if (SaveGameController.Instance?.SaveGameData is not { } record)
        {
            return;
        }
        // Without an options screen the sliders are the layout: they are its default.
        if (UIController.Instance?.UIOptions is UIOptions { CurrentUIOptions: UIOptions.UIOptionsType.Image })
        {
            SetBackgroundMusicVolume(record.BackgroundMusicEnabled ? 1f : 0f);
            SetSoundEffectsVolume(record.SoundEffectsEnabled ? 1f : 0f);
            return;
        }
        SetBackgroundMusicVolume(record.BackgroundMusicVolume);
        SetSoundEffectsVolume(record.SoundEffectsVolume);
    }

    /// <summary>The level in decibels for a 0..1 volume: the volume raised to the power e, then 20·log10.</summary>
    public static float VolumeToDecibels(float volume)
    {
        var x = (float)Math.Pow(volume, Math.E);
        if (x <= 0f)
        {
            x = SilentVolume;
        }
        return 20f * MathF.Log10(x);
    }

    private void SetMixerVolume(string parameter, float volume) => _audioMixer?.SetFloat(parameter, VolumeToDecibels(volume));
}
