namespace ZombieBeanRodeo.Engine.Desktop.Tests.Rendering;

/// <summary>A captured frame; pixels addressed from the bottom-left, as the engine's screen points are.</summary>
public sealed class Picture
{
    private readonly byte[] _rgba;

    public Picture(byte[] rgba, int width, int height)
    {
        _rgba = rgba;
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    public (byte R, byte G, byte B) At(int x, int y)
    {
        var i = ((Height - 1 - y) * Width + x) * 4;
        return (_rgba[i], _rgba[i + 1], _rgba[i + 2]);
    }

    /// <summary>How many pixels of the box (inclusive corners, bottom-left origin) satisfy <paramref name="test"/>.</summary>
    public int Count(int x0, int y0, int x1, int y1, Func<(byte R, byte G, byte B), bool> test)
    {
        var n = 0;
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                if (test(At(x, y)))
                {
                    n++;
                }
            }
        }

        return n;
    }
}
