/*
 * Paints the laser in fixed canvas coordinates, pointing right along the axis y = 50. Draw works
 * from back to front: fins and barrel go down first so that the body can cover their inner ends,
 * then come the cell, the lens and finally the hub. The order of calls is therefore the stacking
 * order. Draw also leaves the canvas clip null, so a clip set by the caller does not survive it.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>A sleek laser: pearl-white body with cyan trim and a power cell, cooling fins, and a glowing lens.</summary>
internal static class LaserArt
{
    private static readonly Color Shell = Ink.Hex(0xE4EAF2);
    private static readonly Color Glow = Ink.Hex(0x3CE8FF);

    public static void Draw(PixelCanvas canvas)
    {
        // Fins behind the body.
        for (int i = 0; i < 3; i++)
        {
            // The fins stand at x = 50, 62 and 74, with roots at y = 40 and y = 60 that the body
            // later covers.
            float x = 50f + i * 12f;
            canvas.FillOutlined(Shape.Polygon(new Vector2(x, 40f), new Vector2(x + 6f, 24f), new Vector2(x + 11f, 24f), new Vector2(x + 9f, 40f)), GunParts.Column(x, x + 11f, GunParts.Steel), Ink.Line, GunParts.Line);
            canvas.FillOutlined(Shape.Polygon(new Vector2(x, 60f), new Vector2(x + 6f, 74f), new Vector2(x + 11f, 74f), new Vector2(x + 9f, 60f)), GunParts.Column(x, x + 11f, GunParts.DarkSteel), Ink.Line, GunParts.Line);
        }

        // Emitter barrel with glowing rings.
        GunParts.Tube(canvas, 96f, 134f, 50f, 6f, GunParts.Steel);
        for (int i = 0; i < 3; i++)
        {
            float x = 104f + i * 9f;
            canvas.Fill(Shape.Rect(x, 44f, 3f, 12f), Glow);
            GunParts.Light(canvas, x + 1.5f, 50f, 7f, Glow, 0.5f);
        }

        // The body: a wedge with a bevelled nose.
        var body = Shape.Polygon(new Vector2(10f, 40f), new Vector2(22f, 34f), new Vector2(88f, 36f), new Vector2(104f, 44f), new Vector2(104f, 56f), new Vector2(88f, 64f), new Vector2(22f, 66f), new Vector2(10f, 60f));
        canvas.FillOutlined(body, GunParts.Cylinder(34f, 66f, Shell), Ink.Line, GunParts.Line);
        // The bands run to x = 106 but the nose stops at 104, so the clip trims them to the wedge.
        // It has to be cleared afterwards, or the lens at x = 132 would be cut away.
        canvas.Clip = body;
        canvas.Fill(Shape.Rect(10f, 53f, 96f, 3f), Ink.Hex(0x2AA8D0));
        canvas.Fill(Shape.Rect(10f, 56f, 96f, 10f), Ink.Hex(0x9AA8BC, 0.5f));
        canvas.Clip = null;

        // Power cell window.
        var cell = Shape.RoundedRect(52f, 41f, 30f, 9f, 4f);
        canvas.FillOutlined(cell, new LinearGradient(new Vector2(52f, 0f), new Vector2(82f, 0f), Ink.Hex(0xB0FFFF), Glow, Ink.Hex(0x1090C0)), Ink.Line, 2f);
        canvas.Fill(Shape.Rect(55f, 42.5f, 24f, 2f), Color.White.WithAlpha(0.7f));
        GunParts.Light(canvas, 67f, 45.5f, 14f, Glow, 0.35f);

        // Lens.
        canvas.FillOutlined(Shape.RoundedRect(132f, 42f, 8f, 16f, 3f), GunParts.Cylinder(42f, 58f, GunParts.DarkSteel), Ink.Line, GunParts.Line);
        GunParts.Light(canvas, 142f, 50f, 12f, Glow, 0.9f);
        // The bright ellipse reaches x = 144, four units past the housing, so the lens bulges out.
        canvas.Fill(Shape.Ellipse(141f, 50f, 3f, 6f), Ink.Hex(0xE8FFFF));

        GunParts.Hub(canvas, Shell);
    }
}
