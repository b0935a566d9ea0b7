using ZombieBeanRodeo.Tests.Shared;
namespace ZombieBeanRodeo.Tests.Showcase;

/// <summary>
/// Runs the showcase once in a window (offscreen without a display) for 120 frames and keeps its
/// screenshot: a process can open only one game window, so every showcase test reads this one picture.
/// </summary>
public sealed class ShowcaseWindowFixture : IDisposable
{
    public const int Frames = 120;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zbr-showcase-" + Guid.NewGuid().ToString("N"));

    public ShowcaseWindowFixture()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("ALSOFT_DRIVERS")))
        {
            Environment.SetEnvironmentVariable("ALSOFT_DRIVERS", "null");
        }

        Directory.CreateDirectory(_folder);
        ScreenshotPath = Path.Combine(_folder, "showcase.png");
        var error = new StringWriter();
        ExitCode = CommandLine.Run(
            ["--scene", "showcase", "--frames", Frames.ToString(), "--seed", "7", "--screenshot", ScreenshotPath, "--data-dir", _folder],
            TextWriter.Null,
            error);
        Errors = error.ToString();
        Picture = File.Exists(ScreenshotPath) ? Picture.ReadPng(ScreenshotPath) : null;
    }

    public int ExitCode { get; }

    public string Errors { get; }

    public string ScreenshotPath { get; }

    public Picture? Picture { get; }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
