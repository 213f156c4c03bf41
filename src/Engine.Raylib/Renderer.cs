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
/// Sprites asked for in advance go to the GPU packed into atlases, a page a frame, so a frame draws in a few batches.
/// Needs an open window.
/// </summary>
public sealed class Renderer : IDisposable, ITextureUploader
{
    private readonly List<SpriteRenderer> sprites = [];
    private readonly List<ParticleSystem> systems = [];
    private readonly TextureCache textures;
    private readonly DrawStats stats = new();
    private readonly Sprite softDot = SoftDot.Create();
    private readonly TextFont font;
    private readonly UiRenderer ui;
    private bool disposed;

    public Renderer(ILog? log = null)
    {
        textures = new TextureCache(log);
        font = TextFont.Load(log);
        ui = new UiRenderer(textures, font, stats);

        // The renderer's own pictures are there from the first frame, before any atlas of the game's.
        textures.Upload([softDot, ui.Blank]);
        textures.Finish();
    }

    /// <summary>Quads drawn in the last frame, to keep an eye on what a frame costs.</summary>
    public int DrawCount => stats.Quads;

    /// <summary>Draw calls (batches of quads on one texture) the last frame made.</summary>
    public int BatchCount => stats.Batches;

    public int TextureCount => textures.Count;

    /// <summary>Atlas pages on the GPU.</summary>
    public int AtlasPageCount => textures.AtlasPageCount;

    /// <summary>Sprites that were drawn before they were uploaded, each uploaded then on its own.</summary>
    public int LateUploads => textures.LateUploads;

    public bool Uploading => textures.Uploading;

    public float Progress => textures.Progress;

    public string FontDescription => font.Description;

    /// <summary>Packs the sprites (and the renderer's own) into atlases; the pages go up over the next frames.</summary>
    public void Upload(IReadOnlyList<Sprite> sprites)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        textures.Upload(sprites);
    }

    /// <summary>True unless the window runs simulated frames (screenshots), where loading must take no frames.</summary>
    public bool ShowsProgress { get; set; } = true;

    public void UploadNow(IReadOnlyList<Sprite> sprites)
    {
        Upload(sprites);
        textures.Finish();
    }

    public void Draw(Runtime runtime)
    {
        // Its font and textures are gone once released.
        ObjectDisposedException.ThrowIf(disposed, this);
        textures.Pump();
        stats.BeginFrame();
        var rendering = runtime.Rendering;
        var camera = rendering.MainCamera;
        RL.ClearBackground((camera?.Background ?? Color.Black).ToRaylib());
        if (camera is not null)
        {
            var screen = runtime.Screen;
            RL.BeginMode2D(WorldProjection.CameraFor(camera.Object.Position, camera.OrthographicSize, screen.Width, screen.Height));
            stats.Break();
            DrawWorld(rendering);
            RL.EndMode2D();
            stats.Break();
        }

        ui.Draw(runtime);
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
        var region = textures.Get(sprite);
        var source = quad.Source with { X = quad.Source.X + region.X, Y = quad.Source.Y + region.Y };
        RL.DrawTexturePro(region.Texture, source, quad.Destination, quad.Origin, quad.Rotation, renderer.Color.ToRaylib());
        stats.Add(region.Texture.Id);
    }

    private void DrawParticles(ParticleSystem system)
    {
        var particles = system.Particles;
        if (particles.Length == 0 || !system.Enabled)
        {
            return;
        }

        var sprite = system.Sprite ?? softDot;
        var region = textures.Get(sprite);
        var texture = region.Texture;
        var source = new Rectangle(region.X, region.Y, sprite.Width, sprite.Height);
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
            stats.Add(texture.Id);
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
