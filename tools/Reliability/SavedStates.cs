using Engine.Prefs;

namespace Reliability;

/// <summary>A store that passes everything to the game's own file store and reads the file back after each save.</summary>
public sealed class SavedStates(FilePreferences store) : IPreferences
{
    public List<StoreState> States { get; } = [];

    public string? SaveProblem => store.SaveProblem;

    public int GetInt(string key) => store.GetInt(key);

    public void SetInt(string key, int value) => store.SetInt(key, value);

    public string GetString(string key) => store.GetString(key);

    public void SetString(string key, string value) => store.SetString(key, value);

    public bool HasKey(string key) => store.HasKey(key);

    public void DeleteAll() => store.DeleteAll();

    public void Save()
    {
        store.Save();
        if (store.SaveProblem is { } problem)
        {
            throw new CheckFailedException($"the reference run could not save: {problem}");
        }

        States.Add(StoreState.ReadFile(store.Folder));
    }
}
