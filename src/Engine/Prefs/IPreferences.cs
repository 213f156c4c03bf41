namespace Engine.Prefs;

/// <summary>The persistent key-value store of typed entries. Missing keys read 0 or "".</summary>
public interface IPreferences
{
    int GetInt(string key);

    void SetInt(string key, int value);

    string GetString(string key);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteAll();

    /// <summary>Writes the entries to lasting storage; a failure never throws, it shows in <see cref="SaveProblem"/>.</summary>
    void Save();

    /// <summary>Why the last save failed, in words for the player; null once a save has succeeded again.</summary>
    string? SaveProblem { get; }
}
