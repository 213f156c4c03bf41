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
internal sealed class TextPainter(TextFont font)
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

    /// <summary>Draws the text item; returns the number of draw calls it took.</summary>
    public unsafe int Draw(in UiDrawItem item, Text text)
    {
        float size = text.FontSize * item.Scale;
        if (!(size >= 1f))
        {
            return 0;
        }

        int length = Encode(text.Value);
        float spacing = Spacing(size);
        var box = item.Rect;
        fixed (byte* bytes = buffer)
        {
            Layout(bytes, length, size, spacing, box.Width);
            float lineStep = size * LineHeight;
            float blockWidth = 0f;
            for (int i = 0; i < lineCount; i++)
            {
                blockWidth = MathF.Max(blockWidth, lines[i].Width);
            }

            var block = new Vector2(blockWidth, size + (lineCount - 1) * lineStep);
            var topLeft = Text.Place(box, block, text.Alignment);
            int column = (int)text.Alignment % 3;
            int calls = 0;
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
                if (shadow.A > 0)
                {
                    calls += Ring(line, at + shadowOffset, size, spacing, ring, outlineWidth, shadow);
                    RL.DrawTextEx(font.Font, line, at + shadowOffset, size, spacing, shadow);
                    calls++;
                }

                if (outlineWidth > 0f)
                {
                    calls += Ring(line, at, size, spacing, ring, outlineWidth, outline);
                }

                RL.DrawTextEx(font.Font, line, at, size, spacing, colour);
                calls++;
                if (highlight.A > 0)
                {
                    calls += UpperHalf(line, at, size, spacing, highlight, item.Clip);
                }

                bytes[end] = saved;
            }

            return calls;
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

    private unsafe int Ring(sbyte* line, Vector2 at, float size, float spacing, Vector2[] ring, float width, Raylib_cs.Color colour)
    {
        if (width <= 0f)
        {
            return 0;
        }

        foreach (var offset in ring)
        {
            RL.DrawTextEx(font.Font, line, at + offset * width, size, spacing, colour);
        }

        return ring.Length;
    }

    /// <summary>
    /// The glyphs again in the highlight, cut off a little above their middle (capitals run from about a sixth to
    /// four fifths of the size), with the item's own clip put back afterwards.
    /// </summary>
    private unsafe int UpperHalf(sbyte* line, Vector2 at, float size, float spacing, Raylib_cs.Color colour, UiRect? clip)
    {
        var band = new UiRect(at.X - size, at.Y, size * 4f + RL.MeasureTextEx(font.Font, line, size, spacing).X, size * 0.47f);
        if (clip is { } outer)
        {
            band = band.Intersect(outer);
        }

        if (band.IsEmpty)
        {
            return 0;
        }

        UiRenderer.BeginClip(band);
        RL.DrawTextEx(font.Font, line, at, size, spacing, colour);
        if (clip is { } restore)
        {
            UiRenderer.BeginClip(restore);
        }
        else
        {
            RL.EndScissorMode();
        }

        return 1;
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
