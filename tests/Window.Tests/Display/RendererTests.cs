using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Scenes;
using Window.Tests.Support;

namespace Window.Tests.Display;

/// <summary>
/// A small known scene drawn in a real window and read back from the screenshot: each thing must show up in its
/// colour exactly where the camera maps it.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class RendererTests
{
    private static readonly Color Background = Color.FromHex(0x203060);
    private static readonly Color Red = Color.FromHex(0xE02020);
    private static readonly Color Green = Color.FromHex(0x20C040);
    private static readonly Color Yellow = Color.FromHex(0xF0E020);
    private static readonly Color Magenta = Color.FromHex(0xE020E0);

    [DisplayFact]
    public void TheWorldIsDrawnWhereTheCameraMapsIt()
    {
        Camera? camera = null;
        var picture = WindowShot.Render("world", 480, 360, runtime => camera = BuildScene(runtime));

        Color At(float x, float y) => ToEngine(picture.At(camera!.WorldToScreenPoint(new Vector3(x, y, 0f))));

        // The camera at (1, 0.5) with half height 5: 36 pixels a unit. Background where nothing is.
        Assert.Equal(Background, At(6f, 4f));

        // A plain square, centred on its object at (-3, 2).
        AssertNear(Red, At(-3f, 2f));
        AssertNear(Red, At(-3.4f, 2.4f));
        Assert.Equal(Background, At(-3f, 3.2f));

        // Green then yellow, 2 x 1 units from a left-middle pivot, turned a quarter anticlockwise: it stands up.
        AssertNear(Green, At(1f, -1.5f));
        AssertNear(Yellow, At(1f, -0.5f));
        Assert.Equal(Background, At(2.5f, -2f));

        // The same picture flipped: mirrored about its pivot at (-2, -2), so it reaches left, yellow outermost.
        AssertNear(Green, At(-2.5f, -2f));
        AssertNear(Yellow, At(-3.5f, -2f));
        Assert.Equal(Background, At(-1f, -2f));

        // Two squares on the same spot: the higher sorting order is on top though it was made first, and tinted.
        AssertNear(Red * Yellow, At(4f, 2f));

        // A particle that stays where it was born.
        AssertNear(Magenta, At(4f, -2.5f));
    }

    private static Camera BuildScene(Runtime runtime)
    {
        var cameraNode = new SceneObject(runtime, "camera") { LocalPosition = new Vector3(1f, 0.5f, -10f) };
        var camera = cameraNode.AddComponent(new Camera { OrthographicSize = 5f, Background = Background });
        runtime.AddRoot(cameraNode);

        var square = Solid(Red, 32, 32, 32f, new Vector2(0.5f, 0.5f));
        AddSprite(runtime, "square", square, new Vector3(-3f, 2f, 0f));

        var halves = Halves(new Vector2(0f, 0.5f));
        AddSprite(runtime, "standing", halves, new Vector3(1f, -2f, 0f), degrees: 90f);
        AddSprite(runtime, "mirrored", halves, new Vector3(-2f, -2f, 0f), flipX: true);

        var white = Solid(Color.White, 16, 16, 16f, new Vector2(0.5f, 0.5f));
        var top = AddSprite(runtime, "top", square, new Vector3(4f, 2f, 0f), order: 5);
        top.Color = Yellow;
        var under = AddSprite(runtime, "under", white, new Vector3(4f, 2f, 0f), order: 0);
        under.Color = Color.Black;

        var emitterNode = new SceneObject(runtime, "sparks") { LocalPosition = new Vector3(4f, -2.5f, 0f) };
        var sparks = emitterNode.AddComponent(new ParticleSystem
        {
            PlayOnActivate = false,
            RateOverTime = 0f,
            StartSpeed = 0f,
            StartSize = 1f,
            StartLifetime = 100f,
            StartColor = Magenta,
            EndColor = Magenta,
            Sprite = white,
        });
        runtime.AddRoot(emitterNode);
        sparks.Emit(1);
        return camera;
    }

    private static SpriteRenderer AddSprite(
        Runtime runtime, string name, Sprite sprite, Vector3 position, float degrees = 0f, bool flipX = false, int order = 0)
    {
        var node = new SceneObject(runtime, name) { LocalPosition = position, LocalRotation = Angles.EulerZ(degrees) };
        var renderer = node.AddComponent(new SpriteRenderer { Sprite = sprite, FlipX = flipX, SortingOrder = order });
        runtime.AddRoot(node);
        return renderer;
    }

    private static Sprite Solid(Color color, int width, int height, float pixelsPerUnit, Vector2 pivot)
    {
        var pixels = new Color[width * height];
        Array.Fill(pixels, color);
        return new Sprite("solid", width, height, pixels, pixelsPerUnit, pivot);
    }

    private static Sprite Halves(Vector2 pivot)
    {
        var pixels = new Color[64 * 32];
        for (int y = 0; y < 32; y++)
        {
            for (int x = 0; x < 64; x++)
            {
                pixels[y * 64 + x] = x < 32 ? Green : Yellow;
            }
        }

        return new Sprite("halves", 64, 32, pixels, 32f, pivot);
    }

    private static Color ToEngine(Raylib_cs.Color c) => new(c.R, c.G, c.B, c.A);

    private static void AssertNear(Color expected, Color actual) =>
        Assert.True(
            Math.Abs(expected.R - actual.R) <= 12 && Math.Abs(expected.G - actual.G) <= 12 && Math.Abs(expected.B - actual.B) <= 12,
            $"expected about {expected}, found {actual}");
}
