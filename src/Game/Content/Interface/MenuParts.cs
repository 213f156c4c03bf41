using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Content.Scenery;
using Game.Screens;

namespace Game.Content.Interface;

/// <summary>Pieces the menu's panels share: the dimmed cover, a framed box with its title, the corner badges.</summary>
public static class MenuParts
{
    private static readonly Color Dim = new(8, 12, 24, 150);

    /// <summary>A full-screen panel that takes every press, with the scene dimmed behind it.</summary>
    public static SceneObject Cover(SceneObject parent, string name, bool dim = true)
    {
        var cover = UiParts.Stretch(parent, name).Object;
        var shade = cover.AddComponent(new Image { Color = dim ? Dim : Color.White.WithAlpha(0f) });
        shade.RaycastTarget = true;
        return cover;
    }

    /// <summary>A framed box with a title along its top.</summary>
    public static SceneObject Box(SceneObject parent, SceneryArt art, string title, Vector2 size, Vector2? position = null)
    {
        var box = UiParts.Panel(parent, art, "Panel", size, position ?? Vector2.Zero).Object;
        var caption = UiParts.Text(box, "Title", title, 54f, new Vector2(size.X - 160f, 70f), new Vector2(0f, (size.Y / 2f) - 56f), color: UiParts.Ink);
        caption.Outline = UiParts.Cream;
        caption.OutlineWidth = 3f;
        return box;
    }

    /// <summary>A line of dark text on a box.</summary>
    public static Text Line(SceneObject box, string name, string value, float fontSize, Vector2 size, Vector2 position)
    {
        var text = UiParts.Text(box, name, value, fontSize, size, position, color: UiParts.Ink);
        text.Outline = null;
        return text;
    }

    /// <summary>The round button in a box's top right corner that leaves it.</summary>
    public static Button CloseButton(SceneObject box, SceneryArt art, Vector2 boxSize, Action onClick, Icon icon = Icon.Close) =>
        UiParts.IconButton(box, art, "ButtonBack", icon, 76f, new Vector2((boxSize.X / 2f) - 22f, (boxSize.Y / 2f) - 22f), onClick);

    /// <summary>The coin total and the level in the top left corner; returns the level's label.</summary>
    public static Text CornerBadges(SceneObject panel, SceneryArt art)
    {
        var (coins, label) = CoinBadge(panel, art);
        coins.AddComponent(new CoinsTotal { yourCoins = label });

        var level = UiParts.Text(panel, "Level", "", 34f, new Vector2(260f, 50f), new Vector2(36f, -124f), UiParts.TopLeft);
        var levelRect = level.Object.GetComponent<RectTransform>()!;
        levelRect.Pivot = UiParts.TopLeft;
        level.Alignment = TextAlignment.MiddleLeft;
        return level;
    }

    /// <summary>The coin badge of the top left corner, the coin and an empty label for the total; returns both.</summary>
    public static (SceneObject Badge, Text Total) CoinBadge(SceneObject panel, SceneryArt art)
    {
        var coins = UiParts.Panel(panel, art, "CoinsTotal", new Vector2(230f, 74f), new Vector2(30f, -30f));
        coins.SliceScale = 0.4f;
        coins.RaycastTarget = false;
        var rect = coins.Object.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = UiParts.TopLeft;
        rect.AnchoredPosition = new Vector2(30f, -30f);
        UiParts.Image(coins.Object, "Coin", art.Coin, new Vector2(52f, 52f), new Vector2(-78f, 0f));
        var total = UiParts.Text(coins.Object, "Total", "", 38f, new Vector2(150f, 50f), new Vector2(28f, 2f));
        return (coins.Object, total);
    }
}
