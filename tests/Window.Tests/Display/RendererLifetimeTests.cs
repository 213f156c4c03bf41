/*
 * Opens a muted 320 by 240 desktop host in each test, draws a small scene from a headless runtime
 * with a real Renderer, and checks the renderer's own counters. The host is opened first because
 * raylib can only create textures and draw while a window exists. The helpers add a camera and
 * white sprites as roots, and Draw wraps one renderer pass in raylib's begin and end calls. One
 * test covers release, the other which components count as drawn.
 */
using Engine;
using Engine.Logging;
using Engine.Particles;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Scenes;
using Window.Tests.Support;
using RL = Raylib_cs.Raylib;

namespace Window.Tests.Display;

/// <summary>What a renderer draws, counted, and what it holds on the GPU until it is released.</summary>
[Collection(DisplayCollection.Name)]
public sealed class RendererLifetimeTests
{
    [DisplayFact]
    public void ARendererIsReleasedOnceHoweverOftenItIsDisposedAndThenRefusesToDraw()
    {
        using var host = DesktopHost.Open(new DesktopSettings { Width = 320, Height = 240, Mute = true }, new MemoryLog());
        var runtime = Runtime.CreateHeadless();
        AddCamera(runtime);
        AddSprite(runtime, "shown");
        var renderer = new Renderer();
        Draw(renderer, runtime);
        // Textures must be held before the release, or the zero checked afterwards would prove
        // nothing.
        Assert.True(renderer.TextureCount > 0);

        // A second release would free the font's glyphs again and abort the whole process.
        renderer.Dispose();
        renderer.Dispose();

        Assert.Equal(0, renderer.TextureCount);
        Assert.Throws<ObjectDisposedException>(() => renderer.Draw(runtime));
    }

    [DisplayFact]
    public void DisabledSpriteRenderersAndParticleSystemsAreNotDrawn()
    {
        using var host = DesktopHost.Open(new DesktopSettings { Width = 320, Height = 240, Mute = true }, new MemoryLog());
        using var renderer = new Renderer();
        var runtime = Runtime.CreateHeadless();
        AddCamera(runtime);
        AddSprite(runtime, "shown");
        AddSprite(runtime, "hidden").Enabled = false;
        var sparks = new SceneObject(runtime, "sparks");
        var system = sparks.AddComponent(new ParticleSystem { PlayOnActivate = false, RateOverTime = 0f, StartLifetime = 100f, StartSpeed = 0f });
        runtime.AddRoot(sparks);
        system.Emit(5);
        // Switched off only after Emit, so five long-lived particles exist and it is the disabled
        // system that keeps them out of the picture.
        system.Enabled = false;

        Draw(renderer, runtime);

        // Only "shown" may count; drawing "hidden" as well would already make this 2.
        Assert.Equal(1, renderer.DrawCount);
    }

    private static void Draw(Renderer renderer, Runtime runtime)
    {
        RL.BeginDrawing();
        renderer.Draw(runtime);
        RL.EndDrawing();
    }

    private static void AddCamera(Runtime runtime)
    {
        var node = new SceneObject(runtime, "camera");
        node.AddComponent(new Camera());
        runtime.AddRoot(node);
    }

    private static SpriteRenderer AddSprite(Runtime runtime, string name)
    {
        var pixels = new Color[8 * 8];
        Array.Fill(pixels, Color.White);
        var node = new SceneObject(runtime, name);
        var renderer = node.AddComponent(new SpriteRenderer { Sprite = new Sprite(name, 8, 8, pixels, 8f) });
        runtime.AddRoot(node);
        return renderer;
    }
}
