using ZombieBeanRodeo.Game.Extensions;
using System.Security.Cryptography;
using System.Text;

namespace ZombieBeanRodeo.Game.Core;

/// <summary>The save file's integrity hash: SHA-256 of the text up to its last "HashOfContents", in lowercase hex.</summary>
public static class SaveGameHash
{
    /// <summary>The marker after which the text is left out of the hash, so the hash can stand in the file it covers.</summary>
    public const string Marker = "HashOfContents";

    /// <summary>64 lowercase hexadecimal digits of the hash of the text.</summary>
    public static string Compute(string text)
    {
        var kept = text.RemoveEverythingAfterLast(Marker);
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(kept));
        return Convert.ToHexStringLower(digest);
    }
}
