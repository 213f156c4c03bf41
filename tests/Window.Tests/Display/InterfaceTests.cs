using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Window.Tests.Support;

namespace Window.Tests.Display;

/// <summary>A canvas at its reference size (one screen pixel per unit) drawn over the world and read back.</summary>
[Collection(DisplayCollection.Name)]
public sealed class InterfaceTests
{
    private const int Width = 480;
    private const int Height = 360;

    private static readonly Color Background = Color.FromHex(0x102040);
    private static readonly Color Red = Color.FromHex(0xE02020);
    private static readonly Color Green = Color.FromHex(0x20C040);
    private static readonly Color Yellow = Color.FromHex(0xF0E020);
    private static readonly Color Magenta = Color.FromHex(0xE020E0);

    [DisplayFact]
    public void ImagesFillsMasksAndTextsLandInTheirRects()
    {
        var picture = WindowShot.Render("interface", Width, Height, Build);

        Color At(int x, int y)
        {
            var c = picture.At(x, y);
            return new Color(c.R, c.G, c.B);
        }

        // A plain image over x 20..120, y 280..340 on the screen (y down).
        AssertNear(Red, At(70, 310));
        AssertNear(Background, At(70, 270));

        // Filled half from the left: x 140..190 shows, 190..240 does not.
        AssertNear(Green, At(165, 310));
        AssertNear(Background, At(215, 310));

        // A quarter pie from the top, clockwise: the top right quadrant of x 260..360, y 240..340.
        AssertNear(Yellow, At(335, 265));
        AssertNear(Background, At(285, 265));
        AssertNear(Background, At(335, 315));

        // A wide image inside a 100-wide mask at x 250..350: cut off beyond it.
        AssertNear(Magenta, At(300, 135));
        AssertNear(Background, At(400, 135));

        // Texts: white glyphs only in the corner of their box that the alignment names.
        Assert.True(CountWhite(picture, 20, 60, 120, 110) > 20, "no top-left text drawn");
        Assert.Equal(0, CountWhite(picture, 120, 110, 220, 160));
        Assert.True(CountWhite(picture, 350, 50, 450, 90) > 20, "no bottom-right text drawn");
        Assert.Equal(0, CountWhite(picture, 250, 10, 350, 50));
    }

    private static void Build(Runtime runtime)
    {
        var cameraNode = new SceneObject(runtime, "camera");
        cameraNode.AddComponent(new Camera { Background = Background });
        runtime.AddRoot(cameraNode);

        var root = new SceneObject(runtime, "canvas");
        root.AddComponent<RectTransform>();
        root.AddComponent(new Canvas { ReferenceResolution = new Vector2(Width, Height) });
        runtime.AddRoot(root);

        Rect(root, "plain", 20, 20, 100, 60).Object.AddComponent(new Image { Color = Red });
        Rect(root, "bar", 140, 20, 100, 60).Object.AddComponent(new Image
        {
            Color = Green,
            Type = ImageType.Filled,
            FillMethod = FillMethod.Horizontal,
            FillOrigin = FillOrigin.Left,
            FillAmount = 0.5f,
        });
        // The pie's colour comes from its sprite, so a pie drawn without its texture shows white.
        Rect(root, "gauge", 260, 20, 100, 100).Object.AddComponent(new Image
        {
            Sprite = Solid("yellow", Yellow),
            Type = ImageType.Filled,
            FillMethod = FillMethod.Radial360,
            FillOrigin = FillOrigin.Top,
            FillClockwise = true,
            FillAmount = 0.25f,
        });

        var viewport = Rect(root, "viewport", 250, 200, 100, 50);
        viewport.Object.AddComponent<RectMask>();
        Rect(viewport.Object, "content", 0, 0, 200, 50).Object.AddComponent(new Image { Color = Magenta });

        Rect(root, "title", 20, 200, 200, 100).Object.AddComponent(new Text
        {
            Value = "HI",
            FontSize = 40f,
            Color = Color.White,
            Alignment = TextAlignment.TopLeft,
        });
        Rect(root, "score", 250, 270, 200, 80).Object.AddComponent(new Text
        {
            Value = "OK",
            FontSize = 30f,
            Color = Color.White,
            Alignment = TextAlignment.BottomRight,
            Outline = Color.Black,
            OutlineWidth = 2f,
        });
    }

    private static Sprite Solid(string name, Color colour)
    {
        var pixels = new Color[8 * 8];
        Array.Fill(pixels, colour);
        return new Sprite(name, 8, 8, pixels);
    }

    /// <summary>A rect anchored at its parent's bottom left, placed by its own bottom left in units (y up).</summary>
    private static RectTransform Rect(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var node = new SceneObject(parent.Runtime, name);
        var rect = node.AddComponent(new RectTransform
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.Zero,
            Pivot = Vector2.Zero,
            SizeDelta = new Vector2(width, height),
        });
        rect.AnchoredPosition = new Vector2(x, y);
        node.SetParent(parent, keepWorld: false);
        return rect;
    }

    private static int CountWhite(PngPicture picture, int left, int top, int right, int bottom)
    {
        int count = 0;
        for (int y = top; y < bottom; y++)
        {
            for (int x = left; x < right; x++)
            {
                var c = picture.At(x, y);
                if (c.R > 200 && c.G > 200 && c.B > 200)
                {
                    count++;
                }
            }
        }

        return count;
    }

    private static void AssertNear(Color expected, Color actual) =>
        Assert.True(
            Math.Abs(expected.R - actual.R) <= 12 && Math.Abs(expected.G - actual.G) <= 12 && Math.Abs(expected.B - actual.B) <= 12,
            $"expected about {expected}, found {actual}");
}
