namespace ZombieBeanRodeo.Authoring.Readme;

/// <summary>
/// Puts the writer's generated parts into the README between marker comments and carries every other line through
/// as it stands, so hand-written sections (set-up, controls, command line, whatever others add) are never touched.
/// A README without the markers gets the header at the top, in place of a title line the header repeats, and the
/// body at the end.
/// </summary>
internal static class ReadmeSections
{
    /// <summary>The name of the top part's markers.</summary>
    public const string HeaderBlock = "header";

    /// <summary>The name of the assets and development log's markers.</summary>
    public const string BodyBlock = "assets";

    private const string Hint = " (written by `dotnet run --project src/Authoring -- readme` from content/readme.json; edits here are replaced)";

    /// <summary>The first line of a generated part.</summary>
    public static string StartMarker(string block) => $"<!-- readme-writer:{block}{Hint} -->";

    /// <summary>The last line of a generated part.</summary>
    public static string EndMarker(string block) => $"<!-- /readme-writer:{block} -->";

    /// <summary>
    /// The README <paramref name="existing"/> with its generated parts replaced by <paramref name="header"/> and
    /// <paramref name="body"/>. Throws <see cref="FormatException"/>, before anything is written, when a part has only
    /// one of its markers or they are out of order.
    /// </summary>
    public static string Merge(string existing, string title, string header, string body)
    {
        var lines = existing.Replace("\r\n", "\n").Split('\n').ToList();
        if (lines.Count > 0 && lines[^1].Length == 0)
        {
            lines.RemoveAt(lines.Count - 1);
        }
        if (!Replace(lines, HeaderBlock, header))
        {
            // A hand-made title that the header now writes would stand twice.
            var first = lines.FindIndex(line => line.Trim().Length > 0);
            if (first >= 0 && lines[first].Trim() == "# " + title)
            {
                lines.RemoveAt(first);
            }
            lines.InsertRange(0, Block(HeaderBlock, header));
        }
        if (!Replace(lines, BodyBlock, body))
        {
            if (lines.Count > 0 && lines[^1].Trim().Length > 0)
            {
                lines.Add("");
            }
            lines.AddRange(Block(BodyBlock, body));
        }
        return string.Join('\n', lines) + "\n";
    }

    private static bool Replace(List<string> lines, string block, string content)
    {
        var start = lines.FindIndex(line => IsStart(line, block));
        var end = lines.FindIndex(line => line.Trim() == EndMarker(block));
        if (start < 0 && end < 0)
        {
            return false;
        }
        if (start < 0 || end < start)
        {
            throw new FormatException($"README.md has the end of the generated {block} part without its start (\"{StartMarker(block)}\").");
        }
        if (end < 0)
        {
            throw new FormatException($"README.md has the start of the generated {block} part without its end (\"{EndMarker(block)}\").");
        }
        lines.RemoveRange(start, end - start + 1);
        lines.InsertRange(start, Block(block, content));
        return true;
    }

    // Marker lines are matched by their name, so a changed hint still finds an older README's parts.
    private static bool IsStart(string line, string block) =>
        line.TrimStart().StartsWith($"<!-- readme-writer:{block}", StringComparison.Ordinal);

    private static IEnumerable<string> Block(string block, string content)
    {
        yield return StartMarker(block);
        foreach (var line in content.TrimEnd('\n').Split('\n'))
        {
            yield return line;
        }
        yield return EndMarker(block);
    }
}
