namespace ZombieBeanRodeo.Authoring.Audio;

/// <summary>One speaker of a voice recipe: what espeak-ng says and how it is placed in the mix.</summary>
public sealed record VoiceLayer(string Text, string Voice, int Pitch, int Speed, float Delay = 0f, float Gain = 1f, int PitchCents = 0);
