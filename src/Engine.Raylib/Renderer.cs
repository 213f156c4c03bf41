using System.Numerics;
using Engine.Logging;
using Engine.Particles;
using Engine.Rendering;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws a frame from what the scene holds and never changes it: the main camera's background, then sprites and
/// particle systems by sorting order (sprites first where the orders are equal), then the UI canvases on top.
/// Needs an open window.
/// </summary>
public sealed class Renderer : IDisposable
{
    private readonly List<SpriteRenderer> sprites = [];
    private readonly List<ParticleSystem> systems = [];
    private readonly TextureCache textures = new();
    private readonly Sprite softDot = SoftDot.Create();
    private readonly TextFont font;
    private readonly UiRenderer ui;
    private readonly FlashShader flash = new();
    private bool disposed;

    public Renderer(ILog? log = null)
    {
        font = TextFont.Load(log);
        ui = new UiRenderer(textures, font);
    }

    /// <summary>Quads drawn in the last frame, to keep an eye on what a frame costs.</summary>
    public int DrawCount { get; private set; }

    public int TextureCount => textures.Count;

    public string FontDescription => font.Description;

    public void Draw(Runtime runtime)
    {
        // Its font and textures are gone once released.
        ObjectDisposedException.ThrowIf(disposed, this);
        DrawCount = 0;
        var rendering = runtime.Rendering;
        var camera = rendering.MainCamera;
        RL.ClearBackground((camera?.Background ?? Color.Black).ToRaylib());
        if (camera is not null)
        {
            var screen = runtime.Screen;
            RL.BeginMode2D(WorldProjection.CameraFor(camera.Object.Position, camera.OrthographicSize, screen.Width, screen.Height));
            DrawWorld(rendering);
            RL.EndMode2D();
        }

        DrawCount += ui.Draw(runtime);
    }

    public void Dispose()
    {
        // Unloading the font twice frees its glyphs twice.
        if (disposed)
        {
            return;
        }

        disposed = true;
        textures.Dispose();
        font.Dispose();
        flash.Dispose();
    }

    private void DrawWorld(RenderRegistry rendering)
    {
        rendering.SortedSprites(sprites);
        SortSystems(rendering.ParticleSystems);
        int s = 0;
        int p = 0;
        while (s < sprites.Count || p < systems.Count)
        {
            if (p >= systems.Count || (s < sprites.Count && sprites[s].SortingOrder <= systems[p].SortingOrder))
            {
                DrawSprite(sprites[s++]);
            }
            else
            {
                DrawParticles(systems[p++]);
            }
        }

        sprites.Clear();
        systems.Clear();
    }

    private void DrawSprite(SpriteRenderer renderer)
    {
        var sprite = renderer.Sprite;
        if (sprite is null || !renderer.Enabled || renderer.Color.A == 0)
        {
            return;
        }

        var quad = WorldProjection.QuadFor(sprite, renderer.Object, renderer.FlipX, renderer.FlipY);
        bool flashed = renderer.Flash > 0f && flash.IsReady;
        if (flashed)
        {
            flash.Begin(renderer.Flash);
        }

        RL.DrawTexturePro(textures.Get(sprite), quad.Source, quad.Destination, quad.Origin, quad.Rotation, renderer.Color.ToRaylib());
        if (flashed)
        {
            flash.End();
        }

        DrawCount++;
    }

    private void DrawParticles(ParticleSystem system)
    {
        var particles = system.Particles;
        if (particles.Length == 0 || !system.Enabled)
        {
            return;
        }

        var sprite = system.Sprite ?? softDot;
        var texture = textures.Get(sprite);
        var source = new Rectangle(0f, 0f, sprite.Width, sprite.Height);
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var particle = ref particles[i];
            if (particle.Color.A == 0 || particle.Size <= 0f)
            {
                continue;
            }

            float size = particle.Size;
            var destination = new Rectangle(particle.Position.X, -particle.Position.Y, size, size);
            RL.DrawTexturePro(texture, source, destination, new Vector2(size / 2f, size / 2f), -particle.Rotation, particle.Color.ToRaylib());
            DrawCount++;
        }
    }

    // A stable insertion sort into the reused list: few systems, and equal orders must not swap from frame to frame.
    private void SortSystems(IReadOnlyList<ParticleSystem> all)
    {
        systems.Clear();
        for (int i = 0; i < all.Count; i++)
        {
            var system = all[i];
            int at = systems.Count;
            while (at > 0 && systems[at - 1].SortingOrder > system.SortingOrder)
            {
                at--;
            }

            systems.Insert(at, system);
        }
    }
}
