/*
 * Renders single notes by adding them into a sample buffer owned by the caller, so notes and
 * instruments mix simply by being played. Times are in seconds from the start of the buffer and
 * must not be negative; whatever runs past the end is dropped. Pluck simulates a string in its own
 * loop, while the other instruments pass a per-sample function to Tone, which handles placement
 * and release. MusicLoop supplies a buffer longer than its loop and later folds the extra tail
 * onto the start.
 */
namespace ZombieBeanRodeo.Authoring.Audio;

/// <summary>The band: plucked strings, bass, whistle, fiddle and a small drum kit, adding into a buffer.</summary>
public sealed class Instruments(float[] buffer, int rate, int seed)
{
    /// <summary>
    /// One generator serves all notes, so the output repeats exactly only if the same notes are
    /// played in the same order with the same seed.
    /// </summary>
    private readonly Noise _noise = new(seed);

    /// <summary>Karplus-Strong plucked string; bright for banjo, dark for guitar.</summary>
    public void Pluck(float start, float freq, float length, float gain, float brightness = 0.5f, float sustain = 0.996f)
    {
        var period = rate / freq;
        // An array can delay only by whole samples, so the rest of the period goes to an all-pass
        // filter with coefficient c. At 22050 Hz a 440 Hz note has a period of 50.11: delay is 50,
        // frac 0.11 and c about 0.80. The minimum of 2 keeps the line usable for very high notes.
        var delay = Math.Max(2, (int)period);
        var frac = period - delay;
        var c = (1 - frac) / (1 + frac);
        var line = new float[delay + 1];
        var lp = new Dsp.LowPass();
        for (var i = 0; i < line.Length; i++)
        {
            // This burst of noise is the string's only energy. Brightness sets its cutoff: 0.5
            // gives 5300 Hz.
            line[i] = lp.Step(_noise.Next(), 800 + brightness * 9000, rate);
        }

        var begin = (int)(start * rate);
        // The extra 0.5 s is over six time constants of the 0.08 s release, by which point the
        // note is silent in practice.
        var total = (int)((length + 0.5f) * rate);
        var idx = 0;
        float apIn = 0, apOut = 0;
        for (var i = 0; i < total; i++)
        {
            var j = begin + i;
            if (j >= buffer.Length)
            {
                break;
            }

            var next = (idx + 1) % line.Length;
            // Averaging neighbours removes highs on each pass round the line, so the tone dulls as
            // it rings. Sustain scales every pass and should stay below 1 for the string to die
            // away.
            var avg = 0.5f * (line[idx] + line[next]) * sustain;
            var y = c * avg + apIn - c * apOut;
            apIn = avg;
            apOut = y;
            var t = i / (float)rate;
            var release = t < length ? 1f : Dsp.Decay(t - length, 0.08f);
            // The old value must be heard before the next line overwrites its slot with the
            // filtered one.
            buffer[j] += line[idx] * gain * release;
            line[idx] = y;
            idx = next;
        }
    }

    /// <summary>A round upright-bass note.</summary>
    public void Bass(float start, float freq, float length, float gain)
    {
        Tone(start, length, 0.03f, (t, _) =>
        {
            var w = 2 * MathF.PI * freq * t;
            return (MathF.Sin(w) + 0.35f * MathF.Sin(2 * w) + 0.1f * MathF.Sin(3 * w)) * Dsp.Pluck(t, 0.006f, 0.45f) * gain;
        });
    }

    /// <summary>A lonely whistle with delayed vibrato.</summary>
    public void Whistle(float start, float freq, float length, float gain)
    {
        // The filter and phase are captured by the lambda and carry over between samples, so they
        // must be created once per note, outside it.
        var bp = new Dsp.BandPass();
        var phase = 0f;
        Tone(start, length, 0.09f, (t, _) =>
        {
            // Vibrato depth grows from zero to 0.7% over the first quarter second.
            var vib = 1 + 0.007f * MathF.Sin(2 * MathF.PI * 5.5f * t) * Math.Min(1, t / 0.25f);
            phase += 2 * MathF.PI * freq * vib / rate;
            var attack = Math.Min(1, t / 0.04f);
            var breath = bp.Step(_noise.Next(), freq, 8, rate) * 0.5f;
            return (MathF.Sin(phase) + breath) * attack * gain;
        });
    }

    /// <summary>A sawtooth fiddle with vibrato, softened by a low-pass.</summary>
    public void Fiddle(float start, float freq, float length, float gain)
    {
        var lp = new Dsp.LowPass();
        var lp2 = new Dsp.LowPass();
        var phase = 0f;
        Tone(start, length, 0.1f, (t, _) =>
        {
            var vib = 1 + 0.006f * MathF.Sin(2 * MathF.PI * 6f * t) * Math.Min(1, t / 0.2f);
            // Phase counts cycles here, not radians; the factor 2π comes in with each harmonic.
            phase += freq * vib / rate;
            var saw = 0f;
            // Eight harmonics weighted 1/h approximate a sawtooth. At 22050 Hz the eighth stays
            // below half the sample rate for notes up to about 1378 Hz; higher ones would alias.
            for (var h = 1; h <= 8; h++)
            {
                saw += MathF.Sin(2 * MathF.PI * h * phase) / h;
            }

            var attack = Math.Min(1, t / 0.06f);
            return lp2.Step(lp.Step(saw, 2600, rate), 3200, rate) * attack * gain * 0.6f;
        });
    }

    /// <summary>A kick drum.</summary>
    public void Kick(float start, float gain)
    {
        var phase = 0f;
        Tone(start, 0.25f, 0.02f, (t, _) =>
        {
            // The pitch falls quickly from 135 Hz towards 45 Hz, which gives the beat its thump.
            phase += 2 * MathF.PI * (45 + 90 * Dsp.Decay(t, 0.03f)) / rate;
            return MathF.Sin(phase) * Dsp.Pluck(t, 0.002f, 0.12f) * gain;
        });
    }

    /// <summary>A brushed snare.</summary>
    public void Snare(float start, float gain)
    {
        var bp = new Dsp.BandPass();
        Tone(start, 0.2f, 0.03f, (t, _) =>
        {
            var body = MathF.Sin(2 * MathF.PI * 190 * t) * Dsp.Decay(t, 0.03f) * 0.5f;
            // Noise around 3500 Hz outlasts the 190 Hz body, whose decay is less than half as
            // long.
            var brush = bp.Step(_noise.Next(), 3500, 0.8f, rate) * Dsp.Pluck(t, 0.004f, 0.07f);
            return (body + brush) * gain;
        });
    }

    /// <summary>A closed hi-hat or shaker tick.</summary>
    public void Hat(float start, float gain, float tau = 0.025f)
    {
        var bp = new Dsp.BandPass();
        // BandPass caps its centre at a sixth of the sample rate, so at 22050 Hz the 8000 asked
        // for acts as 3675.
        Tone(start, tau * 4, 0.01f, (t, _) => bp.Step(_noise.Next(), 8000, 1.2f, rate) * Dsp.Pluck(t, 0.001f, tau) * gain);
    }

    /// <summary>A low tom for the gallop.</summary>
    public void Tom(float start, float gain)
    {
        var phase = 0f;
        Tone(start, 0.3f, 0.03f, (t, _) =>
        {
            phase += 2 * MathF.PI * (95 + 40 * Dsp.Decay(t, 0.04f)) / rate;
            return MathF.Sin(phase) * Dsp.Pluck(t, 0.002f, 0.16f) * gain;
        });
    }

    // Adds a voice of the given length plus its release, with the release shaped by an exponential.
    private void Tone(float start, float length, float release, Func<float, int, float> voice)
    {
        var begin = (int)(start * rate);
        // Five release constants bring the tail below 1% before it stops; a whistle gets 0.45 s
        // beyond its length.
        var total = (int)((length + release * 5) * rate);
        for (var i = 0; i < total; i++)
        {
            var j = begin + i;
            if (j >= buffer.Length)
            {
                break;
            }

            var t = i / (float)rate;
            var tail = t < length ? 1f : Dsp.Decay(t - length, release);
            // The voice is called once per sample, in order, with t counted from the start of the
            // note. Voices that accumulate phase or filter state depend on that.
            buffer[j] += voice(t, i) * tail;
        }
    }
}
