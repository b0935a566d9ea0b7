using System.ComponentModel;
using System.Diagnostics;

namespace ZombieBeanRodeo.Engine.Platform;

public sealed partial class DesktopApplication
{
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
