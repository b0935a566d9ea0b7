using Microsoft.Xna.Framework.Graphics;
using ZombieBeanRodeo.Engine.Rendering;
using Texture = ZombieBeanRodeo.Engine.Rendering.Texture;

namespace ZombieBeanRodeo.Engine.Desktop.Drawing;

/// <summary>
/// Decodes engine textures into GPU textures (premultiplied alpha) on first use and keeps them on the texture;
/// a texture decoded ahead (<see cref="Prepare"/>) is only uploaded.
/// </summary>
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
            case DecodedPicture ahead:
                return Keep(texture, ahead.Upload(_device));
            case false:
                return texture.IsPlaceholder ? null : Get(Texture.Placeholder);
        }

        try
        {
            return Keep(texture, DecodedPicture.Decode(texture.EncodedPng, premultiply: true).Upload(_device));
        }
        // The image decoder throws plain exceptions for damaged files; a picture is never worth a crash.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            EngineLog.Error($"Texture \"{texture.Name}\" could not be decoded: {e.Message}");
            texture.BackendHandle = false; // remembered, so the error is logged once
            return texture.IsPlaceholder ? null : Get(Texture.Placeholder);
        }
    }

    private Texture2D Keep(Texture texture, Texture2D gpu)
    {
        texture.BackendHandle = gpu;
        _loaded.Add(gpu);
        return gpu;
    }

    /// <summary>
    /// Decodes a texture that has not been drawn yet, off the main thread; the first draw then only uploads it.
    /// A picture that fails is left for that draw, which reports it.
    /// </summary>
    public static void Prepare(Texture texture)
    {
        if (texture.BackendHandle != null)
        {
            return;
        }

        try
        {
            texture.BackendHandle = DecodedPicture.Decode(texture.EncodedPng, premultiply: true);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Reported by the draw that decodes it again.
        }
    }

    /// <summary>Decodes ahead every picture that an image or sprite renderer of the loaded scenes shows.</summary>
    public static void PrepareLoadedScenes()
    {
        var images = new List<Engine.UI.Image>();
        var renderers = new List<SpriteRenderer>();
        SceneObject.FindComponentsOfType(images);
        SceneObject.FindComponentsOfType(renderers);
        foreach (var sprite in images.Select(i => i.Sprite).Concat(renderers.Select(r => r.Sprite)))
        {
            if (sprite != null)
            {
                Prepare(sprite.Texture);
            }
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
