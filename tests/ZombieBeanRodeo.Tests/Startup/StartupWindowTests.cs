using ZombieBeanRodeo.Tests.Shared;

namespace ZombieBeanRodeo.Tests.Startup;

/// <summary>
/// The launch in a window, in its own process (a process opens one game window, and this test process
/// has the showcase's): what the player sees on frame one and once the logo has faded in.
/// </summary>
public sealed class StartupWindowTests : IDisposable
{
    // The start-up stage behind the logo, as drawn.
    private static readonly (byte R, byte G, byte B) Stage = (33, 20, 15);

    private readonly string _folder = Directory.CreateTempSubdirectory("zbr-startup-").FullName;

    [Theory]
    [InlineData(1)]
    [InlineData(90)]
    public void TheFirstFramesAreTheLogoStageFillingTheWindow(int frames)
    {
        var picture = Launch(frames);

        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        foreach (var (x, y) in new[] { (2, 2), (1277, 2), (2, 717), (1277, 717), (640, 20) })
        {
            Assert.True(Near(picture.At(x, y), Stage, 3), $"({x}, {y}) is {picture.At(x, y)} on frame {frames}");
        }

        // The logo's fade starts from nothing on frame one; once in, it sits in the middle of the window.
        bool Logo((byte R, byte G, byte B) c) => !Near(c, Stage, 24);
        var left = picture.Count(200, 140, 639, 579, Logo);
        var right = picture.Count(640, 140, 1079, 579, Logo);
        var least = frames == 1 ? 0 : 40_000;
        Assert.True(frames == 1 ? left + right == 0 : left > least && right > least, $"logo halves of {left} and {right} pixels on frame {frames}");
        Assert.Equal(0, picture.Count(0, 0, 179, 719, Logo) + picture.Count(1100, 0, 1279, 719, Logo));
    }

    private Picture Launch(int frames)
    {
        var screenshot = Path.Combine(_folder, $"frame{frames}.png");
        var (code, errors) = GameProcess.Run(_folder, "--frames", frames.ToString(), "--screenshot", screenshot, "--data-dir", Path.Combine(_folder, "data"));
        Assert.True(code == 0, $"exit code {code}: {errors}");
        return Picture.ReadPng(screenshot);
    }

    private static bool Near((byte R, byte G, byte B) c, (byte R, byte G, byte B) target, int tolerance) =>
        Math.Abs(c.R - target.R) <= tolerance && Math.Abs(c.G - target.G) <= tolerance && Math.Abs(c.B - target.B) <= tolerance;

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
