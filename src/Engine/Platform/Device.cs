namespace ZombieBeanRodeo.Engine.Platform;

/// <summary>The current runtime's device service.</summary>
public static class Device
{
    private static IDeviceService Service => EngineRuntime.Current.Platform.Device;

    /// <summary>A short description of the machine.</summary>
    public static string DeviceModel => Service.DeviceModel;

    /// <summary>The install id.</summary>
    public static string DeviceUniqueIdentifier => Service.DeviceUniqueIdentifier;

    /// <summary>A multi-line description of the system.</summary>
    public static string SystemInformation => Service.SystemInformation;

    /// <summary>One short vibration, where possible.</summary>
    public static void Vibrate() => Service.Vibrate();
}
