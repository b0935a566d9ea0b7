/*
 * Checks how a window takes its icon, against a real window shared through the fixture. The theory
 * writes a broken copy of the shipped picture into a temporary folder, hands its path to
 * WindowIcon.Set with a list as the warning sink, and then renders a frame. The fact passes the
 * shipped picture itself and expects the list to stay empty.
 */
using ZombieBeanRodeo.Engine.Desktop.Hosting;

namespace ZombieBeanRodeo.Engine.Desktop.Tests.Rendering;

/// <summary>The window icon from the content folder: a damaged or missing picture is reported and the window goes on.</summary>
[Collection(DesktopCollection.Name)]
public sealed class WindowIconTests(DesktopHostFixture window) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zbr-icon-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    [InlineData("empty")]
    [InlineData("missing")]
    public void A_damaged_or_missing_icon_is_named_in_a_warning_and_the_window_keeps_drawing(string breakage)
    {
        var shipped = File.ReadAllBytes(Path.Join(ContentLocator.Find(null)!, "sprites", "ui", "AppIcon.png"));
        // "empty" and "missing" both fall to the empty array; they part at the write below, which
        // "missing" skips, so its path names no file.
        var bytes = breakage switch
        {
            "garbage" => "not a picture at all"u8.ToArray(),
            "truncated" => shipped[..(shipped.Length / 3)],
            _ => Array.Empty<byte>(),
        };
        var path = Path.Join(_folder, "AppIcon.png");
        if (breakage != "missing")
        {
            File.WriteAllBytes(path, bytes);
        }

        var warnings = new List<string>();

        WindowIcon.Set(window.Host.Window.Handle, path, warnings.Add);

        // Exactly one warning may come, so a failure reported twice breaks the test too.
        var warning = Assert.Single(warnings);
        Assert.Contains(path, warning, StringComparison.Ordinal);
        Assert.NotNull(window.Render(_ => { }));
    }

    [Fact]
    public void The_shipped_icon_is_set_without_a_warning()
    {
        var warnings = new List<string>();

        WindowIcon.Set(window.Host.Window.Handle, Path.Join(ContentLocator.Find(null)!, "sprites", "ui", "AppIcon.png"), warnings.Add);

        Assert.Empty(warnings);
    }
}
