/*
 * Holds a grid of premultiplied colours and composites shapes, paints and other canvases into it.
 * Fill and FillAll work row by row: they gather coverage from mask, opacity and clip, look up
 * paint colours at pixel centres, then hand both to BlendRow. Draw instead maps each target pixel
 * back into the source canvas and blends the sample singly. The outline, shadow and glow methods
 * take the alpha drawn so far as a mask and fill underneath it, so they must be called after the
 * art they surround. Conversion to straight 8-bit colour happens only on the way out.
 */
using System.Runtime.CompilerServices;
using System.Numerics;

namespace Engine.Rendering.Raster;

/// <summary>
/// A CPU drawing surface for the game's own art: shapes filled through masks with solid, gradient or noise paints,
/// blended in premultiplied colour, then turned into a <see cref="Sprite"/>. Row 0 is the top.
/// </summary>
public sealed class PixelCanvas
{
    /// <summary>
    /// Row-major, indexed y * Width + x. Values stay premultiplied, so scaling a whole vector by
    /// coverage fades colour and alpha together.
    /// </summary>
    private readonly Vector4[] pixels;

    public PixelCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "a canvas needs a positive size");
        }

        Width = width;
        Height = height;
        pixels = new Vector4[width * height];
    }

    /// <summary>A canvas holding a copy of a sprite's pixels, to draw it into other art.</summary>
    public static PixelCanvas FromSprite(Sprite sprite) => FromColors(sprite.Width, sprite.Height, sprite.Pixels);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static PixelCanvas FromColors(int width, int height, ReadOnlySpan<Color> colors)
    {
        // The loop runs over the canvas, so colors must hold at least width * height entries; a
        // shorter span throws and extra entries are ignored.
        var canvas = new PixelCanvas(width, height);
        for (int i = 0; i < canvas.pixels.Length; i++)
        {
            canvas.pixels[i] = Paint.Premultiply(colors[i]);
        }

        return canvas;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>When set, every fill and draw is limited to this mask.</summary>
    public Mask? Clip { get; set; }

    /// <summary>The whole canvas as a rectangle mask.</summary>
    public Mask Bounds => Shape.Rect(0f, 0f, Width, Height);

    /// <summary>A separate canvas with the same pixels (not the clip).</summary>
    public PixelCanvas Clone()
    {
        var copy = new PixelCanvas(Width, Height);
        Array.Copy(pixels, copy.pixels, pixels.Length);
        return copy;
    }

    /// <summary>
    /// Callers keep x and y within the canvas. Only the combined index is checked, so x equal to
    /// Width would read the first pixel of the next row.
    /// </summary>
    public Color GetPixel(int x, int y) => Paint.Unpremultiply(pixels[y * Width + x]);

    public float AlphaAt(int x, int y) => pixels[y * Width + x].W;

    /// <summary>
    /// Overwrites each pixel outright; neither Clip nor blending applies.
    /// </summary>
    public void Clear(Color color) => Array.Fill(pixels, Paint.Premultiply(color));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Mask mask, Paint paint, BlendMode mode = BlendMode.Normal, float opacity = 1f)
    {
        // Only the overlap of mask and canvas is visited. A mask with X = -3 and Right = 7 gives
        // x0 = 0 and x1 = 7, a span of 7.
        int x0 = Math.Max(mask.X, 0);
        int y0 = Math.Max(mask.Y, 0);
        int x1 = Math.Min(mask.Right, Width);
        int y1 = Math.Min(mask.Bottom, Height);
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }

        var clip = Clip;
        bool perPixel = paint.VariesAlongX;
        int span = x1 - x0;
        // Short rows use the stack, at most 4 KB for coverage and 8 KB for colours; wider ones go
        // to the heap. Both buffers are allocated once, outside the loop, because stack memory is
        // not released until the method returns.
        Span<float> coverage = span <= 1024 ? stackalloc float[span] : new float[span];
        Span<Vector4> colours = span <= 512 ? stackalloc Vector4[span] : new Vector4[span];
        for (int y = y0; y < y1; y++)
        {
            // Adding x0 - mask.X skips mask columns that hang off the left edge: 3 of them when
            // mask.X is -3.
            var maskRow = mask.Values.AsSpan((y - mask.Y) * mask.Width + x0 - mask.X, span);
            bool any = false;
            for (int i = 0; i < span; i++)
            {
                float c = maskRow[i] * opacity;
                if (clip is not null && c > 0f)
                {
                    c *= clip.At(x0 + i, y);
                }

                coverage[i] = c;
                any |= c > 0f;
            }

            // Rows without coverage skip the paint lookups, which can cost far more than reading
            // the mask.
            if (!any)
            {
                continue;
            }

            float py = y + 0.5f;
            if (perPixel)
            {
                for (int i = 0; i < span; i++)
                {
                    // Uncovered entries keep whatever an earlier row left in them, so BlendRow
                    // must go on ignoring colours whose coverage is zero.
                    if (coverage[i] > 0f)
                    {
                        colours[i] = paint.At(x0 + i + 0.5f, py);
                    }
                }
            }
            else
            {
                colours.Fill(paint.At(x0 + 0.5f, py));
            }

            BlendRow(pixels.AsSpan(y * Width + x0, span), colours, coverage, mode);
        }
    }

    /// <summary>Paints the whole canvas (through the clip, if any).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FillAll(Paint paint, BlendMode mode = BlendMode.Normal, float opacity = 1f)
    {
        var clip = Clip;
        bool perPixel = paint.VariesAlongX;
        Span<float> coverage = Width <= 1024 ? stackalloc float[Width] : new float[Width];
        Span<Vector4> colours = Width <= 512 ? stackalloc Vector4[Width] : new Vector4[Width];
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                // Unlike Fill, this has no mask to skip by, so the paint is asked for a colour
                // even where the clip is zero.
                coverage[x] = clip is null ? opacity : opacity * clip.At(x, y);
            }

            float py = y + 0.5f;
            if (perPixel)
            {
                for (int x = 0; x < Width; x++)
                {
                    colours[x] = paint.At(x + 0.5f, py);
                }
            }
            else
            {
                colours.Fill(paint.At(0.5f, py));
            }

            BlendRow(pixels.AsSpan(y * Width, Width), colours, coverage, mode);
        }
    }

    /// <summary>Fills a shape with a dark rim of the given width around it, drawn first so the fill sits inside it.</summary>
    public void FillOutlined(Mask mask, Paint paint, Color outline, float width)
    {
        // The rim comes from a grown copy of the shape, so the second fill must follow to cover
        // its middle. A width of zero or less leaves just the fill.
        if (width > 0f)
        {
            Fill(mask.Dilate(width), outline);
        }

        Fill(mask, paint);
    }

    /// <summary>What has been drawn so far, as a mask of its alpha.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Mask AlphaMask()
    {
        var mask = new Mask(0, 0, Width, Height);
        for (int i = 0; i < pixels.Length; i++)
        {
            // Mask and canvas share origin and size, so one index serves both.
            mask.Values[i] = pixels[i].W;
        }

        return mask;
    }

    /// <summary>Rims everything drawn so far with a line of the given width, underneath it.</summary>
    public void Outline(Color color, float width)
    {
        // The mask is a finished copy before Fill starts writing, so the new rim does not feed
        // back into its own shape. Behind leaves fully opaque pixels as they are.
        Fill(AlphaMask().Dilate(width), color, BlendMode.Behind);
    }

    /// <summary>A soft shadow of everything drawn so far, offset and put underneath it.</summary>
    public void DropShadow(Color color, int offsetX, int offsetY, float blur)
    {
        Fill(AlphaMask().Blur(blur).Translate(offsetX, offsetY), color, BlendMode.Behind);
    }

    /// <summary>A soft halo around everything drawn so far, underneath it.</summary>
    public void Glow(Color color, float radius, float strength = 1f)
    {
        // The radius is split into a solid part and a soft part: 10 grows the shape by 3 and blurs
        // it by 7. The strength is passed on as opacity.
        var halo = AlphaMask().Dilate(radius * 0.3f).Blur(radius * 0.7f);
        Fill(halo, color, BlendMode.Behind, strength);
    }

    /// <summary>Draws another canvas at a whole-pixel offset.</summary>
    public void Draw(PixelCanvas source, int x, int y, BlendMode mode = BlendMode.Normal, float opacity = 1f) =>
        Draw(source, Matrix3x2.CreateTranslation(x, y), mode, opacity);

    /// <summary>Draws another canvas through a transform from its pixels to this canvas's pixels, sampled bilinearly.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Draw(PixelCanvas source, Matrix3x2 transform, BlendMode mode = BlendMode.Normal, float opacity = 1f)
    {
        // A transform that flattens the source, such as a zero scale, has no inverse and draws
        // nothing.
        if (!Matrix3x2.Invert(transform, out var inverse))
        {
            return;
        }

        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        // All four corners are needed because rotation, skew or mirroring can make any of them the
        // extreme one.
        Span<Vector2> corners =
        [
            Vector2.Transform(Vector2.Zero, transform),
            Vector2.Transform(new Vector2(source.Width, 0f), transform),
            Vector2.Transform(new Vector2(0f, source.Height), transform),
            Vector2.Transform(new Vector2(source.Width, source.Height), transform),
        ];
        foreach (var c in corners)
        {
            minX = MathF.Min(minX, c.X);
            minY = MathF.Min(minY, c.Y);
            maxX = MathF.Max(maxX, c.X);
            maxY = MathF.Max(maxY, c.Y);
        }

        // The extra pixel on each side leaves room for the soft edge, since bilinear samples reach
        // half a pixel beyond the source. A source 4 wide moved by 10 visits x from 9 to 14.
        int x0 = Math.Max(0, (int)MathF.Floor(minX) - 1);
        int y0 = Math.Max(0, (int)MathF.Floor(minY) - 1);
        int x1 = Math.Min(Width, (int)MathF.Ceiling(maxX) + 1);
        int y1 = Math.Min(Height, (int)MathF.Ceiling(maxY) + 1);
        var clip = Clip;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                float coverage = clip is null ? opacity : opacity * clip.At(x, y);
                if (coverage <= 0f)
                {
                    continue;
                }

                // The pixel centre is mapped back to source space, then shifted by half because
                // Sample puts pixel centres at whole numbers. With a translation of 10, pixel 12
                // goes 12.5, 2.5, 2.0 and reads column 2 unblurred.
                var p = Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), inverse);
                var sample = source.Sample(p.X - 0.5f, p.Y - 0.5f);
                if (sample.W <= 0f)
                {
                    continue;
                }

                // Writes land while the source is still being read, so source must be a different
                // canvas; use Clone to draw a canvas onto itself.
                Blend(ref pixels[y * Width + x], sample * coverage, mode);
            }
        }
    }

    /// <summary>The premultiplied colour between pixel centres (transparent outside).</summary>
    public Vector4 Sample(float x, float y)
    {
        // Floor, not a cast, keeps the fraction in 0 to 1 left of the origin: x = -0.5 gives ix =
        // -1 and fx = 0.5, mixing half transparent with half of column 0. Because colours are
        // premultiplied, those transparent neighbours fade the edge without darkening its hue.
        int ix = (int)MathF.Floor(x);
        int iy = (int)MathF.Floor(y);
        float fx = x - ix;
        float fy = y - iy;
        var a = Texel(ix, iy);
        var b = Texel(ix + 1, iy);
        var c = Texel(ix, iy + 1);
        var d = Texel(ix + 1, iy + 1);
        return Vector4.Lerp(Vector4.Lerp(a, b, fx), Vector4.Lerp(c, d, fx), fy);
    }

    /// <summary>The straight-alpha pixels, row 0 at the top.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Color[] ToColors()
    {
        // Builds a new array on each call, and rounding to bytes loses precision, so a round trip
        // through colours is not exact.
        var colors = new Color[pixels.Length];
        for (int i = 0; i < pixels.Length; i++)
        {
            colors[i] = Paint.Unpremultiply(pixels[i]);
        }

        return colors;
    }

    /// <summary>A sprite of the current pixels; the pivot is (0, 0) bottom left to (1, 1) top right.</summary>
    public Sprite ToSprite(string name, float pixelsPerUnit, Vector2 pivot) =>
        new(name, Width, Height, ToColors(), pixelsPerUnit, pivot);

    public void WritePng(Stream stream) => PngEncoder.Write(stream, Width, Height, ToColors());

    /// <summary>
    /// The cast to uint turns a negative coordinate into a huge one, so a single comparison rejects
    /// both sides.
    /// </summary>
    private Vector4 Texel(int x, int y) =>
        (uint)x < (uint)Width && (uint)y < (uint)Height ? pixels[y * Width + x] : Vector4.Zero;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BlendRow(Span<Vector4> target, ReadOnlySpan<Vector4> colours, ReadOnlySpan<float> coverage, BlendMode mode)
    {
        // The first two modes have their own loops to avoid a switch per pixel. Their formulas
        // repeat those in Blend, which Draw uses, so change both together.
        switch (mode)
        {
            case BlendMode.Normal:
                for (int i = 0; i < target.Length; i++)
                {
                    float c = coverage[i];
                    if (c > 0f)
                    {
                        var s = colours[i] * c;
                        // Source over: half-covered white on opaque black gives 0.5 + 0 * 0.5 =
                        // 0.5 in colour and 0.5 + 1 * 0.5 = 1 in alpha.
                        target[i] = s + target[i] * (1f - s.W);
                    }
                }

                break;
            case BlendMode.Behind:
                for (int i = 0; i < target.Length; i++)
                {
                    float c = coverage[i];
                    if (c > 0f)
                    {
                        // Only the share the target leaves open is filled: over alpha 0.75, a
                        // quarter of the source gets through.
                        target[i] += colours[i] * (c * (1f - target[i].W));
                    }
                }

                break;
            default:
                for (int i = 0; i < target.Length; i++)
                {
                    float c = coverage[i];
                    if (c > 0f)
                    {
                        Blend(ref target[i], colours[i] * c, mode);
                    }
                }

                break;
        }
    }

    /// <summary>
    /// Expects source already scaled by coverage, alpha included. A mode without a case leaves the
    /// target unchanged.
    /// </summary>
    private static void Blend(ref Vector4 target, Vector4 source, BlendMode mode)
    {
        switch (mode)
        {
            case BlendMode.Normal:
                target = source + target * (1f - source.W);
                break;
            case BlendMode.Behind:
                target += source * (1f - target.W);
                break;
            case BlendMode.Atop:
                // The alpha terms sum to target.W, so this recolours what is there without growing
                // or shrinking it.
                target = source * target.W + target * (1f - source.W);
                break;
            case BlendMode.Erase:
                // Only the source's alpha counts here; its colour is ignored.
                target *= 1f - source.W;
                break;
            case BlendMode.Add:
                // Capped at one, since sums of bright or opaque pixels would leave the 0 to 1
                // range.
                target = Vector4.Min(target + source, Vector4.One);
                break;
        }
    }
}
