using System.Globalization;
using ZombieBeanRodeo.Engine.Platform;

namespace ZombieBeanRodeo.Engine.Sdk;

/// <summary>
/// Attribution kept on this machine: the first report of an install id writes "Attribution.json" in the
/// data folder; later reports of the same id change nothing. The file is replaced atomically, so a link
/// planted at its name is replaced, never written through. A failing write is logged, never thrown.
/// </summary>
public sealed class FileAttributionService : IAttributionService
{
    /// <summary>The record file's name inside the data folder.</summary>
    public const string FileName = "Attribution.json";

    /// <summary>A record is a few lines; anything larger is not ours and is written over.</summary>
    private const long MaxFileBytes = 64 * 1024;

    private readonly Func<DateTime> _utcNow;

    /// <summary>Keeps its record in <paramref name="dataFolder"/>; <paramref name="utcNow"/> stamps it (the system clock when null).</summary>
    public FileAttributionService(string dataFolder, Func<DateTime>? utcNow = null)
    {
        FilePath = Path.Join(dataFolder, FileName);
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    /// <summary>The record file.</summary>
    public string FilePath { get; }

    /// <inheritdoc />
    public bool RecordInstall(string installId, string appGuid)
    {
        ArgumentException.ThrowIfNullOrEmpty(installId);
        ArgumentNullException.ThrowIfNull(appGuid);
        if (Stored()?.InstallId == installId)
        {
            return false;
        }
        var record = new AttributionRecord
        {
            InstallId = installId,
            AppGuid = appGuid,
            RecordedAt = _utcNow().ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture),
        };
        try
        {
            LocalFiles.ReplaceAtomically(FilePath, PlainJson.Serialize(record));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The install cannot be recorded in {FilePath}: {e.Message}");
            return false;
        }
    }

    /// <summary>The record on disk, or null when there is none or it cannot be read (it is then written anew).</summary>
    public AttributionRecord? Stored()
    {
        if (!LocalFiles.Occupied(FilePath))
        {
            return null;
        }
        try
        {
            return PlainJson.Deserialize<AttributionRecord>(LocalFiles.ReadRegularFile(FilePath, MaxFileBytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or PlainJsonException)
        {
            EngineLog.Warning($"The install record {FilePath} cannot be read and is written anew: {e.Message}");
            return null;
        }
    }
}
