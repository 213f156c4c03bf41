using Engine.Rendering;
using Engine.Rendering.Raster;
using Game.Content.Art;

namespace Game.Content.Scenery;

/// <summary>
/// The game's icon: the title's stone tower flying the player's blue pennant on a green hill, in a rounded tile of sky.
/// Drawn at each size rather than scaled down, so the small icons stay crisp.
/// </summary>
internal static class IconPainter
{
    /// <summary>The icon is laid out in a frame of this many units a side.</summary>
    private const float Frame = 256f;

    private static readonly Color SkyTop = Color.FromHex(0x5EC4FF);
    private static readonly Color SkyBottom = Color.FromHex(0xC8EEFF);
    private static readonly Color Grass = Color.FromHex(0x5CC23A);
    private static readonly Color Banner = Color.FromHex(0x3A8EEA);

    public static PixelCanvas Draw(int size)
    {
        var canvas = new PixelCanvas(size, size);
        var s = new Pen(0f, 0f, size / Frame);
        var tile = s.Rect(6f, 6f, 250f, 250f, 52f);
        canvas.Fill(tile, s.Linear(0f, 6f, 0f, 250f, SkyTop, SkyBottom));
        canvas.Clip = tile;
        canvas.Fill(s.Ellipse(128f, 262f, 190f, 66f), s.Linear(0f, 196f, 0f, 250f, SceneryInk.Lighten(Grass, 0.25f), Grass, SceneryInk.Darken(Grass, 0.3f)));
        canvas.Clip = null;

        // The tower's frame is 100 by 200 with its pennant reaching 44 to the left; centre the whole figure.
        const float Scale = 1.02f;
        TitleTower.Draw(canvas, new Pen(s.S(128f - (50f - 22f) * Scale), s.S(18f), s.S(Scale)), Banner, flagRight: false);
        canvas.Fill(tile.Subtract(s.Rect(11f, 11f, 245f, 245f, 47f)), SceneryInk.Line);
        return canvas;
    }
}
