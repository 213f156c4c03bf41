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

    /// <summary>Writes the entries to lasting storage.</summary>
    void Save();
}
