namespace ZombieBeanRodeo.Engine.Platform;

/// <summary>The platform services one runtime uses; hosts and tests swap them.</summary>
public interface IPlatform
{
    /// <summary>The application service.</summary>
    IApplicationService Application { get; }

    /// <summary>The device service.</summary>
    IDeviceService Device { get; }
}
