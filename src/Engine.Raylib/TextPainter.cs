using System.Numerics;
using System.Text;
using Engine.Ui;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws UI texts: lines broken at '\n' and wrapped at spaces to the rect's width, the block placed by the
/// alignment, with an optional outline. The text goes to Raylib as UTF-8 from a reused buffer, so a frame of
/// texts allocates nothing.
/// </summary>
internal sealed class TextPainter(TextFont font, DrawStats stats)
{
    /// <summary>Distance between baselines as a multiple of the font size.</summary>
    public const float LineHeight = 1.15f;

    private static readonly Vector2[] OutlineOffsets =
    [
        new(-1f, -1f), new(0f, -1f), new(1f, -1f),
        new(-1f, 0f), new(1f, 0f),
        new(-1f, 1f), new(0f, 1f), new(1f, 1f),
    ];

    // Round enough for the thick outlines of titles, where the eight steps above would show corners.
    private static readonly Vector2[] WideRing = Circle(16);

    private byte[] buffer = new byte[256];
    private (int Start, int End, float Width)[] lines = new (int, int, float)[16];
    private int lineCount;

    /// <summary>The screen pixels the text item can touch, outline included.</summary>
    public unsafe ScreenBox Bounds(in UiDrawItem item, Text text)
    {
        float size = text.FontSize * item.Scale;
        if (!(size >= 1f) || text.Value.Length == 0)
        {
            return ScreenBox.Empty;
        }

        int length = Encode(text.Value);
        float spacing = Spacing(size);
        var box = item.Rect;
        fixed (byte* bytes = buffer)
        {
            Layout(bytes, length, size, spacing, box.Width);
        }

        var topLeft = Place(item, text, size, out float lineStep, out int column);
        float left = float.MaxValue;
        float right = float.MinValue;
        for (int i = 0; i < lineCount; i++)
        {
            float x = MathF.Round(box.X + (box.Width - lines[i].Width) * column * 0.5f);
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + lines[i].Width);
        }

        // Glyphs may reach a little past the line's height (descenders, the font's own spacing); a shadow reaches as
        // far again as it is set off.
        float outline = text.Outline is null ? 0f : MathF.Max(0f, text.OutlineWidth * item.Scale);
        var shadow = text.Shadow is null ? Vector2.Zero : text.ShadowOffset * item.Scale;
        float top = MathF.Round(topLeft.Y);
        float bottom = top + (lineCount - 1) * lineStep + size * 1.4f;
        return ScreenBox.FromEdges(
            left - outline - size * 0.2f + MathF.Min(0f, shadow.X),
            top - outline - size * 0.2f + MathF.Min(0f, shadow.Y),
            right + outline + size * 0.2f + MathF.Max(0f, shadow.X),
            bottom + outline + MathF.Max(0f, shadow.Y));
    }

    /// <summary>
    /// Draws the text item, counting its glyph quads into the stats. <paramref name="scissor"/> is the clip the item is
    /// drawn through, put back after the highlight's own band.
    /// </summary>
    public unsafe void Draw(in UiDrawItem item, Text text, ScreenBox? scissor)
    {
        float size = text.FontSize * item.Scale;
        if (!(size >= 1f))
        {
            return;
        }

        int length = Encode(text.Value);
        float spacing = Spacing(size);
        var box = item.Rect;
        fixed (byte* bytes = buffer)
        {
            Layout(bytes, length, size, spacing, box.Width);
            var topLeft = Place(item, text, size, out float lineStep, out int column);
            var colour = item.Color.ToRaylib();
            var outline = Faded(text.Outline, item.Color.A);
            float outlineWidth = outline.A > 0 ? MathF.Max(0f, text.OutlineWidth * item.Scale) : 0f;
            var shadow = Faded(text.Shadow, item.Color.A);
            var shadowOffset = text.ShadowOffset * item.Scale;
            var highlight = Faded(text.Highlight, item.Color.A);
            var ring = outlineWidth > 2.5f ? WideRing : OutlineOffsets;

            for (int i = 0; i < lineCount; i++)
            {
                var (start, end, width) = lines[i];
                if (end == start)
                {
                    continue;
                }

                byte saved = bytes[end];
                bytes[end] = 0;
                var at = new Vector2(box.X + (box.Width - width) * column * 0.5f, topLeft.Y + i * lineStep);
                at = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
                var line = (sbyte*)(bytes + start);
                int glyphs = Glyphs(bytes + start, end - start);
                if (shadow.A > 0)
                {
                    Ring(line, at + shadowOffset, size, spacing, ring, outlineWidth, shadow, glyphs);
                    RL.DrawTextEx(font.Font, line, at + shadowOffset, size, spacing, shadow);
                    stats.Add(font.Font.Texture.Id, glyphs);
                }

                if (outlineWidth > 0f)
                {
                    Ring(line, at, size, spacing, ring, outlineWidth, outline, glyphs);
                }

                RL.DrawTextEx(font.Font, line, at, size, spacing, colour);
                stats.Add(font.Font.Texture.Id, glyphs);
                if (highlight.A > 0)
                {
                    UpperHalf(line, at, size, spacing, highlight, scissor, glyphs);
                }

                bytes[end] = saved;
            }
        }
    }

    private static Raylib_cs.Color Faded(Rendering.Color? colour, byte alpha) =>
        colour is { } c ? (c with { A = (byte)(c.A * alpha / 255) }).ToRaylib() : default;

    private static Vector2[] Circle(int steps)
    {
        var ring = new Vector2[steps];
        for (int i = 0; i < steps; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / steps);
            ring[i] = new Vector2(cos, sin);
        }

        return ring;
    }

    private unsafe void Ring(sbyte* line, Vector2 at, float size, float spacing, Vector2[] ring, float width, Raylib_cs.Color colour, int glyphs)
    {
        if (width <= 0f)
        {
            return;
        }

        foreach (var offset in ring)
        {
            RL.DrawTextEx(font.Font, line, at + offset * width, size, spacing, colour);
        }

        stats.Add(font.Font.Texture.Id, glyphs * ring.Length);
    }

    /// <summary>
    /// The glyphs again in the highlight, cut off a little above their middle (capitals run from about a sixth to
    /// four fifths of the size), with the clip the item is drawn through put back afterwards.
    /// </summary>
    private unsafe void UpperHalf(sbyte* line, Vector2 at, float size, float spacing, Raylib_cs.Color colour, ScreenBox? scissor, int glyphs)
    {
        var band = FrameRecorder.ScissorBox(new UiRect(at.X - size, at.Y, size * 4f + RL.MeasureTextEx(font.Font, line, size, spacing).X, size * 0.47f));
        if (scissor is { } outer)
        {
            band = band.Intersect(outer);
        }

        if (band.IsEmpty)
        {
            return;
        }

        RL.BeginScissorMode(band.Left, band.Top, band.Width, band.Height);
        RL.DrawTextEx(font.Font, line, at, size, spacing, colour);
        stats.Add(font.Font.Texture.Id, glyphs);
        stats.Break();
        if (scissor is { } restore)
        {
            RL.BeginScissorMode(restore.Left, restore.Top, restore.Width, restore.Height);
        }
        else
        {
            RL.EndScissorMode();
        }

        stats.Break();
    }

    /// <summary>Where the laid-out block starts, by the alignment.</summary>
    private Vector2 Place(in UiDrawItem item, Text text, float size, out float lineStep, out int column)
    {
        lineStep = size * LineHeight;
        float blockWidth = 0f;
        for (int i = 0; i < lineCount; i++)
        {
            blockWidth = MathF.Max(blockWidth, lines[i].Width);
        }

        var block = new Vector2(blockWidth, size + (lineCount - 1) * lineStep);
        column = (int)text.Alignment % 3;
        return Text.Place(item.Rect, block, text.Alignment);
    }

    /// <summary>The quads Raylib draws for a UTF-8 line: one per character that is not a space or a tab.</summary>
    private static unsafe int Glyphs(byte* text, int length)
    {
        int count = 0;
        for (int i = 0; i < length; i++)
        {
            byte b = text[i];
            if ((b & 0xC0) != 0x80 && b != (byte)' ' && b != (byte)'\t')
            {
                count++;
            }
        }

        return count;
    }

    // The built-in font is drawn with Raylib's usual gap between glyphs; a TrueType font brings its own.
    private float Spacing(float size) => font.IsBuiltIn ? size / 10f : 0f;

    private int Encode(string value)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(value.Length) + 1;
        if (buffer.Length < needed)
        {
            buffer = new byte[Math.Max(needed, buffer.Length * 2)];
        }

        int length = Encoding.UTF8.GetBytes(value, buffer);
        buffer[length] = 0;
        return length;
    }

    /// <summary>Splits the text into lines no wider than <paramref name="maxWidth"/> where spaces allow.</summary>
    private unsafe void Layout(byte* bytes, int length, float size, float spacing, float maxWidth)
    {
        lineCount = 0;
        int lineStart = 0;
        for (int i = 0; i <= length; i++)
        {
            if (i == length || bytes[i] == (byte)'\n')
            {
                Wrap(bytes, lineStart, i, size, spacing, maxWidth);
                lineStart = i + 1;
            }
        }
    }

    private unsafe void Wrap(byte* bytes, int start, int end, float size, float spacing, float maxWidth)
    {
        float whole = Measure(bytes, start, end, size, spacing);
        if (whole <= maxWidth + 0.5f)
        {
            AddLine(start, end, whole);
            return;
        }

        // Greedy: keep adding words while the line fits; a single word wider than the box stays whole.
        int lineStart = start;
        int lastBreak = -1;
        float lastWidth = 0f;
        for (int i = start; i <= end; i++)
        {
            if (i < end && bytes[i] != (byte)' ')
            {
                continue;
            }

            float width = Measure(bytes, lineStart, i, size, spacing);
            if (width > maxWidth + 0.5f && lastBreak > lineStart)
            {
                AddLine(lineStart, lastBreak, lastWidth);
                lineStart = lastBreak + 1;
                width = Measure(bytes, lineStart, i, size, spacing);
            }

            lastBreak = i;
            lastWidth = width;
        }

        if (lineStart < end)
        {
            AddLine(lineStart, end, Measure(bytes, lineStart, end, size, spacing));
        }
    }

    private unsafe float Measure(byte* bytes, int start, int end, float size, float spacing)
    {
        if (end <= start)
        {
            return 0f;
        }

        byte saved = bytes[end];
        bytes[end] = 0;
        float width = RL.MeasureTextEx(font.Font, (sbyte*)(bytes + start), size, spacing).X;
        bytes[end] = saved;
        return width;
    }

    private void AddLine(int start, int end, float width)
    {
        if (lineCount == lines.Length)
        {
            Array.Resize(ref lines, lines.Length * 2);
        }

        lines[lineCount++] = (start, end, width);
    }
}
