/*
 * Builds the glove from simple masks laid out in one tilted frame, then paints them in layers: a
 * dark silhouette of everything, the cuff, the white hand, the curled fingers and last the thumb
 * and highlights.
 */
using Engine.Rendering;
using Engine.Rendering.Raster;
using Game.Content.Art;

namespace Game.Content.Scenery;

/// <summary>A white cartoon glove pointing up and a little left, 128 x 128; the fingertip is near the top left.</summary>
internal static class HandPainter
{
    public const int Size = 128;

    public static PixelCanvas Draw()
    {
        var canvas = new PixelCanvas(Size, Size);
        // The shift puts layout point (56, 52) on the canvas centre, so the tilt and scale work
        // about the middle of the glove.
        var s = new Pen(64f, 64f, 1.1f, -0.3f).Translate(-56f, -52f);
        var finger = s.Line(44f, 12f, 44f, 54f, 21f);
        var palm = s.Rect(30f, 44f, 80f, 86f, 15f);

        // The three curled fingers show as rounded bars stacked beside the pointing one.
        var curled = new Mask[3];
        for (int i = 0; i < 3; i++)
        {
            // Bars are 14 high but only 12.5 apart, so neighbours overlap by 1.5; their right ends
            // step in from 86 to 83 to 80.
            float top = 44f + i * 12.5f;
            curled[i] = s.Rect(46f, top, 86f - i * 3f, top + 14f, 7f);
        }

        var thumb = s.Line(32f, 80f, 48f, 68f, 17f);
        var cuff = s.Rect(33f, 82f, 79f, 99f, 6f);
        var glove = finger.Union(palm).Union(curled[0]).Union(curled[1]).Union(curled[2]);
        canvas.Fill(glove.Union(thumb).Union(cuff).Dilate(5f), SceneryInk.Line);
        canvas.Fill(cuff, s.Linear(0f, 82f, 0f, 99f, Color.FromHex(0x9AD8FF), Color.FromHex(0x2E84DA)));
        canvas.Fill(s.Rect(36f, 84f, 76f, 87f, 1.5f), Color.White.WithAlpha(0.55f));

        var white = s.Linear(30f, 0f, 86f, 0f, Color.White, Color.FromHex(0xF2F4FA), Color.FromHex(0xCCD4E6));
        // Ink replaces the glove wherever it meets the widened cuff and white fills the rest,
        // leaving a dark seam between hand and cuff.
        canvas.Fill(glove.Intersect(cuff.Dilate(3f)), SceneryInk.Line);
        canvas.Fill(glove.Subtract(cuff.Dilate(3f)), white);
        // Painted from the lowest up, so each finger's ink edge lies over the one below it.
        for (int i = 2; i >= 0; i--)
        {
            canvas.Fill(curled[i].Dilate(2.2f), SceneryInk.Line.WithAlpha(0.85f));
            canvas.Fill(curled[i], white);
            // A bar minus its copy moved 2 up leaves a thin shaded strip along its lower edge.
            canvas.Fill(curled[i].Subtract(curled[i].Translate(0, -2)), Color.FromHex(0xC4CCDE));
        }

        canvas.Fill(thumb.Dilate(2.6f), SceneryInk.Line);
        canvas.Fill(thumb, white);
        canvas.Fill(s.Line(41f, 15f, 41f, 38f, 5f), Color.White);
        canvas.Fill(s.Ellipse(41f, 8f, 5f, 2.5f), Color.White);
        canvas.Fill(s.Line(33f, 55f, 33f, 64f, 3.5f), Color.White.WithAlpha(0.8f));
        return canvas;
    }
}
