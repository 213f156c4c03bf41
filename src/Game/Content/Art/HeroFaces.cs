/*
 * Paints a hero's expression over a head that is already drawn. Draw adds blush and nose, then
 * hands the same pen, expression and line width to Eyes and Mouth, which can also be called on
 * their own. Both switch on the expression, with Calm falling to the default branch. Coordinates
 * are in the head's frame, and the pen maps them to the canvas, so the features follow the head's
 * tilt.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>Eyes, brows and mouths, in a head frame centred on the head (facing right, so features sit right of centre).</summary>
internal static class HeroFaces
{
    private static readonly Color Pupil = Ink.Hex(0x2A1E28);
    private static readonly Color MouthInside = Ink.Hex(0x8A2A30);

    public static void Draw(PixelCanvas canvas, Pen head, HeroLook look, HeroFace face, float eyeSize = 1f, bool blush = true)
    {
        // Features get a line thinner than the body's, still derived from the pen so that it
        // scales with the figure.
        var line = HeroInk.LineWidth(head) * 0.7f;
        if (blush)
        {
            canvas.Fill(head.Ellipse(4f, 9f, 5f, 3f), Ink.Hex(0xFF6A6A, 0.3f));
        }

        // Nose: a small bump on the profile side.
        canvas.FillOutlined(head.Ellipse(23f, 4f, 3.5f, 3f), Ink.Darken(look.Skin, 0.06f), Ink.Line, line);
        Eyes(canvas, head, face, eyeSize, line);
        Mouth(canvas, head, face, line);
    }

    public static void Eyes(PixelCanvas canvas, Pen head, HeroFace face, float size, float line)
    {
        // The second eye is the far one: drawn at 0.85 size and slightly higher, it makes the head
        // look turned to the right.
        foreach (var (x, y, s) in new[] { (8f, -1f, 1f), (18.5f, -2f, 0.85f) })
        {
            float k = s * size;
            switch (face)
            {
                case HeroFace.Joy:
                    // Angles from 1.1 to 1.9 pi trace the upper part of a circle, since y points
                    // down, giving a closed, smiling eye. Lowering the centre by 2 keeps the arc
                    // near eye level.
                    canvas.Fill(head.Polyline(Arc(x, y + 2f, 4f * k, MathF.PI * 1.1f, MathF.PI * 1.9f), 2.2f), Pupil);
                    break;
                case HeroFace.Pain:
                    // The three points form a squeezed-shut eye shaped like >, with its tip to the
                    // right.
                    canvas.Fill(head.Polyline([new Vector2(x - 3.5f * k, y - 3f * k), new Vector2(x + 2.5f * k, y), new Vector2(x - 3.5f * k, y + 3f * k)], 2.2f), Pupil);
                    break;
                default:
                    canvas.FillOutlined(head.Ellipse(x, y, 4.2f * k, 5.4f * k), Color.White, Ink.Line, line);
                    // The pupil sits right of centre to look ahead. Its edge reaches 1.3 + 2.5 =
                    // 3.8 of the white's 4.2, so it stays inside at any size.
                    canvas.Fill(head.Ellipse(x + 1.3f * k, y + 0.6f * k, 2.5f * k, 3.4f * k), Pupil);
                    canvas.Fill(head.Circle(x + 0.4f * k, y - 1.6f * k, 1.1f * k), Color.White);
                    // Focus shares the open eye with Calm and only adds to it, so the lid must
                    // come after the pupil and highlight it covers.
                    if (face == HeroFace.Focus)
                    {
                        // Narrowed: a lid across the top of the eye.
                        canvas.Fill(head.Box(x, y - 4.8f * k, 5f * k, 2.6f * k, 0.5f, -0.15f), Pupil);
                    }

                    break;
            }

            // Focus and Pain tilt the brows equally but in opposite directions; Calm keeps them
            // level.
            float tilt = face switch
            {
                HeroFace.Focus => 0.35f,
                HeroFace.Pain => -0.35f,
                HeroFace.Joy => -0.1f,
                _ => 0f,
            };
            // The brow's height and width scale with the eye, but its thickness does not: the far
            // brow sits about 7.2 units above its eye, the near one 8.5, at size 1.
            canvas.Fill(head.Box(x, y - 8.5f * k, 3.8f * k, 1.2f, 1.2f, tilt), Pupil);
        }
    }

    public static void Mouth(PixelCanvas canvas, Pen head, HeroFace face, float line)
    {
        switch (face)
        {
            case HeroFace.Joy:
            {
                var mouth = head.Poly(new Vector2(8f, 10f), new Vector2(21f, 9f), new Vector2(19f, 15f), new Vector2(14f, 18f), new Vector2(10f, 15f));
                canvas.FillOutlined(mouth, MouthInside, Ink.Line, line);
                // Tongue and teeth follow the filled mouth, which would otherwise paint over them.
                canvas.Fill(head.Ellipse(14.5f, 15.5f, 3.5f, 2f), Ink.Hex(0xF07A80), BlendMode.Atop);
                canvas.Fill(head.Box(14.5f, 10.2f, 5.5f, 1.3f, 0.8f), Color.White, BlendMode.Atop);
                break;
            }

            case HeroFace.Pain:
            {
                var mouth = head.Ellipse(14f, 13f, 5f, 3.2f);
                canvas.FillOutlined(mouth, MouthInside, Ink.Line, line);
                canvas.Fill(head.Polyline([new Vector2(9.5f, 12.5f), new Vector2(12f, 11.5f), new Vector2(14f, 12.7f), new Vector2(16f, 11.5f), new Vector2(18.5f, 12.5f)], 1.2f), Color.White);

                // A drop of sweat.
                var drop = head.Poly(new Vector2(-12f, -14f), new Vector2(-9f, -7f), new Vector2(-12f, -4f), new Vector2(-15f, -7f));
                // Merging the pointed shape with a circle rounds the drop's lower end and gives
                // both a single outline.
                canvas.FillOutlined(drop.Union(head.Circle(-12f, -7f, 3f)), Ink.Hex(0x9AD8FF), Ink.Line, line);
                break;
            }

            case HeroFace.Focus:
                canvas.Fill(head.Line(10f, 12f, 18f, 11.5f, 2f), Pupil);
                break;
            default:
                // Angles between 0.2 and 0.8 pi trace the bottom of the circle, so the mouth
                // curves into a smile with its lowest point at y = 13.
                canvas.Fill(head.Polyline(Arc(14f, 7.5f, 5.5f, MathF.PI * 0.2f, MathF.PI * 0.8f), 2f), Pupil);
                break;
        }
    }

    /// <summary>Arc points in the head frame; the pen maps them.</summary>
    public static Vector2[] Arc(float x, float y, float radius, float from, float to) => Shape.ArcPoints(x, y, radius, from, to, 8);
}
