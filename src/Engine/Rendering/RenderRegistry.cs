using Engine.Particles;
using Engine.Ui;

namespace Engine.Rendering;

/// <summary>What a frame draws: the active cameras, sprites, particle systems and UI canvases. The backend only reads it.</summary>
public sealed class RenderRegistry
{
    private readonly List<SpriteRenderer> sprites = new(EngineCapacity.Sprites);
    private readonly List<Camera> cameras = [];
    private readonly List<ParticleSystem> particles = new(EngineCapacity.ParticleSystems);
    private readonly List<Canvas> canvases = [];
    private long sequence;

    public IReadOnlyList<SpriteRenderer> Sprites => sprites;

    public IReadOnlyList<ParticleSystem> ParticleSystems => particles;

    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The backend that shows the frames and takes sprites to the GPU; null headless.</summary>
    public ITextureUploader? Uploader { get; set; }

    /// <summary>The first active, enabled camera: the one the world is drawn through and pointers are read with.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in cameras)
            {
                if (camera.Enabled)
                {
                    return camera;
                }
            }

            return null;
        }
    }

    /// <summary>Fills <paramref name="into"/> with the active sprites in drawing order (sorting order, then age).</summary>
    public void SortedSprites(List<SpriteRenderer> into)
    {
        into.Clear();
        into.AddRange(sprites);
        into.Sort(static (a, b) => a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.Sequence.CompareTo(b.Sequence));
    }

    internal void Add(SpriteRenderer renderer)
    {
        renderer.Sequence = ++sequence;
        sprites.Add(renderer);
    }

    internal void Remove(SpriteRenderer renderer) => sprites.Remove(renderer);

    internal void AddCamera(Camera camera) => cameras.Add(camera);

    internal void RemoveCamera(Camera camera) => cameras.Remove(camera);

    internal void AddParticles(ParticleSystem system) => particles.Add(system);

    internal void RemoveParticles(ParticleSystem system) => particles.Remove(system);

    internal void AddCanvas(Canvas canvas)
    {
        canvases.Add(canvas);
        canvases.Sort(static (a, b) => a.SortingOrder.CompareTo(b.SortingOrder));
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);
}
