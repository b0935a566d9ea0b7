using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace ZombieBeanRodeo.Engine.Desktop.Drawing;

/// <summary>
/// A PNG decoded to RGBA bytes on the CPU. Decoding needs no graphics device, so it can run off the main
/// thread (while the window opens, or behind the logo); only the upload needs the device.
/// </summary>
internal sealed record DecodedPicture(int Width, int Height, byte[] Rgba)
{
    /// <summary>Decodes <paramref name="png"/>; with <paramref name="premultiply"/>, colours are scaled by alpha as SpriteBatch draws them.</summary>
    public static DecodedPicture Decode(byte[] png, bool premultiply)
    {
        var image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        var rgba = image.Data;
        if (premultiply)
        {
            for (var i = 0; i < rgba.Length; i += 4)
            {
                var a = rgba[i + 3];
                if (a != 255)
                {
                    rgba[i] = (byte)(rgba[i] * a / 255);
                    rgba[i + 1] = (byte)(rgba[i + 1] * a / 255);
                    rgba[i + 2] = (byte)(rgba[i + 2] * a / 255);
                }
            }
        }

        return new DecodedPicture(image.Width, image.Height, rgba);
    }

    /// <summary>A GPU texture of the picture; main thread only.</summary>
    public Texture2D Upload(GraphicsDevice device)
    {
        var texture = new Texture2D(device, Width, Height);
        texture.SetData(Rgba);
        return texture;
    }
}
