using System.Runtime.CompilerServices;
using Engine.Rendering.Raster;

namespace Game.Content.Scenery;

/// <summary>Solid depth under a shape, as if it were cut from a thick slab and seen from a little above.</summary>
internal static class Extrusion
{
    /// <summary>The shape swept straight down by a number of pixels (each pixel the most any row above it within reach covers).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Mask Down(Mask shape, int depth)
    {
        var result = new Mask(shape.X, shape.Y, shape.Width, shape.Height + depth);
        var from = shape.Values;
        var to = result.Values;
        int width = shape.Width;
        for (int y = 0; y < result.Height; y++)
        {
            int start = Math.Max(0, y - depth);
            int end = Math.Min(shape.Height - 1, y);
            int row = y * width;
            for (int k = start; k <= end; k++)
            {
                int source = k * width;
                for (int x = 0; x < width; x++)
                {
                    float value = from[source + x];
                    if (value > to[row + x])
                    {
                        to[row + x] = value;
                    }
                }
            }
        }

        return result;
    }
}
