using ZombieBeanRodeo.Engine.Platform;

namespace ZombieBeanRodeo.Engine;

public sealed partial class EngineRuntime
{
    /// <summary>The application and device services; the desktop ones unless a host or test sets others.</summary>
    public IPlatform Platform { get; set; } = new DesktopPlatform();
}
