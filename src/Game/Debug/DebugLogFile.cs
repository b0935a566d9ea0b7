namespace ZombieBeanRodeo.Game.Diagnostics;

/// <summary>The rolling text file behind <see cref="DebugFile"/>: entries are appended, and the file is trimmed once it reaches its line cap.</summary>
public sealed class DebugLogFile
{
    /// <summary>The console message when the file cannot be created.</summary>
    public const string MissingFileMessage = "DebugFile - File does not exist!";

    private readonly Action<string> _console;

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
    /// more, it is first rewritten without its oldest line and without any line past that cap.
    /// </summary>
    public void Append(string entry, int maxMessages)
    {
        if (!EnsureExists())
        {
            _console(MissingFileMessage);
            return;
        }
        try
        {
            var lines = File.ReadAllLines(Path);
            if (lines.Length >= maxMessages)
            {
                var kept = new System.Text.StringBuilder();
                for (var i = 1; i < lines.Length && i <= maxMessages; i++)
                {
                    kept.Append(lines[i]).Append('\n');
                }
                File.WriteAllText(Path, kept.ToString());
            }
            File.AppendAllText(Path, entry + Environment.NewLine);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A full disk or a locked file must not stop the game; the entry is simply lost.
            _console($"DebugFile - {exception.Message}");
        }
    }

    private bool EnsureExists()
    {
        if (File.Exists(Path))
        {
            return true;
        }
        try
        {
            File.Create(Path).Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
        return File.Exists(Path);
    }
}
