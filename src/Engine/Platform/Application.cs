namespace ZombieBeanRodeo.Engine.Platform;

/// <summary>The current runtime's application service.</summary>
public static class Application
{
    private static IApplicationService Service => EngineRuntime.Current.Platform.Application;

    /// <summary>The operating system the game runs on.</summary>
    public static string Platform => Service.Platform;

    /// <summary>The running application's version.</summary>
    public static string Version => Service.Version;

    /// <summary>The product's display name.</summary>
    public static string ProductName => Service.ProductName;

    /// <summary>The folder where saves and logs live.</summary>
    public static string PersistentDataPath => Service.PersistentDataPath;

    /// <summary>How the device reaches the internet, if at all.</summary>
    public static InternetReachability InternetReachability => Service.InternetReachability;

    /// <summary>Opens an http, https or mailto address; false when refused or failed.</summary>
    public static bool OpenUrl(string url) => Service.OpenUrl(url);

    /// <summary>Asks the host to close the game.</summary>
    public static void Quit() => Service.Quit();
}
