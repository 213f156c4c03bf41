/*
 * Runs FilePreferences against real files: round trips of keys and values, recovery from damage,
 * and saves that stop part way. A save writes a .tmp file, keeps the old main file as .bak and
 * then puts the new file in place; the tests rebuild the states between these steps and look at
 * what the next start makes of them. Open makes a new instance over the same folder and so plays
 * the part of a restart, which sees only what reached the disk. SaveGenerations and Damage prepare
 * the files for the recovery tests.
 */
using Engine.Logging;
using Engine.Prefs;
using Engine.Time;

namespace Engine.Tests.Prefs;

public sealed class FilePreferencesTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();
    private readonly ManualDateTimeSource clock = new(new DateTime(2026, 3, 1, 10, 0, 0, DateTimeKind.Local));

    private string MainPath => folder.Combine(FilePreferences.FileName);

    private string BackupPath => MainPath + ".bak";

    /// <summary>
    /// Holds a save that is not yet in place; after a completed save or a new start it must be
    /// gone.
    /// </summary>
    private string TempPath => MainPath + ".tmp";

    public void Dispose() => folder.Dispose();

    [Fact]
    public void SavedEntriesAreReadByANewInstance()
    {
        var first = Open();
        first.SetInt("Coins", 1234);
        // Both ends of the int range must pass, since the reader refuses numbers outside 32 bits.
        first.SetInt("Lowest", int.MinValue);
        first.SetInt("Highest", int.MaxValue);
        first.SetInt("Zero", 0);
        first.SetString("Name", "Ada");
        first.SetString("Empty", "");
        // Mixes both kinds of line end with a tab, quotes and a backslash; none may be normalised
        // on the way to the disk and back.
        first.SetString("Lines", "one\ntwo\r\nthree\t\"four\"\\");
        first.Save();

        var second = Open();
        Assert.Equal(1234, second.GetInt("Coins"));
        Assert.Equal(int.MinValue, second.GetInt("Lowest"));
        Assert.Equal(int.MaxValue, second.GetInt("Highest"));
        Assert.Equal("Ada", second.GetString("Name"));
        Assert.Equal("one\ntwo\r\nthree\t\"four\"\\", second.GetString("Lines"));

        // A stored 0 or "" is still a key; a missing key only reads like one.
        Assert.True(second.HasKey("Zero"));
        Assert.True(second.HasKey("Empty"));
        Assert.False(second.HasKey("Missing"));
        Assert.Equal(0, second.GetInt("Missing"));
        Assert.Equal("", second.GetString("Missing"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void NothingReachesTheDiskWithoutSave()
    {
        var first = Open();
        first.SetInt("Coins", 5);

        Assert.False(File.Exists(MainPath));
        // A second instance over the same folder must not see the value, which so far lives only
        // in the first.
        Assert.False(Open().HasKey("Coins"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WritingTheOtherKindReplacesTheEntry(bool intFirst)
    {
        var store = Open();
        Write(store, "Slot", intFirst);
        store.Save();
        // The entry of the other kind has to be removed here. If it stayed, the file would hold
        // the key as both an int and a text, which the reader treats as damage.
        Write(store, "Slot", !intFirst);
        store.Save();

        var reloaded = Open();
        Assert.True(reloaded.HasKey("Slot"));
        // With intFirst true the slot ends as text, so GetInt gives its default of 0. With false
        // it ends as 77, and GetString gives the empty text.
        Assert.Equal(intFirst ? 0 : 77, reloaded.GetInt("Slot"));
        Assert.Equal(intFirst ? "seventy-seven" : "", reloaded.GetString("Slot"));

        static void Write(FilePreferences store, string key, bool asInt)
        {
            if (asInt)
            {
                store.SetInt(key, 77);
            }
            else
            {
                store.SetString(key, "seventy-seven");
            }
        }
    }

    /// <summary>
    /// Keys that strain escaping and comparison: empty and blank ones, control characters, text
    /// that looks like JSON, a surrogate pair, and an accent written both combined and as one
    /// character, which must not be merged.
    /// </summary>
    public static TheoryData<string> OddKeys =>
    [
        "",
        " ",
        "with space ",
        "quote\"back\\slash/solidus",
        "line\nbreak\r\ttab",
        "nul\0inside",
        "\u001f\u007f",
        "{\"ints\": {}}",
        "Ключ",
        "鍵と値",
        "dragon \U0001F409",
        "e\u0301 and é",
        "\u200b\ufeff",
        new string('k', 4000),
    ];

    [Theory]
    [MemberData(nameof(OddKeys))]
    public void OddKeysAndValuesRoundTrip(string key)
    {
        var store = Open();
        // The key is repeated inside the value, so the same characters are tested in both places.
        // Neighbour shows that an odd key does no harm to the entries beside it.
        store.SetString(key, "value of " + key);
        store.SetInt(key + "#count", key.Length);
        store.SetInt("Neighbour", 9);
        store.Save();

        var reloaded = Open();
        Assert.Equal("value of " + key, reloaded.GetString(key));
        Assert.Equal(key.Length, reloaded.GetInt(key + "#count"));
        Assert.Equal(9, reloaded.GetInt("Neighbour"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void KeysAreCaseSensitive()
    {
        var store = Open();
        store.SetInt("Level", 1);
        store.SetInt("level", 2);
        // A text beside two ints shows that case also separates keys across the two kinds.
        store.SetString("LEVEL", "three");
        store.Save();

        var reloaded = Open();
        Assert.Equal(1, reloaded.GetInt("Level"));
        Assert.Equal(2, reloaded.GetInt("level"));
        Assert.Equal("three", reloaded.GetString("LEVEL"));
        Assert.False(reloaded.HasKey("lEvel"));
    }

    [Fact]
    public void UnpairedSurrogatesComeBackAsReplacementsWithoutDamagingTheFile()
    {
        var store = Open();
        // Half of a surrogate pair has no UTF-8 form, so U+FFFD is stored in its place, in keys as
        // well as values. The checksum has to agree with the text as stored, or the reload would
        // report damage; the empty log shows that it does.
        store.SetString("half\ud800", "x\udc00y");
        store.SetInt("Coins", 3);
        store.Save();

        var reloaded = Open();
        Assert.Equal("x\ufffdy", reloaded.GetString("half\ufffd"));
        Assert.Equal(3, reloaded.GetInt("Coins"));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("empty")]
    [InlineData("noise")]
    [InlineData("value changed")]
    [InlineData("checksum changed")]
    [InlineData("entry removed")]
    [InlineData("unknown format")]
    [InlineData("number as text")]
    [InlineData("number beyond 32 bits")]
    [InlineData("fraction")]
    [InlineData("key of both kinds")]
    [InlineData("not an object")]
    public void ADamagedFileIsSetAsideAndThePreviousCopyIsUsed(string damage)
    {
        SaveGenerations(2);
        byte[] damaged = Damage(File.ReadAllBytes(MainPath), damage);
        File.WriteAllBytes(MainPath, damaged);
        // Taken before the store is opened, to show below that recovery reads the backup without
        // changing it.
        byte[] backup = File.ReadAllBytes(BackupPath);

        var store = Open();

        Assert.Equal(1, store.GetInt("Generation"));
        Assert.Equal("gen 1", store.GetString("Label"));
        Assert.True(log.Contains("is damaged"));
        string aside = Assert.Single(Directory.GetFiles(folder.Path, FilePreferences.FileName + ".damaged-*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        // Opening only moves the damaged file away. No new main file is written until the next
        // save, so until then the backup is the only good copy.
        Assert.False(File.Exists(MainPath));
        Assert.Equal(backup, File.ReadAllBytes(BackupPath));

        store.SetInt("Generation", 3);
        store.Save();
        Assert.Equal(3, Open().GetInt("Generation"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
    }

    [Fact]
    public void WhenBothCopiesAreDamagedTheStoreStartsEmptyAndKeepsBoth()
    {
        SaveGenerations(2);
        byte[] main = Damage(File.ReadAllBytes(MainPath), "truncated");
        // In the backup of generation 1 this turns Coins 100 into 1100, which is still readable
        // but no longer fits the checksum. Cases that look for 200 would fail here, since only the
        // main file holds it.
        byte[] backup = Damage(File.ReadAllBytes(BackupPath), "value changed");
        File.WriteAllBytes(MainPath, main);
        File.WriteAllBytes(BackupPath, backup);

        var store = Open();

        Assert.False(store.HasKey("Generation"));
        Assert.False(store.HasKey("Label"));
        Assert.Equal(2, log.Lines.Count(l => l.Contains("is damaged", StringComparison.Ordinal)));
        // This pattern doesn't match the set-aside backup, whose name has ".bak" before
        // ".damaged-", so each copy is found by its own search.
        Assert.Equal(main, File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.damaged-*"))));
        Assert.Equal(backup, File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.bak.damaged-*"))));

        store.SetInt("Generation", 7);
        store.Save();
        Assert.Equal(7, Open().GetInt("Generation"));
        Assert.False(File.Exists(BackupPath)); // nothing good was there to keep
        // The new main file and the two copies set aside.
        Assert.Equal(3, folder.FileNames().Length);
    }

    [Fact]
    public void EveryCutOfTheFileIsCaught()
    {
        SaveGenerations(2);
        byte[] whole = File.ReadAllBytes(MainPath);
        byte[] backup = File.ReadAllBytes(BackupPath);
        int documentEnd = Array.LastIndexOf(whole, (byte)'}') + 1;

        // Length 0 is an empty file, and the last round lacks only the final byte.
        for (int length = 0; length < whole.Length; length++)
        {
            // Each round starts from a clean folder, because the round before may have moved its
            // damaged file aside. Without this the leftovers would pile up and could affect the
            // next open.
            foreach (string file in Directory.GetFiles(folder.Path))
            {
                File.Delete(file);
            }

            File.WriteAllBytes(BackupPath, backup);
            File.WriteAllBytes(MainPath, whole[..length]);

            var store = Open();

            // Only a cut after the closing brace leaves the whole document.
            int expected = length >= documentEnd ? 2 : 1;
            Assert.True(expected == store.GetInt("Generation"), $"cut at {length} of {whole.Length} read generation {store.GetInt("Generation")}");
            Assert.Equal($"gen {expected}", store.GetString("Label"));
        }
    }

    [Fact]
    public void SetAsideFilesAreNeverReplaced()
    {
        byte[] firstNoise = Damage([], "noise");
        // The same bytes in reverse give a second file with other content, so a copy that replaced
        // the first would be noticed.
        byte[] secondNoise = [.. firstNoise.Reverse()];
        File.WriteAllBytes(MainPath, firstNoise);
        // Opening is enough to set a damaged file aside; no save is needed.
        Open();
        File.WriteAllBytes(MainPath, secondNoise);
        Open(); // the same clock second: the name must still be fresh

        string[] aside = Directory.GetFiles(folder.Path, "prefs.json.damaged-*");
        // Sorted by name, the files must stand in the order in which they were set aside, so the
        // name made fresh for the second has to sort after the first.
        Array.Sort(aside, StringComparer.Ordinal);
        Assert.Equal(2, aside.Length);
        Assert.Equal(firstNoise, File.ReadAllBytes(aside[0]));
        Assert.Equal(secondNoise, File.ReadAllBytes(aside[1]));
    }

    [Fact]
    public void AMissingFolderIsMadeByTheFirstSave()
    {
        string nested = folder.Combine("not", "there", "yet");
        var store = new FilePreferences(nested, log, clock);
        // A missing folder reads as an empty store and is not an error.
        Assert.False(store.HasKey("Coins"));

        store.SetInt("Coins", 40);
        store.Save();

        Assert.Equal(40, new FilePreferences(nested, log, clock).GetInt("Coins"));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASaveInterruptedBeforeTheRenameLosesNothing(bool sameInstanceSavesNext)
    {
        var store = Open();
        store.SetInt("Coins", 1);
        store.Save();
        store.SetInt("Coins", 2);
        // Makes Save stop once the temp file is written and before any file is moved. The main
        // file therefore still holds 1, while the temp file holds 2.
        store.CrashBeforeRename = true;
        store.Save();
        Assert.True(File.Exists(TempPath));

        var restarted = Open();
        // While a good main file exists, the unfinished save is dropped and not promoted, so 1 is
        // read and not 2.
        Assert.Equal(1, restarted.GetInt("Coins"));
        Assert.False(File.Exists(TempPath));
        Assert.True(log.Contains("unfinished save"));

        // Either the instance whose save was cut off carries on, or the restarted one does. The
        // first case shows that an instance can save again although its temp file has been removed
        // behind its back.
        var saver = sameInstanceSavesNext ? store : restarted;
        saver.CrashBeforeRename = false;
        saver.SetInt("Coins", 3);
        saver.Save();

        Assert.Equal(3, Open().GetInt("Coins"));
        Assert.False(File.Exists(TempPath));
        Assert.Equal([FilePreferences.FileName, FilePreferences.FileName + ".bak"], folder.FileNames());
    }

    [Fact]
    public void AFirstSaveInterruptedBeforeTheRenameIsCompletedAtTheNextStart()
    {
        var store = Open();
        store.SetInt("Coins", 1);
        store.CrashBeforeRename = true;
        store.Save();

        var restarted = Open();

        // Here the temp file is the only copy, so it is moved into place instead of being dropped.
        // As no older file existed, no backup appears.
        Assert.Equal(1, restarted.GetInt("Coins"));
        Assert.Equal([FilePreferences.FileName], folder.FileNames());
        Assert.True(log.Contains("interrupted save was completed"));
    }

    [Fact]
    public void ASaveCutOffBetweenKeepingTheBackupAndPlacingTheNewFileKeepsTheNewValues()
    {
        CutOffAfterKeepingTheBackup();

        // The main file is missing, the backup holds 1 and the temp file holds 2. The complete
        // temp file is newer and must win over the backup.
        Assert.Equal(2, Open().GetInt("Coins"));
        Assert.False(File.Exists(TempPath));
    }

    [Fact]
    public void ATruncatedTempFileIsNeverPromoted()
    {
        CutOffAfterKeepingTheBackup();
        var whole = File.ReadAllBytes(TempPath);
        // Half a document can't be read, so the backup with 1 must be used and the temp file
        // removed.
        File.WriteAllBytes(TempPath, whole[..(whole.Length / 2)]);

        Assert.Equal(1, Open().GetInt("Coins"));
        Assert.False(File.Exists(TempPath));
    }

    [Fact]
    public void DeleteAllReachesTheDiskAtTheNextSave()
    {
        var store = Open();
        store.SetInt("Coins", 5);
        store.SetString("Name", "Ada");
        store.Save();

        store.DeleteAll();
        Assert.False(store.HasKey("Coins"));
        Assert.Equal("", store.GetString("Name"));
        // The wipe is so far only in the memory of store; the file still holds both entries until
        // the next save.
        Assert.True(Open().HasKey("Coins"));

        store.Save();
        var reloaded = Open();
        Assert.False(reloaded.HasKey("Coins"));
        Assert.False(reloaded.HasKey("Name"));

        // The copy before the wipe is kept as the backup.
        using var other = new TempFolder();
        // Placed under the main name in a folder of its own, the backup is read by an ordinary
        // open, with no newer file beside it to be preferred.
        File.Copy(BackupPath, other.Combine(FilePreferences.FileName));
        Assert.Equal(5, new FilePreferences(other.Path, log, clock).GetInt("Coins"));
    }

    [Fact]
    public void AFailingSaveIsLoggedAndKeepsTheValues()
    {
        string blocked = folder.Combine("blocked");
        File.WriteAllText(blocked, "a file where the data folder should be");
        var store = new FilePreferences(blocked, log, clock);
        store.SetInt("Coins", 12);

        // Must return without throwing; the log line is the only sign that the save failed.
        store.Save();

        Assert.True(log.Contains("error: prefs: saving"));
        Assert.Equal(12, store.GetInt("Coins"));

        // With the blocking file gone, the same instance must be able to save its kept values,
        // making the folder as it does so.
        File.Delete(blocked);
        store.Save();
        Assert.Equal(12, new FilePreferences(blocked, log, clock).GetInt("Coins"));
    }

    [Fact]
    public void EachSaveKeepsThePreviousGoodFileAsTheBackup()
    {
        // After three saves the main file holds 3 and the backup 2; generation 1 is no longer
        // kept.
        SaveGenerations(3);
        using var other = new TempFolder();
        File.Copy(BackupPath, other.Combine(FilePreferences.FileName));

        Assert.Equal(3, Open().GetInt("Generation"));
        Assert.Equal(2, new FilePreferences(other.Path, log, clock).GetInt("Generation"));
    }

    private FilePreferences Open() => new(folder.Path, log, clock);

    /// <summary>Saves 1, then 2 with the save stopped after the old file became the backup and before the new one was placed.</summary>
    private void CutOffAfterKeepingTheBackup()
    {
        var store = Open();
        store.SetInt("Coins", 1);
        store.Save();
        store.SetInt("Coins", 2);
        store.CrashBeforeRename = true;
        store.Save();
        // Does by hand the move that Save stopped before. This leaves no main file, Coins 1 in the
        // backup and Coins 2 in the temp file.
        File.Move(MainPath, BackupPath, overwrite: true);
    }

    /// <summary>Saves generations 1..count, so the file holds the last and the backup the one before.</summary>
    private void SaveGenerations(int count)
    {
        var store = Open();
        for (int generation = 1; generation <= count; generation++)
        {
            store.SetInt("Generation", generation);
            store.SetString("Label", $"gen {generation}");
            // Follows the generation, so with a count of 2 the main file holds 200, the number
            // that several cases in Damage search for.
            store.SetInt("Coins", 100 * generation);
            store.Save();
        }
    }

    /// <summary>
    /// Builds the bytes for a named kind of damage, and throws on an unknown name so that a
    /// misspelled case can't pass. The cases that look for 200 need the main file of generation 2,
    /// while empty, noise and not an object ignore the input, so an empty array will do for them.
    /// </summary>
    private static byte[] Damage(byte[] good, string damage)
    {
        string text = System.Text.Encoding.UTF8.GetString(good);
        // 4294967496 is 2 to the power of 32 plus 200. A reader that kept only the low 32 bits
        // would get 200, the value the checksum was made for, so this case shows that the range
        // itself is checked. The changed value puts a 1 in front, making 1200 out of 200, and the
        // changed checksum becomes one character longer.
        return damage switch
        {
            "truncated" => good[..(good.Length / 2)],
            "empty" => [],
            "noise" => Noise(),
            "value changed" => Edit(text, "\"Coins\": ", "\"Coins\": 1"),
            "checksum changed" => Edit(text, "\"checksum\": \"", "\"checksum\": \"0"),
            "entry removed" => Edit(text, "\"Coins\": 200,", ""),
            "unknown format" => Edit(text, "\"format\": 1", "\"format\": 2"),
            "number as text" => Edit(text, "\"Coins\": 200", "\"Coins\": \"200\""),
            "number beyond 32 bits" => Edit(text, "\"Coins\": 200", "\"Coins\": 4294967496"),
            "fraction" => Edit(text, "\"Coins\": 200", "\"Coins\": 200.5"),
            "key of both kinds" => Edit(text, "\"strings\": {", "\"strings\": {\n    \"Coins\": \"x\","),
            "not an object" => "[1, 2, 3]"u8.ToArray(),
            _ => throw new ArgumentException(damage),
        };

        static byte[] Noise()
        {
            // The fixed seed repeats the same bytes on every run, which lets the caller compare
            // the files set aside with what was written.
            var random = new Random(12345);
            var bytes = new byte[300];
            random.NextBytes(bytes);
            return bytes;
        }

        // Fails when the text to replace is absent, since Replace would then return the file
        // undamaged and the test would blame the store.
        static byte[] Edit(string text, string from, string to)
        {
            Assert.Contains(from, text, StringComparison.Ordinal);
            return System.Text.Encoding.UTF8.GetBytes(text.Replace(from, to, StringComparison.Ordinal));
        }
    }
}
