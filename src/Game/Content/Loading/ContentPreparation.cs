using Engine.Audio;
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
/// The art and sound are the same for every run of a build, so a process makes them once, and with a
/// <see cref="ContentStore"/> they are kept for the next start, which reads them instead of making them again.
/// </summary>
public sealed class ContentPreparation : IPreparation
{
    private static readonly FirstMade<ContentPreparation> SharedInstance = new(() => Made(store: null));

    private readonly ArtLibrary art;
    private readonly SceneryArt scenery;
    private readonly ContentStore? store;
    private readonly PreparationJob[] jobs;
    private readonly Task work;
    private readonly int totalWeight;
    private int doneWeight;
    private FxClips? fx;
    private MusicClips? music;
    private SoundBank? sounds;
    private IReadOnlyList<Sprite>? sprites;
    private readonly SongStyle[] styles = SongBook.All(SoundBank.SampleRate);
    private readonly AudioClip[] tracks;
    private readonly AudioClip[][] effects = new AudioClip[EffectRecipes.All.Count][];
    private Thread? keeper;

    internal ContentPreparation(ArtLibrary art, SceneryArt scenery, ContentStore? store)
    {
        this.art = art;
        this.scenery = scenery;
        this.store = store;
        tracks = new AudioClip[styles.Length];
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

    /// <summary>
    /// Starts the preparation if it has not started yet, so it runs beside whatever comes next; with a store, what was
    /// kept there by an earlier start of this build is read instead of made, and what is made is kept there.
    /// </summary>
    public static void Start(ContentStore? store = null) => _ = SharedInstance.Get(() => Made(store));

    /// <summary>Whether the content was read from the store rather than made.</summary>
    public bool WasKept { get; private set; }

    public void Wait() => work.GetAwaiter().GetResult();

    private static ContentPreparation Made(ContentStore? store) => new(ArtLibrary.Shared, new SceneryArt(), store);

    private void Run()
    {
        if (store?.Read(KeptContent.Version, SoundKinds.All) is { } kept && Keep(kept))
        {
            WasKept = true;
            return;
        }

        Make();
        if (store is not null)
        {
            KeepForNextStart(store);
        }
    }

    private void Make()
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

        fx = EffectRecipes.Assemble(effects);
        music = new MusicClips(tracks, styles);
        Finish();
    }

    private bool Keep(ContentBundle kept)
    {
        if (kept.SpritesOf(KeptContent.ArtGroup) is not { } artKept || kept.SpritesOf(KeptContent.SceneryGroup) is not { } sceneryKept
            || KeptContent.Effects(kept) is not { } fxKept || KeptContent.Music(kept) is not { } musicKept || !art.Keep(artKept))
        {
            return false;
        }

        scenery.Keep(sceneryKept);
        fx = fxKept;
        music = musicKept;
        Finish();
        return true;
    }

    private void Finish()
    {
        sounds = SoundBank.Of(fx!, music!);
        var all = new List<Sprite>();
        all.AddRange(art.All());
        all.AddRange(scenery.DrawAll());
        sprites = all;
    }

    /// <summary>
    /// Writes the content on a thread of its own, beside the start-up. It is not a background thread: a run that ends
    /// at once still finishes the file rather than leave the next start nothing.
    /// </summary>
    private void KeepForNextStart(ContentStore into)
    {
        var bundle = KeptContent.Pack([.. art.All()], scenery.DrawAll(), fx!, music!);
        keeper = new Thread(() => into.Write(KeptContent.Version, bundle)) { Name = "content store", IsBackground = false, Priority = ThreadPriority.BelowNormal };
        keeper.Start();
    }

    /// <summary>Waits for the preparation and for what it made to be written to its store, if it has one.</summary>
    internal void WaitUntilKept()
    {
        Wait();
        keeper?.Join();
    }

    private IEnumerable<PreparationJob> Jobs()
    {
        // The music loops are the longest pieces of all: started first, each on a core of its own.
        for (int i = 0; i < styles.Length; i++)
        {
            int index = i;
            yield return new PreparationJob("music", 8, () => tracks[index] = SoundBank.MusicTrack(styles[index]));
        }

        var recipes = EffectRecipes.All;
        for (int i = 0; i < recipes.Count; i++)
        {
            int index = i;
            yield return new PreparationJob("effects", recipes[i].Weight, () => effects[index] = recipes[index].Make());
        }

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
