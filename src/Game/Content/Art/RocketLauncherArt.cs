using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>A rocket tube: olive launcher with end rings, a warning band, a sight, and a red warhead peeking out.</summary>
internal static class RocketLauncherArt
{
    private static readonly Color Olive = Ink.Hex(0x6A8040);

    public static void Draw(PixelCanvas canvas)
    {
        // Warhead first, so the tube's rim overlaps it.
        var warhead = Shape.Polygon(new Vector2(120f, 37f), new Vector2(128f, 37f), new Vector2(141f, 50f), new Vector2(128f, 63f), new Vector2(120f, 63f));
        canvas.FillOutlined(warhead, GunParts.Cylinder(37f, 63f, Ink.Hex(0xD8362E)), Ink.Line, GunParts.Line);

        // Sight on top.
        canvas.FillOutlined(Shape.RoundedRect(70f, 22f, 22f, 12f, 3f), GunParts.Cylinder(22f, 34f, GunParts.DarkSteel), Ink.Line, GunParts.Line);
        canvas.FillOutlined(Shape.Circle(92f, 28f, 4.5f), new RadialGradient(new Vector2(91f, 27f), 5f, Ink.Hex(0xB0F0FF), Ink.Hex(0x2A80C0)), Ink.Line, 2f);
        canvas.FillOutlined(Shape.Rect(78f, 32f, 6f, 6f), GunParts.DarkSteel, Ink.Line, 2f);

        // Grip under the tube.
        canvas.FillOutlined(Shape.Box(new Vector2(60f, 70f), 5f, 10f, 3f, -0.25f), GunParts.Column(55f, 65f, GunParts.DarkSteel), Ink.Line, GunParts.Line);

        // The tube with its rings and a yellow and black band.
        var tube = GunParts.Tube(canvas, 12f, 124f, 50f, 16f, Olive, 3f);
        canvas.Clip = tube;
        canvas.Fill(Shape.Rect(96f, 30f, 14f, 40f), Ink.Hex(0xF2C230));
        for (float y = 26f; y < 74f; y += 9f)
        {
            canvas.Fill(Shape.Polygon(new Vector2(96f, y), new Vector2(110f, y + 6f), new Vector2(110f, y + 10.5f), new Vector2(96f, y + 4.5f)), Ink.Hex(0x2A2428));
        }

        canvas.Clip = null;
        canvas.Fill(Shape.Rect(94.5f, 34f, 2f, 32f), Ink.Line);
        canvas.Fill(Shape.Rect(109.5f, 34f, 2f, 32f), Ink.Line);
        GunParts.Band(canvas, 10f, 10f, 50f, 18f, GunParts.DarkSteel);
        GunParts.Band(canvas, 116f, 10f, 50f, 18f, GunParts.DarkSteel);

        // Stencilled marks.
        canvas.Fill(Shape.Rect(48f, 40f, 14f, 2.5f), Ink.Hex(0xE8E4C8, 0.7f));
        canvas.Fill(Shape.Rect(48f, 44.5f, 9f, 2.5f), Ink.Hex(0xE8E4C8, 0.7f));
        canvas.Fill(Shape.Line(new Vector2(22f, 39f), new Vector2(112f, 39f), 2f), Color.White.WithAlpha(0.3f));
        GunParts.Hub(canvas, GunParts.Steel);
    }
}
