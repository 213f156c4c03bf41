/*
 * Checks rules that hold across the set of sprites rather than in one picture: sizes in pixels and
 * world units, reuse of what is already drawn, completeness of DrawAll and repeatable drawing.
 * Catalogue supplies the keys and stated sizes as theory data and finds a sprite by its key, so
 * its entries have to keep step with what SceneryArt draws. Tests about drawing itself make a new
 * SceneryArt, while the others read the shared one.
 */
using Game.Content.Scenery;

namespace Game.Tests.Scenery;

public sealed class SceneryArtTests(SceneryFixture fixture) : IClassFixture<SceneryFixture>
{
    [Theory]
    [MemberData(nameof(Catalogue.Sizes), MemberType = typeof(Catalogue))]
    public void EverySpriteHasItsStatedSize(string key, int width, int height)
    {
        var sprite = Catalogue.Get(fixture.Art, key);

        Assert.Equal((width, height), (sprite.Width, sprite.Height));
        Assert.Equal(width * height, sprite.Pixels.Length);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), sprite.Pivot);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void BackgroundsCoverThirtySixBySixteenUnits(int index)
    {
        var size = fixture.Art.Background(index).WorldSize;

        Assert.Equal(36f, size.X, 3);
        Assert.Equal(16f, size.Y, 3);
    }

    [Fact]
    public void TitleIsAboutNineByThreeUnits()
    {
        var size = fixture.Art.Title.WorldSize;

        Assert.Equal(9f, size.X, 3);
        Assert.Equal(3f, size.Y, 3);
    }

    [Fact]
    public void EachSpriteIsDrawnOnceAndReused()
    {
        var art = new SceneryArt();

        var first = art.IconButton(Icon.Home);

        Assert.Same(first, art.IconButton(Icon.Home));
        Assert.NotSame(first, art.IconButton(Icon.Help));
        // DrawAll must hand back the star already drawn, not a second copy. Single also throws if
        // the name is missing or turns up twice.
        Assert.Same(art.Star(true), art.DrawAll().Single(s => s.Name == art.Star(true).Name));
    }

    [Fact]
    public void DrawAllGivesEveryDistinctSpriteOnce()
    {
        var all = fixture.Art.DrawAll();

        // The count catches a sprite missing from either side, and the distinct names catch one
        // that is listed twice.
        Assert.Equal(Catalogue.Entries.Length, all.Count);
        Assert.Equal(all.Count, all.Select(s => s.Name).Distinct().Count());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void AskingForABackgroundThatDoesNotExistFails(int index)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new SceneryArt().Background(index));
    }

    [Theory]
    [MemberData(nameof(Catalogue.Keys), MemberType = typeof(Catalogue))]
    public void DrawingIsDeterministic(string key)
    {
        // The shared set was drawn all at once on many threads; this one is drawn alone.
        var again = Catalogue.Get(new SceneryArt(), key);

        // The comparison is exact, with no tolerance, so a sprite's pixels may not depend on which
        // others were drawn before it.
        Assert.True(Catalogue.Get(fixture.Art, key).Pixels.AsSpan().SequenceEqual(again.Pixels), $"{key} came out different the second time");
    }
}
