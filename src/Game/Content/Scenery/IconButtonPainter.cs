/*
 * Draws one button in two stages: a bevelled round face in the icon's palette, then the white
 * symbol, built with its outline on a layer of its own and laid over the face.
 */
using Engine.Rendering;
using Engine.Rendering.Raster;
using Game.Content.Art;

namespace Game.Content.Scenery;

/// <summary>Round bevelled buttons, 128 x 128, with a white outlined symbol on the face.</summary>
internal static class IconButtonPainter
{
    public const int Size = 128;

    public static PixelCanvas Draw(Icon icon)
    {
        var canvas = new PixelCanvas(Size, Size);
        const int Lip = 7;
        const float Centre = 60f;
        // The face spans 6 to 114 from top to bottom, so 14 pixels stay free beneath it, enough
        // for the lip of 7.
        var face = Shape.Circle(Size * 0.5f, Centre, 54f);
        var gloss = Shape.Ellipse(Size * 0.5f, Centre - 28f, 36f, 18f);
        Bevel.Draw(canvas, face, gloss, Lip, Centre - 54f, Centre + 54f, PaletteOf(icon), 5f);

        var pen = new Pen(Size * 0.5f, Centre, 0.62f);
        var symbol = IconGlyphs.Symbol(icon, pen);
        var layer = new PixelCanvas(Size, Size);
        layer.Fill(symbol.Translate(0, 4), SceneryInk.Darken(PaletteOf(icon).Deep, 0.45f).WithAlpha(0.55f));
        layer.Fill(symbol.Dilate(4.5f), SceneryInk.Line);
        layer.Fill(symbol, LinearGradient.Vertical(Centre - 30f, Centre + 30f, Color.White, Color.FromHex(0xE2E8F2)));
        // The accent uses the same pen as the symbol, so it lands in place on the white; icons
        // without one skip this step.
        if (IconGlyphs.Accent(icon, pen) is { } accent)
        {
            layer.Fill(accent, LinearGradient.Vertical(Centre - 10f, Centre + 30f, PaletteOf(icon).Face, PaletteOf(icon).Deep));
        }

        canvas.Draw(layer, 0, 0);
        canvas.Fill(Shape.Circle(38f, 26f, 5f), Color.White.WithAlpha(0.85f));
        return canvas;
    }

    /// <summary>
    /// An icon not listed here turns blue without complaint, while IconGlyphs.Symbol throws for one
    /// it does not know, so a new icon needs a shape there first.
    /// </summary>
    private static ButtonPalette PaletteOf(Icon icon) => icon switch
    {
        Icon.Pause => ButtonPalette.Yellow,
        Icon.Play or Icon.Next or Icon.Restart => ButtonPalette.Green,
        Icon.Close => ButtonPalette.Red,
        Icon.Shop or Icon.Video => ButtonPalette.Purple,
        Icon.Settings => ButtonPalette.Slate,
        Icon.Help => ButtonPalette.Yellow,
        _ => ButtonPalette.Blue,
    };
}
