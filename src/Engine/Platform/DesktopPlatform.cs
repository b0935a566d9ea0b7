namespace ZombieBeanRodeo.Engine.Platform;

/// <summary>The desktop's application and device services, each replaceable.</summary>
public sealed class DesktopPlatform : IPlatform
{
    /// <summary>Desktop services; the device keeps its install id in the application's data folder.</summary>
    public DesktopPlatform()
    {
        DesktopApplication = new DesktopApplication();
        Application = DesktopApplication;
        Device = new DesktopDevice(() => Application.PersistentDataPath);
    }

    /// <summary>The desktop application service with its settings (data folder, version, network).</summary>
    public DesktopApplication DesktopApplication { get; }

    /// <inheritdoc />
    public IApplicationService Application { get; set; }

    /// <inheritdoc />
    public IDeviceService Device { get; set; }
}
