/*
 * Checks how the debug log file is trimmed and how it reports a file it cannot use. Each test
 * appends entries to a log in its own temporary folder, passing the line cap with every call, and
 * then compares the whole file. Messages meant for the console are collected in _console. Entries
 * with a level prefix are trimmed by importance, chatter first, while plain lines go by age.
 */
using ZombieBeanRodeo.Game.Diagnostics;

namespace ZombieBeanRodeo.Game.Tests.Debug;

public sealed class DebugLogFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zbr-log-").FullName;
    private readonly List<string> _console = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private DebugLogFile Open() => new(Path.Join(_folder, "Debug.dat"), _console.Add);

    [Theory]
    [InlineData(15, 20)]
    [InlineData(15, 15)]
    [InlineData(3, 10)]
    [InlineData(1, 4)]
    public void One_line_entries_keep_the_newest_up_to_the_cap_in_order(int maxMessages, int calls)
    {
        var file = Open();

        for (var i = 1; i <= calls; i++)
        {
            file.Append($"m{i}", maxMessages);
        }

        // With a cap of 15 and 20 calls, m6 to m20 remain. With 15 calls nothing is dropped, which
        // tests the limit itself.
        var expected = Enumerable.Range(1, calls).Select(i => $"m{i}").TakeLast(maxMessages);
        Assert.Equal(expected, File.ReadAllLines(file.Path));
    }

    [Fact]
    public void A_full_file_drops_its_oldest_line_and_every_line_past_the_cap()
    {
        var file = Open();
        File.WriteAllText(file.Path, "1\n2\n3\n4\n5\n");

        file.Append("new", 3);

        Assert.Equal(new[] { "2", "3", "4", "new" }, File.ReadAllLines(file.Path));
    }

    [Fact]
    public void Each_line_of_a_multi_line_entry_counts_for_trimming()
    {
        var file = Open();
        file.Append("x", 3);
        file.Append("a\nb", 3);
        Assert.Equal(new[] { "x", "a", "b" }, File.ReadAllLines(file.Path));

        // The two entries already fill three lines, so x must go to make room for y.
        file.Append("y", 3);

        Assert.Equal(new[] { "a", "b", "y" }, File.ReadAllLines(file.Path));
    }

    [Fact]
    public void A_file_that_cannot_be_created_is_reported_on_the_console_and_nothing_throws()
    {
        // The parent folder does not exist and is not created by the log, so each append fails,
        // and each one is reported.
        var file = new DebugLogFile(Path.Join(_folder, "missing-folder", "Debug.dat"), _console.Add);

        file.Append("lost", 15);
        file.Append("lost", 15);

        Assert.Equal(new[] { DebugLogFile.MissingFileMessage, DebugLogFile.MissingFileMessage }, _console);
    }

    /// <summary>
    /// Builds a line in the shape of a real entry, a time followed by the level's prefix, because
    /// trimming tells chatter from warnings by that prefix.
    /// </summary>
    private static string Entry(DebugFile.LogType level, string message) => "12:00" + DebugFile.Prefix(level) + message;

    [Fact]
    public void Warnings_and_errors_outlive_any_amount_of_chatter()
    {
        var file = Open();
        file.Append(Entry(DebugFile.LogType.LogWarning, "disk full"), 4);
        file.Append(Entry(DebugFile.LogType.LogError, "store page"), 4);

        // With a cap of 4, the warning and the error keep two lines, which leaves two for the
        // newest chatter, 48 and 49.
        for (var i = 0; i < 50; i++)
        {
            file.Append(Entry(DebugFile.LogType.Log, $"chatter {i}"), 4);
        }

        Assert.Equal(
            new[]
            {
                Entry(DebugFile.LogType.LogWarning, "disk full"),
                Entry(DebugFile.LogType.LogError, "store page"),
                Entry(DebugFile.LogType.Log, "chatter 48"),
                Entry(DebugFile.LogType.Log, "chatter 49"),
            },
            File.ReadAllLines(file.Path));
    }

    [Fact]
    public void Chatter_goes_first_with_its_continuation_lines_and_without_chatter_the_oldest_line_goes()
    {
        var file = Open();
        file.Append(Entry(DebugFile.LogType.Log, "two\nlines"), 3);
        file.Append(Entry(DebugFile.LogType.LogWarning, "w1"), 3);

        // The file is full with two lines of chatter and w1. Dropping one line would make room,
        // but a chatter entry goes together with its continuation line, so two lines remain
        // afterwards.
        file.Append(Entry(DebugFile.LogType.LogWarning, "w2"), 3);

        Assert.Equal(new[] { Entry(DebugFile.LogType.LogWarning, "w1"), Entry(DebugFile.LogType.LogWarning, "w2") }, File.ReadAllLines(file.Path));

        file.Append(Entry(DebugFile.LogType.LogWarning, "w3"), 3);

        Assert.Equal(
            new[] { Entry(DebugFile.LogType.LogWarning, "w1"), Entry(DebugFile.LogType.LogWarning, "w2"), Entry(DebugFile.LogType.LogWarning, "w3") },
            File.ReadAllLines(file.Path));

        // Three warnings fill the file and no chatter is left to drop, so the oldest warning goes.
        file.Append(Entry(DebugFile.LogType.LogWarning, "w4"), 3);

        Assert.Equal(
            new[] { Entry(DebugFile.LogType.LogWarning, "w2"), Entry(DebugFile.LogType.LogWarning, "w3"), Entry(DebugFile.LogType.LogWarning, "w4") },
            File.ReadAllLines(file.Path));
    }

    [Fact]
    public void A_link_planted_as_the_log_is_never_written_through_and_is_reported_once()
    {
        var victim = Path.Join(_folder, "victim.txt");
        // 40 lines are well over the cap of 15, so trimming through the link would visibly shorten
        // the target file.
        var lines = Enumerable.Range(1, 40).Select(i => $"line {i}").ToArray();
        File.WriteAllLines(victim, lines);
        var file = Open();
        // The link is made after the log object, so a check in the constructor alone would miss
        // it. The check has to happen when appending.
        File.CreateSymbolicLink(file.Path, victim);

        for (var i = 0; i < 20; i++)
        {
            file.Append($"m{i}", 15);
        }

        Assert.Equal(lines, File.ReadAllLines(victim));
        // Twenty appends leave a single message, unlike a missing file, which is reported on every
        // call.
        Assert.Contains("symbolic link", Assert.Single(_console));
    }
}
