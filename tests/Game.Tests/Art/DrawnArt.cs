/*
 * Builds one art library for the art tests on first use and measures its sprites by counting
 * pixels. Reading Library runs the build once and then hands out the same instance, so a test that
 * changed a sprite would change it for the others. The measures index Pixels row by row as y *
 * Width + x, with row 0 at the top. They differ in the alpha they ask for: below 16 counts as
 * clear, while Extent and Brightness look from 128 up.
 */
using Engine.Rendering;
using Game.Content.Art;

namespace Game.Tests.Art;

/// <summary>One library drawn the way start-up does (in parallel), shared by the art tests, plus pixel measures.</summary>
internal static class DrawnArt
{
    /// <summary>
    /// Lazy's default mode lets one thread build while others wait, so test classes running in
    /// parallel share a single warm-up. An exception in the build is kept and thrown again on later
    /// reads.
    /// </summary>
    private static readonly Lazy<ArtLibrary> Drawn = new(() =>
    {
        var library = new ArtLibrary();
        library.WarmUp();
        return library;
    });

    public static ArtLibrary Library => Drawn.Value;

    public static float OpaqueShare(Sprite sprite, int threshold = 16) =>
        sprite.Pixels.Count(p => p.A >= threshold) / (float)sprite.Pixels.Length;

    public static int Transparent(Sprite sprite) => sprite.Pixels.Count(p => p.A < 16);

    /// <summary>Share of the pixels on the outermost ring that are (nearly) clear.</summary>
    public static float ClearEdgeShare(Sprite sprite)
    {
        int clear = 0, total = 0;
        for (int y = 0; y < sprite.Height; y++)
        {
            for (int x = 0; x < sprite.Width; x++)
            {
                // Skips the interior, so a corner is counted once although it lies on two edges: a
                // 4 x 3 sprite gives a total of 10.
                if (x != 0 && y != 0 && x != sprite.Width - 1 && y != sprite.Height - 1)
                {
                    continue;
                }

                total++;
                clear += sprite.Pixels[y * sprite.Width + x].A < 16 ? 1 : 0;
            }
        }

        return clear / (float)total;
    }

    /// <summary>Opaque extent in pixels: left, top, right, bottom (inclusive).</summary>
    public static (int Left, int Top, int Right, int Bottom) Extent(Sprite sprite, int threshold = 128)
    {
        // The bounds start inverted so that the first solid pixel sets all four. With no such
        // pixel they come back as they are, and right - left is hugely negative.
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (int y = 0; y < sprite.Height; y++)
        {
            for (int x = 0; x < sprite.Width; x++)
            {
                if (sprite.Pixels[y * sprite.Width + x].A >= threshold)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y);
                }
            }
        }

        return (left, top, right, bottom);
    }

    /// <summary>
    /// Compares by index over the length of a, so both sprites need the same size for pixels to
    /// line up. The four channel differences are summed: 6 in each makes 24 and still counts as
    /// equal, 25 in one channel does not.
    /// </summary>
    public static float ShareDifferent(Sprite a, Sprite b)
    {
        int different = 0;
        for (int i = 0; i < a.Pixels.Length; i++)
        {
            var p = a.Pixels[i];
            var q = b.Pixels[i];
            if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) + Math.Abs(p.A - q.A) > 24)
            {
                different++;
            }
        }

        return different / (float)a.Pixels.Length;
    }

    /// <summary>Mean brightness of the opaque pixels, 0 to 255.</summary>
    public static double Brightness(Sprite sprite)
    {
        // Average throws on an empty sequence, so the sprite needs at least one pixel of alpha 128
        // or more.
        var opaque = sprite.Pixels.Where(p => p.A >= 128).ToArray();
        return opaque.Average(p => 0.3 * p.R + 0.59 * p.G + 0.11 * p.B);
    }
}
