namespace ZombieBeanRodeo.Authoring.Audio;

/// <summary>Seeded white noise, so every render is the same.</summary>
public sealed class Noise(int seed)
{
    private uint _state = (uint)seed * 2654435761u + 12345u;

    /// <summary>The next sample, uniform in -1..1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / (float)uint.MaxValue * 2f - 1f;
    }
}
