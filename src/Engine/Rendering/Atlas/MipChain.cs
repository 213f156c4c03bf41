using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Rendering.Atlas;

/// <summary>
/// A picture's mipmap levels, made on the CPU: each level a 2x2 box average of the one above, half its size (at least
/// one pixel), down to 1x1, all levels one after another in one array as a texture upload takes them. Made on the
/// thread pool beside the game, they spare the window's thread the driver's own mipmap pass, which costs a tenth of a
/// second the first time under software GL.
/// </summary>
public static class MipChain
{
    /// <summary>Levels from a picture's full size down to 1x1.</summary>
    public static int LevelCount(int width, int height) => BitOperations.Log2((uint)Math.Max(width, height)) + 1;

    /// <summary>Pixels of every level together.</summary>
    public static int Length(int width, int height)
    {
        int length = 0;
        int levels = LevelCount(width, height);
        for (int level = 0; level < levels; level++)
        {
            length += width * height;
            (width, height) = Half(width, height);
        }

        return length;
    }

    /// <summary>A chain whose first level is <paramref name="pixels"/>.</summary>
    public static Color[] Of(ReadOnlySpan<Color> pixels, int width, int height)
    {
        var chain = new Color[Length(width, height)];
        pixels.CopyTo(chain);
        Fill(chain, width, height);
        return chain;
    }

    /// <summary>Makes the levels after the first, which <paramref name="chain"/> already holds.</summary>
    public static void Fill(Color[] chain, int width, int height)
    {
        int from = 0;
        int levels = LevelCount(width, height);
        for (int level = 1; level < levels; level++)
        {
            var (halfWidth, halfHeight) = Half(width, height);
            int to = from + width * height;
            Halve(chain, from, width, height, to, halfWidth, halfHeight);
            (from, width, height) = (to, halfWidth, halfHeight);
        }
    }

    private static (int Width, int Height) Half(int width, int height) => (Math.Max(1, width / 2), Math.Max(1, height / 2));

    private static void Halve(Color[] chain, int from, int width, int height, int to, int halfWidth, int halfHeight)
    {
        for (int y = 0; y < halfHeight; y++)
        {
            Row(chain, from, width, height, to, halfWidth, y);
        }
    }

    // Runs only while the atlas is built, before tiered compilation would get round to optimising it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Row(Color[] chain, int from, int width, int height, int to, int halfWidth, int y)
    {
        var all = MemoryMarshal.Cast<Color, uint>(chain.AsSpan());
        var top = all.Slice(from + Math.Min(2 * y, height - 1) * width, width);
        var bottom = all.Slice(from + Math.Min(2 * y + 1, height - 1) * width, width);
        var into = all.Slice(to + y * halfWidth, halfWidth);
        if (width % 2 == 0)
        {
            // Side by side, two pixels are one word of eight bytes.
            var topPairs = MemoryMarshal.Cast<uint, ulong>(top);
            var bottomPairs = MemoryMarshal.Cast<uint, ulong>(bottom);
            for (int x = 0; x < into.Length; x++)
            {
                ulong upper = topPairs[x];
                ulong lower = bottomPairs[x];
                into[x] = Average((uint)upper, (uint)(upper >> 32), (uint)lower, (uint)(lower >> 32));
            }

            return;
        }

        for (int x = 0; x < into.Length; x++)
        {
            int left = Math.Min(2 * x, width - 1);
            int right = Math.Min(2 * x + 1, width - 1);
            into[x] = Average(top[left], top[right], bottom[left], bottom[right]);
        }
    }

    /// <summary>
    /// Each of the four bytes of four pixels averaged, rounded to nearest: two bytes at a time in the halves of a
    /// word, where a sum of four bytes (at most 1022 with the rounding) never reaches the byte above.
    /// </summary>
    private static uint Average(uint a, uint b, uint c, uint d)
    {
        const uint Even = 0x00FF00FF;
        const uint Half = 0x00020002;
        uint low = (a & Even) + (b & Even) + (c & Even) + (d & Even) + Half;
        uint high = ((a >> 8) & Even) + ((b >> 8) & Even) + ((c >> 8) & Even) + ((d >> 8) & Even) + Half;
        return ((low >> 2) & Even) | (((high >> 2) & Even) << 8);
    }
}
