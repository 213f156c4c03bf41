/*
 * Checks how DataDirectory.Resolve chooses the data folder and creates it. A given path comes
 * first, then XDG_DATA_HOME, then HOME. The environment is passed in as a lookup function, so the
 * machine's own variables play no part in the choice. Folders are made below a temporary root that
 * Dispose removes.
 */
using Engine.Prefs;

namespace Engine.Tests.Prefs;

public sealed class DataDirectoryTests : IDisposable
{
    private readonly TempFolder root = new();

    public void Dispose() => root.Dispose();

    // Paths are relative to the test's folder; "~" stands for it. Null means unset.
    [Theory]
    [InlineData("~/given", "~/xdg", "~/home", "~/given")]
    [InlineData("~/given/deep/down", null, null, "~/given/deep/down")]
    [InlineData(null, "~/xdg", "~/home", "~/xdg/tower-duel")]
    [InlineData("", "~/xdg", "~/home", "~/xdg/tower-duel")]
    [InlineData(null, "", "~/home", "~/home/.local/share/tower-duel")]
    [InlineData(null, "relative/xdg", "~/home", "~/home/.local/share/tower-duel")]
    [InlineData(null, null, "~/home", "~/home/.local/share/tower-duel")]
    public void TheFirstUsableChoiceWinsAndIsMade(string? given, string? xdg, string? home, string expected)
    {
        // An unset variable is held as null, and a name not listed here also gives null through
        // GetValueOrDefault, so Resolve sees both alike.
        var environment = new Dictionary<string, string?>
        {
            ["XDG_DATA_HOME"] = Expand(xdg),
            ["HOME"] = Expand(home),
        };

        string path = DataDirectory.Resolve(Expand(given), name => environment.GetValueOrDefault(name));

        // A given path is used as it stands, while the others get a folder of their own added. An
        // empty or relative XDG_DATA_HOME is passed over: "relative/xdg" with "~/home" ends in
        // "~/home/.local/share/tower-duel".
        Assert.Equal(Expand(expected), path);
        Assert.True(Directory.Exists(path));
    }

    [Fact]
    public void AnExistingFolderIsKept()
    {
        string given = root.Combine("kept");
        Directory.CreateDirectory(given);
        File.WriteAllText(Path.Combine(given, "prefs.json"), "{}");

        Assert.Equal(given, DataDirectory.Resolve(given, _ => null));
        Assert.Equal("{}", File.ReadAllText(Path.Combine(given, "prefs.json")));
    }

    [Fact]
    public void WithNoHomeAndNothingGivenItAsksForTheOption()
    {
        var error = Assert.Throws<IOException>(() => DataDirectory.Resolve(null, _ => null));
        Assert.Contains("--data-dir", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsAClearError()
    {
        string blocker = root.Combine("a-file");
        File.WriteAllText(blocker, "");
        // No folder can be made below a plain file, and the message must name the path that was
        // wanted.
        string wanted = Path.Combine(blocker, "inside");

        var error = Assert.Throws<IOException>(() => DataDirectory.Resolve(wanted, _ => null));
        Assert.Contains(wanted, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Null and empty pass through unchanged because they are cases of their own. Only a leading
    /// "~" is replaced, so "relative/xdg" stays relative.
    /// </summary>
    private string? Expand(string? path) => path switch
    {
        null or "" => path,
        _ when path.StartsWith('~') => root.Path + path[1..],
        _ => path,
    };
}
