using Microsoft.Xna.Framework.Graphics;
using ZombieBeanRodeo.Engine.Rendering;
using Texture = ZombieBeanRodeo.Engine.Rendering.Texture;

namespace ZombieBeanRodeo.Engine.Desktop.Drawing;

/// <summary>Decodes engine textures into GPU textures (premultiplied alpha) on first use and keeps them on the texture.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly List<Texture2D> _loaded = new();

    public TextureCache(GraphicsDevice device)
    {
        _device = device;
    }

    /// <summary>The GPU texture of <paramref name="texture"/>; the placeholder's when it cannot be decoded (logged once).</summary>
    public Texture2D? Get(Texture texture)
    {
        switch (texture.BackendHandle)
        {
            case Texture2D gpu when !gpu.IsDisposed && gpu.GraphicsDevice == _device:
                return gpu;
            case false:
                return texture.IsPlaceholder ? null : Get(Texture.Placeholder);
        }

        try
        {
            using var stream = new MemoryStream(texture.EncodedPng, writable: false);
            var gpu = Texture2D.FromStream(_device, stream, DefaultColorProcessors.PremultiplyAlpha);
            texture.BackendHandle = gpu;
            _loaded.Add(gpu);
            return gpu;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or InvalidDataException or NotSupportedException)
        {
            EngineLog.Error($"Texture \"{texture.Name}\" could not be decoded: {e.Message}");
            texture.BackendHandle = false; // remembered, so the error is logged once
            return texture.IsPlaceholder ? null : Get(Texture.Placeholder);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var gpu in _loaded)
        {
            gpu.Dispose();
        }

        _loaded.Clear();
    }
}
