/*
 * Checks the whole set of drawn sprites for visible content, clear edges, unique names and
 * repeatable drawing, and checks that bad indices are refused. The tests share the one library
 * held by DrawnArt and only read from it. The repeatability test alone draws a second library to
 * compare with the first.
 */
using Engine.Rendering;
using Game.Content.Art;
using Game.Core;

namespace Game.Tests.Art;

public sealed class ArtLibraryTests
{
    private static ArtLibrary Art => DrawnArt.Library;

    [Fact]
    public void EverySpriteHasSomethingSolidToShow()
    {
        foreach (var sprite in Art.All())
        {
            Assert.True(DrawnArt.OpaqueShare(sprite) > 0.02f, $"{sprite} is nearly empty");
            // The share alone could be met by faint pixels, so at least one must also be close to
            // full opacity.
            Assert.True(sprite.Pixels.Any(p => p.A >= 200), $"{sprite} has nothing solid");
        }
    }

    [Fact]
    public void ObjectsStandOnClearSurroundings()
    {
        // Everything sits on transparency except the beam strip, which is stretched to fill its box.
        var filling = new HashSet<Sprite> { Art.Projectile(ProjectileKind.LaserBeam) };
        var objects = Art.All().Where(s => !filling.Contains(s));
        foreach (var sprite in objects)
        {
            Assert.True(DrawnArt.ClearEdgeShare(sprite) > 0.85f, $"{sprite} runs off its edges");
            // The first and last entries of the pixel array are opposite corners of the image.
            Assert.True(sprite.Pixels[0].A < 16 && sprite.Pixels[^1].A < 16, $"{sprite} has a filled corner");
        }
    }

    [Fact]
    public void AskingTwiceGivesTheSameSprite()
    {
        Assert.Same(Art.TowerSprite(2, TowerStage.Cracked), Art.TowerSprite(2, TowerStage.Cracked));
        // The enum and the plain number must lead to the same cached sprite, not to two equal
        // drawings.
        Assert.Same(Art.Gun(GunType.TESLA), Art.Gun(6));
        Assert.Same(Art.Hero(4, HeroPose.Hurt), Art.Hero(4, HeroPose.Hurt));
    }

    [Fact]
    public void DrawingIsTheSameEveryTimeAndOnAnyNumberOfThreads()
    {
        // The shared library was drawn in parallel; this one is drawn again on this thread alone.
        var again = new ArtLibrary().All().ToArray();
        var first = Art.All().ToArray();

        // Checked first because the loop pairs sprites by index, which also makes the order of All
        // part of what must repeat.
        Assert.Equal(first.Length, again.Length);
        for (int i = 0; i < first.Length; i++)
        {
            Assert.Equal(first[i].Name, again[i].Name);
            // Compared exactly, with no tolerance, so even a rounding difference between threads
            // would fail.
            Assert.True(first[i].Pixels.AsSpan().SequenceEqual(again[i].Pixels), $"{first[i]} came out differently");
        }
    }

    [Fact]
    public void SpriteNamesAreUnique()
    {
        var names = Art.All().Select(s => s.Name).ToArray();

        Assert.Equal(names.Length, names.Distinct().Count());
    }

    /// <summary>
    /// Each entry pairs a label for the failure message with a call to be made later, since the
    /// exception has to arise inside the assertion. Where both ends are listed they bracket the
    /// valid numbers: guns are refused at 0 and at 8.
    /// </summary>
    public static TheoryData<string, Action<ArtLibrary>> OutOfRange => new()
    {
        { "material 5", a => a.TowerSprite(5, TowerStage.Whole) },
        { "material -1", a => a.TowerMarker(-1) },
        { "debris piece 4", a => a.TowerDebris(0, 4) },
        { "gun kind 0", a => a.Gun(0) },
        { "gun kind 8", a => a.GunWreck(8) },
        { "no gun", a => a.Gun(GunType.NONE) },
        { "hero 6", a => a.Hero(6, HeroPose.Idle) },
        { "portrait -1", a => a.Portrait(-1) },
        { "stage 3", a => a.TowerSprite(0, (TowerStage)3) },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void UnknownIndicesAreRefused(string name, Action<ArtLibrary> ask)
    {
        // Throws accepts this exact type only, so an index error escaping from an array would fail
        // the test.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => ask(Art));

        Assert.False(string.IsNullOrEmpty(error.ParamName), $"{name}: the error should name the argument");
    }
}
