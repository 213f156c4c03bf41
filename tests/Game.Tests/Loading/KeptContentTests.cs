/*
 * Prepares the game's pictures and sounds several times over one file on disk, as successive
 * starts would, and compares what was made with what was read back. The first preparation must
 * finish writing before the next begins, which is why WaitUntilKept comes before the second. Same
 * and Clips turn sprites and sound banks into forms that can be compared item by item.
 */
using Engine.Audio;
using Engine.Logging;
using Engine.Rendering;
using Engine.Resources;
using Game.Content.Art;
using Game.Content.Loading;
using Game.Content.Scenery;
using Game.Content.Sounds;

namespace Game.Tests.Loading;

/// <summary>The pictures and sounds a start made, kept for the next start of the same build.</summary>
public sealed class KeptContentTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has its own folder and starts
    /// with nothing kept.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("towerduel-kept-").FullName;
    private readonly MemoryLog log = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Each use opens a new store on the same path, so two preparations share the file and not a
    /// store object.
    /// </summary>
    private ContentStore Store => new(Path.Combine(folder, KeptContent.FileName), log);

    [Fact]
    public void TheNextStartReadsExactlyThePicturesAndSoundsTheFirstMade()
    {
        var first = new ContentPreparation(new ArtLibrary(), new SceneryArt(), Store);
        first.WaitUntilKept();
        var second = new ContentPreparation(new ArtLibrary(), new SceneryArt(), Store);
        second.Wait();

        Assert.False(first.WasKept);
        Assert.True(second.WasKept);
        // Comparing the names first also settles that the lists are equally long; Zip below stops
        // at the shorter one and would miss extra sprites.
        Assert.Equal(first.Sprites.Select(s => s.Name), second.Sprites.Select(s => s.Name));
        Assert.All(first.Sprites.Zip(second.Sprites), pair => Assert.True(Same(pair.First, pair.Second), pair.First.Name));
        Assert.Equal(Clips(first.Sounds).Select(c => (c.Group, c.Clip.Name)), Clips(second.Sounds).Select(c => (c.Group, c.Clip.Name)));
        Assert.All(Clips(first.Sounds).Zip(Clips(second.Sounds)), pair =>
            Assert.True(pair.First.Clip.Samples.AsSpan().SequenceEqual(pair.Second.Clip.Samples) && pair.First.Clip.Cues.SequenceEqual(pair.Second.Clip.Cues), pair.First.Clip.Name));
        // A clip read back must point to the shared SoundKinds object itself, not to an equal
        // copy.
        Assert.Same(SoundKinds.Music, second.Sounds.Music.Tracks[0].Category);
        Assert.Same(SoundKinds.Weapon, second.Sounds.Fx.machineShoot.Category);

        // The kept art is what the libraries hand out, not drawn again beside it.
        var art = new ArtLibrary();
        var third = new ContentPreparation(art, new SceneryArt(), Store);
        third.Wait();
        Assert.Same(third.Sprites[0], art.All().First());
    }

    /// <summary>
    /// The lone sprite is written under the current version, so the version matches and the
    /// contents alone must get the copy refused.
    /// </summary>
    [Fact]
    public void AKeptCopyThatDoesNotFitTheGameIsMadeAgainAndReplaced()
    {
        var lone = new Sprite("lone", 1, 1, [Color.White]);
        Store.Write(KeptContent.Version, new ContentBundle([new SpriteGroup(KeptContent.ArtGroup, [lone])], []));

        var preparation = new ContentPreparation(new ArtLibrary(), new SceneryArt(), Store);
        preparation.WaitUntilKept();

        Assert.False(preparation.WasKept);
        Assert.DoesNotContain(preparation.Sprites, s => s.Name == "lone");
        // Reading the file again shows that the refused copy was overwritten: it now holds as many
        // sprites as were prepared.
        var kept = Store.Read(KeptContent.Version, SoundKinds.All);
        Assert.NotNull(kept);
        Assert.Equal(preparation.Sprites.Count, kept.Sprites.Sum(g => g.Sprites.Count));
    }

    /// <summary>
    /// Size, scale and pivot are compared along with the pixels, since two sprites with equal
    /// pixels could still be drawn at different sizes or places.
    /// </summary>
    private static bool Same(Sprite a, Sprite b) =>
        (a.Width, a.Height, a.PixelsPerUnit, a.Pivot) == (b.Width, b.Height, b.PixelsPerUnit, b.Pivot) && a.Pixels.AsSpan().SequenceEqual(b.Pixels);

    /// <summary>
    /// Flattens the bank into one list, effects by group and then the music tracks, in the fixed
    /// order that pairing two banks by position needs.
    /// </summary>
    private static IEnumerable<(string Group, AudioClip Clip)> Clips(SoundBank bank) =>
        FxClipFields.Of(bank.Fx).SelectMany(g => g.Clips.Select(c => (g.Name, c))).Concat(bank.Music.Tracks.Select(t => ("music", t)));
}
