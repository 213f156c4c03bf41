using System.Buffers.Binary;
using System.Text;

namespace Engine.Rendering.Raster;

/// <summary>Writes a macOS icon file: a list of typed chunks, each a PNG picture of one of the sizes the format names.</summary>
public static class IcnsFile
{
    private const int ChunkHeader = 8;

    /// <summary>The chunk type of each size; sizes without one are left out.</summary>
    private static readonly Dictionary<int, string> Types = new()
    {
        [16] = "icp4",
        [32] = "icp5",
        [64] = "icp6",
        [128] = "ic07",
        [256] = "ic08",
        [512] = "ic09",
        [1024] = "ic10",
    };

    public static byte[] Write(IReadOnlyList<IconImage> images)
    {
        var kept = images.Where(i => Types.ContainsKey(i.Size)).ToList();
        if (kept.Count == 0)
        {
            throw new ArgumentException("an icns file needs a picture of 16, 32, 64, 128, 256, 512 or 1024 pixels", nameof(images));
        }

        var file = new byte[ChunkHeader + kept.Sum(i => ChunkHeader + i.Png.Length)];
        var span = file.AsSpan();
        Header(span, "icns", file.Length);
        int offset = ChunkHeader;
        foreach (var image in kept)
        {
            Header(span[offset..], Types[image.Size], ChunkHeader + image.Png.Length);
            image.Png.CopyTo(span[(offset + ChunkHeader)..]);
            offset += ChunkHeader + image.Png.Length;
        }

        return file;
    }

    private static void Header(Span<byte> at, string type, int length)
    {
        Encoding.ASCII.GetBytes(type, at);
        BinaryPrimitives.WriteUInt32BigEndian(at[4..], (uint)length);
    }
}
