namespace ZombieBeanRodeo;

/// <summary>The command line, parsed and checked.</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }
    public string Build { get; init; } = "publish";
    public int? Seed { get; init; }
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public bool Autoplay { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? ReportPath { get; init; }
    public string? AdServer { get; init; }
    public string? Scene { get; init; }
    /// <summary>Null for normal play; N holds the field full at N times the spawn caps.</summary>
    public int? Stress { get; init; }
    public int? AutoplayAge { get; init; }
    public string? RecordPath { get; init; }
    public string? ReplayPath { get; init; }
}
