/*
 * Collects sprites in the order they are added and draws them into one PNG, filling a grid from
 * left to right and then down. Save first measures the grid, sizes the canvas from that, paints
 * the checkerboard and then draws each sprite over it. A column is as wide as its widest scaled
 * sprite and a row as high as its tallest.
 */
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace ArtPreview;

/// <summary>Lays sprites out in rows on a checkerboard so transparent edges show, and saves the sheet as a PNG.</summary>
internal sealed class ContactSheet(string name, int columns, float scale = 1f)
{
    private const int Gap = 12;
    private readonly List<Sprite> sprites = [];

    public string Name { get; } = name;

    public void Add(Sprite sprite) => sprites.Add(sprite);

    public void AddRange(IEnumerable<Sprite> items) => sprites.AddRange(items);

    public void Save(string folder)
    {
        // Rounds up so a part-filled last row counts: 7 sprites in 5 columns give (7 + 4) / 5 = 2
        // rows.
        int rows = (sprites.Count + columns - 1) / columns;
        var columnWidths = new int[columns];
        var rowHeights = new int[rows];
        for (int i = 0; i < sprites.Count; i++)
        {
            columnWidths[i % columns] = Math.Max(columnWidths[i % columns], (int)MathF.Ceiling(sprites[i].Width * scale));
            rowHeights[i / columns] = Math.Max(rowHeights[i / columns], (int)MathF.Ceiling(sprites[i].Height * scale));
        }

        // One gap leads and one follows each column, so widths 100 and 50 give 12 + 112 + 62 =
        // 186.
        int width = Gap + columnWidths.Sum(w => w + Gap);
        int height = Gap + rowHeights.Sum(h => h + Gap);
        var canvas = new PixelCanvas(width, height);
        Checker(canvas);
        int y = Gap;
        for (int r = 0; r < rows; r++)
        {
            int x = Gap;
            for (int c = 0; c < columns; c++)
            {
                int i = r * columns + c;
                // The last row may have fewer sprites than columns.
                if (i < sprites.Count)
                {
                    var sprite = PixelCanvas.FromSprite(sprites[i]);
                    // Scaling comes before the move, so x and y stay in sheet pixels and are not
                    // scaled themselves.
                    canvas.Draw(sprite, System.Numerics.Matrix3x2.CreateScale(scale) * System.Numerics.Matrix3x2.CreateTranslation(x, y));
                }

                x += columnWidths[c] + Gap;
            }

            y += rowHeights[r] + Gap;
        }

        using var file = File.Create(Path.Combine(folder, Name + ".png"));
        canvas.WritePng(file);
    }

    private static void Checker(PixelCanvas canvas)
    {
        canvas.Clear(Color.FromHex(0x8A9AA8));
        for (int y = 0; y < canvas.Height; y += 16)
        {
            // Odd rows start 16 pixels in, so the lighter squares alternate; the cleared colour
            // shows between them.
            for (int x = (y / 16 & 1) * 16; x < canvas.Width; x += 32)
            {
                canvas.Fill(Shape.Rect(x, y, 16, 16), Color.FromHex(0x9EAEBC));
            }
        }
    }
}
