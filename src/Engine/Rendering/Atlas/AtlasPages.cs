namespace Engine.Rendering.Atlas;

/// <summary>
/// Sprites packed onto atlas pages: the layout and each page's RGBA pixels (row 0 at the top). Every picture's
/// transparent pixels take the colour of the nearest visible one (<see cref="EdgeBleed"/>), and its padding repeats its
/// edge pixels outwards: sampled at its rim, a picture in the atlas looks as it did in a texture of its own clamped at
/// the edges. Sprites that share their pixels share one slot.
/// </summary>
public sealed class AtlasPages
{
    private readonly Dictionary<Color[], int> slotOfPixels;

    private AtlasPages(IReadOnlyList<Sprite> sprites, AtlasLayout layout, Color[][] pixels, Dictionary<Color[], int> slotOfPixels)
    {
        Sprites = sprites;
        Layout = layout;
        Pixels = pixels;
        this.slotOfPixels = slotOfPixels;
    }

    /// <summary>One sprite per slot of <see cref="Layout"/>, in the same order.</summary>
    public IReadOnlyList<Sprite> Sprites { get; }

    public AtlasLayout Layout { get; }

    /// <summary>
    /// Each page's pixels, <see cref="AtlasLayout.Pages"/> wide and high, followed by its mipmap levels when the
    /// options ask for them (<see cref="MipChain"/>).
    /// </summary>
    public IReadOnlyList<Color[]> Pixels { get; }

    /// <summary>Packs the sprites and fills the pages, spread over the cores.</summary>
    public static AtlasPages Build(IEnumerable<Sprite> sprites, AtlasOptions options)
    {
        var distinct = new List<Sprite>();
        var slotOfPixels = new Dictionary<Color[], int>(ReferenceEqualityComparer.Instance);
        foreach (var sprite in sprites)
        {
            if (slotOfPixels.TryAdd(sprite.Pixels, distinct.Count))
            {
                distinct.Add(sprite);
            }
        }

        var layout = AtlasLayout.Pack([.. distinct.Select(s => (s.Width, s.Height))], options);
        var pages = layout.Pages.Select(p => new Color[options.Mipmaps ? MipChain.Length(p.Width, p.Height) : p.Width * p.Height]).ToArray();
        Parallel.For(0, distinct.Count, i => Fill(distinct[i], layout.Slots[i], pages[layout.Slots[i].Page], layout.Pages[layout.Slots[i].Page].Width));
        if (options.Mipmaps)
        {
            Parallel.For(0, pages.Length, i => MipChain.Fill(pages[i], layout.Pages[i].Width, layout.Pages[i].Height));
        }
        return new AtlasPages(distinct, layout, pages, slotOfPixels);
    }

    /// <summary>The slot holding <paramref name="sprite"/>'s pixels, or false when they are not in these pages.</summary>
    public bool TryFind(Sprite sprite, out AtlasSlot slot)
    {
        if (slotOfPixels.TryGetValue(sprite.Pixels, out int index))
        {
            slot = Layout.Slots[index];
            return true;
        }

        slot = default;
        return false;
    }

    // Cells never overlap, so each thread writes only its own part of the page.
    private static void Fill(Sprite sprite, AtlasSlot slot, Color[] page, int pageWidth)
    {
        var bled = EdgeBleed.Apply(sprite.Pixels, sprite.Width, sprite.Height);
        var cell = slot.Cell;
        int left = slot.Pixels.X - cell.X;
        int top = slot.Pixels.Y - cell.Y;
        for (int y = 0; y < cell.Height; y++)
        {
            int row = Math.Clamp(y - top, 0, sprite.Height - 1) * sprite.Width;
            var into = page.AsSpan((cell.Y + y) * pageWidth + cell.X, cell.Width);
            int first = Math.Min(left, cell.Width);
            into[..first].Fill(bled[row]);
            bled.AsSpan(row, sprite.Width).CopyTo(into[left..]);
            into[(left + sprite.Width)..].Fill(bled[row + sprite.Width - 1]);
        }
    }
}
