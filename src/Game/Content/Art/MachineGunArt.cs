/*
 * Paints the machine gun in fixed canvas coordinates, pointing right with barrel, brake and shroud
 * sharing the axis y = 49. Draw works from back to front, and the overlaps do the joining: the
 * receiver covers the top of the drum and the feet of the handle, and the shroud covers the start
 * of the barrel. Moving a step changes which part lies in front.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>A belt-and-drum machine gun: boxy receiver, drum under it, holed cooling shroud, long barrel with a muzzle brake.</summary>
internal static class MachineGunArt
{
    private static readonly Color Olive = Ink.Hex(0x6E7A44);

    public static void Draw(PixelCanvas canvas)
    {
        // Spade grip at the back.
        canvas.FillOutlined(Shape.RoundedRect(10f, 40f, 10f, 22f, 4f), GunParts.Column(10f, 20f, GunParts.DarkSteel), Ink.Line, GunParts.Line);

        // Drum magazine.
        canvas.FillOutlined(Shape.Circle(48f, 70f, 15f), GunParts.Ball(48f, 70f, 15f, Olive), Ink.Line, GunParts.Line);
        canvas.Fill(Shape.Ring(48f, 70f, 9f, 2f), Ink.Darken(Olive, 0.45f));
        canvas.Fill(Shape.Circle(48f, 70f, 3.5f), Ink.Darken(Olive, 0.3f));
        canvas.Fill(Shape.Ellipse(42f, 63f, 4f, 2.5f, -0.6f), Color.White.WithAlpha(0.45f));

        // Barrel and muzzle brake.
        GunParts.Tube(canvas, 108f, 134f, 49f, 3.5f, GunParts.DarkSteel);
        // The brake spans y = 42 to 56, which centres it on the barrel's axis; both slots, y = 45
        // to 53, are centred there too.
        var brake = Shape.RoundedRect(127f, 42f, 13f, 14f, 2.5f);
        canvas.FillOutlined(brake, GunParts.Cylinder(42f, 56f, GunParts.Steel), Ink.Line, GunParts.Line);
        canvas.Fill(Shape.Rect(130.5f, 45f, 2f, 8f), Ink.Line);
        canvas.Fill(Shape.Rect(135f, 45f, 2f, 8f), Ink.Line);

        // Cooling shroud with vents.
        GunParts.Tube(canvas, 62f, 114f, 49f, 8f, GunParts.Steel, 3f);
        for (int i = 0; i < 4; i++)
        {
            // Vents start at x = 68, 79.5, 91 and 102.5; the last ends at 109.5, short of the
            // shroud's end at 114.
            float x = 68f + i * 11.5f;
            canvas.Fill(Shape.RoundedRect(x, 45.5f, 7f, 5f, 2.5f), Ink.Hex(0x1E1A20));
            canvas.Fill(Shape.Rect(x + 1f, 50f, 5f, 1f), Color.White.WithAlpha(0.3f));
        }

        // Receiver with an olive cover and a carrying handle.
        canvas.Fill(Shape.Polyline(Shape.ArcPoints(46f, 38f, 11f, MathF.PI, MathF.PI * 2f, 12), 4.5f), Ink.Line);
        canvas.Fill(Shape.Polyline(Shape.ArcPoints(46f, 38f, 11f, MathF.PI, MathF.PI * 2f, 12), 2f), GunParts.Steel);
        var body = Shape.RoundedRect(14f, 36f, 54f, 26f, 4f);
        canvas.FillOutlined(body, GunParts.Cylinder(36f, 62f, GunParts.DarkSteel), Ink.Line, GunParts.Line);
        var cover = Shape.RoundedRect(38f, 33f, 28f, 10f, 3f);
        canvas.FillOutlined(cover, GunParts.Cylinder(33f, 43f, Olive), Ink.Line, GunParts.Line);
        canvas.Fill(Shape.Rect(24f, 54f, 36f, 2f), Ink.Line.WithAlpha(0.5f));
        Bits.Bolt(canvas, 60f, 49f, 2.5f, GunParts.Steel);

        // Short ammo belt hanging from the feed.
        for (int i = 0; i < 3; i++)
        {
            // Each round sits 5 further right and 3 lower than the last, so the belt sags away
            // from the receiver.
            float x = 60f + i * 5f;
            var round = Shape.RoundedRect(x, 60f + i * 3f, 4f, 10f, 1.5f);
            canvas.FillOutlined(round, GunParts.Column(x, x + 4f, GunParts.Brass), Ink.Line, 1.5f);
        }

        GunParts.Hub(canvas, GunParts.Steel);
    }
}
