namespace ZombieBeanRodeo.Benchmarks;

/// <summary>How big a published folder is, and how much of it is content.</summary>
internal static class PackageSize
{
    public static string Describe(string folder)
    {
        var total = Bytes(folder);
        var content = Path.Combine(folder, "content");
        var contentBytes = Directory.Exists(content) ? Bytes(content) : 0;
        return $"{total / 1048576.0:0.0} MiB in files, content {contentBytes / 1048576.0:0.0} MiB";
    }

    private static long Bytes(string folder) =>
        new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories).Sum(f => f.Length);
}
