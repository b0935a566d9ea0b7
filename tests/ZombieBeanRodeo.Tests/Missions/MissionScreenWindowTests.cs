using ZombieBeanRodeo.Tests.Shared;

namespace ZombieBeanRodeo.Tests.Missions;

/// <summary>The mission screen at 1280x720 with six missions claimed: the seventh is current, the rest locked.</summary>
public class MissionScreenWindowTests(MissionScreenWindowFixture window) : IClassFixture<MissionScreenWindowFixture>
{
    // The list's well and the column of mission texts, in pixels from the bottom left.
    private const int ListLeft = 230, ListRight = 1050, ListBottom = 70, ListTop = 550;
    private const int TextLeft = 320, TextRight = 800;

    private Picture Picture => window.Picture ?? throw new Xunit.Sdk.XunitException($"No screenshot (exit code {window.ExitCode}): {window.Errors}");

    private static bool Near((byte R, byte G, byte B) c, (int R, int G, int B) target, int tolerance) =>
        Math.Abs(c.R - target.R) <= tolerance && Math.Abs(c.G - target.G) <= tolerance && Math.Abs(c.B - target.B) <= tolerance;

    private static double Luminance((byte R, byte G, byte B) c)
    {
        static double Linear(byte v) => v / 255.0 <= 0.03928 ? v / 255.0 / 12.92 : Math.Pow(((v / 255.0) + 0.055) / 1.055, 2.4);
        return (0.2126 * Linear(c.R)) + (0.7152 * Linear(c.G)) + (0.0722 * Linear(c.B));
    }

    private static double Contrast((byte R, byte G, byte B) a, (byte R, byte G, byte B) b)
    {
        var (light, dark) = (Math.Max(Luminance(a), Luminance(b)), Math.Min(Luminance(a), Luminance(b)));
        return (light + 0.05) / (dark + 0.05);
    }

    [Fact]
    public void The_list_opens_at_the_current_mission_with_locked_ones_below()
    {
        // The current mission's card is the one bright, live card; locked cards are dimmed.
        Assert.True(Picture.Count(ListLeft, ListBottom, ListRight, ListTop, c => Near(c, (255, 248, 233), 4)) > 30_000);
        Assert.True(Picture.Count(ListLeft, ListBottom, ListRight, ListTop, c => Near(c, (183, 169, 146), 6)) > 30_000);
    }

    [Fact]
    public void No_note_or_padlock_is_drawn_over_the_mission_texts()
    {
        bool White((byte R, byte G, byte B) c) => c.R > 245 && c.G > 245 && c.B > 245;
        // The padlock's warm gold, not the purer yellow of the selection frame around a card.
        bool PadlockGold((byte R, byte G, byte B) c) => c.R > 240 && c.G > 185 && c.G < 215 && c.B > 60 && c.B < 110;

        Assert.Equal(0, Picture.Count(TextLeft, ListBottom, TextRight, ListTop, White));
        Assert.Equal(0, Picture.Count(TextLeft, ListBottom, TextRight, ListTop, PadlockGold));
    }

    [Fact]
    public void Target_numbers_stand_out_from_dimmed_cards()
    {
        var dimmed = ((byte)183, (byte)169, (byte)146);
        var targets = new List<(byte R, byte G, byte B)>();
        for (var y = ListBottom; y <= ListTop; y++)
        {
            for (var x = TextLeft; x <= TextRight; x++)
            {
                var c = Picture.At(x, y);
                // The target numbers are the only warm, saturated ink in the text column.
                if (c.R > c.G + 70 && c.R > 120)
                {
                    targets.Add(c);
                }
            }
        }

        Assert.True(targets.Count > 200, $"{targets.Count} target-number pixels");
        // The core of the strokes, not their blended edges.
        var core = targets.OrderBy(Luminance).Take(targets.Count / 2).ToList();
        var median = core[core.Count / 2];
        Assert.True(Contrast(median, dimmed) >= 3.0, $"target {median} on a dimmed card: {Contrast(median, dimmed):F2}");
    }
}
