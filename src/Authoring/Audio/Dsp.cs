namespace ZombieBeanRodeo.Authoring.Audio;

/// <summary>Small signal helpers shared by the effects and the instruments.</summary>
public static class Dsp
{
    /// <summary>Frequency of a MIDI note number.</summary>
    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>Exponential decay from 1 with the given time constant in seconds.</summary>
    public static float Decay(float t, float tau) => MathF.Exp(-t / tau);

    /// <summary>Attack-then-exponential-decay envelope.</summary>
    public static float Pluck(float t, float attack, float tau) => t < attack ? t / attack : MathF.Exp(-(t - attack) / tau);

    /// <summary>A gentle saturation that keeps peaks rounded.</summary>
    public static float Soft(float x) => MathF.Tanh(x);

    /// <summary>Adds one buffer into another at an offset, scaled.</summary>
    public static void Mix(float[] into, float[] from, int offset, float gain = 1f)
    {
        for (var i = 0; i < from.Length; i++)
        {
            var j = offset + i;
            if (j >= 0 && j < into.Length)
            {
                into[j] += from[i] * gain;
            }
        }
    }

    /// <summary>Scales a buffer so that its peak sits at the given level in dBFS.</summary>
    public static void Normalize(float[] samples, float peakDb = -1f)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        if (peak <= 0)
        {
            return;
        }

        var gain = MathF.Pow(10f, peakDb / 20f) / peak;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    /// <summary>Short linear fades at both ends so an effect never clicks.</summary>
    public static void Fade(float[] samples, int sampleRate, float seconds = 0.004f)
    {
        var n = Math.Min(samples.Length / 2, (int)(sampleRate * seconds));
        for (var i = 0; i < n; i++)
        {
            var g = i / (float)n;
            samples[i] *= g;
            samples[^(i + 1)] *= g;
        }
    }

    /// <summary>One-pole low-pass filter state.</summary>
    public struct LowPass
    {
        private float _y;

        /// <summary>Filters one sample with the given cutoff.</summary>
        public float Step(float x, float cutoff, int sampleRate)
        {
            var a = 1f - MathF.Exp(-2f * MathF.PI * Math.Max(cutoff, 1f) / sampleRate);
            _y += a * (x - _y);
            return _y;
        }
    }

    /// <summary>Two-pole resonant band-pass (state-variable) filter state.</summary>
    public struct BandPass
    {
        private float _low;
        private float _band;

        /// <summary>Filters one sample; returns the band output.</summary>
        public float Step(float x, float centre, float q, int sampleRate)
        {
            var f = 2f * MathF.Sin(MathF.PI * Math.Min(centre, sampleRate / 6f) / sampleRate);
            var high = x - _low - _band / q;
            _band += f * high;
            _low += f * _band;
            return _band;
        }
    }
}
