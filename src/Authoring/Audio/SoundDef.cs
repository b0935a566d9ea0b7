namespace ZombieBeanRodeo.Authoring.Audio;

/// <summary>One sound to generate: synthesised samples or a voice recipe.</summary>
public sealed record SoundDef(string Path, string Description, string Method, Func<float[]>? Synth = null, int Rate = EffectSynth.Rate, VoiceRecipe? Voice = null);
