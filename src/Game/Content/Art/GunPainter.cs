/*
 * Paints gun sprites by kind number, their wrecked versions and the empty mount. DrawParts picks
 * the art class for a kind and returns it without the outer outline; Draw adds that outline at
 * once, while Wreck first cuts, bends and burns the picture and outlines the result. The sprite
 * methods wrap these canvases with one shared pivot, so gun, wreck and mount line up when placed
 * at the same point.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>
/// The seven guns in side view, pointing right, pivoted at their axle; their wrecks (snapped, drooping and sooted);
/// and the bare mount plate a floor shows when it has no gun.
/// </summary>
internal static class GunPainter
{
    /// <summary>
    /// Kinds count from 1, not 0. Raising this also needs a new case in DrawParts, since its
    /// default branch would otherwise draw the plasma gun for the new number.
    /// </summary>
    public const int KindCount = 7;

    public static PixelCanvas Draw(int kind)
    {
        var canvas = DrawParts(kind);
        canvas.Outline(Ink.Line, 1.5f);
        return canvas;
    }

    public static PixelCanvas Wreck(int kind)
    {
        var intact = DrawParts(kind);
        // The seed depends on the kind alone, so a kind keeps its own damage pattern. Values are
        // drawn in sequence: adding or moving a Range call changes all the damage after it.
        var random = new ArtRandom(700 + kind * 13);
        // The break lies well to the right of the axle at x = 33, so the mounted end stays in
        // place.
        float breakX = random.Range(82f, 96f);
        var edge = new List<Vector2>();
        for (float y = -2f; y <= GunParts.Height + 2f; y += 7f)
        {
            edge.Add(new Vector2(breakX + random.Range(-5f, 5f), y));
        }

        var leftOutline = new List<Vector2> { new(-2f, -2f) };
        // Both outlines reuse the same jagged edge, so the stub and the snapped front have
        // matching teeth.
        leftOutline.AddRange(edge);
        leftOutline.Add(new Vector2(-2f, GunParts.Height + 2f));
        var rightOutline = new List<Vector2> { new(GunParts.Width + 2f, -2f) };
        rightOutline.AddRange(edge);
        rightOutline.Add(new Vector2(GunParts.Width + 2f, GunParts.Height + 2f));

        var canvas = new PixelCanvas(GunParts.Width, GunParts.Height);
        canvas.Clip = Shape.Polygon(leftOutline.ToArray(), FillRule.NonZero);
        canvas.Draw(intact, 0, 0);
        canvas.Clip = null;

        // The front snaps off at the break and hangs down.
        var front = new PixelCanvas(GunParts.Width, GunParts.Height) { Clip = Shape.Polygon(rightOutline.ToArray(), FillRule.NonZero) };
        front.Draw(intact, 0, 0);
        var hinge = new Vector2(breakX, GunParts.PivotY + 6f);
        // The rotation applies first, then the shift. The turn is about 14 to 18 degrees,
        // clockwise on screen because y points down; the hinge itself ends up 5 pixels left and 4
        // down.
        var droop = Matrix3x2.CreateRotation(random.Range(0.24f, 0.32f), hinge) * Matrix3x2.CreateTranslation(-5f, 4f);
        canvas.Draw(front, droop);

        // Soot over everything, blotches of scorch, holes, and a bent-open seam at the break.
        canvas.FillAll(new NoisePaint(Ink.Hex(0x1A1210, 0.42f), 9f, 0.6f, kind * 7 + 1, 3, alpha: true), BlendMode.Atop);
        for (int i = 0; i < 3; i++)
        {
            float x = random.Range(20f, 120f);
            float y = random.Range(35f, 65f);
            float r = random.Range(10f, 18f);
            // The gradient fades to zero alpha at the radius, so a blotch has no hard rim.
            canvas.Fill(Shape.Circle(x, y, r), new NoisePaint(new RadialGradient(new Vector2(x, y), r, Ink.Hex(0x0C0808, 0.8f), Ink.Hex(0x0C0808, 0f)), 5f, 0.7f, kind + i * 3, 3, alpha: true), BlendMode.Atop);
        }

        for (int i = 0; i < 2; i++)
        {
            float x = random.Range(25f, 75f);
            float y = random.Range(40f, 58f);
            // The pale ring sits slightly down and right of the hole, and the dark disc then
            // covers its middle, leaving a lit lip on that side.
            canvas.Fill(Shape.Ring(x + 0.5f, y + 0.7f, 3.5f, 1.5f), Color.White.WithAlpha(0.3f), BlendMode.Atop);
            canvas.Fill(Shape.Circle(x, y, 2.8f), Ink.Hex(0x100A0C), BlendMode.Atop);
        }

        // The edge points were never rotated, so the glow follows the stub's break rather than the
        // hanging front. The narrower, paler line goes second to form a hot core.
        canvas.Fill(Shape.Polyline(edge, 3f), Ink.Hex(0xFF9A3A, 0.55f), BlendMode.Atop);
        canvas.Fill(Shape.Polyline(edge, 1.2f), Ink.Hex(0xFFE0A0, 0.6f), BlendMode.Atop);
        canvas.Outline(Ink.Line, 1.5f);
        return canvas;
    }

    /// <summary>The bracket bolted to a floor that a gun's axle sits in.</summary>
    public static PixelCanvas Mount()
    {
        // Using the gun canvas size and axle position is what lets the mount share the guns'
        // pivot.
        var canvas = new PixelCanvas(GunParts.Width, GunParts.Height);
        float cx = GunParts.PivotX;
        float cy = GunParts.PivotY;
        var plate = Shape.RoundedRect(cx - 22f, cy - 22f, 44f, 44f, 8f);
        canvas.FillOutlined(plate, new NoisePaint(GunParts.Cylinder(cy - 22f, cy + 22f, GunParts.Steel), 30f, 1.5f, 0.06f, 77, 2), Ink.Line, GunParts.Line);
        TowerParts.Bevel(canvas, plate, cy - 22f, cy + 22f, 2.5f, 0.45f, 0.35f);
        foreach (var (dx, dy) in new[] { (-15f, -15f), (15f, -15f), (-15f, 15f), (15f, 15f) })
        {
            Bits.Bolt(canvas, cx + dx, cy + dy, 3.5f, GunParts.Steel);
        }

        canvas.FillOutlined(Shape.Circle(cx, cy, 11f), GunParts.Ball(cx, cy, 11f, GunParts.DarkSteel), Ink.Line, GunParts.Line);
        canvas.Fill(Shape.Circle(cx + 1f, cy + 1f, 5.5f), Ink.Hex(0x141014));
        canvas.Fill(Shape.Ring(cx, cy, 8.5f, 1.5f), Color.White.WithAlpha(0.25f));
        canvas.Outline(Ink.Line, 1.5f);
        return canvas;
    }

    public static Sprite Sprite(int kind) => Draw(kind).ToSprite($"gun/{kind}", ArtLibrary.PixelsPerUnit, GunParts.Pivot);

    public static Sprite WreckSprite(int kind) => Wreck(kind).ToSprite($"gun/{kind}/wreck", ArtLibrary.PixelsPerUnit, GunParts.Pivot);

    public static Sprite MountSprite() => Mount().ToSprite("gun/mount", ArtLibrary.PixelsPerUnit, GunParts.Pivot);

    private static PixelCanvas DrawParts(int kind)
    {
        // This check leaves 7 as the only value that can reach the default branch below.
        if (kind < 1 || kind > KindCount)
        {
            throw new ArgumentOutOfRangeException(nameof(kind), kind, "gun kinds run from 1 to 7");
        }

        var canvas = new PixelCanvas(GunParts.Width, GunParts.Height);
        switch (kind)
        {
            case 1:
                MachineGunArt.Draw(canvas);
                break;
            case 2:
                CannonArt.Draw(canvas);
                break;
            case 3:
                FlameGunArt.Draw(canvas);
                break;
            case 4:
                RocketLauncherArt.Draw(canvas);
                break;
            case 5:
                LaserArt.Draw(canvas);
                break;
            case 6:
                TeslaArt.Draw(canvas);
                break;
            default:
                PlasmaArt.Draw(canvas);
                break;
        }

        return canvas;
    }
}
