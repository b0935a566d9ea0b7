namespace ZombieBeanRodeo.Engine.Audio;

/// <summary>A sound loaded from a WAV file. The engine knows its length; a backend decodes and plays it.</summary>
public sealed class AudioClip
{
    private AudioClip(string name, byte[] encodedWav, WavInfo info)
    {
        Name = name;
        EncodedWav = encodedWav;
        Channels = info.Channels;
        Frequency = info.Frequency;
        Samples = info.Samples;
        Length = (float)info.Samples / info.Frequency;
        IsCutShort = info.CutShort;
    }

    /// <summary>The clip's name (its file name without extension when loaded from a file).</summary>
    public string Name { get; }

    /// <summary>The WAV file as loaded; backends decode it.</summary>
    public byte[] EncodedWav { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length { get; }

    /// <summary>Channels: 1 mono, 2 stereo.</summary>
    public int Channels { get; }

    /// <summary>Sample rate in hertz.</summary>
    public int Frequency { get; }

    /// <summary>Whether the file ends before its sound data does; the clip holds what is there.</summary>
    public bool IsCutShort { get; }

    /// <summary>Sample frames in the clip.</summary>
    public int Samples { get; }

    /// <summary>The backend's decoded sound, created when the clip first plays.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>Loads a clip from a WAV file; throws <see cref="InvalidDataException"/> for a file that is not a usable WAV.</summary>
    public static AudioClip FromWavFile(string path)
    {
        return FromWavBytes(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));
    }

    /// <summary>Makes a clip from the bytes of a WAV file.</summary>
    public static AudioClip FromWavBytes(byte[] bytes, string name)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return new AudioClip(name, bytes, WavInfo.Read(bytes, name));
    }

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
