using System.Diagnostics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Desktop;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Game.Scenes;

namespace ZombieBeanRodeo;

/// <summary>Starts the headless or the window host with the chosen scene and writes the report.</summary>
public static class Launcher
{
    /// <summary>Exit code of a run whose report could not be written at the end.</summary>
    public const int ReportFailed = 1;

    /// <summary>Set to 1, the window prints the time its first frame was presented (the start-up benchmark reads it).</summary>
    public const string MarkFirstFrameVariable = "ZOMBIEBEANRODEO_MARK_FIRST_FRAME";

    public static int Run(LaunchOptions options, TextWriter output, TextWriter error)
    {
        var reportProblem = options.ReportPath != null ? ReportFile.Check(options.ReportPath) : null;
        if (reportProblem != null)
        {
            error.WriteLine(reportProblem);
            return CommandLine.UsageError;
        }

        SessionPlayback? playback = null;
        if (options.ReplayPath != null)
        {
            playback = SessionFiles.OpenPlayback(options.ReplayPath, error);
            if (playback == null)
            {
                return CommandLine.UsageError;
            }

            var header = playback.Header;
            options = options with
            {
                Seed = header.Seed,
                Build = header.BuildType,
                Autoplay = header.Autoplay,
                AdServer = options.AdServer ?? header.AdServer,
                AutoplayAge = header.AutoplayAge,
                Frames = Math.Min(options.Frames ?? playback.FrameCount, playback.FrameCount),
            };
        }

        if (options.RecordPath != null)
        {
            // The recording needs the seed it ran with, so one is chosen when none was given.
            options = options with { Seed = options.Seed ?? Random.Shared.Next() };
        }

        using var recorder = options.RecordPath != null ? SessionFiles.OpenRecorder(options, error) : null;
        if (options.RecordPath != null && recorder == null)
        {
            return CommandLine.UsageError;
        }

        var session = new Session(recorder, playback);

        // Warnings and errors of the engine and the game (no audio device, a save that cannot be written) reach the terminal.
        Action<string, string, LogKind> toConsole = (text, _, kind) =>
        {
            if (kind is LogKind.Warning or LogKind.Error or LogKind.Exception)
            {
                error.WriteLine($"{kind}: {text}");
            }
        };
        EngineLog.MessageLogged += toConsole;
        try
        {
            return options.Headless ? RunHeadless(options, session, output, error) : RunWindow(options, session, output, error);
        }
        finally
        {
            EngineLog.MessageLogged -= toConsole;
        }
    }

    // What a launch records or plays back; attached to each runtime before its first frame.
    private sealed record Session(SessionRecorder? Recorder, SessionPlayback? Playback)
    {
        public void Attach(EngineRuntime runtime)
        {
            runtime.Recorder = Recorder;
            runtime.Playback = Playback;
        }
    }

    private static int RunWindow(LaunchOptions options, Session session, TextWriter output, TextWriter error)
    {
        if (options.Frames == null && !DesktopHost.HasVisibleDisplay)
        {
            // Offscreen drawing is for screenshots and tests; an endless run nobody can see is a mistake.
            error.WriteLine("No display found (DISPLAY and WAYLAND_DISPLAY are not set).");
            error.WriteLine("Run with --headless to play without a window, or add --frames N --screenshot FILE to render offscreen.");
            return 1;
        }

        var stats = options.ReportPath != null ? new FrameStats() : null;
        // A recorded session starts in the game itself wherever it is played back, so its frames line up.
        var sessionRun = options.RecordPath != null || options.ReplayPath != null;
        var sceneName = options.Scene ?? (sessionRun ? GameBootstrap.GameSceneName : GameBootstrap.WindowFirstScene);
        var configured = true;
        EngineRuntime? started = null;
        var clock = Stopwatch.StartNew();
        var hostOptions = new HostOptions
        {
            Frames = options.Frames,
            Seed = options.Seed,
            DataDir = options.DataDir,
            ScreenshotPath = options.ScreenshotPath,
            ReportPath = options.ReportPath,
            Stats = stats,
            // The rounded text face of the content's fonts; the display face is for titles.
            TextFont = "Comfortaa-Bold.ttf",
            WindowIcon = "sprites/ui/AppIcon.png",
            MarkFirstFrame = Environment.GetEnvironmentVariable(MarkFirstFrameVariable) == "1",
        };
        var code = DesktopHost.Run(hostOptions, runtime =>
        {
            if (!Configure(runtime, options, sceneName, error))
            {
                configured = false;
                runtime.RequestQuit();
                return;
            }

            started = runtime;
            session.Attach(runtime);
            runtime.Scenes.LoadSceneNow(sceneName);
        });
        if (started != null)
        {
            GameBootstrap.Shutdown(started);
        }

        if (!configured)
        {
            return CommandLine.UsageError;
        }

        if (code == DesktopHost.DisplayUnavailableExitCode)
        {
            if (options.ScreenshotPath != null)
            {
                // A run asked for its picture; finishing without one would look like success.
                error.WriteLine($"No window could be opened, so {options.ScreenshotPath} cannot be written.");
                return CommandLine.UsageError;
            }

            error.WriteLine("Running without a window.");
            return RunHeadless(options, session, output, error);
        }

        if (started != null && !WriteReport(options, started, stats, stats?.Count ?? 0, clock.Elapsed.TotalSeconds, output, error))
        {
            return code == 0 ? ReportFailed : code;
        }

        return code;
    }

    private static int RunHeadless(LaunchOptions options, Session session, TextWriter output, TextWriter error)
    {
        var stats = options.ReportPath != null ? new FrameStats() : null;
        // Nothing is drawn without a window, so the draw list is not filled either.
        var host = new HeadlessHost(new RuntimeOptions { Seed = options.Seed, CollectDraws = false }, stats);
        var sceneName = options.Scene ?? GameBootstrap.GameSceneName;
        if (!Configure(host.Runtime, options, sceneName, error))
        {
            return CommandLine.UsageError;
        }

        var clock = Stopwatch.StartNew();
        session.Attach(host.Runtime);
        host.Runtime.Scenes.LoadSceneNow(sceneName);
        var frames = 0;
        while ((options.Frames == null || frames < options.Frames) && !host.Runtime.QuitRequested)
        {
            host.Step();
            frames++;
        }

        GameBootstrap.Shutdown(host.Runtime);
        return WriteReport(options, host.Runtime, stats, frames, clock.Elapsed.TotalSeconds, output, error) ? 0 : ReportFailed;
    }

    /// <summary>Writes the --report file, if asked for; false (with a one-line message) when it fails this late.</summary>
    internal static bool WriteReport(LaunchOptions options, EngineRuntime runtime, FrameStats? stats, int frames, double wallSeconds, TextWriter output, TextWriter error)
    {
        if (options.ReportPath == null || stats == null)
        {
            return true;
        }

        var facts = new Dictionary<string, object?>
        {
            ["components"] = runtime.ComponentCount,
            ["tweensActive"] = runtime.Tweens.ActiveCount,
        };
        GameBootstrap.CollectReport(facts);
        var problem = RunReport.Write(options.ReportPath, frames, wallSeconds, stats, facts);
        if (problem != null)
        {
            error.WriteLine($"The report could not be written to \"{options.ReportPath}\": {problem}");
            return false;
        }

        output.WriteLine($"Report written to {options.ReportPath}");
        return true;
    }

    /// <summary>Sets up the game's services and scenes; false (with a message) when the options can't be used.</summary>
    internal static bool Configure(EngineRuntime runtime, LaunchOptions options, string sceneName, TextWriter error)
    {
        try
        {
            GameBootstrap.Configure(runtime, new GameLaunchSettings(options.DataDir, options.Build, options.Autoplay, options.Stress ?? 1, options.AdServer, options.AutoplayAge)
            {
                HoldFieldFull = options.Stress != null,
                SavesInBackground = true,
            });
        }
        catch (ArgumentException e)
        {
            error.WriteLine(e.Message);
            return false;
        }

        ToolScenes.Register(runtime);
        if (!runtime.Scenes.IsRegistered(sceneName))
        {
            error.WriteLine($"There is no scene called \"{sceneName}\".");
            return false;
        }

        return true;
    }
}
