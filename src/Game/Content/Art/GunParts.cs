using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>Pieces guns are built from: shaded tubes, bands, the axle hub. Coordinates are gun-sprite pixels.</summary>
internal static class GunParts
{
    public const int Width = 150;
    public const int Height = 100;

    /// <summary>The axle the gun turns on and is mounted by.</summary>
    public const float PivotX = 33f;
    public const float PivotY = 50f;
    public const float Line = 2.5f;

    public static readonly Color Steel = Ink.Hex(0x66707E);
    public static readonly Color DarkSteel = Ink.Hex(0x3C424E);
    public static readonly Color Brass = Ink.Hex(0xD9A23E);
    public static readonly Color Copper = Ink.Hex(0xD27A3A);

    public static Vector2 Pivot => new(PivotX / Width, 1f - PivotY / Height);

    /// <summary>Round-metal shading across a horizontal part: a bright streak high up, dark underneath.</summary>
    public static Paint Cylinder(float top, float bottom, Color color) =>
        new LinearGradient(
            new Vector2(0f, top),
            new Vector2(0f, bottom),
            new GradientStop(0f, Ink.Darken(color, 0.25f)),
            new GradientStop(0.22f, Ink.Lighten(color, 0.6f)),
            new GradientStop(0.42f, color),
            new GradientStop(0.8f, Ink.Darken(color, 0.3f)),
            new GradientStop(1f, Ink.Darken(color, 0.5f)));

    /// <summary>The same shading for an upright part.</summary>
    public static Paint Column(float left, float right, Color color) =>
        new LinearGradient(
            new Vector2(left, 0f),
            new Vector2(right, 0f),
            new GradientStop(0f, Ink.Darken(color, 0.2f)),
            new GradientStop(0.25f, Ink.Lighten(color, 0.55f)),
            new GradientStop(0.45f, color),
            new GradientStop(1f, Ink.Darken(color, 0.45f)));

    /// <summary>Round-ish shading for blobs and spheres: lit from the upper left.</summary>
    public static Paint Ball(float x, float y, float radius, Color color) =>
        new RadialGradient(new Vector2(x - radius * 0.35f, y - radius * 0.4f), radius * 1.45f, Ink.Lighten(color, 0.6f), color, Ink.Darken(color, 0.45f));

    public static Mask Tube(PixelCanvas canvas, float x0, float x1, float cy, float radius, Color color, float corner = 2f)
    {
        var tube = Shape.RoundedRect(x0, cy - radius, x1 - x0, radius * 2f, corner);
        canvas.FillOutlined(tube, Cylinder(cy - radius, cy + radius, color), Ink.Line, Line);
        return tube;
    }

    /// <summary>A ring band round a tube, slightly proud of it.</summary>
    public static void Band(PixelCanvas canvas, float x, float width, float cy, float radius, Color color) =>
        Tube(canvas, x, x + width, cy, radius, color, 1.5f);

    public static void Hub(PixelCanvas canvas, Color color)
    {
        canvas.FillOutlined(Shape.Circle(PivotX, PivotY, 10f), Ball(PivotX, PivotY, 10f, color), Ink.Line, Line);
        Bits.Bolt(canvas, PivotX, PivotY, 4.5f, Ink.Lighten(color, 0.2f));
    }

    /// <summary>A soft additive light, for lenses, pilot flames and charged parts.</summary>
    public static void Light(PixelCanvas canvas, float x, float y, float radius, Color color, float strength = 1f) =>
        canvas.Fill(Shape.Circle(x, y, radius), new RadialGradient(new Vector2(x, y), radius, color.WithAlpha(strength), color.WithAlpha(strength * 0.35f), color.WithAlpha(0f)), BlendMode.Add);

    /// <summary>A dark bore at the end of a barrel.</summary>
    public static void Muzzle(PixelCanvas canvas, float x, float cy, float radiusY)
    {
        canvas.FillOutlined(Shape.Ellipse(x, cy, radiusY * 0.4f, radiusY), Ink.Hex(0x1A1418), Ink.Line, 1.5f);
    }
}
