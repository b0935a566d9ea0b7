/*
 * Tests the command line inside the test process at two levels. Parse is given argument arrays and
 * judged by its return value, its error text and the options it hands out; a null return means the
 * launch may go on. Run plays short headless games and is judged by its exit code, standard error,
 * the JSON report and the save file. Tests that need files work in temporary folders and remove
 * them in a finally, either their own or the one in InTempFolder.
 */
namespace ZombieBeanRodeo.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Each row pairs arguments with a fragment the error text must contain. Several sit just
    /// outside a range: 0 for --frames and --stress, -1 and 131 for an age from 0 to 130.
    /// 99999999999 does not fit an int, while 2147483647 does and must still be refused by the
    /// --stress limit of 1000. The --screenshot and --replay rows hold values that clash with, or
    /// lack, another option.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "Unrecognized")]
    [InlineData(new[] { "--frames", "0" }, "--frames must be a whole number from 1 to 2147483647")]
    [InlineData(new[] { "--frames", "ten" }, "--frames must be a whole number from 1 to 2147483647, not \"ten\"")]
    [InlineData(new[] { "--frames", "99999999999" }, "--frames must be a whole number")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed must be a whole number from -2147483648 to 2147483647")]
    [InlineData(new[] { "--build", "beta" }, "beta")]
    [InlineData(new[] { "--stress", "0" }, "--stress must be a whole number from 1 to 1000")]
    [InlineData(new[] { "--stress", "2147483647" }, "--stress must be a whole number from 1 to 1000")]
    [InlineData(new[] { "--ad-server", "ftp://ads.example" }, "http or https")]
    [InlineData(new[] { "--ad-server", "not an address" }, "http or https")]
    [InlineData(new[] { "--screenshot", "s.png" }, "--screenshot needs --frames")]
    [InlineData(new[] { "--replay", "s.jsonl", "--seed", "3" }, "--replay takes the seed")]
    [InlineData(new[] { "--replay", "s.jsonl", "--autoplay" }, "--replay takes the seed")]
    [InlineData(new[] { "--autoplay-age", "131" }, "--autoplay-age must be a whole number from 0 to 130")]
    [InlineData(new[] { "--autoplay-age", "-1" }, "from 0 to 130")]
    [InlineData(new[] { "--autoplay-age", "12.5" }, "12.5")]
    [InlineData(new[] { "--autoplay-age", "ten" }, "ten")]
    [InlineData(new[] { "--autoplay-age" }, "--autoplay-age")]
    [InlineData(new[] { "--headless", "--frames", "5", "--screenshot", "s.png" }, "--screenshot cannot be used with --headless")]
    public void BadUsageIsExplainedWithExitCodeTwo(string[] args, string expected)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        var code = CommandLine.Parse(args, output, error, out var options);

        Assert.Equal(CommandLine.UsageError, code);
        // No options may come back with an error code, so a caller cannot start a game from
        // half-read arguments.
        Assert.Null(options);
        Assert.Contains(expected, error.ToString());
        // Exception type names such as System.FormatException contain this text, so a raw
        // exception dumped on the user fails the test.
        Assert.DoesNotContain("System.", error.ToString());
    }

    [Fact]
    public void GoodOptionsAreParsed()
    {
        // The -7 shows that a value starting with a dash is read as the seed and not as another
        // option.
        var code = CommandLine.Parse(
            ["--headless", "--frames", "60", "--seed", "-7", "--data-dir", "D", "--build", "qa", "--report", "r.json", "--stress", "10", "--autoplay"],
            TextWriter.Null, TextWriter.Null, out var options);

        Assert.Null(code);
        // Compares the whole object by value, so an option that was not passed but differs from
        // its default fails here too.
        Assert.Equal(
            new LaunchOptions { Headless = true, Frames = 60, Seed = -7, DataDir = "D", Build = "qa", ReportPath = "r.json", Stress = 10, Autoplay = true },
            options);
    }

    /// <summary>
    /// Covers both inclusive ends of the age range; the rows for -1 and 131 above cover the values
    /// just beyond them.
    /// </summary>
    [Theory]
    [InlineData("0", 0)]
    [InlineData("13", 13)]
    [InlineData("130", 130)]
    public void The_bots_age_is_a_whole_number_of_years_up_to_130(string text, int age)
    {
        var code = CommandLine.Parse(["--autoplay", "--autoplay-age", text], TextWriter.Null, TextWriter.Null, out var options);

        Assert.Null(code);
        Assert.Equal(age, options!.AutoplayAge);
    }

    [Fact]
    public void UnknownSceneAndUnusableDataFolderStopWithExitCodeTwo()
    {
        // GetTempFileName also creates the file, which gives the second run a --data-dir path that
        // exists but is not a folder.
        var file = Path.GetTempFileName();
        try
        {
            var error = new StringWriter();
            Assert.Equal(2, CommandLine.Run(["--headless", "--frames", "1", "--scene", "nowhere", "--data-dir", Path.GetTempPath()], TextWriter.Null, error));
            Assert.Contains("no scene called \"nowhere\"", error.ToString());

            // A fresh writer keeps the first run's message out of the second check.
            error = new StringWriter();
            Assert.Equal(2, CommandLine.Run(["--headless", "--frames", "1", "--data-dir", file], TextWriter.Null, error));
            Assert.Contains("is a file", error.ToString());
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void HeadlessRunWritesTheReportWithItsFigures()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            var report = Path.Combine(folder, "r.json");
            var code = CommandLine.Run(["--headless", "--frames", "30", "--data-dir", folder, "--report", report], TextWriter.Null, TextWriter.Null);

            Assert.Equal(0, code);
            using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(report));
            var root = json.RootElement;
            Assert.Equal(30, root.GetProperty("frames").GetInt32());
            // Timings and allocations differ between machines, so the check is that each figure is
            // present and not negative: GetProperty throws on a missing name, and the name is the
            // message when a value is below zero.
            foreach (var name in new[] { "updateMsP50", "updateMsP99", "allocatedBytesPerFrameMedian", "allocatedBytesPerFrameMean", "exceptionsLogged" })
            {
                Assert.True(root.GetProperty(name).GetDouble() >= 0, name);
            }

            Assert.False(root.GetProperty("saveHacked").GetBoolean());
            Assert.False(root.GetProperty("saveFailed").GetBoolean());
            Assert.True(File.Exists(Path.Combine(folder, "GameData.dat")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_said_once_on_standard_error_and_in_the_report()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            // Something that cannot be removed where the temporary save goes: every save fails.
            Directory.CreateDirectory(Path.Combine(folder, "GameData.dat.tmp", "in-the-way"));
            var report = Path.Combine(folder, "r.json");
            var error = new StringWriter();

            var code = CommandLine.Run(["--headless", "--frames", "30", "--data-dir", folder, "--report", report], TextWriter.Null, error);

            // A failed save does not change the exit code; the player learns of it from standard
            // error, and a script from saveFailed in the report.
            Assert.Equal(0, code);
            var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // Assert.Single demands exactly one matching line, so a warning repeated at each save
            // attempt fails as surely as a missing one. It returns that line, which must also name
            // the file.
            Assert.Contains("GameData.dat", Assert.Single(lines, l => l.Contains("cannot be written", StringComparison.Ordinal)));
            using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(report));
            Assert.True(json.RootElement.GetProperty("saveFailed").GetBoolean());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The rows are a file without a session header, a header from another build, and a session
    /// with frame data but no closing "end" line like the one in the second row.
    /// </summary>
    public static TheoryData<string, string> UnplayableSessions => new()
    {
        { "not a session at all\n", "is not a recorded session" },
        { "{\"kind\":\"ZombieBeanRodeo session\",\"seed\":1,\"build\":\"0.0.1+old\",\"contentVersion\":\"x\"}\n{\"f\":1,\"end\":1}\n", "was recorded with build 0.0.1+old" },
        { "{\"kind\":\"ZombieBeanRodeo session\",\"seed\":1}\n{\"f\":0,\"dt\":0.1}\n", "ends early" },
    };

    [Theory]
    [MemberData(nameof(UnplayableSessions))]
    public void A_session_that_cannot_be_played_the_same_says_why_and_exits_with_two(string text, string expected) => InTempFolder(folder =>
    {
        var session = Path.Combine(folder, "s.jsonl");
        File.WriteAllText(session, text);
        var error = new StringWriter();

        var code = CommandLine.Run(["--headless", "--data-dir", folder, "--replay", session], TextWriter.Null, error);

        Assert.Equal(CommandLine.UsageError, code);
        Assert.Contains(expected, error.ToString());
        // The refusal must come before a save is written, so that a rejected session leaves no
        // trace of play in the data folder.
        Assert.False(File.Exists(Path.Combine(folder, "GameData.dat")));
    });

    [Fact]
    public void A_headless_session_recorded_from_the_command_line_replays_to_the_same_save_file() => InTempFolder(folder =>
    {
        var session = Path.Combine(folder, "s.jsonl");
        var recorded = Path.Combine(folder, "recorded");
        var replayed = Path.Combine(folder, "replayed");
        Assert.Equal(0, CommandLine.Run(["--headless", "--autoplay", "--frames", "900", "--data-dir", recorded, "--record", session], TextWriter.Null, TextWriter.Null));
        // Passes no seed, frame count or --autoplay, since these come from the session. The
        // separate data folder makes the replay start without the recorded run's save, as the
        // recording did.
        Assert.Equal(0, CommandLine.Run(["--headless", "--data-dir", replayed, "--replay", session], TextWriter.Null, TextWriter.Null));

        // Compared byte by byte, so a single counter that drifts during the 900 frames is enough
        // to fail.
        Assert.Equal(File.ReadAllBytes(Path.Combine(recorded, "GameData.dat")), File.ReadAllBytes(Path.Combine(replayed, "GameData.dat")));
    });

    [Fact]
    public void A_recording_that_cannot_be_written_is_refused_at_start() => InTempFolder(folder =>
    {
        var error = new StringWriter();
        // The folder itself is given as the recording's path: a directory cannot be opened as a
        // file for writing, whatever rights the test runs with.
        var code = CommandLine.Run(["--headless", "--frames", "1", "--data-dir", folder, "--record", folder], TextWriter.Null, error);

        Assert.Equal(CommandLine.UsageError, code);
        Assert.Contains("cannot be written", error.ToString());
    });

    /// <summary>
    /// Gives each call its own folder, so theory rows do not see each other's files, and deletes it
    /// even when an assertion throws. The test must be synchronous: an async lambda would return at
    /// its first await and lose the folder while still running.
    /// </summary>
    private static void InTempFolder(Action<string> test)
    {
        var folder = Directory.CreateTempSubdirectory("zbr-cli-").FullName;
        try
        {
            test(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
