namespace Engine.Prefs;

/// <summary>A store that lives in memory; counts saves so tests can see them.</summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly PreferenceEntries entries = new();

    public int SaveCount { get; private set; }

    public PreferenceEntries Entries => entries;

    public int GetInt(string key) => entries.GetInt(key);

    public void SetInt(string key, int value) => entries.SetInt(key, value);

    public string GetString(string key) => entries.GetString(key);

    public void SetString(string key, string value) => entries.SetString(key, value);

    public bool HasKey(string key) => entries.HasKey(key);

    public void DeleteAll() => entries.Clear();

    /// <summary>Tests set it to stand for a store that cannot be written.</summary>
    public string? SaveProblem { get; set; }

    public void Save() => SaveCount++;
}
