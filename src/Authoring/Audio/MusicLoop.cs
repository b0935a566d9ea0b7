namespace ZombieBeanRodeo.Authoring.Audio;

/// <summary>A loop being arranged: bars of a fixed tempo, rendered with a tail that is folded back onto the start.</summary>
public sealed class MusicLoop
{
    /// <summary>Sample rate of the music (kept at 22.05 kHz so each loop stays small).</summary>
    public const int Rate = 22050;

    private const float TailSeconds = 3f;
    private readonly float[] _buffer;

    public MusicLoop(float bpm, int bars, int seed)
    {
        Bpm = bpm;
        Bars = bars;
        LoopSamples = (int)MathF.Round(bars * 4 * 60f / bpm * Rate);
        _buffer = new float[LoopSamples + (int)(TailSeconds * Rate)];
        Band = new Instruments(_buffer, Rate, seed);
    }

    /// <summary>Tempo in beats per minute.</summary>
    public float Bpm { get; }

    /// <summary>Length in 4/4 bars.</summary>
    public int Bars { get; }

    /// <summary>Length of the loop in samples.</summary>
    public int LoopSamples { get; }

    /// <summary>The instruments writing into this loop.</summary>
    public Instruments Band { get; }

    /// <summary>Seconds per eighth note.</summary>
    public float Eighth => 30f / Bpm;

    /// <summary>Time in seconds of an eighth-note position within a bar.</summary>
    public float At(int bar, float eighth) => (bar * 8 + eighth) * Eighth;

    /// <summary>Plays a note line from a bar with the given instrument (note, start s, length s).</summary>
    public void Line(int bar, string notes, Action<float, float, float> play)
    {
        foreach (var (note, start, length) in Score.Parse(notes))
        {
            if (note >= 0)
            {
                play(Dsp.Midi(note), At(bar, start), length * Eighth);
            }
        }
    }

    /// <summary>Adds a feedback echo to the whole buffer (the tail wraps with the rest).</summary>
    public void Echo(float seconds, float feedback, float mix)
    {
        var d = (int)(seconds * Rate);
        var wet = new float[_buffer.Length];
        for (var i = d; i < _buffer.Length; i++)
        {
            wet[i] = (_buffer[i - d] + wet[i - d]) * feedback;
        }

        for (var i = 0; i < _buffer.Length; i++)
        {
            _buffer[i] += wet[i] * mix;
        }
    }

    /// <summary>The finished loop: tail folded onto the start, gently limited, peaking at -1 dBFS.</summary>
    public float[] Finish()
    {
        var loop = new float[LoopSamples];
        Array.Copy(_buffer, loop, LoopSamples);
        for (var i = LoopSamples; i < _buffer.Length; i++)
        {
            loop[i - LoopSamples] += _buffer[i];
        }

        Dsp.Normalize(loop, 0f);
        for (var i = 0; i < loop.Length; i++)
        {
            loop[i] = Dsp.Soft(loop[i] * 1.3f);
        }

        Dsp.Normalize(loop, -1f);
        return loop;
    }
}
