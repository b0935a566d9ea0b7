using System.Text.Json;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Hosting;

namespace ZombieBeanRodeo;

/// <summary>The JSON summary written by --report.</summary>
public static class RunReport
{
    public static void Write(string path, int frames, double wallSeconds, FrameStats stats, IReadOnlyDictionary<string, object?> facts)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        using var stream = File.Create(path);
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteNumber("frames", frames);
        json.WriteNumber("wallSeconds", Math.Round(wallSeconds, 3));
        json.WriteNumber("updateMsP50", Math.Round(stats.UpdateMsPercentile(50), 4));
        json.WriteNumber("updateMsP99", Math.Round(stats.UpdateMsPercentile(99), 4));
        json.WriteNumber("allocatedBytesPerFrameMedian", stats.AllocatedBytesMedian());
        json.WriteNumber("allocatedBytesPerFrameMean", Math.Round(stats.AllocatedBytesMean(), 1));
        json.WriteNumber("exceptionsLogged", EngineLog.ExceptionCount);
        foreach (var (name, value) in facts)
        {
            json.WritePropertyName(name);
            JsonSerializer.Serialize(json, value);
        }

        json.WriteEndObject();
    }
}
