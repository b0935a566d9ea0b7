/*
 * Turns the raw arguments into a checked LaunchOptions and hands it to Launcher. Run calls Parse
 * first: an exit code from it ends the program there, while null means the options are filled in
 * and the game can start. Parse declares the options, lets System.CommandLine match them, then
 * tests in turn for parse errors, help or version requests and options that don't go together. No
 * state is kept between calls, and text goes only to the two writers passed in.
 */
using System.CommandLine;
using System.Globalization;
using ZombieBeanRodeo.Game.Scenes;
using ZombieBeanRodeo.Game.Tools;

namespace ZombieBeanRodeo;

/// <summary>Parses the command line and starts the chosen host. Exit code 2 means bad usage.</summary>
public static class CommandLine
{
    /// <summary>
    /// Launcher returns this too, when a report, recording or replay can't be used, so scripts see
    /// one code for both stages.
    /// </summary>
    public const int UsageError = 2;

    /// <summary>The largest --stress: 1000 times the spawn caps is tens of thousands of beans, far past any benchmark.</summary>
    public const int MaxStress = 1000;

    private static readonly string[] Builds = ["debug", "qa", "publish"];

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var parsed = Parse(args, output, error, out var options);
        if (parsed != null)
        {
            return parsed.Value;
        }

        // A null result from Parse comes only after it has set options, which is why the "!"
        // holds.
        return Launcher.Run(options!, output, error);
    }

    /// <summary>Parses <paramref name="args"/>; returns an exit code when the program should stop (help or error).</summary>
    public static int? Parse(string[] args, TextWriter output, TextWriter error, out LaunchOptions? options)
    {
        // Each early return below leaves this null; only the last path fills it.
        options = null;
        var dataDir = new Option<string>("--data-dir") { Description = "Folder for the save file and logs (default: the platform's data folder)." };
        var build = new Option<string>("--build") { Description = "Build type: debug, qa or publish.", DefaultValueFactory = _ => "publish" };
        build.AcceptOnlyFromAmong(Builds);
        var seed = WholeNumber("--seed", "Seed of the game's random source.");
        var headless = new Option<bool>("--headless") { Description = "Run without a window (frames of 1/60 s)." };
        var frames = WholeNumber("--frames", "Stop after this many frames.", min: 1);
        var autoplay = new Option<bool>("--autoplay") { Description = "Let a bot play." };
        var screenshot = new Option<string>("--screenshot") { Description = "Write a PNG of the last frame (needs --frames)." };
        var report = new Option<string>("--report") { Description = "Write a JSON summary of the run at exit." };
        var adServer = new Option<string>("--ad-server") { Description = "Address of the ad server (http or https)." };
        var scene = new Option<string>("--scene") { Description = "Start another scene, such as showcase." };
        var record = new Option<string>("--record") { Description = "Record the session (seed, build, content version, input and the bot's acts) to FILE." };
        var replay = new Option<string>("--replay") { Description = "Play a recorded session back from FILE." };
        var stress = WholeNumber("--stress", "Benchmarks only: the cowboy takes no damage and the field stays full at N times the spawn caps.", min: 1, max: MaxStress);
        var autoplayAge = WholeNumber("--autoplay-age", $"The age the bot gives the age gate (default {AutoplayAgeGate.AdultAge}).", min: 0, max: GameLaunchSettings.MaxAutoplayAge);

        adServer.Validators.Add(r =>
        {
            var value = r.Tokens.Count > 0 ? r.Tokens[0].Value : null;
            // An absolute address alone is not enough: "host:80" parses with "host" as its scheme,
            // so the scheme is compared too. A missing value is null, which TryCreate refuses.
            if (!Uri.TryCreate(value, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            {
                r.AddError("--ad-server must be an http or https address.");
            }
        });

        // An option is recognised only if it is listed here, and reaches the game only if it is
        // also copied into LaunchOptions below.
        var root = new RootCommand("Zombie Bean Rodeo: steer the cowboy among the zombie beans.")
        {
            dataDir, build, seed, headless, frames, autoplay, screenshot, report, adServer, scene, stress, autoplayAge, record, replay,
        };

        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            // Every parse error is printed, so several bad options can be put right in one go.
            foreach (var e in result.Errors)
            {
                error.WriteLine(e.Message);
            }

            error.WriteLine("Try --help for the options.");
            return UsageError;
        }

        // Parsing alone prints nothing; Invoke writes the help or version text, here to the given
        // writers instead of the console. Returning 0, not null, keeps Run from starting the game.
        if (args.Any(a => a is "-h" or "--help" or "-?" or "/?" or "--version"))
        {
            result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return 0;
        }

        var screenshotPath = result.GetValue(screenshot);
        var frameCount = result.GetValue(frames);
        // Null means --frames was not given; zero can't occur, as its minimum is 1. Without a
        // frame count there is no known last frame to picture.
        if (screenshotPath != null && frameCount == null)
        {
            error.WriteLine("--screenshot needs --frames N: the picture is taken of the last frame.");
            return UsageError;
        }

        if (screenshotPath != null && result.GetValue(headless))
        {
            // Nothing is drawn without a window, so a headless run has no picture to write.
            error.WriteLine("--screenshot cannot be used with --headless: nothing is drawn without a window. Leave out --headless (SDL_VIDEODRIVER=offscreen draws without a display).");
            return UsageError;
        }

        var replayPath = result.GetValue(replay);
        // The raw arguments are searched because --build has a value even when nobody typed it, so
        // its parsed result can't show a clash. "--seed=5" is a single argument, hence the prefix
        // tests.
        if (replayPath != null && args.Any(a => a is "--seed" or "--build" or "--autoplay" or "--autoplay-age" or "--record" || a.StartsWith("--seed=", StringComparison.Ordinal) || a.StartsWith("--build=", StringComparison.Ordinal)))
        {
            error.WriteLine("--replay takes the seed, the build and the bot from the recording: leave out --seed, --build, --autoplay, --autoplay-age and --record.");
            return UsageError;
        }

        options = new LaunchOptions
        {
            DataDir = result.GetValue(dataDir),
            Build = result.GetValue(build) ?? "publish",
            Seed = result.GetValue(seed),
            Headless = result.GetValue(headless),
            Frames = frameCount,
            Autoplay = result.GetValue(autoplay),
            ScreenshotPath = screenshotPath,
            ReportPath = result.GetValue(report),
            AdServer = result.GetValue(adServer),
            Scene = result.GetValue(scene),
            Stress = result.GetValue(stress),
            AutoplayAge = result.GetValue(autoplayAge),
            RecordPath = result.GetValue(record),
            ReplayPath = replayPath,
        };
        return null;
    }

    /// <summary>An int option whose bad value is explained in words ("a whole number from 1 to 1000"), not by a type name.</summary>
    private static Option<int?> WholeNumber(string name, string description, int min = int.MinValue, int max = int.MaxValue)
    {
        // The nullable type keeps "not given" apart from a real 0: --seed 0 is a fixed seed, no
        // --seed is null.
        return new Option<int?>(name)
        {
            Description = description,
            CustomParser = r =>
            {
                var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
                // Only digits with an optional leading sign pass, whatever the system's language,
                // so "1,000" is refused. A number too big for an int fails TryParse and gets the
                // same message as one out of range, such as --stress 1001.
                if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max)
                {
                    return value;
                }

                r.AddError($"{name} must be a whole number from {min} to {max}, not \"{text}\".");
                // This null is not mistaken for an absent option, since the error just added makes
                // Parse stop before values are read.
                return null;
            },
        };
    }
}
