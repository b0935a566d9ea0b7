namespace ZombieBeanRodeo.Engine.Audio;

/// <summary>A channel of an <see cref="AudioMixer"/>: its volume in decibels applies to every source routed through it and its child groups.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    /// <summary>The mixer that owns the group.</summary>
    public AudioMixer Mixer { get; }

    /// <summary>The group's name ("Master", "Music", "SFX"...).</summary>
    public string Name { get; }

    /// <summary>The group this one feeds into, null for the master group.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>The group's own volume in decibels (0 leaves the level unchanged, -80 or below is silent).</summary>
    public float VolumeDecibels { get; set; }

    /// <summary>The linear gain of this group and all its parents together.</summary>
    public float Gain
    {
        get
        {
            var gain = 1f;
            for (var group = this; group != null; group = group.Parent)
            {
                gain *= AudioMixer.DecibelsToGain(group.VolumeDecibels);
            }

            return gain;
        }
    }

    /// <inheritdoc />
    public override string ToString() => $"{Mixer.Name}/{Name}";
}
