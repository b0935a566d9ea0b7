/*
 * Builds the two tunes as sample arrays from note text and chord names, one string of each per
 * bar. Hoedown and Showdown follow the same path: create a MusicLoop, lay down the rhythm and
 * chords bar by bar, add the melody through loop.Line, then call Echo and last Finish, whose
 * result they return. Score turns chord names into bass roots and strummed tones. No state is kept
 * between calls, since each call makes its own loop.
 */
namespace ZombieBeanRodeo.Authoring.Audio;

/// <summary>The two background tunes.</summary>
public static class Songs
{
    /// <summary>
    /// Each string is one bar and its lengths must add up to eight eighths: "B4/2 G4/1 A4/1 B4/4"
    /// is 2 + 1 + 1 + 4.
    /// </summary>
    private static readonly string[] RodeoA =
    [
        "D4/1 G4/1 B4/1 D5/1 B4/2 G4/2", "A4/1 B4/1 A4/1 G4/1 E4/2 D4/2", "E4/1 G4/1 C5/1 E5/1 D5/2 C5/2", "B4/2 G4/1 A4/1 B4/4",
        "D5/1 D5/1 B4/1 G4/1 A4/1 B4/1 G4/2", "A4/1 A4/1 F#4/1 D4/1 E4/1 F#4/1 A4/2", "F#4/1 A4/1 D5/1 C5/1 B4/1 A4/1 F#4/2", "G4/2 B4/1 D5/1 G5/4",
    ];

    private static readonly string[] RodeoB =
    [
        "E5/3 D5/1 C5/2 E5/2", "G5/4 E5/2 C5/2", "D5/3 C5/1 B4/2 D5/2", "G5/6 r/2",
        "F#5/3 E5/1 D5/2 A4/2", "C5/2 B4/2 A4/2 F#4/2", "G4/1 B4/1 D5/1 G5/1 F#5/1 E5/1 D5/1 B4/1", "A4/2 F#4/2 D4/4",
    ];

    /// <summary>
    /// One chord per bar, so the count must match the 24 bars of Hoedown. Each name has to be a key
    /// of Score.Chords, or Strum throws.
    /// </summary>
    private static readonly string[] RodeoChords = ["G", "G", "C", "G", "G", "D", "D", "G", "C", "C", "G", "G", "D", "D", "G", "D7", "G", "G", "C", "G", "G", "D", "D", "G"];

    private static readonly string[] ShowdownTune =
    [
        "E4/2 B4/6", "A4/1 G4/1 F#4/1 G4/1 E4/4", "A4/2 C5/6", "B4/1 A4/1 G4/1 F#4/1 D#4/4",
        "E4/2 B4/4 E5/2", "D5/1 C5/1 B4/1 A4/1 G4/4", "C5/2 E5/4 D5/1 C5/1", "B4/8",
        "E5/3 D5/1 C5/2 G4/2", "E5/3 D5/1 C5/4", "D5/3 C5/1 B4/2 G4/2", "A4/2 F#4/2 D4/4",
        "C5/2 B4/1 A4/1 E4/4", "F#4/2 A4/2 B4/4", "G4/1 F#4/1 E4/6", "r/4 B3/2 D#4/2",
    ];

    private static readonly string[] ShowdownChords = ["Em", "Em", "Am", "B7", "Em", "Em", "C", "B7", "C", "C", "G", "D", "Am", "B7", "Em", "B7"];

    /// <summary>"Bean Rodeo Hoedown": a bouncy G-major banjo tune with fiddle bridge, 120 bpm, 24 bars (48 s).</summary>
    public static float[] Hoedown()
    {
        var loop = new MusicLoop(120, 24, 21);
        var band = loop.Band;
        for (var bar = 0; bar < 24; bar++)
        {
            var chord = RodeoChords[bar];
            var root = Score.Root(chord);
            // Keeps the bass at or below MIDI 52 by taking the fifth under the root when the one
            // above is too high: G (43) gives 50, but C (48) would give 55 and drops to 43.
            var fifth = root + 7 > 52 ? root - 5 : root + 7;
            for (var beat = 0; beat < 4; beat++)
            {
                // Positions count in eighths, so beat 3 of a bar starts at eighth 6.
                var t = loop.At(bar, beat * 2);
                band.Bass(t, Dsp.Midi(beat % 2 == 0 ? root : fifth), loop.Eighth * 1.6f, 0.55f);
                if (beat % 2 == 1)
                {
                    Strum(loop, chord, t, 0.16f, 0.5f);
                    band.Snare(t, 0.16f);
                }
                else
                {
                    band.Kick(t, 0.6f);
                }

                band.Hat(t + loop.Eighth, 0.12f);
                band.Hat(t, 0.06f);
            }
        }

        // The form is A, B, A: each pass fills one bar in each of the three eight-bar sections, at
        // bar, bar + 8 and bar + 16.
        for (var bar = 0; bar < 8; bar++)
        {
            loop.Line(bar, RodeoA[bar], (f, t, l) => band.Pluck(t, f, l, 0.42f, 0.9f, 0.994f));
            loop.Line(bar + 8, RodeoB[bar], (f, t, l) => band.Fiddle(t, f, l, 0.34f));
            // Halving the frequency puts this quiet banjo double an octave below the fiddle.
            loop.Line(bar + 8, RodeoB[bar], (f, t, l) => band.Pluck(t, f / 2, l, 0.12f, 0.6f, 0.994f));
            // The last bar closes on a long G4 instead of climbing to G5, and still fills eight
            // eighths.
            var a2 = bar == 7 ? "G4/2 D4/2 G4/4" : RodeoA[bar];
            loop.Line(bar + 16, a2, (f, t, l) => band.Pluck(t, f, l, 0.42f, 0.9f, 0.994f));
            loop.Line(bar + 16, a2, (f, t, l) => band.Whistle(t, f * 2, l, 0.08f));
        }

        loop.Echo(0.25f, 0.3f, 0.25f);
        return loop.Finish();
    }

    /// <summary>"Zombie Showdown": a lonely E-minor whistle over a galloping beat, 100 bpm, 16 bars (38.4 s).</summary>
    public static float[] Showdown()
    {
        var loop = new MusicLoop(100, 16, 33);
        var band = loop.Band;
        for (var bar = 0; bar < 16; bar++)
        {
            var chord = ShowdownChords[bar];
            var root = Score.Root(chord);
            for (var beat = 0; beat < 4; beat++)
            {
                var t = loop.At(bar, beat * 2);
                var note = beat % 2 == 0 ? root : root + 7 > 52 ? root - 5 : root + 7;
                band.Bass(t, Dsp.Midi(note), loop.Eighth * 0.9f, 0.55f);
                // The gallop: a short second note three quarters into the beat. At 100 bpm an
                // eighth is 0.3 s, so it starts at 0.45 s and ends at 0.57 s, just before the next
                // beat at 0.6 s.
                band.Bass(t + loop.Eighth * 1.5f, Dsp.Midi(note), loop.Eighth * 0.4f, 0.3f);
                band.Tom(t, beat == 0 ? 0.5f : 0.3f);
                band.Tom(t + loop.Eighth * 1.5f, 0.22f);
                band.Hat(t + loop.Eighth, 0.1f, 0.04f);
                if (beat is 1 or 3)
                {
                    Strum(loop, chord, t, 0.14f, 0.25f);
                }
            }

            loop.Line(bar, ShowdownTune[bar], (f, t, l) => band.Whistle(t, f * 2, l, 0.26f));
            // The second half thickens the tune with a pluck at written pitch, an octave below the
            // whistle, which plays at f * 2.
            if (bar >= 8)
            {
                loop.Line(bar, ShowdownTune[bar], (f, t, l) => band.Pluck(t, f, l, 0.2f, 0.5f, 0.995f));
            }
        }

        loop.Echo(0.3f, 0.35f, 0.3f);
        return loop.Finish();
    }

    // A guitar strum: the chord's tones plucked a few milliseconds apart.
    private static void Strum(MusicLoop loop, string chord, float t, float gain, float brightness)
    {
        var tones = Score.Chords[chord];
        for (var i = 0; i < tones.Length; i++)
        {
            // With four tones to a chord, the last starts 36 ms after the first.
            loop.Band.Pluck(t + i * 0.012f, Dsp.Midi(tones[i]), loop.Eighth * 0.9f, gain, brightness, 0.993f);
        }
    }
}
