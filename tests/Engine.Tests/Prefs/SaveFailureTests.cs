/*
 * Saves through a real FilePreferences into a temporary folder where something blocks a file or
 * the folder itself. The tests put the obstacle in place, save a coin count, then look at
 * SaveProblem, the log and the folder's contents. Open builds a new store over the same folder,
 * log and clock, so a second Open shows what reached the disk and not what the first store holds
 * in memory.
 */
using Engine.Logging;
using Engine.Prefs;
using Engine.Time;

namespace Engine.Tests.Prefs;

/// <summary>What a save does when the disk or the folder will not take it: no crash, one line, a reason, and nothing good lost.</summary>
public sealed class SaveFailureTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();
    private readonly ManualDateTimeSource clock = new(new DateTime(2026, 3, 1, 10, 0, 0, DateTimeKind.Local));

    private string MainPath => folder.Combine(FilePreferences.FileName);

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("", false)]
    [InlineData(".tmp", false)]
    [InlineData(".bak", false)]
    [InlineData(".tmp", true)]
    [InlineData(".bak", true)]
    public void AFolderWhereAStoreFileBelongsIsSetAsideAndSavingGoesOn(string suffix, bool appearsDuringPlay)
    {
        string obstacle = MainPath + suffix;
        // With no suffix the obstacle takes the main file's own path, and CreateDirectory throws
        // where a file already stands, so nothing may be saved first.
        if (suffix != "")
        {
            SaveCoins(Open(), 1);
        }

        FilePreferences store;
        if (appearsDuringPlay)
        {
            store = Open();
            MakeFolder(obstacle);
        }
        else
        {
            MakeFolder(obstacle);
            store = Open();
        }

        SaveCoins(store, 2);
        // The second save has to replace a file the store itself has just written.
        SaveCoins(store, 3);

        Assert.Null(store.SaveProblem);
        Assert.Equal(3, Open().GetInt("Coins"));
        // Exactly one folder set aside means the second save found the way clear and moved nothing
        // more.
        string aside = Assert.Single(Directory.GetDirectories(folder.Path, FilePreferences.FileName + suffix + ".damaged-*"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "inside.txt")));
        Assert.True(log.Contains("a folder stood where"));
    }

    [FullDiskFact]
    public void AFullDiskIsReportedOnceKeepsTheLastGoodFileAndTheNextSaveThatFitsClearsIt()
    {
        var store = Open();
        SaveCoins(store, 1);
        byte[] good = File.ReadAllBytes(MainPath);

        for (int coins = 2; coins <= 4; coins++)
        {
            // Each failed save removes its temporary file; the disk is still full at the next one.
            File.CreateSymbolicLink(MainPath + ".tmp", FullDiskFactAttribute.Device);
            SaveCoins(store, coins);
            Assert.Equal("the disk is full", store.SaveProblem);
        }

        Assert.Equal(good, File.ReadAllBytes(MainPath));
        // Three saves failed, yet one line mentions saving: SaveProblem is set at each failure,
        // the log is not written again.
        Assert.Equal(1, log.Lines.Count(l => l.Contains("saving", StringComparison.Ordinal)));
        Assert.Equal(4, store.GetInt("Coins"));

        // No link is made this time, so the value still in memory, 4, goes to an ordinary
        // temporary file.
        store.Save();

        Assert.Null(store.SaveProblem);
        Assert.True(log.Contains("is saved again"));
        Assert.Equal(4, Open().GetInt("Coins"));
    }

    [Fact]
    public void AMissingFolderThatCannotBeMadeIsReportedAndNotFatal()
    {
        string blocked = folder.Combine("blocked");
        // A file already holding this name makes it impossible to create the folder there.
        File.WriteAllText(blocked, "a file where the data folder should be");
        var store = new FilePreferences(blocked, log, clock);

        SaveCoins(store, 7);

        Assert.Equal("the data folder cannot be written", store.SaveProblem);
        Assert.Equal(7, store.GetInt("Coins"));
    }

    private FilePreferences Open() => new(folder.Path, log, clock);

    private static void SaveCoins(FilePreferences store, int coins)
    {
        store.SetInt("Coins", coins);
        store.Save();
    }

    private static void MakeFolder(string path)
    {
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "inside.txt"), "kept");
    }
}
