/*
 * Draws one floor fragment per material and piece number. Draw takes a silhouette, fills it with
 * the material's texture, adds light, shade and details inside it, and inks the edge last; Sprite
 * wraps the result with a centred pivot. Material numbers other than 0 to 3 fall to the default
 * gold look. Seeds come from the material and piece, so the same pair gives the same fragment each
 * time.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>Chunks that fly off a breaking floor: splinters, rocks, bent plates, gold bits, each in the floor's material.</summary>
internal static class DebrisPainter
{
    /// <summary>
    /// Canvas side in pixels. Shapes are placed around its middle, 24, and reach about 20 from it,
    /// which leaves room for the outline.
    /// </summary>
    public const int Size = 48;
    public const int PieceCount = 4;

    public static PixelCanvas Draw(int material, int piece)
    {
        var canvas = new PixelCanvas(Size, Size);
        // Seeds do not clash for materials 0 to 4, since 4 * 17 = 68 stays below the 101 between
        // pieces.
        var random = new ArtRandom(5000 + material * 17 + piece * 101);
        var outline = Silhouette(random, material, piece);
        var paint = Face(material, piece);
        canvas.Fill(outline, paint);
        // Holds the shading and details inside the fragment; it is lifted before Outline so that
        // the ink line is not cut by it.
        canvas.Clip = outline;

        // Lit upper left, shaded lower right, plus a material detail.
        canvas.Fill(Shape.Polygon(new Vector2(0f, 0f), new Vector2(Size, 0f), new Vector2(0f, Size)), Color.White.WithAlpha(0.18f));
        // Taking away a copy moved 3 pixels up and left leaves a thin strip along the lower right
        // edges.
        canvas.Fill(outline.Subtract(outline.Translate(-3, -3)), Ink.Line.WithAlpha(0.35f));
        Detail(canvas, random, material, piece);
        canvas.Clip = null;
        canvas.Outline(Ink.Line, 3f);
        return canvas;
    }

    public static Sprite Sprite(int material, int piece) =>
        Draw(material, piece).ToSprite($"tower/{material}/debris{piece}", ArtLibrary.PixelsPerUnit, new Vector2(0.5f, 0.5f));

    private static Mask Silhouette(ArtRandom random, int material, int piece)
    {
        const float C = Size * 0.5f;
        if (material == 0)
        {
            // Splinters: long and thin with broken, pointed ends.
            float angle = SplinterAngle(piece);
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // Perpendicular to along, so the corners below can be given in the splinter's own
            // length and width.
            var across = new Vector2(-along.Y, along.X);
            float length = random.Range(15f, 19f);
            float width = random.Range(4.5f, 7f);
            var c = new Vector2(C, C);
            return Shape.Polygon(
                c - along * length,
                c - along * (length - 5f) + across * width,
                c + along * (length - 7f) + across * width,
                c + along * (length + 1f) + across * width * 0.2f,
                c + along * (length - 3f) - across * width * 0.5f,
                c + along * (length - 6f) - across * width,
                c - along * (length - 4f) - across * width);
        }

        int corners = material == 2 || material == 3 ? 5 : 7;
        var points = new Vector2[corners];
        float turn = random.Range(0f, 6.28f);
        // Piece 3 is the small chunk: its corners lie 8.4 to 12.6 from the centre before the
        // vertical squeeze.
        float radius = piece == 3 ? 12f : random.Range(14f, 19f);
        for (int i = 0; i < corners; i++)
        {
            // Corners are at least 0.898 radians apart and shift by 0.25 at most, so they stay in
            // order around the centre.
            float angle = turn + i * MathF.PI * 2f / corners + random.Range(-0.25f, 0.25f);
            float r = radius * random.Range(0.7f, 1.05f);
            points[i] = new Vector2(C + MathF.Cos(angle) * r, C + MathF.Sin(angle) * r * 0.85f);
        }

        return Shape.Polygon(points, FillRule.NonZero);
    }

    /// <summary>
    /// Has its own generator so that Silhouette and Detail get the same angle for a piece, whatever
    /// else was drawn before; piece 2 falls between 0.5 and 2.3 radians.
    /// </summary>
    private static float SplinterAngle(int piece) => new ArtRandom(600 + piece).Range(-0.9f, 0.9f) + piece * 0.7f;

    /// <summary>
    /// Adding the piece to the seed varies the texture between fragments. Material 3 mixes two
    /// looks: even pieces are brushed plate, odd ones gold.
    /// </summary>
    private static Paint Face(int material, int piece) => material switch
    {
        0 => WoodTower.Grain(Ink.Hex(0xBE8549), 70 + piece, 0f, Size, vertical: false),
        1 => StoneTower.StoneFill(80 + piece, 0f, Size),
        2 => MetalTower.Brushed(MetalStyle.Steel.Plate, 90 + piece, 0f, Size),
        3 => piece % 2 == 0 ? MetalTower.Brushed(MetalStyle.SemiGold.Plate, 95 + piece, 0f, Size) : GoldTower.Metal(0f, Size, 96 + piece),
        _ => GoldTower.Metal(0f, Size, 99 + piece),
    };

    private static void Detail(PixelCanvas canvas, ArtRandom random, int material, int piece)
    {
        const float C = Size * 0.5f;
        switch (material)
        {
            case 0:
            {
                // Grain running along the splinter, and a nail still stuck in it.
                float angle = SplinterAngle(piece);
                var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                var across = new Vector2(-along.Y, along.X);
                foreach (float offset in new[] { -2.2f, 1.8f })
                {
                    var c = new Vector2(C, C) + across * offset;
                    canvas.Fill(Shape.Line(c - along * 12f, c + along * 10f, 1.1f), Ink.Hex(0x7A4A26, 0.8f));
                }

                canvas.Fill(Shape.Circle(C + along.X * 4f, C + along.Y * 4f, 1.8f), Ink.Hex(0x3A3036));
                break;
            }

            case 1:
                canvas.Fill(Shape.Line(new Vector2(C - 6f, C - 2f), new Vector2(C + 3f, C + 4f), 1.5f), Ink.Line.WithAlpha(0.6f));
                break;
            case 2:
            case 3:
                // A bend across the plate: a bright crease beside a dark one.
                canvas.Fill(Shape.Line(new Vector2(C - 14f, C + 6f), new Vector2(C + 14f, C - 2f), 2f), Color.White.WithAlpha(0.5f));
                canvas.Fill(Shape.Line(new Vector2(C - 14f, C + 8.5f), new Vector2(C + 14f, C + 0.5f), 1.5f), Ink.Line.WithAlpha(0.45f));
                TowerParts.Rivet(canvas, C - 4f, C - 5f, 2.4f, material == 2 ? MetalStyle.Steel.Rivet : MetalStyle.SemiGold.Rivet);
                break;
            default:
                // Pieces 0 and 2 get a gem in different colours, odd pieces a glint.
                if (piece % 2 == 0)
                {
                    Bits.Gem(canvas, C, C, 5f, piece == 0 ? Ink.Hex(0xE0304A) : Ink.Hex(0x2E7CE0));
                }
                else
                {
                    Bits.Glint(canvas, C - 4f, C - 4f, 6f, Color.White);
                }

                break;
        }
    }
}
