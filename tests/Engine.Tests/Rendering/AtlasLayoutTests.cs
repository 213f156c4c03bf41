/*
 * Packs lists of picture sizes with AtlasLayout.Pack and checks the geometry that comes back: one
 * slot per size in the order given, each with a page number, an outer cell and the inner rectangle
 * for the pixels. Random sizes test the general rules on overlap, padding and alignment, while
 * fixed sizes pin down exact pages that can be worked out by hand.
 */
using Engine.Rendering.Atlas;

namespace Engine.Tests.Rendering;

public sealed class AtlasLayoutTests
{
    /// <summary>
    /// A cell is the picture plus 4 on each side, rounded up to a multiple of 8: a side of 50
    /// becomes 58, then 64.
    /// </summary>
    private static readonly AtlasOptions Small = new() { PageSize = 256, Padding = 4, Alignment = 8 };

    public static TheoryData<int> Seeds => [1, 2, 3];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void CellsNeverOverlapAndEachHoldsItsPictureWithThePaddingAroundIt(int seed)
    {
        var sizes = RandomSizes(seed, 60);
        var layout = AtlasLayout.Pack(sizes, Small);

        Assert.Equal(sizes.Length, layout.Slots.Count);
        for (int i = 0; i < sizes.Length; i++)
        {
            var slot = layout.Slots[i];
            Assert.Equal(sizes[i], (slot.Pixels.Width, slot.Pixels.Height));
            var padded = new AtlasRect(slot.Pixels.X - Small.Padding, slot.Pixels.Y - Small.Padding, slot.Pixels.Width + 2 * Small.Padding, slot.Pixels.Height + 2 * Small.Padding);
            Assert.True(slot.Cell.Contains(padded), $"picture {i}: cell {slot.Cell} lacks the padding around {slot.Pixels}");
            Assert.True(layout.Pages[slot.Page].Contains(slot.Cell), $"picture {i}: cell {slot.Cell} leaves page {layout.Pages[slot.Page]}");
            // Looking only at earlier slots compares each pair once. Cells on different pages may
            // have the same coordinates, hence the page test.
            for (int j = 0; j < i; j++)
            {
                var other = layout.Slots[j];
                Assert.False(other.Page == slot.Page && other.Cell.Overlaps(slot.Cell), $"cells of {j} {other.Cell} and {i} {slot.Cell} overlap");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void CellsAndPagesLieOnTheAlignmentSoMipmapsNeverMixTwoPictures(int seed)
    {
        var layout = AtlasLayout.Pack(RandomSizes(seed, 40), Small);

        foreach (var slot in layout.Slots)
        {
            Assert.All(new[] { slot.Cell.X, slot.Cell.Y, slot.Cell.Width, slot.Cell.Height }, v => Assert.Equal(0, v % Small.Alignment));
        }

        Assert.All(layout.Pages, page => Assert.Equal(0, page.Height % Small.Alignment));
    }

    [Fact]
    public void SmallPicturesShareOnePageAndAPictureTooBigForAPageGetsOneOfItsOwn()
    {
        (int, int)[] sizes = [(40, 30), (300, 20), (20, 20), (50, 60)];

        var layout = AtlasLayout.Pack(sizes, Small);

        var big = layout.Slots[1];
        Assert.Equal(2, layout.Pages.Count);
        // Slots keep the order of the input, so index 1 is the wide picture and the rest are the
        // small ones.
        Assert.All(new[] { 0, 2, 3 }, i => Assert.Equal(layout.Slots[0].Page, layout.Slots[i].Page));
        Assert.NotEqual(layout.Slots[0].Page, big.Page);
        // 300 + 8 is 308, too wide for a page of 256. Rounded up to 8 it gives 312, and 20 + 8
        // gives 28, then 32.
        Assert.Equal(new AtlasRect(0, 0, 312, 32), layout.Pages[big.Page]);
    }

    [Fact]
    public void APageIsOnlyAsTallAsItsShelvesAndMorePicturesOpenMorePages()
    {
        var few = AtlasLayout.Pack([(100, 50), (100, 50)], Small);
        var many = AtlasLayout.Pack(Enumerable.Repeat((120, 120), 9).ToArray(), Small);

        // Each cell is 112 x 64, so two take 224 of the 256 across and the page stops at 64, the
        // height of that one shelf.
        Assert.Equal(new AtlasRect(0, 0, 256, 64), Assert.Single(few.Pages));
        Assert.Equal(0, few.Slots[0].Cell.Y);
        Assert.Equal(few.Slots[0].Cell.Y, few.Slots[1].Cell.Y); // side by side on one shelf
        // 120 + 8 is exactly 128, so a page holds four and nine pictures fill pages of 4, 4 and 1.
        Assert.Equal(3, many.Pages.Count); // two by two cells of 128 on a page of 256
    }

    [Fact]
    public void TheSameSizesAlwaysGiveTheSameLayout()
    {
        var sizes = RandomSizes(9, 30);

        Assert.Equal(AtlasLayout.Pack(sizes, Small).Slots, AtlasLayout.Pack(sizes, Small).Slots);
    }

    private static (int Width, int Height)[] RandomSizes(int seed, int count)
    {
        // A fixed seed repeats the same sizes on each run. The upper bound is exclusive, so sides
        // run from 1 to 119 and the largest cell is 128, well within a page.
        var random = new Random(seed);
        return [.. Enumerable.Range(0, count).Select(_ => (random.Next(1, 120), random.Next(1, 120)))];
    }
}
