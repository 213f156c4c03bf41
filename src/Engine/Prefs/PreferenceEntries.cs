/*
 * Integers and texts live in two maps sharing one set of keys: each setter removes the key from
 * the other map first, so Count counts no key twice.
 */
namespace Engine.Prefs;

/// <summary>The typed entries of a store. A key holds one kind at a time; writing the other kind replaces it.</summary>
public sealed class PreferenceEntries
{
    /// <summary>
    /// PreferenceFile.Checksum hashes entries in this order, so a different comparer could make
    /// files already saved fail their check.
    /// </summary>
    private readonly SortedDictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, string> strings = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, int> Ints => ints;

    public IReadOnlyDictionary<string, string> Strings => strings;

    public int Count => ints.Count + strings.Count;

    public int GetInt(string key) => ints.TryGetValue(key, out int value) ? value : 0;

    public string GetString(string key) => strings.TryGetValue(key, out var value) ? value : "";

    public void SetInt(string key, int value)
    {
        strings.Remove(key);
        ints[key] = value;
    }

    public void SetString(string key, string value)
    {
        ints.Remove(key);
        // A null is stored as "", so HasKey still reports the key.
        strings[key] = value ?? "";
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);

    public void Clear()
    {
        ints.Clear();
        strings.Clear();
    }
}
