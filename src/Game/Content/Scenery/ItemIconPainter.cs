/*
 * Paints a power item's button in two stages: a bevelled round body in the item's palette, then
 * the item's symbol, built on a layer of its own and laid over the body. Draw keeps no state and
 * returns a new canvas each time. Later fills cover earlier ones, so the order of the calls is the
 * depth of the picture.
 */
using Engine.Rendering;
using Engine.Rendering.Raster;
using Game.Content.Art;
using Game.Core;

namespace Game.Content.Scenery;

/// <summary>The battle's power-item buttons, 128 x 128: the round icon-button body with a coloured symbol of the item.</summary>
internal static class ItemIconPainter
{
    public const int Size = 128;
    private const float Centre = 60f;
    private const float Rim = 2.5f;

    public static PixelCanvas Draw(TypeItem item)
    {
        // Asked first so a bad item fails before any drawing.
        var palette = PaletteOf(item);
        var parts = ItemGlyphs.Parts(item, new Pen(Size * 0.5f, Centre, 0.72f));

        var canvas = new PixelCanvas(Size, Size);
        const int Lip = 7;
        // The face spans rows 6 to 114 (60 ± 54), leaving 14 rows below it but only 6 above.
        var face = Shape.Circle(Size * 0.5f, Centre, 54f);
        var gloss = Shape.Ellipse(Size * 0.5f, Centre - 28f, 36f, 18f);
        Bevel.Draw(canvas, face, gloss, Lip, Centre - 54f, Centre + 54f, palette, 5f);

        var shapes = new Mask[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            shapes[i] = parts[i].Shape;
        }

        var symbol = Mask.UnionAll(shapes);
        var layer = new PixelCanvas(Size, Size);
        layer.Fill(symbol.Translate(0, 4), SceneryInk.Darken(palette.Deep, 0.45f).WithAlpha(0.55f));
        // Shadow and outline come from the union of the parts, so parts that touch share one outer
        // line.
        layer.Fill(symbol.Dilate(4.5f), SceneryInk.Line);
        foreach (var part in parts)
        {
            // Parts are painted in array order; a rimmed part first lays its own line over the
            // earlier parts, which keeps it distinct inside the symbol.
            if (part.Rimmed)
            {
                layer.Fill(part.Shape.Dilate(Rim), SceneryInk.Line);
            }

            layer.Fill(part.Shape, part.Paint);
        }

        canvas.Draw(layer, 0, 0);
        canvas.Fill(Shape.Circle(38f, 26f, 5f), Color.White.WithAlpha(0.85f));
        return canvas;
    }

    private static ButtonPalette PaletteOf(TypeItem item) => item switch
    {
        TypeItem.HEALING => ButtonPalette.Leaf,
        TypeItem.SHIELD => ButtonPalette.Steel,
        TypeItem.ICE => ButtonPalette.Frost,
        TypeItem.POISON => ButtonPalette.Venom,
        TypeItem.THUNDERSTORM => ButtonPalette.Storm,
        TypeItem.TORNADO => ButtonPalette.Gale,
        TypeItem.RAINOFFIRE => ButtonPalette.Ember,
        _ => throw new ArgumentOutOfRangeException(nameof(item), item, "no such power item"),
    };
}
