namespace ZombieBeanRodeo.Game.Diagnostics;

/// <summary>What the performance panel reports about memory, the machine and its display. Sizes are in MB unless named bytes.</summary>
internal interface IDebugFacts
{
    /// <summary>Memory the process holds for its managed heap.</summary>
    long TotalReservedBytes { get; }

    /// <summary>Memory taken by live managed objects.</summary>
    long TotalAllocatedBytes { get; }

    string OperatingSystem { get; }

    /// <summary>The engine's name of the platform it runs on.</summary>
    string RuntimePlatform { get; }

    string ProcessorType { get; }

    int ProcessorCount { get; }

    string GraphicsDeviceName { get; }

    string GraphicsDeviceVersion { get; }

    /// <summary>The graphics interface the engine draws through.</summary>
    string GraphicsDeviceType { get; }

    /// <summary>Shader model times ten (45 is 4.5); 0 when unknown.</summary>
    int GraphicsShaderLevel { get; }

    int GraphicsMemorySize { get; }

    int SystemMemorySize { get; }

    int ResolutionWidth { get; }

    int ResolutionHeight { get; }

    int RefreshRate { get; }

    int ScreenWidth { get; }

    int ScreenHeight { get; }

    float ScreenDpi { get; }

    string DeviceModel { get; }
}
