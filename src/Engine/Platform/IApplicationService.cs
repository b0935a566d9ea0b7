namespace ZombieBeanRodeo.Engine.Platform;

/// <summary>What the game asks of the application: identity, data folder, network, browser, quit.</summary>
public interface IApplicationService
{
    /// <summary>The operating system the game runs on ("Linux", "Windows", "macOS").</summary>
    string Platform { get; }

    /// <summary>The running application's version text.</summary>
    string Version { get; }

    /// <summary>The product's display name.</summary>
    string ProductName { get; }

    /// <summary>The folder where saves and logs live between launches.</summary>
    string PersistentDataPath { get; }

    /// <summary>A cheap check of the network; never waits on a connection.</summary>
    InternetReachability InternetReachability { get; }

    /// <summary>Opens an http, https or mailto address in the user's program for it; refuses and logs anything else.</summary>
    bool OpenUrl(string url);

    /// <summary>Asks the host to close the game after the current frame.</summary>
    void Quit();
}
