using System.Collections.Concurrent;
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;
using Game.Core;

namespace Game.Content.Scenery;

/// <summary>
/// The backgrounds, the title lettering and the interface art, each drawn the first time it is asked for and then
/// kept. Drawing is deterministic: every instance gives the same pixels.
/// </summary>
public sealed class SceneryArt
{
    public const int BackgroundCount = 3;

    /// <summary>Backgrounds are 36 x 16 units at this density, centred on their pivot.</summary>
    public const float BackgroundPixelsPerUnit = Backdrop.PixelsPerUnit;

    public const float TitlePixelsPerUnit = 100f;

    /// <summary>Interface sprites are sized in pixels; this only matters if one is placed in the world.</summary>
    public const float InterfacePixelsPerUnit = 100f;

    public const int AdPosterCount = AdPosterPainter.Count;

    public const int GiftBoxCount = GiftWrap.Count;

    private static readonly Func<SceneryArt, Sprite>[] Catalogue = BuildCatalogue();

    private readonly ConcurrentDictionary<string, Lazy<Sprite>> made = new(StringComparer.Ordinal);

    /// <summary>0: green hills by day, 1: desert canyon at sunset, 2: snowy mountains at night.</summary>
    public Sprite Background(int index) => index switch
    {
        0 => Once("background-hills", () => HillsBackground.Draw(), BackgroundPixelsPerUnit),
        1 => Once("background-canyon", () => CanyonBackground.Draw(), BackgroundPixelsPerUnit),
        2 => Once("background-snow", () => SnowBackground.Draw(), BackgroundPixelsPerUnit),
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, $"backgrounds are 0 to {BackgroundCount - 1}"),
    };

    /// <summary>The game's name in big lettering, about 9 x 3 units, on a clear surround.</summary>
    public Sprite Title => Once("title", TitlePainter.Draw, TitlePixelsPerUnit);

    /// <summary>A framed panel, 256 x 256; stretch it as nine slices with <see cref="PanelBorder"/> pixel borders.</summary>
    public Sprite Panel => Once("panel", PanelPainter.Draw, InterfacePixelsPerUnit);

    /// <summary>The panel's nine-slice border in pixels on every side.</summary>
    public static int PanelBorder => PanelPainter.Border;

    /// <summary>A bevelled rounded button, 256 x 96, without a label.</summary>
    public Sprite Button(ButtonColor color) =>
        Once("button-" + Name(color), () => ButtonPainter.Draw(ButtonPalette.For(color)), InterfacePixelsPerUnit);

    /// <summary>A round button with a symbol, 128 x 128.</summary>
    public Sprite IconButton(Icon icon) => Once("icon-" + Name(icon), () => IconButtonPainter.Draw(icon), InterfacePixelsPerUnit);

    /// <summary>The health bar frame, 512 x 64; its fill goes 8 pixels in from each edge.</summary>
    public Sprite HealthBarFrame => Once("health-frame", BarPainter.Frame, InterfacePixelsPerUnit);

    /// <summary>The health bar fill, 496 x 48: green-blue for the player, red for the enemy.</summary>
    public Sprite HealthBarFill(bool player) =>
        Once(player ? "health-fill-player" : "health-fill-enemy", () => BarPainter.Fill(player), InterfacePixelsPerUnit);

    /// <summary>The fill of the play menu's star bar, in the health bar's frame.</summary>
    public Sprite StarBarFill => Once("star-bar-fill", BarPainter.StarFill, InterfacePixelsPerUnit);

    /// <summary>The round power gauge's frame, 160 x 160, with a lightning badge in the middle.</summary>
    public Sprite GaugeFrame => Once("gauge-frame", GaugePainter.Frame, InterfacePixelsPerUnit);

    /// <summary>The gauge's glowing ring, 160 x 160, laid on the frame's rect and filled radially.</summary>
    public Sprite GaugeFill => Once("gauge-fill", GaugePainter.Fill, InterfacePixelsPerUnit);

    /// <summary>A power item's round button, 128 x 128, with the item's coloured symbol; every item but <see cref="TypeItem.NONE"/>.</summary>
    public Sprite ItemIcon(TypeItem item) => Once("item-" + Name(item), () => ItemIconPainter.Draw(item), InterfacePixelsPerUnit);

    /// <summary>A golden glow ring, 168 x 168 with a clear middle, to lay behind the chosen item button.</summary>
    public Sprite ItemHighlight => Once("item-highlight", GlowPainter.Highlight, InterfacePixelsPerUnit);

    /// <summary>A warm star-burst, 200 x 200, to lay behind the power gauge on the same centre while it is full.</summary>
    public Sprite PowerReady => Once("power-ready", GlowPainter.PowerReady, InterfacePixelsPerUnit);

    /// <summary>A gold coin, 96 x 96.</summary>
    public Sprite Coin => Once("coin", CoinPainter.Draw, InterfacePixelsPerUnit);

    /// <summary>A rating star, 96 x 96: gold when filled, a dark slot when not.</summary>
    public Sprite Star(bool filled) => Once(filled ? "star-filled" : "star-empty", () => StarPainter.Draw(filled), InterfacePixelsPerUnit);

    /// <summary>A pointing glove for hints, 128 x 128, the fingertip near the top left.</summary>
    public Sprite Hand => Once("hand", HandPainter.Draw, InterfacePixelsPerUnit);

    /// <summary>A ring segment, 128 x 128, meant to be turned while something loads.</summary>
    public Sprite LoadingSpinner => Once("spinner", SpinnerPainter.Draw, InterfacePixelsPerUnit);

    /// <summary>Golden sun rays, 512 x 512, fading out inside the inscribed circle, to turn slowly behind a winning panel.</summary>
    public Sprite SunShine => Once("sun-shine", SunShinePainter.Draw, InterfacePixelsPerUnit);

    /// <summary>A wrapped present, 96 x 96, marking a reward that can be had for watching a video.</summary>
    public Sprite Gift => Once("gift", GiftPainter.Draw, InterfacePixelsPerUnit);

    /// <summary>One of the daily gift's three presents, 192 x 192: 0 red, 1 blue, 2 green; closed, opened or its lid alone, in one frame.</summary>
    public Sprite GiftBox(int wrap, GiftPart part = GiftPart.Closed) => wrap is >= 0 and < GiftBoxCount
        ? Once("gift-" + Name(part) + "-" + wrap, () => GiftPainter.Draw(GiftWrap.For(wrap), GiftPainter.BoxSize, part), InterfacePixelsPerUnit)
        : throw new ArgumentOutOfRangeException(nameof(wrap), wrap, $"gift boxes are 0 to {GiftBoxCount - 1}");

    /// <summary>The flare of a present bursting open, 256 x 256, clear at its edge.</summary>
    public Sprite GiftFlare => Once("gift-flare", BurstPainter.Flare, InterfacePixelsPerUnit);

    /// <summary>A white twinkle, 48 x 48, to be tinted.</summary>
    public Sprite Sparkle => Once("sparkle", BurstPainter.Sparkle, InterfacePixelsPerUnit);

    /// <summary>A page view's icon: lit for the page shown, dim for the rest.</summary>
    public Sprite PageDot(bool selected) => Once(selected ? "page-dot-lit" : "page-dot", () => PageDotPainter.Draw(selected), InterfacePixelsPerUnit);

    /// <summary>An opaque advert poster, 640 x 360, without lettering: 0 gold towers, 1 treasure. The lowest fifth is dark for a caption.</summary>
    public Sprite AdPoster(int index) => index switch
    {
        >= 0 and < AdPosterCount => Once("ad-poster-" + index, () => AdPosterPainter.Draw(index), InterfacePixelsPerUnit),
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, $"posters are 0 to {AdPosterCount - 1}"),
    };

    private static string Name<TEnum>(TEnum value)
        where TEnum : struct, Enum => value.ToString().ToLowerInvariant();

    /// <summary>
    /// Every sprite, drawing the ones not drawn yet spread over the machine's cores, so the first screens never wait
    /// for art. The pixels are the same as when each sprite is drawn on first use.
    /// </summary>
    public IReadOnlyList<Sprite> DrawAll()
    {
        var sprites = new Sprite[Catalogue.Length];
        Parallel.For(0, Catalogue.Length, i => sprites[i] = Catalogue[i](this));
        return sprites;
    }

    /// <summary>Takes sprites kept from an earlier start of the same build instead of drawing them; each is found by its name.</summary>
    internal void Keep(IEnumerable<Sprite> kept)
    {
        foreach (var sprite in kept)
        {
            made.TryAdd(sprite.Name, new Lazy<Sprite>(sprite));
        }
    }

    /// <summary>One way to make each sprite of <see cref="DrawAll"/>, to be called on any thread, each once or more.</summary>
    internal IEnumerable<Func<Sprite>> Makers() => Catalogue.Select(make => (Func<Sprite>)(() => make(this)));

    private static Func<SceneryArt, Sprite>[] BuildCatalogue()
    {
        var all = new List<Func<SceneryArt, Sprite>>
        {
            a => a.Background(0), a => a.Background(1), a => a.Background(2), a => a.Title, a => a.Panel,
            a => a.HealthBarFrame, a => a.HealthBarFill(true), a => a.HealthBarFill(false), a => a.GaugeFrame, a => a.GaugeFill,
            a => a.Coin, a => a.Star(true), a => a.Star(false), a => a.Hand, a => a.LoadingSpinner,
            a => a.ItemHighlight, a => a.PowerReady, a => a.SunShine, a => a.Gift, a => a.PageDot(true), a => a.PageDot(false), a => a.StarBarFill,
        };
        for (int i = 0; i < AdPosterCount; i++)
        {
            int index = i;
            all.Add(a => a.AdPoster(index));
        }

        for (int i = 0; i < GiftBoxCount; i++)
        {
            int wrap = i;
            foreach (var part in Enum.GetValues<GiftPart>())
            {
                all.Add(a => a.GiftBox(wrap, part));
            }
        }

        all.Add(a => a.GiftFlare);
        all.Add(a => a.Sparkle);

        foreach (var color in Enum.GetValues<ButtonColor>())
        {
            all.Add(a => a.Button(color));
        }

        foreach (var icon in Enum.GetValues<Icon>())
        {
            all.Add(a => a.IconButton(icon));
        }

        foreach (var item in Enum.GetValues<TypeItem>())
        {
            if (item != TypeItem.NONE)
            {
                all.Add(a => a.ItemIcon(item));
            }
        }

        return [.. all];
    }

    private Sprite Once(string name, Func<PixelCanvas> draw, float pixelsPerUnit) =>
        made.GetOrAdd(name, key => new Lazy<Sprite>(() => draw().ToSprite(key, pixelsPerUnit, new Vector2(0.5f, 0.5f)))).Value;
}
