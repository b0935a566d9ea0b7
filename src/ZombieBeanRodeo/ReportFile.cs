namespace ZombieBeanRodeo;

/// <summary>The --report file: tried before the first frame, so a bad path never costs a long run.</summary>
internal static class ReportFile
{
    // Written at start: a run that dies leaves an empty report, never an older run's figures.
    private static readonly byte[] Placeholder = "{}\n"u8.ToArray();

    /// <summary>Null when a report can be written at <paramref name="path"/>, else a one-line reason.</summary>
    public static string? Check(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"--report \"{path}\" is not a usable path: {e.Message}";
        }

        if (Directory.Exists(full))
        {
            return $"--report \"{path}\" is a folder; give a file name.";
        }

        var file = FileAbove(Path.GetDirectoryName(full));
        if (file != null)
        {
            return $"--report \"{path}\" cannot be made: \"{file}\" is a file, not a folder.";
        }

        var problem = Write(full, Placeholder);
        return problem == null ? null : $"--report \"{path}\" cannot be written: {problem}";
    }

    /// <summary>Writes the whole report; null when that worked, else the reason.</summary>
    public static string? Write(string path, byte[] contents)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            // Unbuffered, so a full device fails on this write and not later inside Dispose.
            using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
            stream.Write(contents);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }

    // The nearest existing entry above the report that is a file rather than a folder, if any.
    private static string? FileAbove(string? folder)
    {
        for (var dir = folder; !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
        {
            if (Directory.Exists(dir))
            {
                return null;
            }

            if (File.Exists(dir))
            {
                return dir;
            }
        }

        return null;
    }
}
