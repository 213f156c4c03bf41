using Engine.Rendering;

namespace Game.Tests.Support;

/// <summary>Measurements over a sprite's pixels (row 0 at the top).</summary>
internal static class Pixels
{
    public static Color At(Sprite sprite, int x, int y) => sprite.Pixels[y * sprite.Width + x];

    public static float Luminance(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

    /// <summary>The mean colour (R, G, B) and luminance of a block of pixels.</summary>
    public static (float R, float G, float B, float Luminance) Mean(Sprite sprite, int x0, int y0, int x1, int y1)
    {
        double r = 0, g = 0, b = 0, l = 0;
        int n = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                var c = At(sprite, x, y);
                r += c.R;
                g += c.G;
                b += c.B;
                l += Luminance(c);
                n++;
            }
        }

        return ((float)(r / n), (float)(g / n), (float)(b / n), (float)(l / n));
    }

    /// <summary>How busy a block is: the mean luminance step between horizontally and vertically adjacent pixels.</summary>
    public static float Busyness(Sprite sprite, int x0, int y0, int x1, int y1)
    {
        double sum = 0;
        int n = 0;
        for (int y = y0; y < y1 - 1; y++)
        {
            for (int x = x0; x < x1 - 1; x++)
            {
                float here = Luminance(At(sprite, x, y));
                sum += MathF.Abs(here - Luminance(At(sprite, x + 1, y))) + MathF.Abs(here - Luminance(At(sprite, x, y + 1)));
                n++;
            }
        }

        return (float)(sum / n);
    }

    /// <summary>The share of pixels that differ clearly between two sprites of the same size.</summary>
    public static float DifferentShare(Sprite a, Sprite b)
    {
        int different = 0;
        for (int i = 0; i < a.Pixels.Length; i++)
        {
            var p = a.Pixels[i];
            var q = b.Pixels[i];
            if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) + Math.Abs(p.A - q.A) > 60)
            {
                different++;
            }
        }

        return different / (float)a.Pixels.Length;
    }
}
