using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Content.Scenery;

namespace Game.Content.Interface;

/// <summary>Pieces of the shop's sections: a row of picture cards with their highlights, a price button, a bar with its name.</summary>
public static class ShopParts
{
    /// <summary>A card's glow is this much larger than the card, so its ring shows all round it.</summary>
    private const float HighlightReach = 1.45f;

    /// <summary>
    /// A row of pressable cards, one per picture, centred on <paramref name="y"/>; card i calls
    /// <paramref name="onClick"/> with i. Returns each card's highlight, hidden.
    /// </summary>
    public static SceneObject?[] CardRow(SceneObject section, SceneryArt art, string prefix, IReadOnlyList<Sprite> pictures, Vector2 cardSize, float spacing, float y, Action<int> onClick, float pictureShare = 0.82f)
    {
        var highlights = new SceneObject?[pictures.Count];
        for (int i = 0; i < pictures.Count; i++)
        {
            int index = i;
            var at = new Vector2((i - ((pictures.Count - 1) / 2f)) * spacing, y);
            var glow = UiParts.Image(section, prefix + "Highlight" + i, art.ItemHighlight, cardSize * HighlightReach, at);
            glow.Object.SetActive(false);
            highlights[i] = glow.Object;

            var card = UiParts.Panel(section, art, prefix + i, cardSize, at);
            card.SliceScale = 0.45f;
            card.Object.AddComponent<Button>().OnClick.AddListener(() => onClick(index));
            var picture = UiParts.Image(card.Object, "Picture", pictures[i], cardSize * pictureShare, Vector2.Zero);
            picture.PreserveAspect = true;
        }

        return highlights;
    }

    /// <summary>A coloured button with its label above a coin and a price; returns the price's label.</summary>
    public static Text PriceButton(SceneObject parent, SceneryArt art, string name, ButtonColor color, string label, Vector2 size, Vector2 position, Action onClick)
    {
        var image = UiParts.Image(parent, name, art.Button(color), size, position);
        image.RaycastTarget = true;
        image.Object.AddComponent<Button>().OnClick.AddListener(onClick);
        UiParts.Text(image.Object, "Label", label, size.Y * 0.3f, new Vector2(size.X - 20f, size.Y * 0.4f), new Vector2(0f, size.Y * 0.2f));
        float coin = size.Y * 0.36f;
        UiParts.Image(image.Object, "Coin", art.Coin, new Vector2(coin, coin), new Vector2(-(size.X * 0.12f) - (coin / 2f) - 4f, -size.Y * 0.14f));
        var price = UiParts.Text(image.Object, "Price", "0", size.Y * 0.32f, new Vector2(size.X * 0.5f, size.Y * 0.4f), new Vector2(size.X * 0.13f, -size.Y * 0.13f));
        price.Color = UiParts.Gold;
        price.Alignment = TextAlignment.MiddleLeft;
        return price;
    }

    /// <summary>A named bar: its name on the left, the frame, and the fill that a routine grows; returns the fill.</summary>
    public static Image Bar(SceneObject parent, SceneryArt art, string name, string caption, Sprite fill, Vector2 at, float width, float height = 36f)
    {
        var label = MenuParts.Line(parent, name + "Caption", caption, 26f, new Vector2(130f, height), at - new Vector2((width / 2f) + 75f, 0f));
        label.Alignment = TextAlignment.MiddleRight;
        UiParts.Image(parent, name + "Frame", art.HealthBarFrame, new Vector2(width, height), at);
        float inset = (BarPainter.FrameWidth - BarPainter.FillWidth) / 2f * width / BarPainter.FrameWidth;
        var bar = UiParts.Image(parent, name, fill, new Vector2(width - (2f * inset), height - (2f * inset)), at);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        bar.FillAmount = 0f;
        return bar;
    }

    /// <summary>A small coin total in a box's top left corner, read each time its panel is shown.</summary>
    public static void CoinTotal(SceneObject box, SceneryArt art, Vector2 boxSize)
    {
        var badge = UiParts.Panel(box, art, "CoinsTotal", new Vector2(200f, 62f), new Vector2((-boxSize.X / 2f) + 130f, (boxSize.Y / 2f) - 62f));
        badge.SliceScale = 0.35f;
        badge.RaycastTarget = false;
        UiParts.Image(badge.Object, "Coin", art.Coin, new Vector2(44f, 44f), new Vector2(-66f, 0f));
        var total = badge.Object.AddComponent(new Screens.CoinsTotal());
        total.yourCoins = UiParts.Text(badge.Object, "Total", "", 32f, new Vector2(130f, 44f), new Vector2(24f, 2f));
    }

    /// <summary>A heading in the shop's brown on the cream box.</summary>
    public static Text Heading(SceneObject parent, string name, string value, float fontSize, Vector2 size, Vector2 position)
    {
        var text = MenuParts.Line(parent, name, value, fontSize, size, position);
        text.Color = UiParts.Heading;
        return text;
    }
}
