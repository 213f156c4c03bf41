using System.Numerics;
using Engine.Rendering.Raster;
using Game.Content.Art;

namespace Game.Content.Scenery;

/// <summary>The symbols of the icon buttons, in a frame about 100 units across centred on the origin.</summary>
internal static class IconGlyphs
{
    public static Mask Symbol(Icon icon, Pen s) => icon switch
    {
        Icon.Pause => s.Rect(-30f, -36f, -8f, 36f, 6f).Union(s.Rect(8f, -36f, 30f, 36f, 6f)),
        Icon.Play => s.Poly(-20f, -32f, 36f, 0f, -20f, 32f).Dilate(s.S(6f)),
        Icon.Next => s.Rect(-40f, -12f, 6f, 12f, 4f).Union(s.Poly(-2f, -34f, 38f, 0f, -2f, 34f).Dilate(s.S(4f))),
        Icon.Home => Home(s),
        Icon.Restart => Restart(s),
        Icon.Shop => Cart(s),
        Icon.Close => s.Rotate(MathF.PI * 0.25f).Rect(-42f, -11f, 42f, 11f, 8f).Union(s.Rotate(-MathF.PI * 0.25f).Rect(-42f, -11f, 42f, 11f, 8f)),
        Icon.SoundOn => Speaker(s).Union(s.Arc(-6f, 0f, 24f, -0.85f, 0.85f, 9f)).Union(s.Arc(-6f, 0f, 42f, -0.8f, 0.8f, 9f)),
        Icon.SoundOff => Speaker(s).Union(s.Line(14f, -14f, 40f, 14f, 9f)).Union(s.Line(14f, 14f, 40f, -14f, 9f)),
        Icon.Settings => Gear(s),
        Icon.Help => Question(s),
        Icon.Video => Clapper(s),
        Icon.Back => s.Rect(-6f, -12f, 40f, 12f, 4f).Union(s.Poly(2f, -34f, -38f, 0f, 2f, 34f).Dilate(s.S(4f))),
        Icon.Mail => Envelope(s),
        Icon.MoreGames => Tiles(s),
        Icon.SignIn => Person(s, 0f, 1f),
        Icon.Leaderboard => Podium(s),
        Icon.Friends => Person(s.Translate(-16f, 4f), 0f, 0.8f).Union(Person(s.Translate(18f, -2f), 0f, 0.8f)),
        _ => throw new ArgumentOutOfRangeException(nameof(icon), icon, "no such icon"),
    };

    /// <summary>A part of the symbol painted in the button's own colour on top of the white, or null when there is none.</summary>
    public static Mask? Accent(Icon icon, Pen s) => icon switch
    {
        Icon.Video => s.Poly(-9f, 9f, 15f, 21f, -9f, 33f).Dilate(s.S(3f)),
        _ => null,
    };

    private static Mask Home(Pen s)
    {
        var roof = s.Poly(-46f, -2f, 0f, -42f, 46f, -2f).Dilate(s.S(3f));
        var house = s.Rect(-30f, -10f, 30f, 38f, 4f).Union(roof).Union(s.Rect(17f, -40f, 29f, -16f, 2f));
        return house.Subtract(s.Rect(-10f, 12f, 10f, 40f, 5f));
    }

    private static Mask Restart(Pen s)
    {
        const float Radius = 32f;
        float end = -MathF.PI * 0.5f + MathF.PI * 2f - 1.05f;
        var arc = s.Arc(0f, 0f, Radius, -MathF.PI * 0.5f + 0.55f, end, 13f);

        // The head points on round the circle, into the gap.
        var at = new Vector2(MathF.Cos(end), MathF.Sin(end)) * Radius;
        var along = new Vector2(-MathF.Sin(end), MathF.Cos(end));
        var outward = new Vector2(MathF.Cos(end), MathF.Sin(end));
        var tip = at + along * 24f;
        var a = at + outward * 18f - along * 4f;
        var b = at - outward * 18f - along * 4f;
        return arc.Union(s.Poly(tip.X, tip.Y, a.X, a.Y, b.X, b.Y).Dilate(s.S(2f)));
    }

    private static Mask Cart(Pen s)
    {
        var basket = s.Poly(-32f, -22f, 40f, -22f, 30f, 14f, -22f, 14f).Dilate(s.S(3f));
        basket = basket.Subtract(s.Rect(-18f, -12f, -8f, 4f, 2f)).Subtract(s.Rect(2f, -12f, 12f, 4f, 2f)).Subtract(s.Rect(21f, -12f, 28f, 4f, 2f));
        var handle = Shape.Polyline(s.Points(-48f, -34f, -36f, -34f, -24f, 22f, 32f, 22f), s.S(8f));
        return basket.Union(handle).Union(s.Circle(-16f, 34f, 9f)).Union(s.Circle(24f, 34f, 9f));
    }

    private static Mask Speaker(Pen s) =>
        s.Rect(-44f, -14f, -24f, 14f, 4f).Union(s.Poly(-28f, -14f, -4f, -34f, -4f, 34f, -28f, 14f).Dilate(s.S(3f)));

    private static Mask Gear(Pen s)
    {
        var gear = s.Circle(0f, 0f, 31f);
        for (int i = 0; i < 8; i++)
        {
            gear = gear.Union(s.Rotate(i * MathF.PI * 0.25f).Rect(-9f, -45f, 9f, -20f, 3f));
        }

        return gear.Subtract(s.Circle(0f, 0f, 12f));
    }

    private static Mask Question(Pen s)
    {
        float end = MathF.PI * 2f + 0.65f;
        var hook = s.Arc(0f, -16f, 20f, MathF.PI * 1.02f, end, 15f);
        var from = new Vector2(MathF.Cos(end) * 20f, -16f + MathF.Sin(end) * 20f);
        var stem = Shape.Polyline(s.Points(from.X, from.Y, 2f, 6f, 2f, 14f), s.S(15f));
        return hook.Union(stem).Union(s.Circle(2f, 35f, 9.5f));
    }

    /// <summary>A clapperboard: a screen for the play sign under a striped bar, with the striped stick hinged open above.</summary>
    private static Mask Clapper(Pen s)
    {
        var screen = s.Rect(-40f, 0f, 40f, 42f, 6f);
        var bar = Striped(s, -14f, -4f);
        var stick = Striped(s.Rotate(-0.3f, -40f, -16f), -28f, -18f);
        return screen.Union(bar).Union(stick);
    }

    /// <summary>A bar across the symbol with slanted gaps; the outline fills the gaps, so they read as dark stripes.</summary>
    private static Mask Striped(Pen s, float top, float bottom)
    {
        var bar = s.Rect(-40f, top, 40f, bottom, 2f);
        for (float x = -28f; x < 40f; x += 18f)
        {
            bar = bar.Subtract(s.Poly(x, top - 1f, x + 7f, top - 1f, x + 1f, bottom + 1f, x - 6f, bottom + 1f));
        }

        return bar;
    }

    /// <summary>A letter: the body with its flap folded down to the middle, cut out of the white.</summary>
    private static Mask Envelope(Pen s)
    {
        var body = s.Rect(-42f, -28f, 42f, 30f, 6f);
        var flap = Shape.Polyline(s.Points(-36f, -20f, 0f, 6f, 36f, -20f), s.S(7f));
        return body.Subtract(flap);
    }

    /// <summary>Four rounded tiles, one of them tilted, as a shelf of other games.</summary>
    private static Mask Tiles(Pen s)
    {
        var tiles = s.Rect(-38f, -38f, -4f, -4f, 7f).Union(s.Rect(4f, 4f, 38f, 38f, 7f)).Union(s.Rect(-38f, 4f, -4f, 38f, 7f));
        return tiles.Union(s.Rotate(0.5f, 21f, -21f).Rect(5f, -37f, 37f, -5f, 7f));
    }

    /// <summary>A head over rounded shoulders, scaled about its own middle.</summary>
    private static Mask Person(Pen s, float x, float scale)
    {
        var head = s.Circle(x, -16f * scale, 16f * scale);
        var shoulders = s.Ellipse(x, 30f * scale, 30f * scale, 22f * scale).Subtract(s.Rect(x - 40f * scale, 36f * scale, x + 40f * scale, 60f * scale));
        return head.Union(shoulders);
    }

    /// <summary>Three steps of a podium with a star over the highest.</summary>
    private static Mask Podium(Pen s)
    {
        var steps = s.Rect(-42f, 6f, -15f, 38f, 3f).Union(s.Rect(-13f, -10f, 13f, 38f, 3f)).Union(s.Rect(15f, 16f, 42f, 38f, 3f));
        return steps.Union(s.Star(0f, -30f, 13f, 6f));
    }
}
