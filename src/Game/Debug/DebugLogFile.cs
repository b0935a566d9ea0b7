using ZombieBeanRodeo.Engine.Platform;

namespace ZombieBeanRodeo.Game.Diagnostics;

/// <summary>
/// The rolling text file behind <see cref="DebugFile"/>: entries are appended, and the file is trimmed once it
/// reaches its line cap. Plain log lines are trimmed before warnings and errors, and a symbolic link at the
/// path is never written through.
/// </summary>
public sealed class DebugLogFile
{
    /// <summary>The console message when the file cannot be created.</summary>
    public const string MissingFileMessage = "DebugFile - File does not exist!";

    private readonly Action<string> _console;
    private bool _linkReported;

    /// <summary>A log file at the path; problems are reported through <paramref name="console"/>, never thrown.</summary>
    public DebugLogFile(string path, Action<string> console)
    {
        Path = path;
        _console = console;
    }

    /// <summary>Full path of the file.</summary>
    public string Path { get; }

    /// <summary>
    /// Appends the entry and a line break. When the file already holds <paramref name="maxMessages"/> lines or
    /// more, room is made first: plain log lines go, oldest first; when there are none left to take, the
    /// oldest line goes, and so does any line past that cap.
    /// </summary>
    public void Append(string entry, int maxMessages)
    {
        if (LocalFiles.IsLink(Path))
        {
            // Reported once: every later entry would say the same.
            if (!_linkReported)
            {
                _linkReported = true;
                _console($"DebugFile - {Path} is a symbolic link; the log is not written through it.");
            }
            return;
        }
        if (!EnsureExists())
        {
            _console(MissingFileMessage);
            return;
        }
        try
        {
            var lines = LocalFiles.ReadAllLines(Path);
            if (lines.Length >= maxMessages)
            {
                LocalFiles.WriteAllText(Path, Trimmed(lines, maxMessages));
            }
            LocalFiles.AppendAllText(Path, entry + Environment.NewLine);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A full disk or a locked file must not stop the game; the entry is simply lost.
            _console($"DebugFile - {exception.Message}");
        }
    }

    private static string Trimmed(string[] lines, int maxMessages)
    {
        var excess = lines.Length - (maxMessages - 1);
        var kept = new List<string>(lines.Length);
        var dropping = false;
        foreach (var line in lines)
        {
            // A line without a level continues the entry above it and goes with it.
            if (LevelOf(line) is { } level)
            {
                dropping = level == DebugFile.LogType.Log && excess > 0;
            }
            if (dropping)
            {
                excess--;
                continue;
            }
            kept.Add(line);
        }
        var text = new System.Text.StringBuilder();
        var first = excess > 0 ? 1 : 0;
        for (var i = first; i < kept.Count && (first == 0 || i <= maxMessages); i++)
        {
            text.Append(kept[i]).Append('\n');
        }
        return text.ToString();
    }

    // The level whose prefix comes first in the line, if any does.
    private static DebugFile.LogType? LevelOf(string line)
    {
        DebugFile.LogType? found = null;
        var foundAt = int.MaxValue;
        foreach (var level in Enum.GetValues<DebugFile.LogType>())
        {
            var at = line.IndexOf(DebugFile.Prefix(level), StringComparison.Ordinal);
            if (at >= 0 && at < foundAt)
            {
                found = level;
                foundAt = at;
            }
        }
        return found;
    }

    private bool EnsureExists()
    {
        if (File.Exists(Path))
        {
            return true;
        }
        try
        {
            // Created new, so nothing planted at the name in the meantime is followed.
            new FileStream(Path, FileMode.CreateNew, FileAccess.Write).Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
        return File.Exists(Path);
    }
}
