/*
 * Builds the whole icon file in one array of exact size: a header, one fixed-size directory entry
 * per picture, then the PNG bytes in the same order. Each entry records the length and absolute
 * position of its picture, so the loop writes entry and data together while offset moves along.
 */
using System.Buffers.Binary;

namespace Engine.Rendering.Raster;

/// <summary>Writes a Windows icon file: a directory of pictures, each stored as PNG (sizes 1 to 256).</summary>
public static class IcoFile
{
    private const int HeaderSize = 6;
    private const int EntrySize = 16;
    public const int MaxSize = 256;

    public static byte[] Write(IReadOnlyList<IconImage> images)
    {
        // Pictures of other sizes are dropped silently; only an empty result throws.
        var kept = images.Where(i => i.Size is > 0 and <= MaxSize).ToList();
        if (kept.Count == 0)
        {
            throw new ArgumentException("an icon file needs at least one picture of 256 pixels or less", nameof(images));
        }

        // The first picture starts right after the directory: with two pictures, at 6 + 2 * 16 =
        // 38.
        int offset = HeaderSize + (EntrySize * kept.Count);
        var file = new byte[offset + kept.Sum(i => i.Png.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)kept.Count);
        for (int i = 0; i < kept.Count; i++)
        {
            var entry = span.Slice(HeaderSize + (EntrySize * i), EntrySize);
            // The side is one byte, which cannot hold 256.
            byte side = (byte)(kept[i].Size == MaxSize ? 0 : kept[i].Size); // 0 stands for 256
            entry[0] = side;
            entry[1] = side;
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)kept[i].Png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            kept[i].Png.CopyTo(span[offset..]);
            offset += kept[i].Png.Length;
        }

        return file;
    }
}
