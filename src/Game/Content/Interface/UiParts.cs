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

    /// <summary>The keyboard focus ring: the gold of the coins, bright on every button colour.</summary>
    public static readonly Color Focus = Color.FromHex(0xFFD23F);

    /// <summary>Titles take the faces and lit tops of the buttons, so a title and the button under it belong together.</summary>
    public static readonly (Color Face, Color Light) TitleGreen = (ButtonPalette.Green.Face, ButtonPalette.Green.Light);
    public static readonly (Color Face, Color Light) TitleRed = (ButtonPalette.Red.Face, ButtonPalette.Red.Light);
    public static readonly (Color Face, Color Light) TitleBlue = (ButtonPalette.Blue.Face, ButtonPalette.Blue.Light);
    public static readonly (Color Face, Color Light) TitleGold = (ButtonPalette.Yellow.Face, ButtonPalette.Yellow.Light);

    /// <summary>The coin gold of amounts won and offered, and numbers that matter (a level).</summary>
    public static readonly Color Gold = Color.FromHex(0xFFD446);

    /// <summary>Headings on a cream box.</summary>
    public static readonly Color Heading = Color.FromHex(0x8A4A12);

    /// <summary>Earth under a picture's figures.</summary>
    public static readonly Color Earth = Color.FromHex(0x6A4A2A);

    private static readonly Color TitleShadow = Ink.WithAlpha(0.55f);

    /// <summary>
    /// Behind a panel that opens over another: dark enough that what lies under it loses its contrast as a whole,
    /// labels and all, instead of reading as part of the new panel.
    /// </summary>
    private static readonly Color CoverShade = new(8, 12, 24, 200);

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

    /// <summary>
    /// A full-screen layer for a panel that opens over another in the same screen: a canvas of its own one order
    /// above <paramref name="over"/>, so it draws over all of it whatever comes later among the siblings, with a
    /// shade that takes every touch meant for what lies under it.
    /// </summary>
    public static SceneObject Cover(SceneObject parent, string name, int over)
    {
        var cover = Stretch(parent, name).Object;
        cover.AddComponent(new Canvas { SortingOrder = over + 1 });
        var shade = cover.AddComponent(new Image { Color = CoverShade });
        shade.RaycastTarget = true;
        return cover;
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

    /// <summary>
    /// A title as the logo and the buttons are drawn: bold, a lit upper half over the face colour, a thick dark
    /// outline and a soft shadow under it all.
    /// </summary>
    public static Text Title(SceneObject parent, string name, string value, float fontSize, Vector2 size, Vector2 position, (Color Face, Color Light) tone, Vector2? anchor = null)
    {
        var title = Text(parent, name, value, fontSize, size, position, anchor, tone.Face);
        title.Highlight = tone.Light;
        title.Outline = Ink;
        title.OutlineWidth = fontSize / 16f;
        title.Shadow = TitleShadow;
        title.ShadowOffset = new Vector2(0f, fontSize / 14f);
        return title;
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
