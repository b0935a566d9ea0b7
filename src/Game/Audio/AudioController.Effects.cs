using ZombieBeanRodeo.Engine.Audio;
using ZombieBeanRodeo.Game.Extensions;

namespace ZombieBeanRodeo.Game.Audio;

public sealed partial class AudioController
{
    /// <summary>Plays the catalogue entry of an effect once, unless the age gate is the active screen.</summary>
    public void PlaySoundEffect(SoundEffectType soundEffectType)
    {
        // A type without an entry was reported when the table loaded.
        if (!IsPrivacyActive() && Catalogue is { } catalogue && catalogue.SoundEffectDictionary.TryGetValue(soundEffectType, out var entry))
        {
            PlayOneShotSoundEffect(entry);
        }
    }

    /// <summary>One play of an entry on the first free pool source; dropped right after a scene load or when ten already sound.</summary>
    public void PlayOneShotSoundEffect(SoundEffectData soundEffectData)
    {
        if (Time.TimeSinceSceneLoad < _waitTimeSinceSceneLoad || soundEffectData.AudioClip is not { } clip)
        {
            return;
        }

        foreach (var source in _soundEffectsAudioSourceList)
        {
            if (!source.IsPlaying)
            {
                PlayOn(source, soundEffectData, clip);
                return;
            }
        }

        if (_soundEffectsAudioSourceList.Count < MaxSoundEffectSources)
        {
            var source = SceneObject.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.RolloffMode = AudioRolloffMode.Linear;
            PlayOn(source, soundEffectData, clip);
            _soundEffectsAudioSourceList.Add(source);
        }
    }

    private static void PlayOn(AudioSource source, SoundEffectData data, AudioClip clip)
    {
        source.Volume = data.Volume;
        source.Pitch = RandomPitch(data.PitchRange);
        source.OutputAudioMixerGroup = data.AudioMixerGroup;
        source.PlayOneShot(clip);
    }

    // Both ends of the range can come up.
    private static float RandomPitch(Vector2 pitchRange) =>
        pitchRange.X + (pitchRange.Y - pitchRange.X) * RandomExtension.RandomFloat01();
}
