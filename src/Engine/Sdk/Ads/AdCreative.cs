using System.Globalization;
using System.Text.Json;
using ZombieBeanRodeo.Engine.Platform;

namespace ZombieBeanRodeo.Engine.Sdk.Ads;

/// <summary>One ad as the network describes it: its picture, where a click goes, and how many seconds it runs.</summary>
public sealed record AdCreative(string PictureURL, string? ClickURL, int Seconds)
{
    /// <summary>The longest an ad may ask to run; a longer answer is cut to this.</summary>
    public const int MaxSeconds = 60;

    /// <summary>
    /// Reads the network's answer: an empty body is no fill (null). Anything that is not a JSON object with an
    /// absolute web address for its picture throws, so it counts as a failed load; a bad click address is dropped.
    /// </summary>
    public static AdCreative? Read(byte[] body)
    {
        if (body.Length == 0)
        {
            return null;
        }
        using var document = JsonDocument.Parse(body);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("The ad answer is not a JSON object.");
        }
        var picture = Text(root, "PictureURL");
        if (!WebRequests.IsWebAddress(picture))
        {
            throw new InvalidDataException("The ad answer has no picture address that may be fetched.");
        }
        var click = Text(root, "ClickURL");
        var seconds = root.TryGetProperty("Seconds", out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var whole) ? whole : 0;
        return new AdCreative(picture!, WebRequests.IsWebAddress(click) ? click : null, Math.Clamp(seconds, 0, MaxSeconds));
    }

    /// <summary>The seconds as the countdown shows them.</summary>
    public static string SecondsText(float seconds) => ((int)MathF.Ceiling(MathF.Max(0f, seconds))).ToString(CultureInfo.InvariantCulture);

    private static string? Text(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
