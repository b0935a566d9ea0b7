using ZombieBeanRodeo.Engine.Platform;

namespace ZombieBeanRodeo.Engine;

public sealed partial class EngineRuntime
{
    private WebRequests? _web;

    /// <summary>The application and device services; the desktop ones unless a host or test sets others.</summary>
    public IPlatform Platform { get; set; } = new DesktopPlatform();

    /// <summary>Where other threads hand results back; drained at the start of every frame.</summary>
    public MainThreadQueue MainThread { get; } = new();

    /// <summary>The web request service, made at its first use; tests may set one with other limits.</summary>
    public WebRequests Web
    {
        get => _web ??= new WebRequests(MainThread);
        set => _web = value;
    }
}
