using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using ZombieBeanRodeo.Engine.Desktop.Hosting;
using ZombieBeanRodeo.Engine.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace ZombieBeanRodeo.Engine.Desktop;

public sealed partial class DesktopHost
{
    private int _appliedFrameRate = -1;
    private int _appliedVSync = -1;
    private XnaColor[] _capture = Array.Empty<XnaColor>();
    private RenderTarget2D? _offscreen;

    /// <summary>Whether frames go through an offscreen texture because the window's surface has another size.</summary>
    internal bool DrawsThroughTexture => _offscreen != null;

    /// <summary>The back buffer as RGBA bytes, rows top to bottom, alpha forced opaque.</summary>
    public byte[] CaptureRgba(out int width, out int height)
    {
        var parameters = GraphicsDevice.PresentationParameters;
        width = parameters.BackBufferWidth;
        height = parameters.BackBufferHeight;
        if (_capture.Length != width * height)
        {
            _capture = new XnaColor[width * height];
        }

        if (_offscreen != null)
        {
            _offscreen.GetData(_capture);
        }
        else
        {
            GraphicsDevice.GetBackBufferData(_capture);
        }

        var rgba = MemoryMarshal.AsBytes(_capture.AsSpan()).ToArray();
        for (var i = 3; i < rgba.Length; i += 4)
        {
            rgba[i] = 255;
        }

        return rgba;
    }

    // SDL's offscreen surface keeps the size the window was created with, so without a display a frame of
    // another size is drawn into a texture of the requested size instead; null draws straight to the window.
    private RenderTarget2D? OffscreenTarget()
    {
        var parameters = GraphicsDevice.PresentationParameters;
        var created = WindowCreationSize.CreatedSize;
        if (!DisplayEnvironment.IsOffscreen
            || (parameters.BackBufferWidth == created.X && parameters.BackBufferHeight == created.Y))
        {
            _offscreen?.Dispose();
            _offscreen = null;
            return null;
        }

        if (_offscreen == null || _offscreen.Width != parameters.BackBufferWidth || _offscreen.Height != parameters.BackBufferHeight)
        {
            _offscreen?.Dispose();
            _offscreen = new RenderTarget2D(GraphicsDevice, parameters.BackBufferWidth, parameters.BackBufferHeight);
        }

        return _offscreen;
    }

    // The game controller sets the runtime's target frame rate (60, 30, or 0 for uncapped) and vsync.
    private void ApplyFrameRatePolicy()
    {
        var runtime = Runtime;
        var rate = runtime.TargetFrameRate;
        if (rate != _appliedFrameRate)
        {
            _appliedFrameRate = rate;
            IsFixedTimeStep = rate > 0;
            if (rate > 0)
            {
                TargetElapsedTime = TimeSpan.FromSeconds(1.0 / rate);
            }
        }

        var vsync = runtime.VSyncCount;
        if (vsync != _appliedVSync)
        {
            _appliedVSync = vsync;
            _graphics.SynchronizeWithVerticalRetrace = vsync > 0;
            _graphics.ApplyChanges();
        }
    }

    private void WriteScreenshot(string path)
    {
        try
        {
            var rgba = CaptureRgba(out var width, out var height);
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }

            File.WriteAllBytes(path, PngWriter.Encode(width, height, rgba));
            EngineLog.Log($"Screenshot of frame {FramesRun} written to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            EngineLog.Error($"The screenshot could not be written to {path}: {e.Message}");
            Console.Error.WriteLine($"The screenshot could not be written to {path}: {e.Message}");
            ExitCode = 1;
        }
    }
}
