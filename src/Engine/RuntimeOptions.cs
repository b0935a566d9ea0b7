namespace ZombieBeanRodeo.Engine;

/// <summary>How a runtime starts: random seed, screen size, whether draw lists are filled.</summary>
public sealed class RuntimeOptions
{
    /// <summary>Seed of the shared random source; null picks one from the clock.</summary>
    public int? Seed { get; init; }

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    public float ScreenDpi { get; init; } = 96f;

    /// <summary>Fill the draw list each frame (off for hosts that never draw and don't measure drawing).</summary>
    public bool CollectDraws { get; init; } = true;
}
