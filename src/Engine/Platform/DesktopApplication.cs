using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Reflection;

namespace ZombieBeanRodeo.Engine.Platform;

/// <summary>The application service on Windows, macOS and Linux.</summary>
public sealed class DesktopApplication : IApplicationService
{
    /// <summary>The product's name, also the name of its data folder without spaces.</summary>
    public const string Product = "Zombie Bean Rodeo";

    private const string DataFolderName = "ZombieBeanRodeo";

    private string? _version;

    /// <summary>A data folder that replaces the platform's own (the command line's --data-dir).</summary>
    public string? DataFolderOverride { get; set; }

    /// <summary>A version that replaces the entry assembly's.</summary>
    public string? VersionOverride { get; set; }

    /// <summary>A fixed answer for the network check, for tests and offline play; null asks the system.</summary>
    public InternetReachability? ReachabilityOverride { get; set; }

    /// <inheritdoc />
    public string Platform => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    /// <inheritdoc />
    public string Version => VersionOverride ?? (_version ??= EntryAssemblyVersion());

    /// <inheritdoc />
    public string ProductName => Product;

    /// <inheritdoc />
    public string PersistentDataPath
    {
        get
        {
            var folder = DataFolderOverride ?? PlatformDataFolder();
            try
            {
                Directory.CreateDirectory(folder);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Writers report their own failure; the path is still the one the player expects.
            }
            return folder;
        }
    }

    /// <inheritdoc />
    public InternetReachability InternetReachability =>
        ReachabilityOverride ?? (NetworkInterface.GetIsNetworkAvailable() ? InternetReachability.ReachableViaLocalAreaNetwork : InternetReachability.NotReachable);

    /// <inheritdoc />
    public void Quit()
    {
        if (EngineRuntime.HasCurrent)
        {
            EngineRuntime.Current.RequestQuit();
        }
    }

    /// <summary>The platform's folder for the game's data: XDG on Linux, roaming application data on Windows, Application Support on macOS.</summary>
    public static string PlatformDataFolder()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            return Path.Join(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), DataFolderName);
        }
        if (OperatingSystem.IsMacOS())
        {
            return Path.Join(home, "Library", "Application Support", DataFolderName);
        }
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // The XDG rules ignore a relative setting.
        var dataHome = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Join(home, ".local", "share");
        return Path.Join(dataHome, DataFolderName);
    }

    // Build metadata ("+commit") is not part of the version a save file records.
    private static string EntryAssemblyVersion()
    {
        var assembly = Assembly.GetEntryAssembly();
        var text = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly?.GetName().Version?.ToString()
            ?? "0.0.0";
        return WithoutBuildMetadata(text);
    }

    internal static string WithoutBuildMetadata(string version)
    {
        var plus = version.IndexOf('+');
        return plus > 0 ? version[..plus] : version;
    }

    private static readonly string[] AllowedSchemes = { Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto };

    /// <summary>Starts the program that opens an address; tests replace it to see what would run.</summary>
    public Action<ProcessStartInfo> StartProcess { get; set; } = static info => Process.Start(info)?.Dispose();

    /// <inheritdoc />
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || !AllowedSchemes.Contains(address.Scheme))
        {
            EngineLog.Warning($"Refused to open the address \"{url}\": only http, https and mailto addresses are opened.");
            return false;
        }
        // No shell: the address is one argument of the system's opener, so nothing in it is run as a command.
        var info = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        info.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            StartProcess(info);
            return true;
        }
        catch (Exception exception) when (exception is Win32Exception or InvalidOperationException or IOException)
        {
            EngineLog.Warning($"Could not open the address \"{address.AbsoluteUri}\": {exception.Message}");
            return false;
        }
    }

    private static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
