/*
 * Validates a PNG held in memory and returns its size, throwing InvalidDataException with the
 * picture's name at the first problem. Check walks the chunks in file order, gathering the header,
 * whether a palette was seen and the joined image data. After the end chunk it compares what
 * Inflated can unpack with the byte count that Header derives from size, pixel format and
 * interlacing.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace ZombieBeanRodeo.Engine.Rendering;

/// <summary>
/// Walks a PNG file the way a decoder will, so that a damaged picture is refused when it is loaded (with a
/// message naming it) instead of failing later, invisibly, on the drawing side: every chunk inside the file with
/// a correct checksum, a sound header, the image data present and inflating to the full picture, an end chunk.
/// </summary>
internal static class PngCheck
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The picture's width and height; throws <see cref="InvalidDataException"/> saying what is wrong.</summary>
    public static (int Width, int Height) Check(byte[] bytes, string name)
    {
        if (bytes.Length < 8 || !bytes.AsSpan(0, 8).SequenceEqual(Signature))
        {
            throw new InvalidDataException($"\"{name}\" is not a PNG picture.");
        }

        Header? header = null;
        var palette = false;
        using var data = new MemoryStream();
        var offset = 8;
        while (true)
        {
            // A chunk takes at least 12 bytes: length, type and checksum, 4 each, around a body
            // that may be empty.
            if (offset + 12 > bytes.Length)
            {
                throw new InvalidDataException($"\"{name}\" is cut short: its end chunk is missing.");
            }

            var length = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(offset, 4));
            // The check above keeps the right side from going negative, and the comparison is made
            // in long, so a huge unsigned length is refused. The int casts below rely on this.
            if (length > bytes.Length - offset - 12)
            {
                throw new InvalidDataException($"\"{name}\" is cut short inside a chunk.");
            }

            var type = bytes.AsSpan(offset + 4, 4);
            var body = bytes.AsSpan(offset + 8, (int)length);
            // Covers type and body but not the length field. It is tested before the type is
            // looked at, so even chunks the walk ignores must be intact.
            var crc = PngWriter.Crc(0xFFFFFFFFu, bytes.AsSpan(offset + 4, 4 + (int)length)) ^ 0xFFFFFFFFu;
            if (crc != BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(offset + 8 + (int)length, 4)))
            {
                throw new InvalidDataException($"\"{name}\" is damaged: a chunk's checksum does not match.");
            }

            // Forces the header to come first, which is why it cannot be null once the loop ends.
            if (header is null && !type.SequenceEqual("IHDR"u8))
            {
                throw new InvalidDataException($"\"{name}\" does not start with a picture header.");
            }

            if (type.SequenceEqual("IHDR"u8))
            {
                header = Header.Read(body, name);
            }
            else if (type.SequenceEqual("PLTE"u8))
            {
                palette = true;
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                // One compressed stream may be split over several chunks, so their bodies are
                // joined before inflating.
                data.Write(body);
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                break;
            }

            offset += 12 + (int)length;
        }

        var picture = header!.Value;
        if (picture.ColorType == 3 && !palette)
        {
            throw new InvalidDataException($"\"{name}\" uses a palette but has none.");
        }

        data.Position = 0;
        if (Inflated(data, picture.RawBytes) < picture.RawBytes)
        {
            throw new InvalidDataException($"\"{name}\" holds less image data than its size needs.");
        }

        return (picture.Width, picture.Height);
    }

    /// <summary>
    /// Counts the bytes the stream inflates to, stopping once wanted is reached, so data that
    /// expands much further is not unpacked in full. Corrupt data gives -1, which is below any
    /// RawBytes, so Check reports it like missing data.
    /// </summary>
    private static long Inflated(Stream compressed, long wanted)
    {
        try
        {
            using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
            var buffer = new byte[16384];
            long total = 0;
            int read;
            while (total < wanted && (read = inflater.Read(buffer)) > 0)
            {
                total += read;
            }

            return total;
        }
        catch (InvalidDataException)
        {
            return -1;
        }
    }

    private readonly record struct Header(int Width, int Height, int BitDepth, int ColorType, bool Interlaced)
    {
        /// <summary>
        /// The four tables are indexed together by pass: the first column or row a pass takes, and
        /// the step to the next.
        /// </summary>
        private static readonly int[] AdamWidthStart = [0, 4, 0, 2, 0, 1, 0];
        private static readonly int[] AdamWidthStep = [8, 8, 4, 4, 2, 2, 1];
        private static readonly int[] AdamHeightStart = [0, 0, 4, 0, 2, 0, 1];
        private static readonly int[] AdamHeightStep = [8, 8, 8, 4, 4, 2, 2];

        public static Header Read(ReadOnlySpan<byte> body, string name)
        {
            if (body.Length != 13)
            {
                throw new InvalidDataException($"\"{name}\" has a damaged picture header.");
            }

            var width = BinaryPrimitives.ReadInt32BigEndian(body);
            var height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
            if (width <= 0 || height <= 0 || width > Texture.MaxSize || height > Texture.MaxSize)
            {
                throw new InvalidDataException($"\"{name}\" has an unusable size {width}x{height}.");
            }

            var header = new Header(width, height, body[8], body[9], body[12] == 1);
            if (!header.DepthFitsColorType || body[10] != 0 || body[11] != 0 || body[12] > 1)
            {
                throw new InvalidDataException($"\"{name}\" uses a pixel format no decoder reads.");
            }

            return header;
        }

        private bool DepthFitsColorType => ColorType switch
        {
            0 => BitDepth is 1 or 2 or 4 or 8 or 16,
            3 => BitDepth is 1 or 2 or 4 or 8,
            2 or 4 or 6 => BitDepth is 8 or 16,
            _ => false,
        };

        /// <summary>
        /// Palette pictures fall under the default because a pixel is one index, not three colours.
        /// </summary>
        private int Channels => ColorType switch { 2 => 3, 4 => 2, 6 => 4, _ => 1 };

        /// <summary>Filtered scanlines, a filter byte in front of each row (of each pass when interlaced).</summary>
        public long RawBytes
        {
            get
            {
                if (!Interlaced)
                {
                    return Rows(Width, Height);
                }

                long total = 0;
                for (var pass = 0; pass < 7; pass++)
                {
                    // Rounds up: in pass 1, width 5 gives (5 - 4 + 8 - 1) / 8 = 1 column and width
                    // 4 gives 7 / 8 = 0. An empty pass adds nothing, not even filter bytes.
                    var w = (Width - AdamWidthStart[pass] + AdamWidthStep[pass] - 1) / AdamWidthStep[pass];
                    var h = (Height - AdamHeightStart[pass] + AdamHeightStep[pass] - 1) / AdamHeightStep[pass];
                    total += w > 0 && h > 0 ? Rows(w, h) : 0;
                }

                return total;
            }
        }

        /// <summary>
        /// Rows are padded to whole bytes: 10 pixels of 1 bit take 1 + (10 + 7) / 8 = 3. The sum is
        /// done in long because 16384 by 16384 at 64 bits a pixel needs 2147500032 bytes, more than
        /// an int holds.
        /// </summary>
        private long Rows(int width, int height) => height * (1 + (((long)width * Channels * BitDepth) + 7) / 8);
    }
}
