namespace ZombieBeanRodeo.Engine.Audio;

/// <summary>A tree of mixer groups with named, exposed volume parameters in decibels.</summary>
public sealed class AudioMixer
{
    /// <summary>The level at and below which a group is silent.</summary>
    public const float SilentDecibels = -80f;

    private readonly List<AudioMixerGroup> _groups = new();
    private readonly Dictionary<string, AudioMixerGroup> _exposedVolumes = new(StringComparer.Ordinal);

    /// <summary>Makes a mixer with its "Master" group.</summary>
    public AudioMixer(string name = "Mixer")
    {
        Name = name;
        Master = new AudioMixerGroup(this, "Master", null);
        _groups.Add(Master);
    }

    /// <summary>The mixer's name.</summary>
    public string Name { get; }

    /// <summary>The root group every other group feeds into.</summary>
    public AudioMixerGroup Master { get; }

    /// <summary>The groups, master first, in the order they were added.</summary>
    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    /// <summary>Gain for a level in decibels: 10^(dB/20), and 0 at -80 dB or below.</summary>
    public static float DecibelsToGain(float decibels)
    {
        if (float.IsNaN(decibels) || decibels <= SilentDecibels)
        {
            return 0f;
        }

        return MathF.Pow(10f, decibels / 20f);
    }

    /// <summary>Level in decibels for a gain: 20·log10(gain), never below -80 dB.</summary>
    public static float GainToDecibels(float gain)
    {
        if (!(gain > 0f))
        {
            return SilentDecibels;
        }

        return MathF.Max(SilentDecibels, 20f * MathF.Log10(gain));
    }

    /// <summary>Adds a group under <paramref name="parent"/> (the master group when null).</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        if (parent != null && parent.Mixer != this)
        {
            throw new ArgumentException($"Group {parent} belongs to another mixer.", nameof(parent));
        }

        var group = new AudioMixerGroup(this, name, parent ?? Master);
        _groups.Add(group);
        return group;
    }

    /// <summary>The first group with this name, or null.</summary>
    public AudioMixerGroup? FindGroup(string name)
    {
        foreach (var group in _groups)
        {
            if (group.Name == name)
            {
                return group;
            }
        }

        return null;
    }

    /// <summary>Exposes the volume of <paramref name="group"/> as the parameter <paramref name="parameterName"/>.</summary>
    public void ExposeVolume(string parameterName, AudioMixerGroup group)
    {
        if (group.Mixer != this)
        {
            throw new ArgumentException($"Group {group} belongs to another mixer.", nameof(group));
        }

        _exposedVolumes[parameterName] = group;
    }

    /// <summary>Sets an exposed parameter in decibels; false (and nothing changes) when no parameter has that name.</summary>
    public bool SetFloat(string parameterName, float decibels)
    {
        if (!_exposedVolumes.TryGetValue(parameterName, out var group))
        {
            return false;
        }

        group.VolumeDecibels = decibels;
        return true;
    }

    /// <summary>Reads an exposed parameter in decibels; false when no parameter has that name.</summary>
    public bool GetFloat(string parameterName, out float decibels)
    {
        if (_exposedVolumes.TryGetValue(parameterName, out var group))
        {
            decibels = group.VolumeDecibels;
            return true;
        }

        decibels = 0f;
        return false;
    }

    /// <summary>Returns an exposed parameter to 0 dB; false when no parameter has that name.</summary>
    public bool ClearFloat(string parameterName) => SetFloat(parameterName, 0f);
}
