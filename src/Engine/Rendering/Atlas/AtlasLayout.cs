namespace Engine.Rendering.Atlas;

/// <summary>
/// Packs pictures of given sizes onto as few pages as it can: tallest first, in shelves across each page, each picture
/// in a padded, aligned cell. A picture too large for a page gets a page of its own. Pages are as wide as
/// <see cref="AtlasOptions.PageSize"/> and only as tall as their shelves need. The same sizes always give the same layout.
/// </summary>
public sealed class AtlasLayout
{
    private AtlasLayout(AtlasSlot[] slots, AtlasRect[] pages)
    {
        Slots = slots;
        Pages = pages;
    }

    /// <summary>One slot per size given, in the same order.</summary>
    public IReadOnlyList<AtlasSlot> Slots { get; }

    /// <summary>Each page's size, at (0, 0).</summary>
    public IReadOnlyList<AtlasRect> Pages { get; }

    public static AtlasLayout Pack(IReadOnlyList<(int Width, int Height)> sizes, AtlasOptions options)
    {
        ArgumentNullException.ThrowIfNull(sizes);
        ArgumentNullException.ThrowIfNull(options);
        if (options.Alignment <= 0 || options.Padding < 0 || options.PageSize < options.Alignment)
        {
            throw new ArgumentOutOfRangeException(nameof(options), "an atlas needs a positive alignment, no negative padding and pages at least one cell wide");
        }

        var cells = new (int Width, int Height)[sizes.Count];
        for (int i = 0; i < sizes.Count; i++)
        {
            var (width, height) = sizes[i];
            if (width <= 0 || height <= 0)
            {
                throw new ArgumentOutOfRangeException(nameof(sizes), $"picture {i} is {width}x{height}");
            }

            cells[i] = (Align(width + 2 * options.Padding, options.Alignment), Align(height + 2 * options.Padding, options.Alignment));
        }

        // Tallest first (then widest, then as given), so each shelf is filled with pictures of about its height.
        var order = Enumerable.Range(0, cells.Length)
            .OrderByDescending(i => cells[i].Height)
            .ThenByDescending(i => cells[i].Width)
            .ThenBy(i => i)
            .ToArray();

        var slots = new AtlasSlot[cells.Length];
        var pages = new List<AtlasPageShelves>();
        foreach (int i in order)
        {
            var (width, height) = cells[i];
            int page;
            AtlasRect cell;
            if (width > options.PageSize || height > options.PageSize)
            {
                page = pages.Count;
                pages.Add(new AtlasPageShelves(width) { Used = height, Full = true });
                cell = new AtlasRect(0, 0, width, height);
            }
            else
            {
                (page, cell) = Place(pages, width, height, options.PageSize);
            }

            slots[i] = new AtlasSlot(page, new AtlasRect(cell.X + options.Padding, cell.Y + options.Padding, sizes[i].Width, sizes[i].Height), cell);
        }

        var rects = pages.Select(p => new AtlasRect(0, 0, p.Width, p.Used)).ToArray();
        return new AtlasLayout(slots, rects);
    }

    private static (int Page, AtlasRect Cell) Place(List<AtlasPageShelves> pages, int width, int height, int pageSize)
    {
        for (int p = 0; p < pages.Count; p++)
        {
            var page = pages[p];
            if (page.Full)
            {
                continue;
            }

            foreach (var shelf in page.Shelves)
            {
                if (shelf.Height >= height && pageSize - shelf.Filled >= width)
                {
                    var cell = new AtlasRect(shelf.Filled, shelf.Y, width, height);
                    shelf.Filled += width;
                    return (p, cell);
                }
            }

            if (pageSize - page.Used >= height)
            {
                var shelf = new AtlasShelf(page.Used, height) { Filled = width };
                page.Shelves.Add(shelf);
                page.Used += height;
                return (p, new AtlasRect(0, shelf.Y, width, height));
            }
        }

        var fresh = new AtlasPageShelves(pageSize) { Used = height };
        fresh.Shelves.Add(new AtlasShelf(0, height) { Filled = width });
        pages.Add(fresh);
        return (pages.Count - 1, new AtlasRect(0, 0, width, height));
    }

    private static int Align(int value, int alignment) => (value + alignment - 1) / alignment * alignment;
}
