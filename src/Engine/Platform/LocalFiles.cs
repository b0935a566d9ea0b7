using System.Text;

namespace ZombieBeanRodeo.Engine.Platform;

/// <summary>Text files in UTF-8 without a byte-order mark, with an atomic replace for files that must never be half written.</summary>
public static class LocalFiles
{
    /// <summary>UTF-8 that writes no byte-order mark.</summary>
    public static readonly Encoding Utf8NoBom = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    /// <summary>True when a file (not a folder) exists at the path.</summary>
    public static bool Exists(string path) => File.Exists(path);

    /// <summary>The whole file as text.</summary>
    public static string ReadAllText(string path) => File.ReadAllText(path, Utf8NoBom);

    /// <summary>The file's lines; line feed, carriage return and the pair of both each end a line.</summary>
    public static string[] ReadAllLines(string path) => File.ReadAllLines(path, Utf8NoBom);

    /// <summary>Writes the text, replacing the file in place.</summary>
    public static void WriteAllText(string path, string text) => File.WriteAllText(path, text, Utf8NoBom);

    /// <summary>Appends the text, creating the file when it is missing.</summary>
    public static void AppendAllText(string path, string text) => File.AppendAllText(path, text, Utf8NoBom);

    /// <summary>
    /// Replaces the file so that a crash leaves either the old or the new content: the text goes to a
    /// temporary file in the same folder, is flushed to disk and then renamed over the target.
    /// Creates the folder when needed; throws the file system's exception when it cannot write.
    /// </summary>
    public static void ReplaceAtomically(string path, string text)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = Utf8NoBom.GetBytes(text);
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(flushToDisk: true);
            }
            // A rename within one folder is atomic, so readers never see a truncated file.
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
