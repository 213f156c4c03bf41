using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Content.Scenery;

namespace Game.Content.Interface;

/// <summary>Pieces every screen is built from, in reference pixels (1280x720, y up from the anchor).</summary>
public static class UiParts
{
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Reference pixels per pixel of a world sprite drawn at its own size: 720 reference pixels show the camera's height.</summary>
    public const float WorldPixelScale = 720f / (2f * Layout.CameraSize) / Art.ArtLibrary.PixelsPerUnit;

    public static readonly Color Cream = Color.FromHex(0xFFF6E0);
    public static readonly Color Ink = Color.FromHex(0x2A1E12);

    /// <summary>Numbers that matter (a level, coins won) in gold.</summary>
    public static readonly Color Gold = Color.FromHex(0xFFD446);

    /// <summary>Headings on a cream box.</summary>
    public static readonly Color Heading = Color.FromHex(0x8A4A12);

    /// <summary>Earth under a picture's figures.</summary>
    public static readonly Color Earth = Color.FromHex(0x6A4A2A);

    public static SceneObject Canvas(Runtime runtime, string name, int sortingOrder)
    {
        var root = new SceneObject(runtime, name);
        root.AddComponent<RectTransform>();
        root.AddComponent(new Canvas { SortingOrder = sortingOrder });
        return root;
    }

    public static RectTransform Rect(SceneObject parent, string name, Vector2 size, Vector2 position, Vector2? anchor = null, Vector2? pivot = null)
    {
        var node = new SceneObject(parent.Runtime, name);
        var at = anchor ?? Centre;
        var rect = node.AddComponent(new RectTransform { SizeDelta = size, AnchorMin = at, AnchorMax = at, Pivot = pivot ?? at });
        node.SetParent(parent, keepWorld: false);
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A rect that covers its parent whole.</summary>
    public static RectTransform Stretch(SceneObject parent, string name)
    {
        var node = new SceneObject(parent.Runtime, name);
        var rect = node.AddComponent(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });
        node.SetParent(parent, keepWorld: false);
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    public static Image Image(SceneObject parent, string name, Sprite? sprite, Vector2 size, Vector2 position, Vector2? anchor = null, Vector2? pivot = null)
    {
        var image = Rect(parent, name, size, position, anchor, pivot).Object.AddComponent(new Image { Sprite = sprite });
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The framed panel, its border kept crisp at any size.</summary>
    public static Image Panel(SceneObject parent, SceneryArt art, string name, Vector2 size, Vector2 position)
    {
        var panel = Image(parent, name, art.Panel, size, position);
        panel.Type = ImageType.Sliced;
        panel.SliceBorder = SceneryArt.PanelBorder;
        panel.RaycastTarget = true; // a press on the panel never reaches the battle behind it
        return panel;
    }

    public static Text Text(SceneObject parent, string name, string value, float fontSize, Vector2 size, Vector2 position, Vector2? anchor = null, Color? color = null)
    {
        var text = Rect(parent, name, size, position, anchor).Object.AddComponent(new Text { Value = value, FontSize = fontSize });
        text.Color = color ?? Cream;
        text.Outline = Ink;
        text.OutlineWidth = 2f;
        return text;
    }

    /// <summary>A round icon button that calls <paramref name="onClick"/>.</summary>
    public static Button IconButton(SceneObject parent, SceneryArt art, string name, Icon icon, float size, Vector2 position, Action onClick, Vector2? anchor = null)
    {
        var image = Image(parent, name, art.IconButton(icon), new Vector2(size, size), position, anchor);
        image.RaycastTarget = true;
        var button = image.Object.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A coloured button with its label, calling <paramref name="onClick"/>.</summary>
    public static Button TextButton(SceneObject parent, SceneryArt art, string name, ButtonColor color, string label, Vector2 size, Vector2 position, Action onClick, float fontSize = 36f)
    {
        var image = Image(parent, name, art.Button(color), size, position);
        image.RaycastTarget = true;
        var button = image.Object.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        Text(image.Object, "Label", label, fontSize, size - new Vector2(20f, 16f), new Vector2(0f, 4f));
        return button;
    }
}
