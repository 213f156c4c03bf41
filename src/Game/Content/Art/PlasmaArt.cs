/*
 * Paints the plasma gun in fixed canvas coordinates, pointing right and built around the axis y =
 * 50. Draw works from back to front: prongs and orb first, then the body and collar over the prong
 * roots, then the chamber, vents and hub. The clip is used for the chamber alone and is null when
 * Draw returns, whatever the caller had set.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>A plasma gun: bulky violet body, a glass chamber of glowing plasma, forked prongs holding a charged orb.</summary>
internal static class PlasmaArt
{
    private static readonly Color Body = Ink.Hex(0x6A48A8);
    private static readonly Color Plasma = Ink.Hex(0x7CFF6A);

    public static void Draw(PixelCanvas canvas)
    {
        // Prongs.
        var upper = Shape.Polygon(new Vector2(84f, 36f), new Vector2(132f, 30f), new Vector2(142f, 36f), new Vector2(132f, 40f), new Vector2(88f, 46f));
        // Mirrors the upper prong about y = 50, so a change to one needs the same change to the
        // other, for example 30 against 70.
        var lower = Shape.Polygon(new Vector2(84f, 64f), new Vector2(132f, 70f), new Vector2(142f, 64f), new Vector2(132f, 60f), new Vector2(88f, 54f));
        canvas.FillOutlined(upper, GunParts.Cylinder(30f, 46f, GunParts.Steel), Ink.Line, GunParts.Line);
        canvas.FillOutlined(lower, GunParts.Cylinder(54f, 70f, GunParts.DarkSteel), Ink.Line, GunParts.Line);
        canvas.Fill(Shape.Circle(140f, 36f, 3f), Plasma);
        canvas.Fill(Shape.Circle(140f, 64f, 3f), Plasma);

        // Charged orb between the prongs.
        GunParts.Light(canvas, 126f, 50f, 18f, Plasma, 0.8f);
        // The orb spans y = 43 to 57, which just clears the prongs' inner edges at about 41 and
        // 59.
        canvas.Fill(Shape.Circle(126f, 50f, 7f), new RadialGradient(new Vector2(125f, 49f), 7f, Color.White, Ink.Hex(0xC8FFB0), Plasma));

        // Body.
        var body = Shape.RoundedRect(8f, 30f, 84f, 40f, 12f);
        canvas.FillOutlined(body, GunParts.Cylinder(30f, 70f, Body), Ink.Line, GunParts.Line);
        canvas.FillOutlined(Shape.RoundedRect(84f, 40f, 14f, 20f, 4f), GunParts.Cylinder(40f, 60f, GunParts.DarkSteel), Ink.Line, GunParts.Line);

        // Glass chamber with swirling plasma.
        var chamber = Shape.RoundedRect(42f, 38f, 38f, 24f, 10f);
        canvas.FillOutlined(chamber, new RadialGradient(new Vector2(61f, 50f), 22f, Ink.Hex(0xE8FFD8), Plasma, Ink.Hex(0x1E8A3A)), Ink.Line, 2f);
        // The gloss bar is as wide as the chamber and would stick out at its rounded corners
        // without the clip. The clip is cleared before the light, whose radius of 24 reaches
        // outside the glass.
        canvas.Clip = chamber;
        canvas.Fill(Shape.Polyline(Shape.ArcPoints(58f, 50f, 8f, 0.3f, 4.2f, 10), 2.5f), Color.White.WithAlpha(0.75f));
        canvas.Fill(Shape.Polyline(Shape.ArcPoints(64f, 50f, 6f, 3.4f, 7.2f, 10), 2f), Color.White.WithAlpha(0.55f));
        canvas.Fill(Shape.Rect(42f, 40f, 38f, 3f), Color.White.WithAlpha(0.5f));
        canvas.Clip = null;
        GunParts.Light(canvas, 61f, 50f, 24f, Plasma, 0.3f);

        // Vents and ribs at the back.
        for (int i = 0; i < 3; i++)
        {
            // The last vent ends at x = 35.5, short of the chamber at 42.
            canvas.Fill(Shape.RoundedRect(18f + i * 7f, 38f, 3.5f, 24f, 1.7f), Ink.Darken(Body, 0.55f));
        }

        // At this height the body's rounded corners begin and end near x = 12 and 88, so the strip
        // fits unclipped.
        canvas.Fill(Shape.Rect(12f, 33f, 76f, 2.5f), Color.White.WithAlpha(0.3f));
        GunParts.Hub(canvas, Ink.Hex(0x9A80D0));
    }
}
