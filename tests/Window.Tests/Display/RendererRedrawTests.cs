/*
 * Checks a renderer that keeps a copy of its last picture and redraws only what changed, by its
 * counters, by its pixels and by the memory it allocates. Scene builds the same layered picture
 * for each test and hands back the parts a test may change. Draw runs one frame, optionally checks
 * which kind of redraw it was, and optionally reads the pixels back through ReadScreen. A renderer
 * needs two frames before partial redraws can be expected, so each test draws those first.
 */
using System.Numerics;
using Engine;
using Engine.Logging;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Window.Tests.Support;
using RL = Raylib_cs.Raylib;

namespace Window.Tests.Display;

/// <summary>A frame that changed little is redrawn only where it changed, and looks exactly as if drawn whole.</summary>
[Collection(DisplayCollection.Name)]
public sealed class RendererRedrawTests
{
    private const int Width = 320;
    private const int Height = 240;

    [DisplayFact]
    public void AStillFrameDrawsNothingAgainAndAMovedSpriteRedrawsOnlyAroundItsOldAndNewPlace()
    {
        using var host = DesktopHost.Open(new DesktopSettings { Width = Width, Height = Height, Mute = true }, new MemoryLog());
        using var renderer = new Renderer();
        var runtime = Scene(out var mover, out _);

        // The first frame goes straight to the screen; the next fills the held copy; after that nothing changes.
        Draw(renderer, runtime, redraw: FrameRedraw.Whole);
        Draw(renderer, runtime, redraw: FrameRedraw.Whole);
        // The cost of a complete redraw, kept as the upper bound for the partial one below.
        int whole = renderer.RedrawnQuads;

        Draw(renderer, runtime, redraw: FrameRedraw.None);
        Assert.Equal(0, renderer.RedrawnQuads);
        Assert.Equal(12, renderer.DrawCount); // the picture still holds all 12 (backdrop, 9 dots, panel, label)

        // With a half height of 3, the 240 pixels cover 6 units, or 40 pixels a unit, so this step
        // is 12 pixels and the old and new places overlap.
        mover.LocalPosition += new Vector3(0.3f, 0f, 0f);
        Draw(renderer, runtime);
        Assert.Equal(FrameRedraw.Part, renderer.LastRedraw);
        // At least one quad must be redrawn, yet fewer than for the whole picture; equality would
        // mean that nothing was saved.
        Assert.InRange(renderer.RedrawnQuads, 1, whole - 1);
    }

    [DisplayFact]
    public void APartRedrawnGivesTheSamePixelsAsTheWholeFrameDrawnAfresh()
    {
        using var host = DesktopHost.Open(new DesktopSettings { Width = Width, Height = Height, Mute = true }, new MemoryLog());
        var runtime = Scene(out var mover, out var label);
        Color[] partly;
        using (var renderer = new Renderer())
        {
            Draw(renderer, runtime);
            Draw(renderer, runtime);
            // Position, angle and text all change in each step, so errors left by one partial
            // redraw would pile up in the held copy over five frames. The first step moves the
            // sprite 6.8 pixels sideways and 2 upwards at angle 0, the last turns it to 52
            // degrees.
            for (int i = 0; i < 5; i++)
            {
                mover.LocalPosition += new Vector3(0.17f, 0.05f, 0f);
                mover.LocalRotation = Angles.EulerZ(i * 13f);
                label.Value = "step " + i;
                partly = Draw(renderer, runtime, read: true)!;
                Assert.Equal(FrameRedraw.Part, renderer.LastRedraw);
            }

            // Nothing has changed since the last step, so this reads the held copy as the five
            // partial redraws left it.
            partly = Draw(renderer, runtime, read: true, redraw: FrameRedraw.None)!;
        }

        // A fresh renderer's first frame goes straight to the screen; its second draws the whole picture into its
        // held copy and puts that up, the same way as the parts were.
        using var fresh = new Renderer();
        var direct = Draw(fresh, runtime, read: true, redraw: FrameRedraw.Whole)!;
        var whole = Draw(fresh, runtime, read: true, redraw: FrameRedraw.Whole)!;

        // Drawing into a texture rounds a blend here and there one step away from drawing on the screen; nothing more.
        Assert.All(Enumerable.Range(0, whole.Length), i => Assert.True(Close(direct[i], whole[i]), $"({i % Width}, {i / Width}): {direct[i]} on the screen, {whole[i]} through the copy"));

        // Here the match must be exact, alpha included, because both pictures came through a held
        // copy; the tolerance in Close is only for the comparison with the direct frame.
        Assert.Equal(whole.Length, partly.Length);
        var different = new List<string>();
        for (int i = 0; i < whole.Length; i++)
        {
            if (whole[i] != partly[i])
            {
                different.Add($"({i % Width}, {i / Width}) {whole[i].R},{whole[i].G},{whole[i].B},{whole[i].A} / {partly[i].R},{partly[i].G},{partly[i].B},{partly[i].A}");
            }
        }

        Assert.Empty(different);
    }

    [DisplayFact]
    public void RedrawingAPartOrTheWholeAllocatesNothing()
    {
        using var host = DesktopHost.Open(new DesktopSettings { Width = Width, Height = Height, Mute = true }, new MemoryLog());
        using var renderer = new Renderer();
        var runtime = Scene(out var mover, out _);
        // These frames get the first direct draw and the filling of the held copy out of the way,
        // so that one-time allocations are not counted below.
        for (int i = 0; i < 3; i++)
        {
            Draw(renderer, runtime);
        }

        // Indexed by the number behind each FrameRedraw value, and created before the first
        // reading so that the array itself is not counted.
        var seen = new bool[3];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            // A small step redraws a part; every fourth frame the camera moves and everything changes.
            mover.LocalPosition += new Vector3(0.05f, 0f, 0f);
            // The camera moves on frames 0, 4, 8, 12 and 16, by 0.5 units or 20 pixels; on the
            // others it adds zero, which must still count as unchanged for a partial redraw to
            // happen.
            runtime.Rendering.MainCamera!.Object.LocalPosition += new Vector3(i % 4 == 0 ? 0.5f : 0f, 0f, 0f);
            RL.BeginDrawing();
            renderer.Draw(runtime);
            RL.EndDrawing();
            seen[(int)renderer.LastRedraw] = true;
        }

        // Read before the assertions, since whatever they allocate on this thread would be added
        // to the count.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(seen[(int)FrameRedraw.Part], "no frame was redrawn in part");
        Assert.True(seen[(int)FrameRedraw.Whole], "no frame was redrawn whole");
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Allows one step of difference per channel, so 200 matches 201 but not 202; alpha is not
    /// compared.
    /// </summary>
    private static bool Close(Color a, Color b) =>
        Math.Abs(a.R - b.R) <= 1 && Math.Abs(a.G - b.G) <= 1 && Math.Abs(a.B - b.B) <= 1;

    /// <summary>
    /// Returns null unless read is set. The pixels are taken before EndDrawing, because that call
    /// swaps the buffers and the finished frame could no longer be read reliably.
    /// </summary>
    private static Color[]? Draw(Renderer renderer, Runtime runtime, bool read = false, FrameRedraw? redraw = null)
    {
        RL.BeginDrawing();
        renderer.Draw(runtime);
        if (redraw is { } expected)
        {
            Assert.Equal(expected, renderer.LastRedraw);
        }

        Color[]? pixels = read ? ReadScreen() : null;
        RL.EndDrawing();
        return pixels;
    }

    private static unsafe Color[] ReadScreen()
    {
        // Raylib collects quads in a batch; without this flush the screen would be read before the
        // last of them had been drawn.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            var colours = RL.LoadImageColors(image);
            // The colours lie in unmanaged memory, so they are copied to a managed array before
            // being released; the image is released in the finally block even if the copying
            // fails.
            var copy = new Span<Raylib_cs.Color>(colours, image.Width * image.Height).ToArray();
            RL.UnloadImageColors(colours);
            return [.. copy.Select(c => new Color(c.R, c.G, c.B, c.A))];
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    /// <summary>A striped backdrop, a row of turned sprites, one sprite that moves, a panel with a label over them.</summary>
    private static Runtime Scene(out SceneObject mover, out Text label)
    {
        var runtime = Runtime.CreateHeadless();
        runtime.Screen.Resize(Width, Height);
        var camera = new SceneObject(runtime, "camera");
        camera.AddComponent(new Camera { OrthographicSize = 3f, Background = new Color(30, 40, 60) });
        runtime.AddRoot(camera);
        // Whole-number division makes squares of 8 pixels: (0, 0) gives 0 and is opaque, (8, 0)
        // gives 1 and is translucent, letting the camera's background through. Blending twice over
        // an uncleared area would therefore show.
        var stripes = Picture("stripes", 64, 32, (x, y) => (x / 8 + y / 8) % 2 == 0 ? new Color(200, 120, 40) : new Color(40, 120, 200, 160));
        // A disc reaching from x = 3 to x = 21 whose alpha falls from 240 to 150, so that a wrong
        // turn changes the pixels although the outline is round.
        var dot = Picture("dot", 24, 24, (x, y) => (x - 12) * (x - 12) + (y - 12) * (y - 12) < 100 ? new Color(250, 240, 90, (byte)(255 - x * 5)) : default);
        Add(runtime, "backdrop", stripes, Vector3.Zero, 0f, new Vector3(8f, 8f, 1f), -1);
        for (int i = 0; i < 8; i++)
        {
            // The dots are 0.75 units wide but only 0.6 apart, so neighbours overlap and the order
            // of drawing matters too.
            Add(runtime, "row" + i, dot, new Vector3(i * 0.6f - 2.2f, -1f, 0f), i * 20f, Vector3.One, 0);
        }

        mover = Add(runtime, "mover", dot, new Vector3(-1f, 0.5f, 0f), 0f, new Vector3(1.5f, 1.5f, 1f), 1);
        var canvas = new SceneObject(runtime, "canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent(new Canvas { ReferenceResolution = new Vector2(Width, Height) });
        runtime.AddRoot(canvas);
        var panel = new SceneObject(runtime, "panel");
        panel.AddComponent(new RectTransform { SizeDelta = new Vector2(140, 50) });
        panel.AddComponent(new Image { Color = new Color(20, 20, 20, 150) });
        panel.SetParent(canvas, keepWorld: false);
        var text = new SceneObject(runtime, "label");
        text.AddComponent(new RectTransform { SizeDelta = new Vector2(140, 50) });
        label = text.AddComponent(new Text { Value = "start", FontSize = 20f, Outline = Color.Black });
        text.SetParent(panel, keepWorld: false);
        // The only engine frame run for this scene; from here on the picture changes only through
        // what a test sets by hand.
        runtime.Frame(1f / 60f);
        return runtime;
    }

    private static SceneObject Add(Runtime runtime, string name, Sprite sprite, Vector3 at, float degrees, Vector3 scale, int order)
    {
        var node = new SceneObject(runtime, name) { LocalPosition = at, LocalRotation = Angles.EulerZ(degrees), LocalScale = scale };
        node.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
        runtime.AddRoot(node);
        return node;
    }

    private static Sprite Picture(string name, int width, int height, Func<int, int, Color> colour)
    {
        var pixels = new Color[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                pixels[y * width + x] = colour(x, y);
            }
        }

        return new Sprite(name, width, height, pixels, 32f);
    }
}
