namespace Engine.Rendering.Atlas;

/// <summary>
/// Gives every fully transparent pixel the colour of its nearest visible one, keeping it transparent.
/// Filtering and mipmaps blend neighbours, so without this a sprite's outline picks up a dark fringe from
/// the transparent black around it (and, in an atlas, from the padding around its cell).
/// </summary>
public static class EdgeBleed
{
    /// <summary>A copy of <paramref name="pixels"/> with transparent pixels recoloured; the input is not changed.</summary>
    public static Color[] Apply(Color[] pixels, int width, int height)
    {
        var result = (Color[])pixels.Clone();
        InPlace(result, width, height);
        return result;
    }

    /// <summary>Recolours the transparent pixels of <paramref name="pixels"/> where they are.</summary>
    public static void InPlace(Span<Color> pixels, int width, int height)
    {
        int count = width * height;
        var queue = new int[count];
        var filled = new bool[count];
        int head = 0;
        int tail = 0;
        for (int i = 0; i < count; i++)
        {
            if (pixels[i].A > 0)
            {
                filled[i] = true;
                queue[tail++] = i;
            }
        }

        if (tail == 0 || tail == count)
        {
            return;
        }

        // Breadth first from every visible pixel, so each transparent one takes the colour of the closest.
        while (head < tail)
        {
            int index = queue[head++];
            int x = index % width;
            var colour = pixels[index] with { A = 0 };
            if (x > 0)
            {
                Spread(pixels, index - 1, colour);
            }

            if (x < width - 1)
            {
                Spread(pixels, index + 1, colour);
            }

            if (index >= width)
            {
                Spread(pixels, index - width, colour);
            }

            if (index + width < count)
            {
                Spread(pixels, index + width, colour);
            }
        }

        void Spread(Span<Color> into, int next, Color colour)
        {
            if (!filled[next])
            {
                filled[next] = true;
                into[next] = colour;
                queue[tail++] = next;
            }
        }
    }
}
