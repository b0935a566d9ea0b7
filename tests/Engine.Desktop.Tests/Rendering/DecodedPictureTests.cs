/*
 * Compares DecodedPicture with MonoGame's own PNG decoding, byte for byte, on real sprites. Both
 * versions are uploaded to textures on the shared window's graphics device and read back.
 */
using Microsoft.Xna.Framework.Graphics;
using ZombieBeanRodeo.Engine.Desktop.Drawing;
using ZombieBeanRodeo.Engine.Desktop.Hosting;

namespace ZombieBeanRodeo.Engine.Desktop.Tests.Rendering;

/// <summary>Pictures decoded off the main thread must look exactly like those MonoGame decodes itself.</summary>
[Collection(DesktopCollection.Name)]
public sealed class DecodedPictureTests(DesktopHostFixture window)
{
    /// <summary>
    /// Yields at most 14 names: the two fixed ones and the first 12 found, less repeats. Forward
    /// slashes and ordinal sorting make the choice independent of the platform's separators and
    /// culture, and let Distinct recognise the fixed names.
    /// </summary>
    public static TheoryData<string> Sprites()
    {
        var data = new TheoryData<string>();
        var folder = Path.Join(ContentLocator.Find(null)!, "sprites");
        // Half-transparent edges, opaque art and the icon: the cases where premultiplying can round apart.
        foreach (var name in new[] { "ui/Logo.png", "ui/AppIcon.png" }.Concat(Directory.EnumerateFiles(folder, "*.png", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(folder, f).Replace('\\', '/')).Order(StringComparer.Ordinal).Take(12)).Distinct())
        {
            data.Add(name);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Sprites))]
    public void A_picture_decoded_ahead_has_the_pixels_of_MonoGames_own_decode(string sprite)
    {
        var bytes = File.ReadAllBytes(Path.Join(ContentLocator.Find(null)!, "sprites", sprite));
        using var stream = new MemoryStream(bytes);
        // Alpha is premultiplied here as well, since the decoder below is asked for it; otherwise
        // half-transparent pixels would differ.
        using var reference = Texture2D.FromStream(window.Host.GraphicsDevice, stream, DefaultColorProcessors.PremultiplyAlpha);
        var expected = new byte[reference.Width * reference.Height * 4];
        reference.GetData(expected);

        var decoded = DecodedPicture.Decode(bytes, premultiply: true);
        using var uploaded = decoded.Upload(window.Host.GraphicsDevice);
        var actual = new byte[expected.Length];
        uploaded.GetData(actual);

        Assert.Equal((reference.Width, reference.Height), (decoded.Width, decoded.Height));
        // The common prefix length is the index of the first differing byte. With 4 bytes to a
        // pixel, byte 10 is the third channel of pixel 2, counting from zero.
        Assert.True(expected.AsSpan().SequenceEqual(actual), $"{sprite}: first difference at byte {expected.AsSpan().CommonPrefixLength(actual)}");
    }
}
