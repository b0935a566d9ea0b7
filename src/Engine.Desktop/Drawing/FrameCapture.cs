using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using ZombieBeanRodeo.Engine.Desktop.Hosting;
using ZombieBeanRodeo.Engine.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace ZombieBeanRodeo.Engine.Desktop.Drawing;

/// <summary>Where a frame is drawn when the window's surface cannot take it, and reading a drawn frame back.</summary>
internal sealed class FrameCapture(GraphicsDevice device) : IDisposable
{
    private XnaColor[] _capture = Array.Empty<XnaColor>();
    private RenderTarget2D? _offscreen;

    /// <summary>Whether frames go through an offscreen texture because the window's surface has another size.</summary>
    public bool DrawsThroughTexture => _offscreen != null;

    /// <summary>
    /// SDL's offscreen surface keeps the size the window was created with, so without a display a frame of
    /// another size is drawn into a texture of the requested size instead; null draws straight to the window.
    /// </summary>
    public RenderTarget2D? Target()
    {
        var parameters = device.PresentationParameters;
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
            _offscreen = new RenderTarget2D(device, parameters.BackBufferWidth, parameters.BackBufferHeight);
        }

        return _offscreen;
    }

    /// <summary>The last frame as RGBA bytes, rows top to bottom, alpha forced opaque.</summary>
    public byte[] CaptureRgba(out int width, out int height)
    {
        var parameters = device.PresentationParameters;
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
            device.GetBackBufferData(_capture);
        }

        var rgba = MemoryMarshal.AsBytes(_capture.AsSpan()).ToArray();
        for (var i = 3; i < rgba.Length; i += 4)
        {
            rgba[i] = 255;
        }

        return rgba;
    }

    /// <summary>Writes the last frame as a PNG; false (after an error line) when the file cannot be written.</summary>
    public bool WriteScreenshot(string path, int frame)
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
            EngineLog.Log($"Screenshot of frame {frame} written to {path}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            EngineLog.Error($"The screenshot could not be written to {path}: {e.Message}");
            Console.Error.WriteLine($"The screenshot could not be written to {path}: {e.Message}");
            return false;
        }
    }

    /// <inheritdoc />
    public void Dispose() => _offscreen?.Dispose();
}
