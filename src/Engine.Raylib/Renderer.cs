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
/// A frame is first recorded and compared with the last: when little changed (a menu where only a gun sways), only
/// the changed area is redrawn into a held copy of the screen, which is then put up whole; when much changed (a
/// battle), it is drawn straight to the screen. Needs an open window.
/// </summary>
public sealed class Renderer : IDisposable, ITextureUploader
{
    /// <summary>Above this share of the screen changed, drawing it all straight away costs less than the held copy.</summary>
    public const float RedrawShare = 0.4f;

    private readonly List<SpriteRenderer> sprites = [];
    private readonly List<ParticleSystem> systems = [];
    private readonly TextureCache textures;
    private readonly DrawStats stats = new();
    private readonly FrameRecorder recorder = new();
    private readonly FramePlayer player;
    private readonly ScreenCanvas canvas = new();
    private readonly DirtyRegion changed = new();
    private readonly FlashShader flash = new();
    private readonly Sprite softDot = SoftDot.Create();
    private readonly TextFont font;
    private readonly UiRenderer ui;
    private Color lastClear;
    private int lastWidth;
    private int lastHeight;
    private bool disposed;

    public Renderer(ILog? log = null)
    {
        textures = new TextureCache(log);
        font = TextFont.Load(log);
        var texts = new TextPainter(font, stats);
        player = new FramePlayer(texts, flash, stats);
        ui = new UiRenderer(textures, texts, font);

        // The renderer's own pictures are there from the first frame, before any atlas of the game's.
        textures.Upload([softDot, ui.Blank]);
        textures.Finish();
    }

    /// <summary>Quads the last frame's picture holds, whether or not they had to be drawn again.</summary>
    public int DrawCount => recorder.Quads;

    /// <summary>Quads the last frame actually drew: none when nothing changed.</summary>
    public int RedrawnQuads => stats.Quads;

    /// <summary>Draw calls (batches of quads on one texture) the last frame made.</summary>
    public int BatchCount => stats.Batches;

    /// <summary>How the last frame was drawn.</summary>
    public FrameRedraw LastRedraw { get; private set; }

    public int TextureCount => textures.Count;

    /// <summary>Atlas pages on the GPU.</summary>
    public int AtlasPageCount => textures.AtlasPageCount;

    /// <summary>Sprites that were drawn before they were uploaded, each uploaded then on its own.</summary>
    public int LateUploads => textures.LateUploads;

    public bool Uploading => textures.Uploading;

    public float Progress => textures.Progress;

    /// <summary>True unless the window runs simulated frames (screenshots), where loading must take no frames.</summary>
    public bool ShowsProgress { get; set; } = true;

    public string FontDescription => font.Description;

    /// <summary>Packs the sprites into atlases; the pages go up over the next frames.</summary>
    public void Upload(IReadOnlyList<Sprite> sprites)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        textures.Upload(sprites);
    }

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
        var mainCamera = rendering.MainCamera;
        var screen = runtime.Screen;
        var camera = mainCamera is null
            ? default
            : WorldProjection.CameraFor(mainCamera.Object.Position, mainCamera.OrthographicSize, screen.Width, screen.Height);
        recorder.BeginFrame(camera);
        if (mainCamera is not null)
        {
            RecordWorld(rendering);
        }

        ui.Record(runtime, recorder);
        var clear = mainCamera?.Background ?? Color.Black;
        var whole = new ScreenBox(0, 0, screen.Width, screen.Height);
        bool sameScreen = clear == lastClear && screen.Width == lastWidth && screen.Height == lastHeight;
        (lastClear, lastWidth, lastHeight) = (clear, screen.Width, screen.Height);
        canvas.Fit(screen.Width, screen.Height);
        changed.Clear();
        if (sameScreen)
        {
            FindChanges();
            changed.ClipTo(whole);
        }
        else
        {
            changed.Add(whole);
        }

        if (changed.Area > RedrawShare * whole.Area)
        {
            // Much changed: straight to the screen, and the held copy is out of date.
            RL.ClearBackground(clear.ToRaylib());
            player.Play(recorder.Commands, camera, null);
            canvas.Valid = false;
            LastRedraw = FrameRedraw.Whole;
            return;
        }

        if (!canvas.Valid)
        {
            changed.Clear();
            changed.Add(whole);
        }

        bool wholeFrame = changed.Count == 1 && changed[0] == whole;
        if (changed.Count > 0)
        {
            canvas.Begin();
            for (int i = 0; i < changed.Count; i++)
            {
                var part = changed[i];
                bool scissor = part != whole;
                if (scissor)
                {
                    RL.BeginScissorMode(part.Left, part.Top, part.Width, part.Height);
                }

                RL.ClearBackground(clear.ToRaylib());
                player.Play(recorder.Commands, camera, scissor ? part : null);
                if (scissor)
                {
                    RL.EndScissorMode();
                }
            }

            canvas.End();
            canvas.Valid = true;
        }

        canvas.Present();
        stats.Copy();
        LastRedraw = changed.Count == 0 ? FrameRedraw.None : wholeFrame ? FrameRedraw.Whole : FrameRedraw.Part;
    }

    public void Dispose()
    {
        // Unloading the font twice frees its glyphs twice.
        if (disposed)
        {
            return;
        }

        disposed = true;
        canvas.Dispose();
        textures.Dispose();
        font.Dispose();
        flash.Dispose();
    }

    /// <summary>Where this frame's picture may differ from the last one's: both places of every command that changed.</summary>
    private void FindChanges()
    {
        var now = recorder.Commands;
        var before = recorder.Previous;
        int common = Math.Min(now.Count, before.Count);
        for (int i = 0; i < common; i++)
        {
            var a = now[i];
            var b = before[i];
            if (!a.SameAs(b))
            {
                changed.Add(a.Bounds);
                changed.Add(b.Bounds);
            }
        }

        for (int i = common; i < now.Count; i++)
        {
            changed.Add(now[i].Bounds);
        }

        for (int i = common; i < before.Count; i++)
        {
            changed.Add(before[i].Bounds);
        }
    }

    private void RecordWorld(RenderRegistry rendering)
    {
        rendering.SortedSprites(sprites);
        SortSystems(rendering.ParticleSystems);
        int s = 0;
        int p = 0;
        while (s < sprites.Count || p < systems.Count)
        {
            if (p >= systems.Count || (s < sprites.Count && sprites[s].SortingOrder <= systems[p].SortingOrder))
            {
                RecordSprite(sprites[s++]);
            }
            else
            {
                RecordParticles(systems[p++]);
            }
        }

        sprites.Clear();
        systems.Clear();
    }

    private void RecordSprite(SpriteRenderer renderer)
    {
        var sprite = renderer.Sprite;
        if (sprite is null || !renderer.Enabled || renderer.Color.A == 0)
        {
            return;
        }

        var quad = WorldProjection.QuadFor(sprite, renderer.Object, renderer.FlipX, renderer.FlipY);
        var region = textures.Get(sprite);
        var source = quad.Source with { X = quad.Source.X + region.X, Y = quad.Source.Y + region.Y };
        recorder.Quad(true, region.Texture, source, quad.Destination, quad.Origin, quad.Rotation, renderer.Color.ToRaylib(), flash: renderer.Flash);
    }

    private void RecordParticles(ParticleSystem system)
    {
        var particles = system.Particles;
        if (particles.Length == 0 || !system.Enabled)
        {
            return;
        }

        var sprite = system.Sprite ?? softDot;
        var region = textures.Get(sprite);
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
            recorder.Quad(true, region.Texture, source, destination, new Vector2(size / 2f, size / 2f), -particle.Rotation, particle.Color.ToRaylib());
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
