namespace ZombieBeanRodeo.Engine.Platform;

/// <summary>
/// What the host knows about the graphics device and the display, registered as a runtime service by a host
/// that draws. Zero means unknown.
/// </summary>
public sealed record GraphicsFacts(
    string DeviceName,
    string DeviceVersion,
    string DeviceType,
    int ShaderLevel,
    int MemorySizeMB,
    int DisplayWidth,
    int DisplayHeight,
    int RefreshRate);
