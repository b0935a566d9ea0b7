namespace ZombieBeanRodeo.Engine.Platform;

/// <summary>What the game asks of the device: model, install id, vibration, system information.</summary>
public interface IDeviceService
{
    /// <summary>A short description of the machine.</summary>
    string DeviceModel { get; }

    /// <summary>An id made once per installation and kept in the data folder.</summary>
    string DeviceUniqueIdentifier { get; }

    /// <summary>A multi-line description of the system for diagnostics.</summary>
    string SystemInformation { get; }

    /// <summary>One short vibration, where the device can vibrate.</summary>
    void Vibrate();
}
