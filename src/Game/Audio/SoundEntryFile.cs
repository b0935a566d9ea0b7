namespace ZombieBeanRodeo.Game.Audio;

/// <summary>One entry of the sound table: the enum member's name, a WAV under content/sounds and its levels.</summary>
internal sealed class SoundEntryFile
{
    // Designers' files may hold null anywhere; the loader checks every field.
    public string? Type = "";
    public string? Clip = "";
    public float Volume = 1f;
    public float[]? PitchRange = [1f, 1f];
    public string? AudioMixerGroup = "";
}
