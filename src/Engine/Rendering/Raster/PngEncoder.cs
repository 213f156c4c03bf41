/*
 * Turns straight-alpha pixels into a complete PNG byte stream. Write checks the size, then emits
 * the signature and the header, data and end chunks in the order the format demands; Encode does
 * the same into memory. Compress builds the data chunk by trying each filter on a row, keeping the
 * lowest score and feeding the winner to zlib. WriteChunk frames each part with its length and
 * checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Rendering.Raster;

/// <summary>Writes 8-bit RGBA PNG files, each row filtered the way that compresses best.</summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static void Write(Stream stream, int width, int height, ReadOnlySpan<Color> pixels)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height)
        {
            throw new ArgumentException($"a {width}x{height} image needs {width * height} pixels", nameof(pixels));
        }

        stream.Write(Signature);
        // The last three bytes stay zero, meaning deflate compression, the standard filter set and
        // no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(stream, "IHDR", header);
        WriteChunk(stream, "IDAT", Compress(width, height, pixels));
        WriteChunk(stream, "IEND", []);
    }

    public static byte[] Encode(int width, int height, ReadOnlySpan<Color> pixels)
    {
        using var memory = new MemoryStream();
        Write(memory, width, height, pixels);
        return memory.ToArray();
    }

    private static byte[] Compress(int width, int height, ReadOnlySpan<Color> pixels)
    {
        int stride = width * 4;
        // Starts as zeros, which is what PNG filters must see above the first row.
        var previous = new byte[stride];
        var current = new byte[stride];
        var filtered = new byte[stride];
        var best = new byte[stride];
        using var memory = new MemoryStream();
        // Disposing the zlib stream flushes its final bytes, so it has to end before memory is
        // copied out.
        using (var zlib = new ZLibStream(memory, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    var c = pixels[y * width + x];
                    current[x * 4] = c.R;
                    current[x * 4 + 1] = c.G;
                    current[x * 4 + 2] = c.B;
                    current[x * 4 + 3] = c.A;
                }

                byte bestFilter = 0;
                long bestScore = long.MaxValue;
                for (byte filter = 0; filter <= 4; filter++)
                {
                    long score = Filter(filter, current, previous, filtered);
                    // The strict comparison lets the lower filter number win a tie. Swapping the
                    // buffers on a win keeps the best row from being overwritten by the next
                    // trial.
                    if (score < bestScore)
                    {
                        bestScore = score;
                        bestFilter = filter;
                        (best, filtered) = (filtered, best);
                    }
                }

                // Each row is preceded by its filter number, which a decoder needs to undo it.
                zlib.WriteByte(bestFilter);
                zlib.Write(best);
                (previous, current) = (current, previous);
            }
        }

        return memory.ToArray();
    }

    /// <summary>Filters one row; the score is the sum of the bytes as signed values, small when it will pack well.</summary>
    private static long Filter(byte filter, byte[] row, byte[] above, byte[] output)
    {
        long score = 0;
        for (int i = 0; i < row.Length; i++)
        {
            // Left means the same channel of the previous pixel, four bytes back; the first pixel
            // uses zero.
            int left = i >= 4 ? row[i - 4] : 0;
            int up = above[i];
            int upLeft = i >= 4 ? above[i - 4] : 0;
            int predicted = filter switch
            {
                1 => left,
                2 => up,
                3 => (left + up) >> 1,
                4 => Paeth(left, up, upLeft),
                _ => 0,
            };
            // The cast wraps modulo 256, and decoders wrap back. A byte of 5 predicted as 10
            // stores 251, which scores 5 as if it were -5.
            byte value = (byte)(row[i] - predicted);
            output[i] = value;
            score += value < 128 ? value : 256 - value;
        }

        return score;
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a);
        int pb = Math.Abs(p - b);
        int pc = Math.Abs(p - c);
        // Ties must resolve in the order a, b, c, because the decoder repeats this choice. For a =
        // 10, b = 20, c = 10, p is 20 and b wins.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream stream, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        // The length counts the data alone, while the checksum below covers type and data.
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        stream.Write(word);
        Span<byte> typeBytes = stackalloc byte[4];
        for (int i = 0; i < 4; i++)
        {
            typeBytes[i] = (byte)type[i];
        }

        stream.Write(typeBytes);
        stream.Write(data);
        uint crc = Crc32.Update(0xFFFFFFFFu, typeBytes);
        crc = Crc32.Update(crc, data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        stream.Write(word);
    }
}
