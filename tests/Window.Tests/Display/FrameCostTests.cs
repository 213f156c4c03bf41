/*
 * Checks that drawing an unchanging scene costs no managed memory once it has been drawn a few
 * times. The test opens a muted 320 by 240 host, and Build fills the runtime with sprites,
 * particles and a canvas so that many kinds of drawing are covered. Warm-up frames come first,
 * then a run of draws between two readings of the thread's allocation counter. Draw is shared by
 * both phases, so what is measured is what was warmed up.
 */
using System.Numerics;
using Engine;
using Engine.Logging;
using Engine.Particles;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Window.Tests.Support;
using RL = Raylib_cs.Raylib;

namespace Window.Tests.Display;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other, so this one never
/// overlaps the other window tests here.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class FrameCostTests
{
    [DisplayFact]
    public void DrawingAFrameAllocatesNothingOnceEverythingIsUploaded()
    {
        var log = new MemoryLog();
        using var host = DesktopHost.Open(new DesktopSettings { Width = 320, Height = 240, Mute = true }, log);
        using var renderer = new Renderer(log);
        var runtime = new Runtime(RuntimeOptions.Headless(1) with { Audio = host.Audio, Log = log });
        runtime.Screen.Resize(320, 240);
        Build(runtime);

        // One-time allocations have to happen here, before the first reading. Only this loop
        // advances the runtime, so the measured draws repeat a frozen scene and the cost of
        // updating it stays out of the count.
        for (int i = 0; i < 3; i++)
        {
            runtime.Frame(1f / 60f);
            Draw(renderer, runtime);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            Draw(renderer, runtime);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // A scene that drew nothing would allocate nothing too, so the draw count guards the
        // result. The interpolated message is built only after the second reading and cannot add
        // to it.
        Assert.True(renderer.DrawCount > 20, $"only {renderer.DrawCount} draws: the scene did not show");
        Assert.Equal(0, allocated);
    }

    private static void Draw(Renderer renderer, Runtime runtime)
    {
        RL.BeginDrawing();
        renderer.Draw(runtime);
        RL.EndDrawing();
    }

    private static void Build(Runtime runtime)
    {
        var camera = new SceneObject(runtime, "camera");
        camera.AddComponent(new Camera());
        runtime.AddRoot(camera);

        var pixels = new Color[16 * 16];
        Array.Fill(pixels, Color.White);
        var sprite = new Sprite("white", 16, 16, pixels, 16f);
        for (int i = 0; i < 10; i++)
        {
            var node = new SceneObject(runtime, "s" + i) { LocalPosition = new Vector3(i - 5f, 0f, 0f), LocalRotation = Angles.EulerZ(i * 20f) };
            node.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = i % 3, FlipX = i % 2 == 0 });
            runtime.AddRoot(node);
        }

        var sparks = new SceneObject(runtime, "sparks");
        // With no emission rate and no play on activation, the ten sparks come from Emit alone.
        // Their 100 second life far outlasts the three warm-up frames, about 0.05 seconds.
        var system = sparks.AddComponent(new ParticleSystem { PlayOnActivate = false, RateOverTime = 0f, StartLifetime = 100f, StartSpeed = 0f, SortingOrder = 1 });
        runtime.AddRoot(sparks);
        system.Emit(10);

        var root = new SceneObject(runtime, "canvas");
        root.AddComponent<RectTransform>();
        root.AddComponent(new Canvas { ReferenceResolution = new Vector2(320, 240) });
        runtime.AddRoot(root);
        var mask = Child(root, "mask", new Vector2(200, 100));
        mask.AddComponent<RectMask>();
        // The bar is 300 units wide in a mask of 200, so part of it has to be clipped.
        Child(mask, "bar", new Vector2(300, 20)).AddComponent(new Image { Type = ImageType.Filled, FillAmount = 0.3f, Sprite = sprite });
        Child(root, "gauge", new Vector2(40, 40)).AddComponent(new Image { Type = ImageType.Filled, FillMethod = FillMethod.Radial360, FillAmount = 0.6f });
        Child(root, "label", new Vector2(150, 60)).AddComponent(new Text { Value = "a label that wraps\\nover lines", FontSize = 18f, Outline = Color.Black });
    }

    private static SceneObject Child(SceneObject parent, string name, Vector2 size)
    {
        var node = new SceneObject(parent.Runtime, name);
        node.AddComponent(new RectTransform { SizeDelta = size });
        node.SetParent(parent, keepWorld: false);
        return node;
    }
}
