namespace ZombieBeanRodeo.Engine.Hosting;

/// <summary>What the command line asked of a host.</summary>
public sealed class HostOptions
{
    /// <summary>Stop after this many frames; null runs until the game quits.</summary>
    public int? Frames { get; init; }

    public int? Seed { get; init; }

    public string? DataDir { get; init; }

    /// <summary>Write a PNG of the last frame here (needs <see cref="Frames"/>).</summary>
    public string? ScreenshotPath { get; init; }

    public string? ReportPath { get; init; }

    public int WindowWidth { get; init; } = 1280;

    public int WindowHeight { get; init; } = 720;

    /// <summary>Record per-frame timings and allocations for the report.</summary>
    public bool RecordStats { get; init; }

    /// <summary>Where a windowed host records frame timings (for the report); null records none unless <see cref="RecordStats"/>.</summary>
    public FrameStats? Stats { get; init; }

    /// <summary>File name in the content's fonts folder of the face text is drawn with; null takes the first by name.</summary>
    public string? TextFont { get; init; }

    /// <summary>PNG in the content folder shown as the window's icon; null keeps the system's.</summary>
    public string? WindowIcon { get; init; }

    /// <summary>Print <see cref="FirstFrameMarker"/> and the clock time once the first frame is presented; for start-up measurements.</summary>
    public bool MarkFirstFrame { get; init; }

    /// <summary>The line's first word when <see cref="MarkFirstFrame"/> is on; the clock time (UTC ticks) follows it.</summary>
    public const string FirstFrameMarker = "first-frame-presented";

    /// <summary>The content folder (fonts, sprites, sounds); null looks for "content" beside and above the executable and the working folder.</summary>
    public string? ContentDir { get; init; }
}
