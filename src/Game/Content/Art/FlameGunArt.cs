/*
 * Draws a weapon pointing right at fixed pixel positions, from the tank on the left to the flame
 * on the right. Later parts cover earlier ones, so the order of the steps sets what lies in front.
 * Shared pieces such as tubes, bands and the hub come from GunParts, and the clip is in force just
 * for the tank's markings.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>A flame thrower: red fuel tank with a gauge, copper feed pipe, finned nozzle and a lit pilot flame.</summary>
internal static class FlameGunArt
{
    private static readonly Color Tank = Ink.Hex(0xD8412E);

    public static void Draw(PixelCanvas canvas)
    {
        // Fuel tank with a hazard band and a pressure gauge.
        var tank = Shape.RoundedRect(10f, 32f, 54f, 34f, 16f);
        canvas.FillOutlined(tank, GunParts.Cylinder(32f, 66f, Tank), Ink.Line, GunParts.Line);
        canvas.Clip = tank;
        canvas.Fill(Shape.Rect(40f, 32f, 10f, 34f), Ink.Hex(0xF2C230));
        // Stripes start at y 28 and step by 8, 4 thick with gaps of 4; whatever falls outside the
        // tank's 32 to 66 is trimmed by the clip.
        for (float y = 28f; y < 70f; y += 8f)
        {
            canvas.Fill(Shape.Polygon(new Vector2(40f, y), new Vector2(50f, y + 5f), new Vector2(50f, y + 9f), new Vector2(40f, y + 4f)), Ink.Hex(0x2A2428));
        }

        canvas.Fill(Shape.Rect(38.5f, 32f, 2f, 34f), Ink.Line);
        canvas.Fill(Shape.Rect(49.5f, 32f, 2f, 34f), Ink.Line);
        canvas.Fill(Shape.Rect(10f, 36f, 54f, 3f), Color.White.WithAlpha(0.25f));
        canvas.Clip = null;
        canvas.FillOutlined(Shape.Circle(23f, 44f, 7f), Ink.Hex(0xF4F0E6), Ink.Line, 2f);
        canvas.Fill(Shape.Line(new Vector2(23f, 44f), new Vector2(27f, 40f), 1.5f), Ink.Hex(0xC0302A));
        canvas.Fill(Shape.Circle(23f, 44f, 1.5f), Ink.Line);

        // Copper pipe from tank to nozzle.
        var pipe = new[] { new Vector2(56f, 62f), new Vector2(70f, 66f), new Vector2(84f, 62f), new Vector2(92f, 56f) };
        // The dark line is 8 wide and the copper over it 4, which leaves a 2 pixel rim on each
        // side.
        canvas.Fill(Shape.Polyline(pipe, 8f), Ink.Line);
        canvas.Fill(Shape.Polyline(pipe, 4f), GunParts.Copper);
        canvas.Fill(Shape.Polyline([new Vector2(57f, 61f), new Vector2(70f, 64.5f)], 1.2f), Color.White.WithAlpha(0.5f));

        // Nozzle body with cooling fins.
        GunParts.Tube(canvas, 60f, 118f, 48f, 8f, GunParts.Steel, 3f);
        for (int i = 0; i < 5; i++)
        {
            // Fins stand at x 72, 80, 88, 96 and 104, with 4 pixels between them.
            GunParts.Band(canvas, 72f + i * 8f, 4f, 48f, 10.5f, GunParts.DarkSteel);
        }

        // Flared brass tip and the pilot flame.
        var tip = Shape.Polygon(new Vector2(116f, 42f), new Vector2(133f, 37f), new Vector2(133f, 59f), new Vector2(116f, 54f));
        // The tip starts at 116, 2 pixels back over the tube's end at 118, so no gap shows at the
        // joint.
        canvas.FillOutlined(tip, GunParts.Cylinder(37f, 59f, GunParts.Brass), Ink.Line, GunParts.Line);
        GunParts.Muzzle(canvas, 133f, 48f, 9f);
        // The glow goes down before the flame so that it does not wash over the flame's shape.
        GunParts.Light(canvas, 138f, 48f, 9f, Ink.Hex(0xFF8A20), 0.9f);
        var flame = Shape.Polygon(new Vector2(134f, 52f), new Vector2(138f, 40f), new Vector2(141f, 47f), new Vector2(143f, 44f), new Vector2(142f, 53f));
        canvas.Fill(flame, new LinearGradient(new Vector2(0f, 40f), new Vector2(0f, 54f), Ink.Hex(0xFFE070), Ink.Hex(0xFF7A1A)));
        canvas.Fill(Shape.Ellipse(137f, 51f, 2.5f, 2f), Ink.Hex(0x70C8FF));

        GunParts.Hub(canvas, GunParts.Steel);
    }
}
