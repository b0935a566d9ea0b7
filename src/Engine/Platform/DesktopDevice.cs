using System.Runtime.InteropServices;

namespace ZombieBeanRodeo.Engine.Platform;

/// <summary>The device service on the desktop: vibration is whatever the host hooks in (a gamepad rumble).</summary>
public sealed class DesktopDevice : IDeviceService
{
    /// <summary>The file in the data folder that keeps the install id.</summary>
    public const string InstallIdFileName = "InstallId.dat";

    private readonly Func<string> _dataFolder;
    private string? _installId;

    /// <summary>A device whose install id lives in the folder that <paramref name="dataFolder"/> names.</summary>
    public DesktopDevice(Func<string> dataFolder) => _dataFolder = dataFolder;

    /// <summary>Runs on <see cref="Vibrate"/>; the desktop host sets it to a gamepad rumble.</summary>
    public Action? VibrateHook { get; set; }

    /// <inheritdoc />
    public string DeviceModel => $"Desktop {RuntimeInformation.OSArchitecture}";

    /// <inheritdoc />
    public string DeviceUniqueIdentifier => _installId ??= LoadOrCreateInstallId();

    /// <inheritdoc />
    public string SystemInformation =>
        $"Operating system: {RuntimeInformation.OSDescription}\n" +
        $"Architecture: {RuntimeInformation.OSArchitecture}\n" +
        $"Processors: {Environment.ProcessorCount}\n" +
        $"Memory: {GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)} MB\n" +
        $"Runtime: {RuntimeInformation.FrameworkDescription}";

    /// <inheritdoc />
    public void Vibrate() => VibrateHook?.Invoke();

    private string LoadOrCreateInstallId()
    {
        var path = Path.Join(_dataFolder(), InstallIdFileName);
        try
        {
            if (LocalFiles.Exists(path) && Guid.TryParse(LocalFiles.ReadAllText(path).Trim(), out var stored))
            {
                return stored.ToString("D");
            }
            var id = Guid.NewGuid().ToString("D");
            LocalFiles.ReplaceAtomically(path, id);
            return id;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Without a writable folder the id lasts for this launch only.
            EngineLog.Warning($"Install id could not be stored: {exception.Message}");
            return Guid.NewGuid().ToString("D");
        }
    }
}
