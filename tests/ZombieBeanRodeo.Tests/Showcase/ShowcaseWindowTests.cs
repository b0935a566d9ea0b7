using ZombieBeanRodeo.Tests.Shared;
namespace ZombieBeanRodeo.Tests.Showcase;

public class ShowcaseWindowTests(ShowcaseWindowFixture showcase) : IClassFixture<ShowcaseWindowFixture>
{
    private static readonly (byte R, byte G, byte B) Sand = (237, 214, 158);

    private static bool Near((byte R, byte G, byte B) c, (byte R, byte G, byte B) target, int tolerance) =>
        Math.Abs(c.R - target.R) <= tolerance && Math.Abs(c.G - target.G) <= tolerance && Math.Abs(c.B - target.B) <= tolerance;

    private Picture Picture => showcase.Picture ?? throw new Xunit.Sdk.XunitException($"No screenshot (exit code {showcase.ExitCode}): {showcase.Errors}");

    [Fact]
    public void WritesAWindowSizedScreenshotOfTheLastFrame()
    {
        Assert.Equal(0, showcase.ExitCode);
        Assert.Equal(1280, Picture.Width);
        Assert.Equal(720, Picture.Height);
        // The camera's sand colour shows where nothing is drawn (the gap between world and panel).
        Assert.True(Near(Picture.At(600, 700), Sand, 3), $"background is {Picture.At(600, 700)}");
    }

    [Fact]
    public void WorldSpritesParticlesAndPhysicsCornerAreDrawn()
    {
        bool NotSand((byte R, byte G, byte B) c) => !Near(c, Sand, 12);

        // Beans and cacti in the top-left quarter.
        Assert.True(Picture.Count(20, 440, 420, 700, NotSand) > 20_000);
        // The looping explosion around world (-1, 1.6): warm, non-sand pixels.
        Assert.True(Picture.Count(440, 330, 700, 600, c => NotSand(c) && c.R > c.B + 60) > 2_000);
        // The pen's brown walls, and its trigger pad lit yellow by the ball resting on it.
        Assert.True(Picture.Count(40, 20, 530, 330, c => Near(c, (115, 77, 51), 10)) > 5_000);
        Assert.True(Picture.Count(225, 110, 350, 235, c => Near(c, (255, 217, 51), 12)) > 3_000);
    }

    [Fact]
    public void CanvasPanelWithLabelsIsDrawnOverTheRightHalf()
    {
        bool Cream((byte R, byte G, byte B) c) => c.R > 240 && c.G > 230 && c.B > 200 && c.B < 240;
        bool Ink((byte R, byte G, byte B) c) => c.R < 90 && c.G < 90 && c.B < 90;

        Assert.True(Picture.Count(730, 30, 1250, 690, Cream) > 100_000);
        // "Clicks: 0" beside the button, in dark ink.
        Assert.True(Picture.Count(965, 600, 1100, 630, Ink) > 150);
        Assert.True(Picture.Count(0, 0, 700, 719, Cream) < 2_000, "the panel stays on the right");
    }
}
