using System.Diagnostics;
using ZombieBeanRodeo.Game.Tools;
using ZombieBeanRodeo.Tests.Shared;

namespace ZombieBeanRodeo.Tests.Missions;

/// <summary>
/// The "missions" scene drawn in a window (offscreen without a display) and captured. It runs in a child
/// process of its own: a process opens only one game window, and the showcase tests hold this one's.
/// </summary>
public sealed class MissionScreenWindowFixture : IDisposable
{
    public const int Frames = 300;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zbr-missions-" + Guid.NewGuid().ToString("N"));

    public MissionScreenWindowFixture()
    {
        Directory.CreateDirectory(_folder);
        var screenshot = Path.Combine(_folder, "missions.png");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = _folder,
        };
        foreach (var argument in new[]
        {
            Path.Combine(AppContext.BaseDirectory, "ZombieBeanRodeo.dll"), "--scene", MissionScreenPreview.SceneName,
            "--frames", Frames.ToString(), "--screenshot", screenshot, "--data-dir", Path.Combine(_folder, "data"),
        })
        {
            start.ArgumentList.Add(argument);
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("ALSOFT_DRIVERS")))
        {
            start.Environment["ALSOFT_DRIVERS"] = "null";
        }

        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        ExitCode = child.ExitCode;
        Errors = errors.Result;
        Picture = File.Exists(screenshot) ? Picture.ReadPng(screenshot) : null;
    }

    public int ExitCode { get; }

    public string Errors { get; }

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
