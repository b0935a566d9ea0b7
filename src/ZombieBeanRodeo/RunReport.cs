using System.Text.Json;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Hosting;

namespace ZombieBeanRodeo;

/// <summary>The JSON summary written by --report.</summary>
public static class RunReport
{
    /// <summary>Writes the report; null when that worked, else the reason.</summary>
    public static string? Write(string path, int frames, double wallSeconds, FrameStats stats, IReadOnlyDictionary<string, object?> facts)
    {
        // Built whole in memory first, so a failing disk never leaves half a report.
        var stream = new MemoryStream();
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteNumber("frames", frames);
        json.WriteNumber("wallSeconds", Math.Round(wallSeconds, 3));
        json.WriteNumber("updateMsP50", Math.Round(stats.UpdateMsPercentile(50), 4));
        json.WriteNumber("updateMsP99", Math.Round(stats.UpdateMsPercentile(99), 4));
        json.WriteNumber("updateMsMean", Math.Round(stats.UpdateMsMean(), 4));
        json.WriteNumber("allocatedBytesPerFrameMedian", stats.AllocatedBytesMedian());
        json.WriteNumber("allocatedBytesPerFrameMean", Math.Round(stats.AllocatedBytesMean(), 1));
        json.WriteNumber("exceptionsLogged", EngineLog.ExceptionCount);
        foreach (var (name, value) in facts)
        {
            json.WritePropertyName(name);
            JsonSerializer.Serialize(json, value);
        }

        json.WriteEndObject();
        json.Flush();
        return ReportFile.Write(path, stream.ToArray());
    }
}
