/*
 * Turns a hero number into finished pictures: a standing figure in a given pose, or a framed round
 * portrait. Draw and Portrait each look up the HeroLook, build a new canvas and let HeroFigure do
 * the body, and the two sprite methods wrap the results with a name and a pivot. Nothing is cached
 * here, so each call paints again.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>Full-figure hero frames (feet at the pivot) and round head-and-shoulders portraits.</summary>
internal static class HeroPainter
{
    public const int Width = 200;
    public const int Height = 180;
    /// <summary>
    /// The row the feet stand on, 6 pixels above the bottom edge. Draw places the figure by it and
    /// Sprite derives the pivot from it, so the two stay in step.
    /// </summary>
    public const int FeetY = 174;
    public const int PortraitSize = 128;

    public static PixelCanvas Draw(int hero, HeroPose pose, bool enemy = false)
    {
        var canvas = new PixelCanvas(Width, Height);
        HeroFigure.Draw(canvas, new Pen(Width * 0.5f - 6f, FeetY, 1f), HeroLook.Of(hero, enemy), HeroStance.For(pose));
        return canvas;
    }

    public static PixelCanvas Portrait(int hero, bool enemy = false)
    {
        var look = HeroLook.Of(hero, enemy);
        var canvas = new PixelCanvas(PortraitSize, PortraitSize);
        const float C = PortraitSize * 0.5f;
        const float Inner = C - 11f;
        var disc = Shape.Circle(C, C, Inner);
        canvas.Fill(disc, new RadialGradient(new Vector2(C - 10f, C - 16f), Inner * 1.3f, Ink.Lighten(look.Backdrop, 0.45f), look.Backdrop, Ink.Darken(look.Backdrop, 0.45f)));

        // Soft rays behind the head.
        canvas.Clip = disc;
        // Stepping by two leaves gaps: six wedges of 30 degrees with 30 degrees between them. They
        // reach 90 pixels, past the disc's radius of 53, and the clip trims them.
        for (int i = 0; i < 12; i += 2)
        {
            float a0 = i * MathF.PI / 6f;
            float a1 = a0 + MathF.PI / 6f;
            canvas.Fill(Shape.Polygon(new Vector2(C, C), new Vector2(C + MathF.Cos(a0) * 90f, C + MathF.Sin(a0) * 90f), new Vector2(C + MathF.Cos(a1) * 90f, C + MathF.Sin(a1) * 90f)), Color.White.WithAlpha(0.1f));
        }

        var figure = new PixelCanvas(PortraitSize, PortraitSize);
        var stance = HeroStance.For(HeroPose.Idle) with { FrontShoulder = 0.15f, FrontBend = 0.1f, BackShoulder = -0.1f, Weapon = 0.2f };
        const float Zoom = 1.4f;
        // The pen's origin lands at y 200.4 (64 + 134.4 + 2), below the 128-pixel canvas, so only
        // the upper body falls inside the picture.
        HeroFigure.Draw(figure, new Pen(C - 8f, C + Zoom * 96f + 2f, Zoom), look, stance, shadow: false, gear: false);
        canvas.Draw(figure, 0, 0);
        // The clip must be lifted before the frame is drawn, because its rings lie mostly outside
        // the disc.
        canvas.Clip = null;

        // Gold frame with a dark rim.
        canvas.Fill(Shape.Ring(C, C, Inner + 4f, 10f), Ink.Line);
        canvas.Fill(Shape.Ring(C, C, Inner + 4f, 7f), new LinearGradient(new Vector2(0f, 4f), new Vector2(0f, PortraitSize - 4f), Ink.Hex(0xFFF0A0), Ink.Hex(0xF2B830), Ink.Hex(0xA86A10)));
        canvas.Fill(Shape.Ring(C, C, Inner + 2.5f, 1.2f), Color.White.WithAlpha(0.5f));
        return canvas;
    }

    /// <summary>
    /// The pivot's height is a fraction measured from the bottom: (180 - 174) / 180, about 0.033.
    /// The side is part of the name, as in hero/2/Hurt/enemy, so the two colourings stay distinct.
    /// </summary>
    public static Sprite Sprite(int hero, HeroPose pose, bool enemy) =>
        Draw(hero, pose, enemy).ToSprite($"hero/{hero}/{pose}{Side(enemy)}", ArtLibrary.PixelsPerUnit, new Vector2(0.5f, (Height - FeetY) / (float)Height));

    public static Sprite PortraitSprite(int hero, bool enemy) =>
        Portrait(hero, enemy).ToSprite($"hero/{hero}/portrait{Side(enemy)}", ArtLibrary.PixelsPerUnit, new Vector2(0.5f, 0.5f));

    private static string Side(bool enemy) => enemy ? "/enemy" : "";
}
