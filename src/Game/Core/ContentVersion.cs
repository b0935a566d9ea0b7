using System.Security.Cryptography;
using ZombieBeanRodeo.Engine.Platform;

namespace ZombieBeanRodeo.Game.Core;

/// <summary>A short hash of the designer tables: a recorded session plays only on the tables it was recorded with.</summary>
public static class ContentVersion
{
    /// <summary>The hash of every table in the content's data folder, names and bytes, in name order; "none" without tables.</summary>
    public static string Current()
    {
        var folder = ContentFolder.PathOf("data");
        if (!Directory.Exists(folder))
        {
            return "none";
        }

        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            hash.AppendData(System.Text.Encoding.UTF8.GetBytes(Path.GetFileName(file) + "\n"));
            hash.AppendData(File.ReadAllBytes(file));
        }

        return Convert.ToHexString(hash.GetHashAndReset())[..16].ToLowerInvariant();
    }
}
