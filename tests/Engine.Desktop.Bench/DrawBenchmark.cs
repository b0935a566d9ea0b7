/*
 * Measures the draw-list renderer inside a real game window, since it needs a graphics device. The
 * first Update runs the whole measurement and then asks the game to exit, leaving the verdict in
 * ExitCode. Without a stress factor it compares 2,000 sprites with the bare loop and then counts
 * allocations; with one it compares a full game field. In both comparisons the renderer draws the
 * list once before BareLoop copies it, because the copy needs textures that are already on the
 * GPU.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using ZombieBeanRodeo.Engine.Desktop.Drawing;
using ZombieBeanRodeo.Engine.Desktop.Hosting;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Engine.Desktop.Bench;

/// <summary>
/// Times the draw-list renderer against a bare SpriteBatch loop drawing the same 2,000 sprites
/// (interleaved rounds in one run), and counts the bytes a frame of a static scene allocates.
/// </summary>
internal sealed class DrawBenchmark : Microsoft.Xna.Framework.Game
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int SpriteCount = 2000;
    /// <summary>
    /// Includes the warm-up rounds, which Compare leaves out of its sums.
    /// </summary>
    private const int Rounds = 40;
    private const int FramesPerRound = 10;

    private readonly TextWriter _output;
    private readonly int? _fieldStress;
    private bool _done;

    /// <param name="fieldStress">Null for the sprite and allocation figures; N for the game's field held full at N times the caps.</param>
    public DrawBenchmark(TextWriter output, int? fieldStress)
    {
        _output = output;
        _fieldStress = fieldStress;
        // The manager registers itself with the game, so the reference need not be kept. Vertical
        // sync and the fixed time step are off, so that frames do not wait for the display or the
        // clock.
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Width,
            PreferredBackBufferHeight = Height,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
    }

    /// <summary>
    /// Holds its result only after Update has run: 0 when the targets are met, otherwise 1.
    /// </summary>
    public int ExitCode { get; private set; }

    protected override void Update(GameTime gameTime)
    {
        // Guards against a second measurement should another Update come before the game has
        // closed.
        if (!_done)
        {
            _done = true;
            ExitCode = Measure();
        }

        Exit();
    }

    /// <summary>
    /// Prints the figures and returns the exit code. Everything is drawn to an off-screen target of
    /// fixed size, so the window does not affect the result.
    /// </summary>
    private int Measure()
    {
        // Falls back to a system font folder. If that fails too, fonts is null and the run goes on
        // without labels.
        var fonts = FontLibrary.Load(Path.Combine(ContentLocator.Find(null) ?? "content", "fonts"), "Comfortaa-Bold.ttf", Console.Error.WriteLine)
            ?? FontLibrary.Load("/usr/share/fonts/truetype/dejavu", null, Console.Error.WriteLine, confined: false);
        using var target = new RenderTarget2D(GraphicsDevice, Width, Height);
        GraphicsDevice.SetRenderTarget(target);
        using var renderer = new DrawListRenderer(GraphicsDevice, fonts);
        if (_fieldStress is { } stress)
        {
            var fieldRatio = MeasureField(renderer, fonts, target, stress);
            // The target is released from the device before the using declaration disposes of it.
            GraphicsDevice.SetRenderTarget(null);
            fonts?.Dispose();
            return fieldRatio <= 1.25 ? 0 : 1;
        }

        var (ours, bare, oursSynced, bareSynced) = CompareWithBareLoop(renderer, target);
        // The ratio is what gets judged, as milliseconds alone depend on the machine: 0.5 ms
        // against 0.4 ms gives 1.25 and just passes.
        var ratio = ours / bare;
        _output.WriteLine($"draw {SpriteCount} sprites, CPU per frame: draw list {ours:0.000} ms, bare SpriteBatch {bare:0.000} ms, ratio {ratio:0.00} (target <= 1.25)");
        _output.WriteLine($"draw {SpriteCount} sprites, GPU-synced frame: draw list {oursSynced:0.000} ms, bare SpriteBatch {bareSynced:0.000} ms, ratio {oursSynced / bareSynced:0.00}");

        var bytes = AllocatedPerFrame(renderer, fonts, particles: false);
        _output.WriteLine($"static scene of 500 sprites and 50 labels: {bytes:0.##} bytes allocated per frame (engine frame + drawing; target 0)");
        var burstBytes = AllocatedPerFrame(renderer, fonts, particles: true);
        _output.WriteLine($"the same with four looping particle bursts: {burstBytes:0.##} bytes allocated per frame");
        GraphicsDevice.SetRenderTarget(null);
        fonts?.Dispose();
        // Only the CPU ratio and the static scene's allocations decide. The GPU-synced times and
        // the particle figure are printed for information.
        return ratio <= 1.25 && bytes == 0 ? 0 : 1;
    }

    private double MeasureField(DrawListRenderer renderer, FontLibrary? fonts, RenderTarget2D target, int stress)
    {
        using var field = FullField.Build(Width, Height, stress, fonts);
        var drawList = field.Host.Runtime.DrawList;
        // Uploads the textures, without which BareLoop.From would skip the sprites.
        renderer.Draw(drawList);
        var loop = BareLoop.From(drawList, Height);
        var (ours, bare, oursSynced, bareSynced) = Compare(renderer, drawList, loop, target);
        var ratio = ours / bare;
        _output.WriteLine($"full field at {stress}x the caps: {field.Describe()}; {drawList.World.Count} world and {drawList.Screen.Count} screen commands, {loop.Count} of them sprites");
        // The renderer also draws the texts here while the bare loop does not, so this ratio
        // includes work that has no counterpart on the other side.
        _output.WriteLine($"full field, CPU per frame: draw list {ours:0.000} ms, bare SpriteBatch {bare:0.000} ms (same sprites, no texts), ratio {ratio:0.00} (target <= 1.25)");
        _output.WriteLine($"full field, GPU-synced frame: draw list {oursSynced:0.000} ms, bare SpriteBatch {bareSynced:0.000} ms, ratio {oursSynced / bareSynced:0.00}");
        return ratio;
    }

    private (double Ours, double Bare, double OursSynced, double BareSynced) CompareWithBareLoop(DrawListRenderer renderer, RenderTarget2D target)
    {
        var host = new HeadlessHost(new RuntimeOptions { ScreenWidth = Width, ScreenHeight = Height, Seed = 1 });
        BenchScenes.Camera();
        var texture = BenchScenes.Disc();
        BenchScenes.Sprites(SpriteCount, texture, 1);
        // One step builds the draw list. The host is not stepped again, so both sides draw the
        // same frame throughout.
        host.Step();
        var drawList = host.Runtime.DrawList;
        renderer.Draw(drawList);
        return Compare(renderer, drawList, BareLoop.From(drawList, Height), target);
    }

    /// <summary>Interleaved rounds of the renderer and the bare loop over one draw list; milliseconds per frame.</summary>
    private (double Ours, double Bare, double OursSynced, double BareSynced) Compare(DrawListRenderer renderer, DrawList drawList, BareLoop loop, RenderTarget2D target)
    {

        // Room for one pixel, kept outside the loops so that reading back allocates no new array
        // each frame.
        var sync = new Microsoft.Xna.Framework.Color[1];
        var pixel = new Microsoft.Xna.Framework.Rectangle(0, 0, 1, 1);
        double ours = 0, bare = 0, oursSynced = 0, bareSynced = 0;
        for (var round = 0; round < Rounds; round++)
        {
            // Alternate which goes first, so neither always inherits the other's queued work.
            var oursFirst = round % 2 == 0;
            for (var pass = 0; pass < 2; pass++)
            {
                // In even rounds the renderer takes pass 0 and in odd rounds the bare loop does,
                // so each leads in half the rounds.
                var runOurs = (pass == 0) == oursFirst;
                // Without a sync the clock covers only the work of issuing the draw calls, not the
                // GPU's drawing.
                var cpu = Time(FramesPerRound, () =>
                {
                    if (runOurs)
                    {
                        renderer.Draw(drawList);
                    }
                    else
                    {
                        loop.Draw(GraphicsDevice);
                    }
                }, null);
                var synced = Time(FramesPerRound, () =>
                {
                    if (runOurs)
                    {
                        renderer.Draw(drawList);
                    }
                    else
                    {
                        loop.Draw(GraphicsDevice);
                    }
                }, () => target.GetData(0, pixel, sync, 0, 1));
                // Warm-up rounds are still run in full, and only their times are dropped. The 4
                // appears again in the frame count below, and the two must change together.
                if (round < 4)
                {
                    continue; // warm-up rounds: JIT, driver caches
                }

                if (runOurs)
                {
                    ours += cpu;
                    oursSynced += synced;
                }
                else
                {
                    bare += cpu;
                    bareSynced += synced;
                }
            }
        }

        // With 40 rounds of 10 frames and 4 rounds dropped, each sum covers 360 frames.
        var frames = (Rounds - 4) * FramesPerRound;
        return (ours / frames, bare / frames, oursSynced / frames, bareSynced / frames);
    }

    /// <summary>
    /// Returns the total for all frames, not the time of one; Compare divides at the end.
    /// </summary>
    private static double Time(int frames, Action draw, Action? sync)
    {
        // Finishes GPU work left from earlier draws before the clock starts. Reading a pixel back
        // forces the GPU to complete what was queued, so with a sync each frame is timed to its
        // end.
        sync?.Invoke();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            draw();
            sync?.Invoke();
        }

        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Builds its own scene and returns the average number of bytes that one engine step plus one
    /// draw allocates on this thread.
    /// </summary>
    private static double AllocatedPerFrame(DrawListRenderer renderer, FontLibrary? fonts, bool particles)
    {
        var host = new HeadlessHost(new RuntimeOptions { ScreenWidth = Width, ScreenHeight = Height, Seed = 2 });
        BenchScenes.Camera();
        BenchScenes.Sprites(500, BenchScenes.Disc(), 2);
        if (fonts != null)
        {
            // Set before the labels are made, so that they are measured with the real font.
            host.Runtime.FontMetrics = new FontStashFontMetrics(fonts);
        }
        else
        {
            Console.Error.WriteLine("No font found: the labels are not drawn.");
        }

        BenchScenes.Labels(50);
        if (particles)
        {
            BenchScenes.Bursts(4);
        }

        // The first frames load glyphs, grow buffers and compile code. These one-time costs are
        // kept out of the count.
        for (var i = 0; i < 120; i++)
        {
            host.Step();
            renderer.Draw(host.Runtime.DrawList);
        }

        const int frames = 1200;
        // Counts what this thread has allocated in total, whether or not it was collected since,
        // so a garbage collection in between does not disturb the difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            renderer.Draw(host.Runtime.DrawList);
        }

        // Kept as a fraction so that rare allocations still show: a single object of 24 bytes over
        // 1200 frames gives 0.02, which already misses the target of 0. It is taken before the
        // line below builds its text, which would otherwise count too.
        var perFrame = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / frames;
        var drawList = host.Runtime.DrawList;
        // Shows that the scene was really drawn, as an empty one would also allocate nothing.
        Console.WriteLine($"static scene draws {drawList.World.Count} world and {drawList.Screen.Count} screen commands a frame");
        return perFrame;
    }
}
