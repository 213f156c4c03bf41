/*
 * Writes a small made-up bundle of sprites and clips to a file with ContentStore, then reads it
 * back whole, damaged, or under another version. Read either returns a full bundle or null, and
 * the log tells the cases apart: a warning for damage, an ordinary line for another build. Each
 * test has its own temporary folder and log, so file names and warnings can be counted exactly.
 * The bundle comes from Sample, and the damage from functions that change the written bytes.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Logging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Tests.Prefs;

namespace Engine.Tests.Resources;

/// <summary>The kept copy of made content: read back exactly, or refused with a reason, never half used.</summary>
public sealed class ContentStoreTests : IDisposable
{
    private const string Version = "build-a";

    private static readonly SoundCategory Shots = new("shot", AudioBus.Effects) { Cap = 4 };
    private static readonly SoundCategory Tunes = new("tune", AudioBus.Music);
    /// <summary>
    /// Read is given these to match the kinds of stored clips against; a clip whose kind is not
    /// among them makes the whole read fail.
    /// </summary>
    private static readonly SoundCategory[] Kinds = [Shots, Tunes];

    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();

    public void Dispose() => folder.Dispose();

    private string FilePath => folder.Combine("content.bin");

    [Fact]
    public void WhatIsWrittenIsReadBackExactlyInItsGroupsAndOrder()
    {
        var written = Sample();
        var store = new ContentStore(FilePath, log);

        Assert.True(store.Write(Version, written));
        var read = store.Read(Version, Kinds);

        Assert.NotNull(read);
        Assert.Equal(written.Sprites.Select(g => g.Name), read.Sprites.Select(g => g.Name));
        foreach (var (expected, actual) in written.Sprites.SelectMany(g => g.Sprites).Zip(read.Sprites.SelectMany(g => g.Sprites)))
        {
            Assert.Equal((expected.Name, expected.Width, expected.Height, expected.PixelsPerUnit, expected.Pivot), (actual.Name, actual.Width, actual.Height, actual.PixelsPerUnit, actual.Pivot));
            Assert.Equal(expected.Pixels, actual.Pixels);
        }

        var clips = read.ClipsOf("effects")!;
        Assert.Equal(["bang", "boom"], clips.Select(c => c.Name));
        // The clip must carry the very object passed in Kinds, not an equal copy, so that settings
        // such as Cap come from the game and not from the file.
        Assert.Same(Shots, clips[0].Category);
        Assert.Equal(written.ClipsOf("effects")![1].Samples, clips[1].Samples);
        var tune = Assert.Single(read.ClipsOf("music")!);
        Assert.Same(Tunes, tune.Category);
        Assert.Equal([0, 3, 7], tune.Cues);
        Assert.Equal(11025, tune.SampleRate);
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("warning", StringComparison.Ordinal));
        // Only the finished file may remain; a leftover temporary file would show up here.
        Assert.Equal(["content.bin"], folder.FileNames());
    }

    [Fact]
    public void NoFileAndAnotherBuildAreMadeAfreshWithoutAWarning()
    {
        var store = new ContentStore(FilePath, log);
        // Nothing has been written yet: a missing file gives null and no warning.
        Assert.Null(store.Read(Version, Kinds));

        // The file is sound but written under another version, so it is turned down with an
        // ordinary log line.
        store.Write("build-b", Sample());
        Assert.Null(store.Read(Version, Kinds));

        Assert.Contains(log.Lines, l => l.Contains("another build", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("warning", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each entry pairs a label with a function from the bytes of a good file to those of a damaged
    /// one. They cover changed bytes, files cut short at several depths, one byte too many, and
    /// contents that were never a store.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "a pixel changed", bytes => Flip(bytes, bytes.Length / 3) },
        { "a sample changed", bytes => Flip(bytes, bytes.Length - 40) },
        { "the checksum changed", bytes => Flip(bytes, bytes.Length - 1) },
        { "cut in the header", bytes => bytes[..6] },
        { "cut among the pixels", bytes => bytes[..(bytes.Length / 2)] },
        { "cut before the checksum", bytes => bytes[..^8] },
        { "a byte more", bytes => [.. bytes, 0] },
        { "empty", _ => [] },
        { "not a store at all", _ => "{\"CurrentLevel\": 3}"u8.ToArray() },
        { "a sprite of a gigabyte", bytes => HugeSprite(bytes) },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileIsRefusedWithOneWarningAndTheNextWriteMendsIt(string damage, Func<byte[], byte[]> harm)
    {
        var store = new ContentStore(FilePath, log);
        store.Write(Version, Sample());
        // The harm is done to bytes the store really wrote, so each case starts from a file that
        // would otherwise be read.
        File.WriteAllBytes(FilePath, harm(File.ReadAllBytes(FilePath)));

        // The label is the failure message, which tells the cases apart in the test output.
        Assert.True(store.Read(Version, Kinds) is null, damage);
        Assert.Single(log.Lines, l => l.StartsWith("warning", StringComparison.Ordinal) && l.Contains("damaged", StringComparison.Ordinal));
        // Reading deletes the damaged file, so the same damage is not met and warned about again
        // at the next read.
        Assert.False(File.Exists(FilePath), "the damaged copy was kept");

        Assert.True(store.Write(Version, Sample()));
        Assert.NotNull(store.Read(Version, Kinds));
    }

    [Fact]
    public void AClipOfAKindTheGameDoesNotHaveIsDamage()
    {
        var store = new ContentStore(FilePath, log);
        store.Write(Version, Sample());

        // Sample holds a clip of the kind Tunes, which is left out here. The sprites and shots are
        // readable, yet nothing of the bundle is returned.
        Assert.Null(store.Read(Version, [Shots]));
        Assert.Contains(log.Lines, l => l.Contains("unknown kind", StringComparison.Ordinal));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenCostsAWarningAndLeavesNothingBehind()
    {
        // The folder "gone" is never made, and the store must not make it either: the last check
        // finds the parent still empty.
        var store = new ContentStore(folder.Combine("gone", "content.bin"), log);

        Assert.False(store.Write(Version, Sample()));

        Assert.Single(log.Lines, l => l.StartsWith("warning", StringComparison.Ordinal) && l.Contains("could not be kept", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void AWriteReplacesTheOldCopyWhole()
    {
        var store = new ContentStore(FilePath, log);
        store.Write(Version, Sample());
        // Smaller than Sample, with one group and no clips, so anything left of the older, longer
        // file would show.
        var other = new ContentBundle([new SpriteGroup("art", [Picture("other", 3, 1, 9)])], []);

        store.Write(Version, other);

        var read = store.Read(Version, Kinds)!;
        Assert.Equal("other", Assert.Single(Assert.Single(read.Sprites).Sprites).Name);
        Assert.Equal(["content.bin"], folder.FileNames());
    }

    /// <summary>
    /// Two groups of each sort, with two members in the first, let a mix-up of order or grouping
    /// show. The sprite "tower" has to stay, since HugeSprite looks for its name in the file.
    /// </summary>
    private static ContentBundle Sample() => new(
        [
            new SpriteGroup("art", [Picture("tower", 40, 30, 1), Picture("gun", 17, 5, 2)]),
            new SpriteGroup("scenery", [Picture("sky", 64, 64, 3)]),
        ],
        [
            new ClipGroup("effects", [Sound("bang", Shots, 500, 1), Sound("boom", Shots, 901, 2)]),
            new ClipGroup("music", [Sound("tune", Tunes, 2000, 3)]),
        ]);

    private static Sprite Picture(string name, int width, int height, int seed)
    {
        var pixels = new Color[width * height];
        for (int i = 0; i < pixels.Length; i++)
        {
            // The casts wrap round, so all four channels vary over the picture. Alpha reaches 0 at
            // index 255, which makes the store keep the colour of clear pixels too.
            pixels[i] = new Color((byte)(i * seed), (byte)(i >> 3), (byte)(seed * 40), (byte)(255 - i));
        }

        // Scale and pivot depend on the seed, so values swapped between two sprites would be
        // noticed.
        return new Sprite(name, width, height, pixels, 40f + seed, new Vector2(0.25f * seed, 0.1f));
    }

    private static AudioClip Sound(string name, SoundCategory kind, int length, int seed)
    {
        var samples = new float[length];
        for (int i = 0; i < length; i++)
        {
            samples[i] = MathF.Sin(i * 0.01f * seed);
        }

        // Only tunes get cue points, so both a filled and an empty list go through the file.
        return new AudioClip(name, 11025, samples) { Category = kind, Cues = kind == Tunes ? [0, 3, 7] : [] };
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        var damaged = (byte[])bytes.Clone();
        // Exclusive or with a value other than zero is certain to change the byte, whatever it
        // was.
        damaged[at] ^= 0x5A;
        return damaged;
    }

    /// <summary>The first sprite made 16384 pixels square: sides a sprite may have, more pixels than the file holds.</summary>
    private static byte[] HugeSprite(byte[] bytes)
    {
        var damaged = (byte[])bytes.Clone();
        // The offset just past the name, where the sprite's width and then its height are stored
        // as four-byte integers. A change to that layout in the store means a change here.
        int width = IndexOf(damaged, "tower"u8) + "tower".Length;
        // 1 << 14 is 16384, and its square at four bytes a pixel is 1 GiB. The sides alone look
        // acceptable, so the reader has to compare them with the bytes the file has.
        BitConverter.GetBytes(1 << 14).CopyTo(damaged, width);
        BitConverter.GetBytes(1 << 14).CopyTo(damaged, width + 4);
        return damaged;
    }

    private static int IndexOf(byte[] bytes, ReadOnlySpan<byte> part) => bytes.AsSpan().IndexOf(part);
}
