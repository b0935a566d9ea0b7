using System.Buffers.Binary;
using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Tests.Shared;

/// <summary>PNG bombs: a real signature and header that claim a size, with a one-pixel picture behind them.</summary>
internal static class ClaimedSizePng
{
    public static byte[] Make(int width, int height)
    {
        var bytes = PngWriter.Encode(1, 1, new byte[4]);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16, 4), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20, 4), height);
        return bytes;
    }
}
