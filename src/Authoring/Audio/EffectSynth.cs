/*
 * Computes each sound effect sample by sample into a mono float array that the caller receives. A
 * public method allocates its array with Buffer, fills it either in its own loop or by layering
 * notes with Ping, Bell and Sparkle, and returns it through Finish, which must come last because
 * it sets the final level. The note helpers add to what is already there, so notes may overlap,
 * and they stop at the end of the array. Noise generators are created per call with fixed seeds,
 * so no state is shared between effects.
 */
namespace ZombieBeanRodeo.Authoring.Audio;

/// <summary>Synthesised sound effects at 44.1 kHz.</summary>
public static class EffectSynth
{
    /// <summary>Sample rate of every effect.</summary>
    public const int Rate = 44100;

    /// <summary>
    /// The length is truncated to whole samples: 0.09 s gives 3969. New arrays are zeroed, which
    /// the adding helpers depend on.
    /// </summary>
    private static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>A short soft pop for buttons.</summary>
    public static float[] ButtonClick()
    {
        var s = Buffer(0.09f);
        var noise = new Noise(1);
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Rate;
            // Pitch drops from 1500 Hz towards 600 Hz. Because it changes, the phase is summed
            // step by step; computing sin(2πft) from the current f would bend the pitch wrongly.
            var f = 600 + 900 * Dsp.Decay(t, 0.012f);
            phase += 2 * MathF.PI * f / Rate;
            var body = MathF.Sin(phase) * Dsp.Pluck(t, 0.001f, 0.018f);
            var tick = noise.Next() * Dsp.Decay(t, 0.0015f) * 0.4f;
            s[i] = body + tick;
        }

        return Finish(s);
    }

    /// <summary>The classic two-note coin ping.</summary>
    public static float[] CoinCollect()
    {
        var s = Buffer(0.45f);
        // The second note is five semitones higher and starts while the first still rings. Its
        // tail would last until 0.81 s but is cut at 0.45 s, where the fade in Finish hides the
        // edge.
        Ping(s, 0, Dsp.Midi(83), 0.07f, 0.05f, 0.8f);
        Ping(s, 0.07f, Dsp.Midi(88), 0.38f, 0.12f, 1f);
        return Finish(s);
    }

    /// <summary>A rising bell arpeggio ending on a shimmering chord.</summary>
    public static float[] MissionComplete()
    {
        var s = Buffer(1.6f);
        int[] notes = [72, 76, 79, 84];
        for (var i = 0; i < notes.Length; i++)
        {
            Bell(s, i * 0.09f, Dsp.Midi(notes[i]), 0.35f, 0.6f);
        }

        // The chord enters at 0.38 s, after the last arpeggio note at 0.27 s, and rings on to the
        // end of the array.
        foreach (var n in new[] { 72, 76, 79, 84, 88 })
        {
            Bell(s, 0.38f, Dsp.Midi(n), 0.7f, 0.35f, vibrato: true);
        }

        Sparkle(s, 0.36f, 1.0f, 7);
        return Finish(s);
    }

    /// <summary>A cascade of coins for paying out a reward.</summary>
    public static float[] MissionClaim()
    {
        var s = Buffer(1.1f);
        int[] notes = [79, 83, 86, 88, 91, 95];
        for (var i = 0; i < notes.Length; i++)
        {
            Ping(s, i * 0.075f, Dsp.Midi(notes[i]), 0.05f, 0.09f, 0.7f);
            // Each coin is a pair: a short ping, then one five semitones higher 40 ms later.
            Ping(s, i * 0.075f + 0.04f, Dsp.Midi(notes[i] + 5), 0.25f, 0.1f, 0.5f);
        }

        Sparkle(s, 0.05f, 0.9f, 8);
        return Finish(s);
    }

    /// <summary>A cartoon explosion: boom, roar and crackle.</summary>
    public static float[] Bomb()
    {
        var s = Buffer(1.8f);
        var noise = new Noise(13);
        var lp = new Dsp.LowPass();
        var lp2 = new Dsp.LowPass();
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Rate;
            var f = 34 + 110 * Dsp.Decay(t, 0.09f);
            phase += 2 * MathF.PI * f / Rate;
            var boom = MathF.Sin(phase) * Dsp.Pluck(t, 0.003f, 0.35f) * 1.2f;
            var cutoff = 180 + 5200 * Dsp.Decay(t, 0.12f);
            // Two one-pole filters in series cut the highs more steeply than one. Their cutoff
            // falls from 5380 Hz towards 180 Hz, so the roar darkens as it fades.
            var roar = lp2.Step(lp.Step(noise.Next(), cutoff, Rate), cutoff, Rate) * Dsp.Pluck(t, 0.002f, 0.45f) * 2.2f;
            var crackle = 0f;
            // Roar and crackle draw from the same generator, and the short-circuit skips this draw
            // in the first 50 ms. Changing the condition therefore alters all the noise after it.
            if (t > 0.05f && noise.Next() > 0.9965f)
            {
                crackle = noise.Next() * 0.9f * Dsp.Decay(t, 0.5f);
            }

            // Crackle is added after the saturation, so loud boom and roar don't squash it.
            s[i] = Dsp.Soft((boom + roar) * 1.6f) + crackle;
        }

        return Finish(s);
    }

    /// <summary>A wobbly, buzzy cartoon fart.</summary>
    public static float[] Fart()
    {
        var s = Buffer(0.9f);
        var noise = new Noise(7);
        var lp = new Dsp.LowPass();
        var wobble = new Dsp.LowPass();
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Rate;
            var drift = wobble.Step(noise.Next(), 12, Rate) * 40f;
            var f = 78 + 30 * MathF.Sin(t * 9) + drift * 60 + (t > 0.6f ? (t - 0.6f) * 260 : 0);
            // The random drift can push f below zero; the 30 Hz floor keeps the phase moving
            // forward.
            phase += 2 * MathF.PI * Math.Max(f, 30) / Rate;
            var duty = 0.25f + 0.15f * MathF.Sin(t * 23);
            // The fraction of the current cycle is compared with a duty that swings between 0.10
            // and 0.40, giving a pulse of varying width.
            var pulse = (phase / (2 * MathF.PI) % 1f) < duty ? 1f : -0.4f;
            var flutter = 0.7f + 0.3f * MathF.Sin(t * 2 * MathF.PI * 31);
            // Rises over 30 ms, holds, then falls from 0.7 s to zero at 0.9 s, exactly the length
            // of the array.
            var env = t < 0.03f ? t / 0.03f : t > 0.7f ? Math.Max(0, 1 - (t - 0.7f) / 0.2f) : 1f;
            var breath = noise.Next() * 0.25f;
            s[i] = lp.Step(pulse + breath, 900 + 500 * MathF.Sin(t * 5), Rate) * flutter * env;
        }

        return Finish(s);
    }

    private static float[] Finish(float[] s)
    {
        // Fading first means the peak is measured on the samples that remain, so the result peaks
        // at -1 dBFS, about 0.891. Both steps work in place.
        Dsp.Fade(s, Rate, 0.002f);
        Dsp.Normalize(s, -1f);
        return s;
    }

    private static void Ping(float[] s, float start, float freq, float length, float tau, float gain)
    {
        var begin = (int)(start * Rate);
        var n = (int)((length + tau * 3) * Rate);
        for (var i = 0; i < n && begin + i < s.Length; i++)
        {
            var t = i / (float)Rate;
            var env = Dsp.Pluck(t, 0.002f, t < length ? tau * 3 : tau) * (t < length ? 1f : Dsp.Decay(t - length, tau));
            var w = 2 * MathF.PI * freq * t;
            // Odd harmonics 1, 3 and 5 with weights 1, 0.2 and 0.06 give a softened square wave.
            var square = MathF.Sin(w) + MathF.Sin(3 * w) / 3f * 0.6f + MathF.Sin(5 * w) / 5f * 0.3f;
            s[begin + i] += square * env * gain * 0.6f;
        }
    }

    private static void Bell(float[] s, float start, float freq, float tau, float gain, bool vibrato = false)
    {
        var begin = (int)(start * Rate);
        // After five time constants the envelope is below 1%, so stopping there is inaudible.
        var n = (int)(tau * 5 * Rate);
        for (var i = 0; i < n && begin + i < s.Length; i++)
        {
            var t = i / (float)Rate;
            var v = vibrato ? 1 + 0.004f * MathF.Sin(t * 2 * MathF.PI * 6) : 1f;
            // Phase modulation at 3.5 times the note adds inharmonic, metallic partials. It decays
            // faster than the note itself, so the strike is bright and the ring mellow.
            var mod = MathF.Sin(2 * MathF.PI * freq * 3.5f * t) * 1.2f * Dsp.Decay(t, tau * 0.4f);
            s[begin + i] += MathF.Sin(2 * MathF.PI * freq * v * t + mod) * Dsp.Pluck(t, 0.003f, tau) * gain * 0.5f;
        }
    }

    private static void Sparkle(float[] s, float start, float length, int seed)
    {
        var noise = new Noise(seed);
        for (var k = 0; k < 14; k++)
        {
            // Noise in -1 to 1 is mapped to 0 to 1: a draw of 0.5 becomes 0.75, which lands three
            // quarters along the span. The same mapping below picks the pitch, where 0.75 gives
            // note 103.
            var at = start + (noise.Next() * 0.5f + 0.5f) * length;
            var f = Dsp.Midi(96 + (int)((noise.Next() * 0.5f + 0.5f) * 10));
            Ping(s, at, f, 0.01f, 0.05f, 0.18f);
        }
    }
}
