/*
 * Builds atlas pages from small made-up sprites and reads single pixels back to check what was
 * copied where. TryFind gives a sprite's slot, the slot names the page, and the page's width from
 * the layout turns x and y into an index in that page's flat, row by row pixel array. The tests
 * cover the copied picture, the padding around it, the colour under clear pixels, mipmap levels
 * and the sharing of slots.
 */
using Engine.Rendering;
using Engine.Rendering.Atlas;

namespace Engine.Tests.Rendering;

public sealed class AtlasPagesTests
{
    private static readonly AtlasOptions Small = new() { PageSize = 64, Padding = 2, Alignment = 4 };
    private static readonly Color Red = new(220, 20, 20);
    private static readonly Color Green = new(20, 200, 40, 160);

    [Fact]
    public void EachPictureIsCopiedWhereItsSlotSays()
    {
        // The colours change with both x and y, so a copy that is shifted or has its axes swapped
        // would not match.
        var a = Picture("a", 5, 3, (x, y) => new Color((byte)(x * 40), (byte)(y * 60), 7));
        var b = Picture("b", 4, 6, (x, y) => new Color(9, (byte)(x * 50), (byte)(y * 30)));

        var pages = AtlasPages.Build([a, b], Small);

        foreach (var sprite in new[] { a, b })
        {
            Assert.True(pages.TryFind(sprite, out var slot));
            var page = pages.Pixels[slot.Page];
            // The row length is that of the page, not of the sprite; the wrong one would read from
            // other rows.
            int width = pages.Layout.Pages[slot.Page].Width;
            for (int y = 0; y < sprite.Height; y++)
            {
                for (int x = 0; x < sprite.Width; x++)
                {
                    Assert.Equal(sprite.Pixels[y * sprite.Width + x], page[(slot.Pixels.Y + y) * width + slot.Pixels.X + x]);
                }
            }
        }
    }

    [Fact]
    public void PagesAskedWithMipmapsCarryTheirLevelsAfterTheirPixels()
    {
        var sprite = Picture("a", 5, 3, (x, y) => new Color((byte)(x * 40), (byte)(y * 60), 7));
        var plain = AtlasPages.Build([sprite], Small);
        var mipmapped = AtlasPages.Build([sprite], Small with { Mipmaps = true });

        var page = plain.Layout.Pages[0];
        Assert.Equal(page.Width * page.Height, plain.Pixels[0].Length);
        // The mipmapped page must equal the chain made from the plain page, whose own pixels come
        // first, so slots point to the same places in both.
        Assert.Equal(MipChain.Of(plain.Pixels[0], page.Width, page.Height), mipmapped.Pixels[0]);
    }

    [Fact]
    public void ThePaddingRepeatsTheEdgeSoAPictureSampledAtItsRimLooksAsIfClampedAndNeverTakesANeighboursColour()
    {
        // Opaque red left half, half-clear green right half: the padding beside each half repeats it.
        var sprite = Picture("halves", 4, 2, (x, _) => x < 2 ? Red : Green);
        // Solid blue occurs nowhere in the first sprite, so a neighbour's pixel in its padding
        // would fail the checks for red and green.
        var neighbour = Picture("neighbour", 4, 2, (_, _) => new Color(0, 0, 255));

        var pages = AtlasPages.Build([sprite, neighbour], Small);

        Assert.True(pages.TryFind(sprite, out var slot));
        var page = pages.Pixels[slot.Page];
        int width = pages.Layout.Pages[slot.Page].Width;
        Color At(int x, int y) => page[y * width + x];
        // Runs over the whole cell height, padding rows included, so the corners are checked too.
        // Right and Bottom lie one past the last pixel, hence the - 1.
        for (int y = slot.Cell.Y; y < slot.Cell.Bottom; y++)
        {
            Assert.Equal(Red, At(slot.Cell.X, y));
            Assert.Equal(Green, At(slot.Cell.Right - 1, y));
        }

        Assert.Equal(Red, At(slot.Pixels.X, slot.Cell.Y));
        Assert.Equal(Green, At(slot.Pixels.Right - 1, slot.Cell.Bottom - 1));
    }

    [Fact]
    public void ClearPixelsTakeTheNearestVisibleColourInsideTheAtlasToo()
    {
        // The default colour is clear black, so finding red beneath it proves that the colour was
        // spread.
        var sprite = Picture("dot", 3, 1, (x, _) => x == 0 ? Red : default);

        var pages = AtlasPages.Build([sprite], Small);

        Assert.True(pages.TryFind(sprite, out var slot));
        var page = pages.Pixels[slot.Page];
        int width = pages.Layout.Pages[slot.Page].Width;
        // The third pixel is clear in the sprite and lies two steps from the red one: it takes
        // red's channels but keeps alpha 0.
        Assert.Equal(Red with { A = 0 }, page[slot.Pixels.Y * width + slot.Pixels.X + 2]);
        // The padding repeats the edge after the colour has spread, so the cell's last column is
        // clear red as well.
        Assert.Equal(Red with { A = 0 }, page[slot.Pixels.Y * width + slot.Cell.Right - 1]);
    }

    [Fact]
    public void SpritesSharingTheirPixelsShareOneSlotAndOthersAreNotFound()
    {
        var original = Picture("strip", 6, 2, (x, _) => x % 2 == 0 ? Red : Green);
        // It has its own name and pivot but is given the very same pixel array, and that array is
        // what decides the sharing.
        var anchoredElsewhere = new Sprite("strip from its end", 6, 2, original.Pixels, 100f, new System.Numerics.Vector2(0f, 0.5f));
        // Never handed to Build, so TryFind has to return false for it.
        var stranger = Picture("stranger", 2, 2, (_, _) => Red);

        var pages = AtlasPages.Build([original, anchoredElsewhere], Small);

        Assert.Single(pages.Sprites);
        Assert.True(pages.TryFind(original, out var first));
        Assert.True(pages.TryFind(anchoredElsewhere, out var second));
        Assert.Equal(first, second);
        Assert.False(pages.TryFind(stranger, out _));
    }

    private static Sprite Picture(string name, int width, int height, Func<int, int, Color> colour)
    {
        var pixels = new Color[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                pixels[y * width + x] = colour(x, y);
            }
        }

        return new Sprite(name, width, height, pixels);
    }
}
