/*
 * Reads back PNG files for the encoder and icon tests, throwing InvalidDataException when the
 * signature, a CRC, the row data's size or a filter number is wrong. Decode walks the chunks once,
 * takes the size from IHDR and gathers the IDAT bodies, then inflates them and passes the rows to
 * Unfilter. Unfilter rebuilds each row from the one before it, so rows must be handled from top to
 * bottom. The result also lists the chunk types and filters met, so that tests can check how the
 * file was made as well as its pixels.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Engine.Rendering;

namespace Game.Tests.Art;

/// <summary>
/// Just enough of a PNG reader to check the encoder: walks the chunks, checks each CRC with a bit-by-bit CRC
/// (independent of the encoder's table), inflates the data and undoes all five row filters. 8-bit RGBA only.
/// </summary>
internal static class PngTestDecoder
{
    public static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public sealed record Image(int Width, int Height, int BitDepth, int ColourType, Color[] Pixels, List<string> Chunks, HashSet<int> FiltersUsed);

    public static Image Decode(byte[] file)
    {
        if (!file.AsSpan(0, 8).SequenceEqual(Signature))
        {
            throw new InvalidDataException("no PNG signature");
        }

        int offset = 8;
        var chunks = new List<string>();
        var data = new MemoryStream();
        int width = 0, height = 0, depth = 0, colour = 0;
        while (offset < file.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(offset));
            string type = Encoding.ASCII.GetString(file, offset + 4, 4);
            var body = file.AsSpan(offset + 8, length);
            uint stored = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(offset + 8 + length));
            // A chunk's CRC covers its type and body but not its length field, so the span starts
            // 4 bytes in and is length + 4 long.
            if (stored != BitwiseCrc(file.AsSpan(offset + 4, length + 4)))
            {
                throw new InvalidDataException($"bad CRC on {type}");
            }

            chunks.Add(type);
            // Other chunk types have their CRC checked and their name recorded, but their bodies
            // are ignored.
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(body);
                    height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    depth = body[8];
                    colour = body[9];
                    break;
                case "IDAT":
                    // One zlib stream may be split over several IDAT chunks, so the bodies are
                    // joined here and inflated after the loop.
                    data.Write(body);
                    break;
            }

            // The 12 is the length, type and CRC fields of 4 bytes each, so a chunk with an empty
            // body still moves the offset on.
            offset += 12 + length;
        }

        // Writing left the position at the end, and without this rewind the inflater would find no
        // data.
        data.Position = 0;
        using var zlib = new ZLibStream(data, CompressionMode.Decompress);
        var raw = new MemoryStream();
        zlib.CopyTo(raw);
        var bytes = raw.ToArray();
        var (pixels, filters) = Unfilter(bytes, width, height);
        return new Image(width, height, depth, colour, pixels, chunks, filters);
    }

    /// <summary>The reference CRC-32, one bit at a time.</summary>
    public static uint BitwiseCrc(ReadOnlySpan<byte> data)
    {
        // The register starts with all bits set and is inverted at the end, as CRC-32 requires.
        // Bits are taken lowest first, which is why the loop shifts right and uses the
        // bit-reversed polynomial.
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
            }
        }

        return ~crc;
    }

    private static (Color[] Pixels, HashSet<int> Filters) Unfilter(byte[] bytes, int width, int height)
    {
        int stride = width * 4;
        // Each row has one filter byte before its pixels: a 3 x 2 image needs 2 * (12 + 1) = 26
        // bytes.
        if (bytes.Length != height * (stride + 1))
        {
            throw new InvalidDataException($"expected {height * (stride + 1)} bytes of rows, got {bytes.Length}");
        }

        // Starts as zeros because PNG treats the row above the first as zero. The two buffers swap
        // after each row, which is enough since a filter looks back one row at most.
        var previous = new byte[stride];
        var row = new byte[stride];
        var pixels = new Color[width * height];
        var filters = new HashSet<int>();
        for (int y = 0; y < height; y++)
        {
            int start = y * (stride + 1);
            int filter = bytes[start];
            filters.Add(filter);
            for (int i = 0; i < stride; i++)
            {
                // The neighbours are the same channel one pixel to the left, above, and above
                // left. Left of the first pixel they count as 0. They are read from rebuilt bytes,
                // not filtered ones, so i must run upwards.
                int a = i >= 4 ? row[i - 4] : 0;
                int b = previous[i];
                int c = i >= 4 ? previous[i - 4] : 0;
                int predictor = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"unknown filter {filter}"),
                };
                // PNG adds modulo 256 and the cast does the same: 200 + 100 = 300 is stored as 44.
                row[i] = (byte)(bytes[start + 1 + i] + predictor);
            }

            for (int x = 0; x < width; x++)
            {
                pixels[y * width + x] = new Color(row[x * 4], row[x * 4 + 1], row[x * 4 + 2], row[x * 4 + 3]);
            }

            (previous, row) = (row, previous);
        }

        return (pixels, filters);
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 50, b = 60,
    /// c = 40 the estimate is 70, the distances are 20, 10 and 30, and the result is 60. The
    /// encoder must break ties in the same order or the pixels will not match.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
