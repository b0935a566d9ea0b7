using System.Text;
using System.Text.Json;
using ZombieBeanRodeo.Engine.Platform;

namespace ZombieBeanRodeo.Engine.Sdk;

/// <summary>
/// The house banner's key and IV, a deployment setting that the game and the ad server share: the
/// environment variables win over the settings file "AdSettings.json" in the data folder. The values
/// are never logged; a missing or broken setting withdraws the house banner.
/// </summary>
public static class HouseBannerKeys
{
    /// <summary>The settings file's name in the data folder: {"Key": 32 ASCII characters, "IV": 44 characters of Base64}.</summary>
    public const string FileName = "AdSettings.json";

    /// <summary>The variable that holds the key.</summary>
    public const string KeyVariable = "ZOMBIEBEANRODEO_AD_KEY";

    /// <summary>The variable that holds the IV in Base64.</summary>
    public const string IvVariable = "ZOMBIEBEANRODEO_AD_IV";

    /// <summary>What <see cref="Load"/> says when nothing is set: the normal state of a player's install.</summary>
    public const string NotSetProblem = $"No house-banner key is set ({KeyVariable} and {IvVariable}, or {FileName} in the data folder).";

    /// <summary>
    /// The cipher of the settings in <paramref name="dataFolder"/> and the environment, or null with the reason
    /// in <paramref name="problem"/>; <paramref name="environment"/> reads a variable (the process's when null).
    /// </summary>
    public static HouseBannerCipher? Load(string dataFolder, out string problem, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var (fileKey, fileIv, fileProblem) = ReadFile(Path.Join(dataFolder, FileName));
        var key = NonEmpty(environment(KeyVariable)) ?? fileKey;
        var iv = NonEmpty(environment(IvVariable)) ?? fileIv;
        if (key is null || iv is null)
        {
            problem = fileProblem ?? NotSetProblem;
            return null;
        }
        return FromText(key, iv, out problem);
    }

    /// <summary>The cipher of a 32-character ASCII key and a Base64 IV of 32 bytes, or null with the reason.</summary>
    public static HouseBannerCipher? FromText(string key, string ivBase64, out string problem)
    {
        // The reasons name the rule that failed, never the value.
        if (key.Length != HouseBannerCipher.BlockBytes || !Ascii.IsValid(key))
        {
            problem = $"The house-banner key must be {HouseBannerCipher.BlockBytes} ASCII characters.";
            return null;
        }
        var iv = new byte[ivBase64.Length];
        if (ivBase64.Length != 44 || !Convert.TryFromBase64String(ivBase64, iv, out var ivLength) || ivLength != HouseBannerCipher.BlockBytes)
        {
            problem = $"The house-banner IV must be 44 characters of Base64 that hold {HouseBannerCipher.BlockBytes} bytes.";
            return null;
        }
        problem = "";
        return new HouseBannerCipher(Encoding.UTF8.GetBytes(key), iv.AsSpan(0, ivLength).ToArray());
    }

    private static (string? Key, string? Iv, string? Problem) ReadFile(string path)
    {
        try
        {
            if (!LocalFiles.Exists(path))
            {
                return (null, null, null);
            }
            var record = JsonSerializer.Deserialize<SettingsFile>(LocalFiles.ReadAllText(path));
            return (NonEmpty(record?.Key), NonEmpty(record?.IV), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return (null, null, $"{FileName} cannot be read: {(e is JsonException ? "it is not a JSON object of Key and IV" : e.Message)}.");
        }
    }

    private static string? NonEmpty(string? text) => string.IsNullOrWhiteSpace(text) ? null : text.Trim();

    private sealed record SettingsFile(string? Key, string? IV);
}
