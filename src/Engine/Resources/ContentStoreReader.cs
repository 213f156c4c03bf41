using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Engine.Audio;
using Engine.Rendering;

namespace Engine.Resources;

/// <summary>
/// Reads what <see cref="ContentStoreWriter"/> wrote. Every count and size is checked against what is left of the file
/// before anything is allocated for it, so a damaged file fails with <see cref="InvalidDataException"/> instead of
/// asking for gigabytes; pixels and samples are read straight into their arrays.
/// </summary>
internal sealed class ContentStoreReader(Stream stream, IReadOnlyList<SoundCategory> categories)
{
    private ContentChecksum checksum = new();

    /// <summary>The version the file was written for; null when it is of another format.</summary>
    public string? Version()
    {
        if (Number<uint>() != ContentStoreFormat.Magic)
        {
            throw new InvalidDataException("not a content store");
        }

        return Number<int>() == ContentStoreFormat.Format ? Text() : null;
    }

    /// <summary>The groups, then the checksum, which must match and end the file.</summary>
    public ContentBundle Bundle()
    {
        var sprites = Groups(Sprite, (name, group) => new SpriteGroup(name, group));
        var clips = Groups(Clip, (name, group) => new ClipGroup(name, group));
        ulong expected = checksum.Value;
        Span<byte> end = stackalloc byte[sizeof(ulong)];
        stream.ReadExactly(end);
        if (MemoryMarshal.Read<ulong>(end) != expected || stream.Position != stream.Length)
        {
            throw new InvalidDataException("its checksum does not match");
        }

        return new ContentBundle(sprites, clips);
    }

    private TGroup[] Groups<TGroup, TItem>(Func<TItem> read, Func<string, TItem[], TGroup> make)
    {
        var groups = new TGroup[Count()];
        for (int g = 0; g < groups.Length; g++)
        {
            string name = Text();
            var items = new TItem[Count()];
            for (int i = 0; i < items.Length; i++)
            {
                items[i] = read();
            }

            groups[g] = make(name, items);
        }

        return groups;
    }

    private Sprite Sprite()
    {
        string name = Text();
        int width = Side();
        int height = Side();
        float pixelsPerUnit = Number<float>();
        var pivot = new Vector2(Number<float>(), Number<float>());
        if (!(float.IsFinite(pixelsPerUnit) && pixelsPerUnit > 0f && float.IsFinite(pivot.X) && float.IsFinite(pivot.Y)))
        {
            throw new InvalidDataException($"sprite \"{name}\" has no size in the world");
        }

        var pixels = Lasting<Color>(Room(width * height, 4));
        Bytes(MemoryMarshal.AsBytes(pixels.AsSpan()));
        return new Sprite(name, width, height, pixels, pixelsPerUnit, pivot);
    }

    private AudioClip Clip()
    {
        string name = Text();
        string kind = Text();
        var category = categories.FirstOrDefault(c => c.Name == kind) ?? throw new InvalidDataException($"clip \"{name}\" is of an unknown kind");
        int sampleRate = Number<int>();
        var cues = new int[Room(Count(), sizeof(int))];
        for (int i = 0; i < cues.Length; i++)
        {
            cues[i] = Number<int>();
        }

        var samples = Lasting<float>(Room(Number<int>(), sizeof(float)));
        Bytes(MemoryMarshal.AsBytes(samples.AsSpan()));
        if (sampleRate <= 0 || samples.Length == 0)
        {
            throw new InvalidDataException($"clip \"{name}\" has no sound");
        }

        return new AudioClip(name, sampleRate, samples) { Category = category, Cues = cues };
    }

    /// <summary>
    /// An array for the rest of the run, filled from the file at once: kept where the collector never moves it, so
    /// tens of megabytes are not copied from generation to generation while the start-up allocates around them.
    /// </summary>
    private static T[] Lasting<T>(int length) => GC.AllocateUninitializedArray<T>(length, pinned: true);

    private int Count()
    {
        int count = Number<int>();
        return count is >= 0 and <= ContentStoreFormat.MaxCount ? count : throw new InvalidDataException($"a count of {count}");
    }

    private int Side()
    {
        int side = Number<int>();
        return side is > 0 and <= ContentStoreFormat.MaxSide ? side : throw new InvalidDataException($"a sprite side of {side}");
    }

    /// <summary>The number of items, when that many of this size are still in the file.</summary>
    private int Room(int items, int size) =>
        items >= 0 && (long)items * size <= stream.Length - stream.Position ? items : throw new InvalidDataException("it ends too soon");

    private string Text()
    {
        int length = Number<int>();
        if (length is < 0 or > ContentStoreFormat.MaxName * 4)
        {
            throw new InvalidDataException($"a name of {length} bytes");
        }

        Span<byte> bytes = stackalloc byte[length];
        Bytes(bytes);
        return Encoding.UTF8.GetString(bytes);
    }

    private T Number<T>()
        where T : unmanaged
    {
        Span<byte> bytes = stackalloc byte[System.Runtime.CompilerServices.Unsafe.SizeOf<T>()];
        Bytes(bytes);
        return MemoryMarshal.Read<T>(bytes);
    }

    private void Bytes(Span<byte> into)
    {
        stream.ReadExactly(into);
        checksum.Add(into);
    }
}
