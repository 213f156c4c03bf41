namespace Engine.Scenes;

/// <summary>Named scene builders. Loading happens at the end of the frame: the scene's objects are destroyed, the new ones built.</summary>
public sealed class SceneManager
{
    private readonly Runtime runtime;
    private readonly Dictionary<string, Action<Runtime>> builders = new(StringComparer.Ordinal);
    private string? pending;

    internal SceneManager(Runtime runtime) => this.runtime = runtime;

    public string ActiveScene { get; private set; } = "";

    public int LoadCount { get; private set; }

    public bool IsLoadPending => pending is not null;

    public IEnumerable<string> Names => builders.Keys;

    /// <summary>Registers a scene; the builder adds its roots with <see cref="Runtime.AddRoot"/> or instantiates templates.</summary>
    public void Register(string name, Action<Runtime> build) => builders[name] = build;

    public bool Has(string name) => builders.ContainsKey(name);

    /// <summary>Asks for a scene to be loaded at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!builders.ContainsKey(name))
        {
            runtime.Log.Error($"no scene named \"{name}\"");
            return;
        }

        pending = name;
    }

    /// <summary>Loads a scene now; only for start-up and tests, never from inside a frame.</summary>
    public void LoadNow(string name)
    {
        pending = name;
        ApplyPending();
    }

    internal void ApplyPending()
    {
        if (pending is not { } name)
        {
            return;
        }

        pending = null;
        foreach (var root in runtime.World.SceneRoots())
        {
            runtime.Destroy(root);
        }

        ActiveScene = name;
        LoadCount++;
        builders[name](runtime);
    }
}
