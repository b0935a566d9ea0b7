namespace ZombieBeanRodeo.Engine.Audio;

/// <summary>
/// A sound loaded from a WAV or an Ogg Vorbis file. The engine knows its length; a backend decodes and plays it
/// (a WAV whole when it first plays, Ogg Vorbis a little at a time while it plays).
/// </summary>
public sealed class AudioClip
{
    private AudioClip(string name, byte[] encoded, AudioClipFormat format, int channels, int frequency, int samples, bool cutShort)
    {
        Name = name;
        EncodedBytes = encoded;
        Format = format;
        Channels = channels;
        Frequency = frequency;
        Samples = samples;
        Length = (float)samples / frequency;
        IsCutShort = cutShort;
    }

    /// <summary>The clip's name (its file name without extension when loaded from a file).</summary>
    public string Name { get; }

    /// <summary>The file as loaded; backends decode it.</summary>
    public byte[] EncodedBytes { get; }

    /// <summary>How <see cref="EncodedBytes"/> is encoded.</summary>
    public AudioClipFormat Format { get; }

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
        var info = WavInfo.Read(bytes, name);
        return new AudioClip(name, bytes, AudioClipFormat.Wav, info.Channels, info.Frequency, info.Samples, info.CutShort);
    }

    /// <summary>Makes a clip from the bytes of an Ogg Vorbis file; only its headers are read here.</summary>
    public static AudioClip FromOggBytes(byte[] bytes, string name)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var info = VorbisInfo.Read(bytes, name);
        return new AudioClip(name, bytes, AudioClipFormat.OggVorbis, info.Channels, info.Frequency, info.Samples, info.CutShort);
    }

    /// <summary>
    /// A clip from the bytes of a file called <paramref name="fileName"/>: Ogg Vorbis for ".ogg", WAV otherwise;
    /// throws <see cref="InvalidDataException"/> when the bytes are not what the name says.
    /// </summary>
    public static AudioClip FromFileBytes(byte[] bytes, string fileName)
    {
        var name = Path.GetFileNameWithoutExtension(fileName);
        return string.Equals(Path.GetExtension(fileName), ".ogg", StringComparison.OrdinalIgnoreCase)
            ? FromOggBytes(bytes, name)
            : FromWavBytes(bytes, name);
    }

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
