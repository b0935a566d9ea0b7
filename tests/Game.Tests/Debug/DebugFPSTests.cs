/*
 * Checks the text that the performance panel writes: frame rate, average, memory and device lines,
 * with their colours. Most tests skip the real loop and feed the panel's Tick with chosen times
 * through Frames, so the expected numbers can be worked out by hand. The others step the host to
 * show that real time drives the refresh. Machine values come from the rig's FixedFacts, which a
 * test changes before the refresh that reads them.
 */
using System.Globalization;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Game.Diagnostics;

namespace ZombieBeanRodeo.Game.Tests.Debug;

public sealed class DebugFPSTests : IDisposable
{
    private const string Good = "<#5BF96FFF>";
    private const string Warning = "<#ECE058FF>";
    private const string Error = "<#F95B5BFF>";

    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before
    /// the switch.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly DebugOverlayRig _rig;

    public DebugFPSTests()
    {
        // The panel writes numbers in the player's culture; these cases read them with a decimal point.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        _rig = new DebugOverlayRig();
    }

    public void Dispose()
    {
        _rig.Dispose();
        CultureInfo.CurrentCulture = _culture;
    }

    private DebugFPS Fps => _rig.Fps;

    private string Text => Fps.Text!.Text;

    // Counts frames - 1 frames well inside the interval, then the last one at the given time.
    private void Frames(int frames, double at, double from = 0.0)
    {
        // The early ticks all come at half a second after the last refresh, too soon for another,
        // so they only add to the frame count. The last tick counts as a frame too and sets off
        // the refresh.
        for (var i = 1; i < frames; i++)
        {
            Fps.Tick(from + 0.5);
        }
        Fps.Tick(at);
    }

    /// <summary>
    /// The rate is rounded, but the frame time comes from the unrounded figures: 59 frames in 1.02
    /// s give 57.8, shown as 58, and 1020 / 59 = 17.29 ms. The rows also fix colours: 58 is good,
    /// 30 and 20 are warnings, 10 is an error.
    /// </summary>
    [Theory]
    [InlineData(59, 1.02, Good + "FPS: 58 [17.29 MS]\n")]
    [InlineData(19, 2.0, Error + "FPS: 10 [105.26 MS]\n")]
    [InlineData(299, 10.0, Warning + "FPS: 30 [33.44 MS]\n")]
    [InlineData(30, 1.5, Warning + "FPS: 20 [50 MS]\n")]
    public void A_refresh_writes_the_rate_and_frame_time_in_the_colour_of_the_rate(int frames, double seconds, string line)
    {
        Frames(frames, seconds);

        Assert.StartsWith("<b>" + line, Text);
    }

    [Fact]
    public void The_first_refresh_comes_once_more_than_the_interval_of_real_time_has_passed()
    {
        // After 58 frames the interval has not been passed, so the text is still empty.
        _rig.Game.Host.Step(58);
        Assert.Equal("", Text);

        _rig.Game.Host.Step(4);

        Assert.Contains("FPS: 60 [16.67 MS]", Text);
    }

    [Fact]
    public void The_average_is_cut_to_a_whole_rate_over_every_refresh()
    {
        Frames(60, 1.0001);
        Frames(59, 2.0002, from: 1.0001);

        // 119 frames in 2.0002 s give 59.49, and the average is cut to 59. Its frame time follows
        // from the cut rate: 1000 / 59 = 16.95 ms.
        Assert.Contains(Good + "AVG: 59 [16.95 MS]\n", Text);
        Assert.Contains("FPS: 59 [16.95 MS]", Text);
    }

    [Theory]
    [InlineData(24.9, Good)]
    [InlineData(30.0, Warning)]
    [InlineData(50.0, Error)]
    public void Memory_is_coloured_by_the_reserved_total(double reservedMB, string color)
    {
        _rig.Facts.TotalReservedBytes = (long)(reservedMB * 1024 * 1024);
        // 3 << 19 bytes are 1.5 MB. The allocated line takes the colour of the reserved total, so
        // this small amount is still shown as an error when 50 MB are reserved.
        _rig.Facts.TotalAllocatedBytes = 3L << 19;

        Frames(60, 1.5);

        Assert.Contains(color + "MEM TOTAL: " + reservedMB.ToString("#.##", CultureInfo.InvariantCulture) + " MB\n" + color + "MEM ALLOC: 1.5 MB\n", Text);
    }

    /// <summary>
    /// The level is ten times the shader model, so 45 reads as 4.5. Levels 5 and 100 are not
    /// accepted and give N/A, as does a video memory of 0, while 1 MB is still written.
    /// </summary>
    [Theory]
    [InlineData(45, 2048, "GPU: SM: 4.5, VRAM: 2048 MB\n")]
    [InlineData(5, 0, "GPU: SM: N/A, VRAM: N/A\n")]
    [InlineData(100, 1, "GPU: SM: N/A, VRAM: 1 MB\n")]
    public void The_shader_line_writes_the_model_and_video_memory_or_NA(int shaderLevel, int videoMemory, string line)
    {
        _rig.Facts.GraphicsShaderLevel = shaderLevel;
        _rig.Facts.GraphicsMemorySize = videoMemory;
        Fps.GpuSpec = true;

        Frames(2, 1.5);

        Assert.Contains(line, Text);
    }

    [Fact]
    public void Device_lines_follow_the_size_tag_in_their_order_and_a_machine_without_a_memory_size_has_no_RAM_line()
    {
        Fps.FpsData = false;
        Fps.Memory = false;
        Fps.Platform = Fps.CpuModel = Fps.GpuModel = Fps.GpuApi = Fps.RamSize = Fps.ScreenData = Fps.DeviceModel = true;
        Fps.FontAsset = "Comfortaa-Bold.ttf";
        // RamSize is switched on above, so it is the zero that leaves the line out, not the
        // setting.
        _rig.Facts.SystemMemorySize = 0;

        Frames(2, 1.5);

        Assert.Equal(
            "<#C3C3C3FF><size=4.5>OS: TestOS 1 [Linux]\nCPU: Test CPU [8 cores]\nGPU: Test GPU\nGPU: OpenGL 3.3 [OpenGL]\n"
            + "SCR: 1920x1080@60Hz [window size: 1280x720, DPI: 96]\nModel: Desktop X64\n",
            Text);
    }

    [Fact]
    public void A_paused_game_still_refreshes()
    {
        // Stops game time only. The refresh must go by real time to appear within 62 frames.
        Time.TimeScale = 0f;

        _rig.Game.Host.Step(62);

        Assert.Contains("FPS: 60", Text);
    }

    [Fact]
    public void Hidden_overlays_keep_the_average_going_but_leave_the_text_alone()
    {
        Frames(60, 1.5);
        var shown = Text;
        _rig.Controller.DebugGO!.SetActive(false);

        Frames(20, 3.0, from: 1.5);
        Assert.Equal(shown, Text);

        _rig.Controller.DebugGO!.SetActive(true);
        Frames(60, 4.5, from: 3.0);

        // 60, 20 and 60 frames in 4.5 s give 31.1, cut to 31. Had the hidden stretch been left
        // out, the average would be 40.
        Assert.Contains("AVG: 31 [", Text);
    }
}
