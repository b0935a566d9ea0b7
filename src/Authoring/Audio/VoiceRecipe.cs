namespace ZombieBeanRodeo.Authoring.Audio;

/// <summary>A spoken sound: layers mixed together, then sox effects on the mix.</summary>
public sealed record VoiceRecipe(VoiceLayer[] Layers, string Effects)
{
    /// <summary>A small crowd shouting the same cheer with different voices, pitches and timings.</summary>
    public static VoiceRecipe Crowd(string text, string alt) => new(
        [
            new(text, "en-us+m3", 72, 150, 0f, 1f),
            new(alt, "en-us+f2", 82, 165, 0.035f, 0.8f, 200),
            new(text, "en-us+m7", 58, 140, 0.07f, 0.75f, -150),
            new(alt, "en-us+Andy", 76, 158, 0.02f, 0.7f, 350),
            new(text, "en-us+f4", 90, 170, 0.055f, 0.6f),
        ],
        "highpass 120 reverb 35 50 60");
}
