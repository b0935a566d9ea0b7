using System.Text;

namespace ZombieBeanRodeo.Engine.Platform;

/// <summary>
/// Text files in UTF-8 without a byte-order mark, with an atomic replace for files that must never be half
/// written. Writers never follow a symbolic link, and the bounded reader never opens a pipe or a device.
/// </summary>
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

    /// <summary>True when anything sits at the path: a file, a folder, a pipe, a link (even a dangling one).</summary>
    public static bool Occupied(string path) => File.Exists(path) || Directory.Exists(path);

    /// <summary>True when the path is a symbolic link, whether or not its target exists.</summary>
    public static bool IsLink(string path) => new FileInfo(path).LinkTarget != null;

    /// <summary>Renames whatever sits at <paramref name="path"/> (a file, a folder, a pipe, a link itself) to <paramref name="target"/>.</summary>
    public static void MoveAside(string path, string target)
    {
        if (Directory.Exists(path) && !IsLink(path))
        {
            Directory.Move(path, target);
        }
        else
        {
            File.Move(path, target);
        }
    }

    /// <summary>Writes the text, replacing the file in place; throws <see cref="LinkRefusedException"/> for a link.</summary>
    public static void WriteAllText(string path, string text)
    {
        RefuseLink(path);
        File.WriteAllText(path, text, Utf8NoBom);
    }

    /// <summary>Appends the text, creating the file when it is missing; throws <see cref="LinkRefusedException"/> for a link.</summary>
    public static void AppendAllText(string path, string text)
    {
        RefuseLink(path);
        File.AppendAllText(path, text, Utf8NoBom);
    }

    /// <summary>
    /// The whole text of a regular file of at most <paramref name="maxBytes"/> bytes. Anything else throws an
    /// <see cref="IOException"/> that says why, and a file that reports no length is never opened.
    /// </summary>
    public static string ReadRegularFile(string path, long maxBytes)
    {
        var bytes = ReadRegularBytes(path, maxBytes);
        var bom = Encoding.UTF8.Preamble;
        var skip = bytes.AsSpan().StartsWith(bom) ? bom.Length : 0;
        return Utf8NoBom.GetString(bytes, skip, bytes.Length - skip);
    }

    /// <summary>The bytes of a regular file of at most <paramref name="maxBytes"/> bytes; see <see cref="ReadRegularFile"/>.</summary>
    public static byte[] ReadRegularBytes(string path, long maxBytes)
    {
        var target = FinalTarget(path);
        // Pipes and devices report no length, and opening a pipe waits for a writer for ever.
        if (target.Length == 0)
        {
            throw new IOException($"{path} is empty or not a regular file.");
        }
        if (target.Length > maxBytes)
        {
            throw new IOException($"{path} is larger than {maxBytes} bytes.");
        }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        // Checked again on the open file: the name may have been swapped since.
        if (!stream.CanSeek || stream.Length > maxBytes)
        {
            throw new IOException($"{path} is not a regular file of at most {maxBytes} bytes.");
        }
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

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
        var stream = CreateTemporary(temporary);
        try
        {
            using (stream)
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

    // Created new, so a link planted at the temporary name is replaced, never written through.
    private static FileStream CreateTemporary(string temporary)
    {
        try
        {
            return new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (Occupied(temporary))
        {
            // Left over from a crash (or planted): remove it and try once more.
            File.Delete(temporary);
            return new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        }
    }

    private static void RefuseLink(string path)
    {
        if (IsLink(path))
        {
            throw new LinkRefusedException(path);
        }
    }

    private static FileInfo FinalTarget(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget != null)
        {
            info = File.ResolveLinkTarget(path, returnFinalTarget: true) as FileInfo ?? throw new IOException($"{path} links to a folder.");
        }
        return info.Exists ? info : throw new FileNotFoundException($"{path} does not exist or is not a file.", path);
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
