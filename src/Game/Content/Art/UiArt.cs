using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>
/// Interface pictures, each drawn once on first use. Panels, buttons and bars have even edges and are meant to be
/// 9-sliced with the border sizes given here; bar fills are the size of their frame's slot and are cut by fill amount.
/// </summary>
public sealed class UiArt
{
    /// <summary>Pixels per unit of the interface pictures; screen-space UI scales them by its own reference size.</summary>
    public const float PixelsPerUnit = 100f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private readonly LazySprite panel = new(() => Make("ui/panel", UiPainter.Panel()));
    private readonly LazySprite[] buttons = LazySprite.Many(4, i => Make($"ui/button/{(ButtonColor)i}", UiPainter.Button((ButtonColor)i)));
    private readonly LazySprite[] icons = LazySprite.Many(Enum.GetValues<UiIcon>().Length, i => Make($"ui/icon/{(UiIcon)i}", UiPainter.IconButton((UiIcon)i)));
    private readonly LazySprite healthFrame = new(() => Make("ui/health/frame", UiPainter.BarFrame(power: false)));
    private readonly LazySprite[] healthFills = LazySprite.Many(3, i => Make($"ui/health/{(BarColor)i}", UiPainter.BarFill((BarColor)i)));
    private readonly LazySprite powerFrame = new(() => Make("ui/power/frame", UiPainter.BarFrame(power: true)));
    private readonly LazySprite powerFill = new(() => Make("ui/power/fill", UiPainter.PowerFill()));
    private readonly LazySprite coin = new(() => Make("ui/coin", UiPainter.Coin()));
    private readonly LazySprite[] stars = LazySprite.Many(2, i => Make(i == 1 ? "ui/star/filled" : "ui/star/empty", UiPainter.Star(i == 1)));
    private readonly LazySprite title = new(() => Make("ui/title", TitlePainter.Draw()));
    private readonly LazySprite pointer = new(() => PixelsToSprite("ui/pointer", UiPainter.Pointer(), new Vector2(0.2f, 0.85f)));

    /// <summary>Edge size in pixels for 9-slicing <see cref="Panel"/>.</summary>
    public int PanelBorder => UiPainter.PanelBorder;

    /// <summary>Edge size in pixels for 9-slicing the buttons.</summary>
    public int ButtonBorder => UiPainter.ButtonBorder;

    /// <summary>Gap in pixels between a bar frame's outside and its slot, where the fill goes.</summary>
    public int BarInset => UiPainter.BarInset;

    /// <summary>A framed, rounded panel, 192 x 192.</summary>
    public Sprite Panel => panel.Value;

    public Sprite HealthBarFrame => healthFrame.Value;

    public Sprite PowerGaugeFrame => powerFrame.Value;

    public Sprite PowerGaugeFill => powerFill.Value;

    public Sprite Coin => coin.Value;

    /// <summary>"TOWER DUEL" in big outlined lettering, 760 x 380.</summary>
    public Sprite Title => title.Value;

    /// <summary>A gloved hand pointing up-left; its pivot is at the fingertip.</summary>
    public Sprite Pointer => pointer.Value;

    /// <summary>A bevelled pill button, 256 x 96.</summary>
    public Sprite Button(ButtonColor color) => buttons[(int)color].Value;

    /// <summary>A round button with a symbol, 112 x 112.</summary>
    public Sprite IconButton(UiIcon icon) => icons[(int)icon].Value;

    /// <summary>The part of a health bar that shrinks; 304 x 32, to sit in the frame's slot.</summary>
    public Sprite HealthBarFill(BarColor color) => healthFills[(int)color].Value;

    public Sprite Star(bool filled) => stars[filled ? 1 : 0].Value;

    internal IEnumerable<LazySprite> Everything()
    {
        yield return panel;
        foreach (var s in buttons)
        {
            yield return s;
        }

        foreach (var s in icons)
        {
            yield return s;
        }

        yield return healthFrame;
        foreach (var s in healthFills)
        {
            yield return s;
        }

        yield return powerFrame;
        yield return powerFill;
        yield return coin;
        yield return stars[0];
        yield return stars[1];
        yield return title;
        yield return pointer;
    }

    private static Sprite Make(string name, PixelCanvas canvas) => PixelsToSprite(name, canvas, Centre);

    private static Sprite PixelsToSprite(string name, PixelCanvas canvas, Vector2 pivot) => canvas.ToSprite(name, PixelsPerUnit, pivot);
}
