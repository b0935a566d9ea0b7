/*
 * Lists the sounds to generate, each with its path under the content folder, a description, how it
 * was made and the means to make it. An entry carries either a synthesis method or a voice recipe,
 * and SoundGenerator picks its route by which one is set. The methods are passed as delegates, so
 * listing the sounds renders no samples; that happens only when the generator calls them. The
 * path's extension matters too: synthesised sounds ending in .ogg are encoded as Vorbis, the
 * others written as WAV.
 */
namespace ZombieBeanRodeo.Authoring.Audio;

/// <summary>Every sound the game ships: the fifteen effects and the two music loops.</summary>
public static class SoundCatalogue
{
    private const string Synth = "our own synthesis (src/Authoring/Audio)";
    private const string Voice = "espeak-ng voices, mixed and processed with sox";

    /// <summary>All sound definitions, effects in the order of their enumeration, then the music.</summary>
    public static IEnumerable<SoundDef> All()
    {
        // With no rate given, the entry takes SoundDef's default, EffectSynth.Rate.
        yield return new("sounds/sfx/ButtonClick.wav", "Soft pop for buttons and screen changes", Synth, EffectSynth.ButtonClick);
        yield return new("sounds/sfx/MissionComplete.wav", "Rising bell arpeggio and chord: a mission completed during a run", Synth, EffectSynth.MissionComplete);
        yield return new("sounds/sfx/MissionClaim.wav", "Cascade of coin pings while a mission reward is paid out", Synth, EffectSynth.MissionClaim);
        yield return new("sounds/sfx/TryAgain.wav", "Voice: \"Try again!\"", Voice, Voice: Single("Try again!", 55, 150));
        // Crowd has five speakers who alternate between the two spellings, so the voices don't
        // match exactly.
        yield return new("sounds/sfx/WooHoo.wav", "Small crowd cheering \"Woo hoo!\"", Voice, Voice: VoiceRecipe.Crowd("Woo hoo!", "Woohoo!"));
        yield return new("sounds/sfx/Wee.wav", "Small crowd cheering \"Wheee!\"", Voice, Voice: VoiceRecipe.Crowd("Wheeeee!", "Weeee!"));
        yield return new("sounds/sfx/Yahoo.wav", "Small crowd cheering \"Yahoo!\"", Voice, Voice: VoiceRecipe.Crowd("Yahoo!", "Yaa hoo!"));
        yield return new("sounds/sfx/Yippee.wav", "Small crowd cheering \"Yippee!\"", Voice, Voice: VoiceRecipe.Crowd("Yippee!", "Yippeee!"));
        yield return new("sounds/sfx/Yeehaw.wav", "Small crowd cheering \"Yee haw!\"", Voice, Voice: VoiceRecipe.Crowd("Yee haw!", "Yeee haaw!"));
        yield return new("sounds/sfx/YouGotThatOne.wav", "Voice: \"You got that one!\"", Voice, Voice: Single("You got that one!", 62, 160));
        // The last number shifts the pitch in cents: 250 is two and a half semitones up.
        yield return new("sounds/sfx/O.wav", "Voice: a short \"Oh!\" when the cowboy is hit", Voice, Voice: new VoiceRecipe([new("Oh!", "en-us+m3", 78, 230, 0f, 1f, 250)], "highpass 150 reverb 10"));
        // The second voice enters 0.18 s after the first. VoiceMaker divides each gain by their
        // sum of 1.7, so the two are mixed at about 0.59 and 0.41.
        yield return new("sounds/sfx/ZombieGargles.wav", "Zombie gargle and groan", Voice, Voice: new VoiceRecipe(
            [
                new("Grrrraaa uuurgh", "en-us+m3", 8, 95, 0f, 1f, -500),
                new("blurrgh", "en-us+m7", 12, 85, 0.18f, 0.7f, -700),
            ],
            "tremolo 23 85 overdrive 14 lowpass 2400 reverb 20"));
        yield return new("sounds/sfx/CoinCollect.wav", "Two-note coin ping", Synth, EffectSynth.CoinCollect);
        yield return new("sounds/sfx/Bomb.wav", "Cartoon explosion: boom, roar and crackle", Synth, EffectSynth.Bomb);
        yield return new("sounds/sfx/Fart.wav", "Wobbly cartoon fart", Synth, EffectSynth.Fart);
        // The rate has to be the one the samples were rendered at, or the tune would play at the
        // wrong speed and pitch.
        yield return new("sounds/music/BackgroundMusic1.ogg", "\"Bean Rodeo Hoedown\": banjo, fiddle, bass, brushes; 120 bpm, 48 s, loops seamlessly", Synth, Songs.Hoedown, MusicLoop.Rate);
        yield return new("sounds/music/BackgroundMusic2.ogg", "\"Zombie Showdown\": whistle over a galloping beat; 100 bpm, 38.4 s, loops seamlessly", Synth, Songs.Showdown, MusicLoop.Rate);
    }

    /// <summary>
    /// One undelayed layer at full gain with no shift in cents; VoiceMaker copies a lone layer
    /// instead of mixing it.
    /// </summary>
    private static VoiceRecipe Single(string text, int pitch, int speed) => new([new(text, "en-us+m3", pitch, speed)], "highpass 100 reverb 15");
}
