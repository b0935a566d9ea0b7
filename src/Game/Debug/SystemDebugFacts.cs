using System.Runtime.InteropServices;
using ZombieBeanRodeo.Engine.Platform;

namespace ZombieBeanRodeo.Game.Diagnostics;

/// <summary>
/// The running machine's facts. Fixed facts are read once; memory is read at every call, so the panel asks only
/// when it refreshes.
/// </summary>
internal sealed class SystemDebugFacts : IDebugFacts
{
    private const long Mebibyte = 1024 * 1024;
    private string? _processorType;
    private int _systemMemorySize = -1;

    /// <inheritdoc />
    public long TotalReservedBytes => Math.Max(GC.GetGCMemoryInfo().TotalCommittedBytes, TotalAllocatedBytes);

    /// <inheritdoc />
    public long TotalAllocatedBytes => GC.GetTotalMemory(forceFullCollection: false);

    /// <inheritdoc />
    public string OperatingSystem => RuntimeInformation.OSDescription;

    /// <inheritdoc />
    public string RuntimePlatform => Application.Platform;

    /// <inheritdoc />
    public string ProcessorType => _processorType ??= ReadProcessorType();

    /// <inheritdoc />
    public int ProcessorCount => Environment.ProcessorCount;

    /// <inheritdoc />
    public string GraphicsDeviceName => Graphics?.DeviceName ?? "N/A";

    /// <inheritdoc />
    public string GraphicsDeviceVersion => Graphics?.DeviceVersion ?? "N/A";

    /// <inheritdoc />
    public string GraphicsDeviceType => Graphics?.DeviceType ?? "N/A";

    /// <inheritdoc />
    public int GraphicsShaderLevel => Graphics?.ShaderLevel ?? 0;

    /// <inheritdoc />
    public int GraphicsMemorySize => Graphics?.MemorySizeMB ?? 0;

    /// <inheritdoc />
    public int SystemMemorySize => _systemMemorySize >= 0
        ? _systemMemorySize
        : _systemMemorySize = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / Mebibyte);

    /// <inheritdoc />
    public int ResolutionWidth => Graphics?.DisplayWidth ?? 0;

    /// <inheritdoc />
    public int ResolutionHeight => Graphics?.DisplayHeight ?? 0;

    /// <inheritdoc />
    public int RefreshRate => Graphics?.RefreshRate ?? 0;

    /// <inheritdoc />
    public int ScreenWidth => Screen.Width;

    /// <inheritdoc />
    public int ScreenHeight => Screen.Height;

    /// <inheritdoc />
    public float ScreenDpi => Screen.Dpi;

    /// <inheritdoc />
    public string DeviceModel => Device.DeviceModel;

    // A headless run has no graphics device to name.
    private static GraphicsFacts? Graphics => EngineRuntime.Current.GetService<GraphicsFacts>();

    // Linux names the processor in /proc/cpuinfo; elsewhere the architecture is all .NET knows.
    private static string ReadProcessorType()
    {
        try
        {
            if (File.Exists("/proc/cpuinfo"))
            {
                foreach (var line in File.ReadLines("/proc/cpuinfo"))
                {
                    if (line.StartsWith("model name", StringComparison.Ordinal) && line.IndexOf(':') is var colon and >= 0)
                    {
                        return line[(colon + 1)..].Trim();
                    }
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return RuntimeInformation.ProcessArchitecture.ToString();
    }
}
