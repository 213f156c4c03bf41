using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>
/// Gives every fully transparent pixel the colour of its nearest visible one, keeping it transparent.
/// Filtering and mipmaps blend neighbours, so without this a sprite's outline picks up a dark fringe from
/// the transparent black around it.
/// </summary>
internal static class EdgeBleed
{
    /// <summary>A copy of <paramref name="pixels"/> with transparent pixels recoloured; the input is not changed.</summary>
    public static Color[] Apply(Color[] pixels, int width, int height)
    {
        var result = (Color[])pixels.Clone();
        var queue = new int[pixels.Length];
        var filled = new bool[pixels.Length];
        int head = 0;
        int tail = 0;
        for (int i = 0; i < pixels.Length; i++)
        {
            if (pixels[i].A > 0)
            {
                filled[i] = true;
                queue[tail++] = i;
            }
        }

        if (tail == 0 || tail == pixels.Length)
        {
            return result;
        }

        // Breadth first from every visible pixel, so each transparent one takes the colour of the closest.
        while (head < tail)
        {
            int index = queue[head++];
            int x = index % width;
            int y = index / width;
            var colour = result[index];
            if (x > 0)
            {
                Spread(index - 1);
            }

            if (x < width - 1)
            {
                Spread(index + 1);
            }

            if (y > 0)
            {
                Spread(index - width);
            }

            if (y < height - 1)
            {
                Spread(index + width);
            }

            void Spread(int next)
            {
                if (!filled[next])
                {
                    filled[next] = true;
                    result[next] = colour with { A = 0 };
                    queue[tail++] = next;
                }
            }
        }

        return result;
    }
}
