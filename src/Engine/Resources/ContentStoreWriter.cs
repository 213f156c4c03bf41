/*
 * Lays a bundle out as one forward run of bytes: two header numbers, the version, the sprite
 * groups, the clip groups and a closing checksum. Groups walks both kinds of group and hands each
 * item to Sprite or Clip, which break it into Text, Number and Bytes calls. These all end in
 * Bytes, which feeds checksum and stream alike. No field is tagged, so order and width alone make
 * the layout.
 */
using System.Runtime.InteropServices;
using System.Text;
using Engine.Audio;
using Engine.Rendering;

namespace Engine.Resources;

/// <summary>Writes a <see cref="ContentBundle"/> in the <see cref="ContentStoreFormat"/>, every byte counted in the checksum.</summary>
internal sealed class ContentStoreWriter(Stream stream)
{
    /// <summary>
    /// Runs on across calls and is never reset, so one writer serves one Write.
    /// </summary>
    private ContentChecksum checksum = new();

    public void Write(string version, ContentBundle bundle)
    {
        Number(ContentStoreFormat.Magic);
        Number(ContentStoreFormat.Format);
        Text(version);
        Groups(bundle.Sprites, g => g.Name, g => g.Sprites, Sprite);
        Groups(bundle.Clips, g => g.Name, g => g.Clips, Clip);
        Span<byte> end = stackalloc byte[sizeof(ulong)];
        MemoryMarshal.Write(end, checksum.Value);
        // Goes straight to the stream, since Bytes would add the sum to itself.
        stream.Write(end);
    }

    private void Groups<TGroup, TItem>(IReadOnlyList<TGroup> groups, Func<TGroup, string> name, Func<TGroup, IReadOnlyList<TItem>> items, Action<TItem> write)
    {
        Number(groups.Count);
        foreach (var group in groups)
        {
            Text(name(group));
            Number(items(group).Count);
            foreach (var item in items(group))
            {
                write(item);
            }
        }
    }

    private void Sprite(Sprite sprite)
    {
        Text(sprite.Name);
        Number(sprite.Width);
        Number(sprite.Height);
        Number(sprite.PixelsPerUnit);
        Number(sprite.Pivot.X);
        Number(sprite.Pivot.Y);
        Bytes(MemoryMarshal.AsBytes(sprite.Pixels.AsSpan()));
    }

    private void Clip(AudioClip clip)
    {
        Text(clip.Name);
        Text(clip.Category.Name);
        Number(clip.SampleRate);
        Number(clip.Cues.Count);
        foreach (int cue in clip.Cues)
        {
            Number(cue);
        }

        Number(clip.Samples.Length);
        Bytes(MemoryMarshal.AsBytes(clip.Samples.AsSpan()));
    }

    private void Text(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        // Counts encoded bytes, not characters: "é" as one char gives 2.
        Number(bytes.Length);
        Bytes(bytes);
    }

    private void Number<T>(T value)
        where T : unmanaged
    {
        // The width follows T, so an int takes 4 bytes; changing a property's type changes the
        // layout.
        Span<byte> bytes = stackalloc byte[System.Runtime.CompilerServices.Unsafe.SizeOf<T>()];
        MemoryMarshal.Write(bytes, in value);
        Bytes(bytes);
    }

    private void Bytes(ReadOnlySpan<byte> bytes)
    {
        checksum.Add(bytes);
        stream.Write(bytes);
    }
}
