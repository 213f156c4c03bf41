using Engine.Rendering;
using Engine.Resources;
using Game.Content.Art;
using Game.Content.Scenery;
using Game.Content.Sounds;

namespace Game.Content.Loading;

/// <summary>
/// Makes every picture and sound of the game at start-up, on all the cores at once: each sprite of the object art and
/// the scenery, the effects and the music are separate jobs, the heaviest started first. When it is done,
/// <see cref="Sprites"/> lists every sprite a scene can show, for the window to upload before the menu's first frame.
/// The art and sound are the same for every run, so a process makes them once.
/// </summary>
public sealed class ContentPreparation : IPreparation
{
    private static readonly Lazy<ContentPreparation> SharedInstance = new(() => new ContentPreparation(ArtLibrary.Shared, new SceneryArt()));

    private readonly ArtLibrary art;
    private readonly SceneryArt scenery;
    private readonly PreparationJob[] jobs;
    private readonly Task work;
    private readonly int totalWeight;
    private int doneWeight;
    private FxClips? fx;
    private MusicClips? music;
    private SoundBank? sounds;
    private IReadOnlyList<Sprite>? sprites;

    private ContentPreparation(ArtLibrary art, SceneryArt scenery)
    {
        this.art = art;
        this.scenery = scenery;
        jobs = [.. Jobs().OrderByDescending(j => j.Weight)];
        totalWeight = jobs.Sum(j => j.Weight);
        work = Task.Run(Run);
    }

    /// <summary>The one preparation of this process, started on first use.</summary>
    public static ContentPreparation Shared => SharedInstance.Value;

    public ArtLibrary Art => art;

    public SceneryArt Scenery => scenery;

    public bool IsDone => work.IsCompleted;

    public float Progress => IsDone ? 1f : Volatile.Read(ref doneWeight) / (float)totalWeight;

    /// <summary>Every sprite the game shows; waits for the preparation.</summary>
    public IReadOnlyList<Sprite> Sprites
    {
        get
        {
            Wait();
            return sprites!;
        }
    }

    /// <summary>Every sound the game plays; waits for the preparation.</summary>
    public SoundBank Sounds
    {
        get
        {
            Wait();
            return sounds!;
        }
    }

    /// <summary>Starts the preparation if it has not started yet, so it runs beside whatever comes next.</summary>
    public static void Start() => _ = Shared;

    public void Wait() => work.GetAwaiter().GetResult();

    private void Run()
    {
        bool quiet = QuietCollector.Begin();
        try
        {
            // One job per core at a time but one: the window's thread opens the window and shows the progress meanwhile.
            var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };
            Parallel.ForEach(System.Collections.Concurrent.Partitioner.Create(jobs, loadBalance: true), options, job =>
            {
                job.Run();
                Interlocked.Add(ref doneWeight, job.Weight);
            });
        }
        finally
        {
            QuietCollector.End(quiet);
        }

        sounds = SoundBank.Of(fx!, music!);
        var all = new List<Sprite>();
        all.AddRange(art.All());
        all.AddRange(scenery.DrawAll());
        sprites = all;
    }

    private IEnumerable<PreparationJob> Jobs()
    {
        yield return new PreparationJob("effects", 24, () => fx = SoundBank.CreateEffects());
        yield return new PreparationJob("music", 20, () => music = SoundBank.CreateMusic());
        // The backgrounds come first in the scenery's list and are the heaviest pictures of all.
        foreach (var make in scenery.Makers())
        {
            yield return new PreparationJob("scenery", 2, () => make());
        }

        foreach (var sprite in art.Everything())
        {
            yield return new PreparationJob("art", 1, () => _ = sprite.Value);
        }
    }
}
