namespace ZombieBeanRodeo.Engine.Audio;

/// <summary>How an audio clip's file is encoded.</summary>
public enum AudioClipFormat
{
    /// <summary>RIFF/WAVE, PCM or float: decoded whole when it first plays.</summary>
    Wav,

    /// <summary>Ogg Vorbis: decoded a little at a time while it plays, for music.</summary>
    OggVorbis,
}
