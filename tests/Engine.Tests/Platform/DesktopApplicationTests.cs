/*
 * Checks how DesktopApplication passes addresses to the system, picks its data folder and version,
 * and lets a quit request reach the runtime. xUnit builds a new instance of the class for each
 * test case, so both capture lists start empty. The constructor swaps process starting for a
 * recording list and listens to EngineLog, so a test calls OpenUrl and then reads what would have
 * been started and what was logged. The log event is static and outlives the instance, which is
 * why Dispose takes the handler off again.
 */
using System.ComponentModel;
using System.Diagnostics;
using ZombieBeanRodeo.Engine.Platform;

namespace ZombieBeanRodeo.Engine.Tests.Platform;

public sealed class DesktopApplicationTests : IDisposable
{
    private readonly List<string> _warnings = new();
    private readonly List<ProcessStartInfo> _started = new();
    private readonly DesktopApplication _application = new();

    public DesktopApplicationTests()
    {
        _ = new EngineRuntime();
        EngineLog.MessageLogged += Capture;
        // OpenUrl hands its ProcessStartInfo to this delegate, so the request is recorded and no
        // real browser opens.
        _application.StartProcess = _started.Add;
    }

    public void Dispose() => EngineLog.MessageLogged -= Capture;

    private void Capture(string text, string stackTrace, LogKind kind)
    {
        if (kind == LogKind.Warning)
        {
            _warnings.Add(text);
        }
    }

    /// <summary>
    /// The expected argument is the normalised address: in the last case scheme and host turn to
    /// lower case and spaces become %20, while the semicolon stays. With the shell off and the
    /// address as a single list entry, that semicolon is plain text to the opener and cannot end a
    /// command.
    /// </summary>
    [Theory]
    [InlineData("https://play.example.com/store/apps/details?id=com.vantrel.game", "https://play.example.com/store/apps/details?id=com.vantrel.game")]
    [InlineData("http://example.com/a b", "http://example.com/a%20b")]
    [InlineData("mailto:help@example.com?subject=Hi there", "mailto:help@example.com?subject=Hi%20there")]
    [InlineData("HTTPS://Example.com/x;rm -rf ~", "https://example.com/x;rm%20-rf%20~")]
    public void Web_and_mail_addresses_open_as_one_argument_without_a_shell(string url, string argument)
    {
        Assert.True(_application.OpenUrl(url));

        var info = Assert.Single(_started);
        Assert.False(info.UseShellExecute);
        Assert.Equal(new[] { argument }, info.ArgumentList);
        Assert.Empty(info.Arguments);
        Assert.Empty(_warnings);
    }

    /// <summary>
    /// A bare host name is refused too: nothing adds a scheme on the caller's behalf.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("xterm -e sh")]
    [InlineData("example.com")]
    [InlineData("")]
    public void Other_addresses_are_refused_and_logged(string url)
    {
        Assert.False(_application.OpenUrl(url));

        Assert.Empty(_started);
        Assert.Contains(url, Assert.Single(_warnings));
    }

    [Fact]
    public void A_missing_opener_is_logged_not_thrown()
    {
        // Fails the way Process.Start does when the program is not found. OpenUrl has to turn that
        // into false and a warning that carries the exception's text.
        _application.StartProcess = _ => throw new Win32Exception(2, "No such file");

        Assert.False(_application.OpenUrl("https://example.com"));

        Assert.Contains("No such file", Assert.Single(_warnings));
    }

    [Fact]
    public void Data_folder_follows_the_override_then_the_platform()
    {
        // The random name means the folder does not exist yet, so the later existence check proves
        // that reading PersistentDataPath created it.
        var folder = Path.Join(Path.GetTempPath(), "zbr-data-" + Guid.NewGuid().ToString("N"));
        _application.DataFolderOverride = folder;
        try
        {
            Assert.Equal(folder, _application.PersistentDataPath);
            Assert.True(Directory.Exists(folder));
        }
        finally
        {
            Directory.Delete(folder);
        }
        _application.DataFolderOverride = null;
        Assert.Equal(DesktopApplication.PlatformDataFolder(), _application.PersistentDataPath);
    }

    /// <summary>
    /// A null expectation means the fallback under the user's home, which is only known at run
    /// time. Relative and empty values both lead there.
    /// </summary>
    [Theory]
    [InlineData("/srv/xdg", "/srv/xdg/ZombieBeanRodeo")]
    [InlineData("relative/xdg", null)]
    [InlineData("", null)]
    public void Linux_data_folder_uses_an_absolute_xdg_data_home_else_local_share(string xdg, string? expected)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var previous = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
        try
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(expected ?? Path.Join(home, ".local", "share", "ZombieBeanRodeo"), DesktopApplication.PlatformDataFolder());
        }
        finally
        {
            // The variable belongs to the whole process, so it is put back even when the assertion
            // fails; a null previous value removes it again.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", previous);
        }
    }

    [Theory]
    [InlineData("1.2.0+4f2a9c", "1.2.0")]
    [InlineData("1.2.0-beta.1", "1.2.0-beta.1")]
    public void Version_drops_build_metadata(string informational, string expected) =>
        Assert.Equal(expected, DesktopApplication.WithoutBuildMetadata(informational));

    [Fact]
    public void Settings_replace_version_and_reachability()
    {
        _application.VersionOverride = "9.9";
        _application.ReachabilityOverride = InternetReachability.NotReachable;

        Assert.Equal("9.9", _application.Version);
        Assert.Equal(InternetReachability.NotReachable, _application.InternetReachability);
        Assert.Equal("Zombie Bean Rodeo", _application.ProductName);
    }

    [Fact]
    public void Quit_asks_the_current_runtime_to_stop()
    {
        // Replaces the runtime made in the constructor as the current one, and the static Quit
        // must reach this newer one.
        var runtime = new EngineRuntime();

        Application.Quit();

        Assert.True(runtime.QuitRequested);
    }
}
