using System.Text;
using System.Text.Json;
using ZombieBeanRodeo.Engine.Platform;

namespace ZombieBeanRodeo.Engine.Sdk;

/// <summary>
/// Analytics kept on this machine: each event is appended to "Analytics.jsonl" in the data folder as
/// one JSON line {"time": ISO-8601 UTC, "name": ...}. A failing write is logged once and never thrown.
/// </summary>
public sealed class FileAnalyticsService : IAnalyticsService
{
    /// <summary>The event file's name inside the data folder.</summary>
    public const string FileName = "Analytics.jsonl";

    private readonly Func<DateTime> _utcNow;
    private bool _failureLogged;

    /// <summary>Writes into <paramref name="dataFolder"/>; <paramref name="utcNow"/> stamps the events (the system clock when null).</summary>
    public FileAnalyticsService(string dataFolder, Func<DateTime>? utcNow = null)
    {
        FilePath = Path.Join(dataFolder, FileName);
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    /// <summary>The file the events go to.</summary>
    public string FilePath { get; }

    /// <inheritdoc />
    public void CustomEvent(string eventName)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        try
        {
            LocalFiles.AppendAllText(FilePath, Line(_utcNow(), eventName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // One message is enough: a broken folder would otherwise log with every event.
            if (!_failureLogged)
            {
                _failureLogged = true;
                EngineLog.Warning($"Analytics events cannot be written to {FilePath}: {e.Message}");
            }
        }
    }

    private static string Line(DateTime time, string eventName)
    {
        var utcTime = time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : time;
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", utcTime.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture));
            writer.WriteString("name", eventName);
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }
}
