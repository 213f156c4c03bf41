using System.Text;
using System.Text.Json;
using Engine.Logging;
using Engine.Prefs;
using Engine.Time;

namespace Reliability;

/// <summary>
/// What a store holds, entry by entry, as the game would read it. The day the game was last opened is left out: it is
/// the wall clock's, not the game's.
/// </summary>
public sealed class StoreState : IEquatable<StoreState>
{
    public static readonly string[] ClockKeys = ["OpenLastDay"];

    private readonly SortedDictionary<string, string> entries;

    private StoreState(SortedDictionary<string, string> entries) => this.entries = entries;

    public int Count => entries.Count;

    public int Int(string key) => entries.TryGetValue(key, out var text) && int.TryParse(text, out int value) ? value : 0;

    /// <summary>The store file as it stands in <paramref name="folder"/>, read without going through the game.</summary>
    public static StoreState ReadFile(string folder)
    {
        var entries = new SortedDictionary<string, string>(StringComparer.Ordinal);
        using var document = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(folder, FilePreferences.FileName)));
        foreach (var section in new[] { "ints", "strings" })
        {
            foreach (var entry in document.RootElement.GetProperty(section).EnumerateObject())
            {
                if (Array.IndexOf(ClockKeys, entry.Name) < 0)
                {
                    entries[entry.Name] = entry.Value.GetRawText();
                }
            }
        }

        return new StoreState(entries);
    }

    /// <summary>
    /// Opens the store as the game does at start (completing or removing an interrupted save, setting a damaged file
    /// aside) and writes what it loaded back, so the file shows it. <paramref name="log"/> gets the store's own lines.
    /// </summary>
    public static StoreState OpenAsTheGameDoes(string folder, MemoryLog log)
    {
        var store = new FilePreferences(folder, log, new SystemDateTimeSource());
        store.Save();
        if (store.SaveProblem is { } problem)
        {
            throw new CheckFailedException($"the store in {folder} could not be written back: {problem}");
        }

        return ReadFile(folder);
    }

    public bool Equals(StoreState? other) => other is not null && entries.SequenceEqual(other.entries);

    public override bool Equals(object? obj) => Equals(obj as StoreState);

    public override int GetHashCode() => entries.Aggregate(entries.Count, (hash, e) => HashCode.Combine(hash, e.Key, e.Value));

    /// <summary>The entries that differ from <paramref name="other"/>, for a failure's message.</summary>
    public string Difference(StoreState other)
    {
        var text = new StringBuilder();
        foreach (string key in entries.Keys.Union(other.entries.Keys).Order(StringComparer.Ordinal))
        {
            string mine = entries.GetValueOrDefault(key, "(none)");
            string theirs = other.entries.GetValueOrDefault(key, "(none)");
            if (mine != theirs)
            {
                text.Append($" {key}: {mine} vs {theirs};");
            }
        }

        return text.Length == 0 ? " none" : text.ToString();
    }

    public string Brief() => $"level {Int("CurrentLevel")}, coins {Int("YourCoins")}, stars {Int("YourStar")}, {Count} entries";
}
