using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>A heavy iron cannon: tapering barrel with brass bands, a flared muzzle and a knob at the breech.</summary>
internal static class CannonArt
{
    private static readonly Color Iron = Ink.Hex(0x4A4E5C);

    public static void Draw(PixelCanvas canvas)
    {
        // Breech knob.
        canvas.FillOutlined(Shape.Circle(15f, 50f, 7.5f), GunParts.Ball(15f, 50f, 7.5f, Iron), Ink.Line, GunParts.Line);
        canvas.FillOutlined(Shape.RoundedRect(16f, 44f, 8f, 12f, 2f), GunParts.Cylinder(44f, 56f, Iron), Ink.Line, GunParts.Line);

        // Tapered barrel.
        var barrel = Shape.Polygon(
            new Vector2(20f, 29f), new Vector2(122f, 37f), new Vector2(122f, 63f), new Vector2(20f, 71f));
        canvas.FillOutlined(barrel, GunParts.Cylinder(29f, 71f, Iron), Ink.Line, GunParts.Line);

        // Muzzle swell.
        var muzzle = Shape.RoundedRect(116f, 31f, 20f, 38f, 6f);
        canvas.FillOutlined(muzzle, GunParts.Cylinder(31f, 69f, Iron), Ink.Line, GunParts.Line);
        GunParts.Muzzle(canvas, 136f, 50f, 10f);

        // Brass reinforcing bands.
        GunParts.Band(canvas, 22f, 9f, 50f, 22f, GunParts.Brass);
        GunParts.Band(canvas, 70f, 7f, 50f, 17.5f, GunParts.Brass);
        GunParts.Band(canvas, 110f, 6f, 50f, 15f, GunParts.Brass);

        // Iron sheen picks and a trunnion cap.
        canvas.Fill(Shape.Line(new Vector2(36f, 36f), new Vector2(70f, 38.5f), 2f), Color.White.WithAlpha(0.4f));
        canvas.Fill(Shape.Line(new Vector2(82f, 40f), new Vector2(106f, 41.5f), 2f), Color.White.WithAlpha(0.35f));
        GunParts.Hub(canvas, GunParts.Brass);
    }
}
