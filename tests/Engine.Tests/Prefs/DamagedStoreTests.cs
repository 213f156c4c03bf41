/*
 * Writes a good store, alters its bytes by a named change and opens the folder again to see what
 * FilePreferences makes of them. The names in Damages and Harmless are the keys of the switch in
 * Damage, so a new case needs an entry in both places. SaveGenerations(2) runs first and leaves
 * generation 2 in the main file and generation 1 in the backup, so the generation read back tells
 * which copy was used. Many changes search for exact text in the layout the store writes, so a new
 * layout or new sample values mean changing them too.
 */
using System.Text;
using Engine.Logging;
using Engine.Prefs;
using Engine.Time;

namespace Engine.Tests.Prefs;

/// <summary>
/// Store files as a damaged disk, an editor or a crafted copy leaves them: each is either read as it stands or set
/// aside with its reason, and then the previous copy is used. Nothing here may throw or start the game empty while
/// a good backup is there.
/// </summary>
public sealed class DamagedStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();
    private readonly ManualDateTimeSource clock = new(new DateTime(2026, 3, 1, 10, 0, 0, DateTimeKind.Local));

    private string MainPath => folder.Combine(FilePreferences.FileName);

    private string BackupPath => MainPath + ".bak";

    public void Dispose() => folder.Dispose();

    /// <summary>Damage, and a fragment of the reason the log must give.</summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "cut after the first byte", "not a readable document" },
        { "cut inside a key", "not a readable document" },
        { "cut before the checksum", "not a readable document" },
        { "cut before the last brace", "not a readable document" },
        { "only zero bytes", "not a readable document" },
        { "random bytes", "not UTF-8 text" },
        { "random bytes after a byte-order mark", "not UTF-8 text" },
        { "two byte-order marks", "not a readable document" },
        { "UTF-16 with its byte-order mark", "not UTF-8 text" },
        { "a byte that is no UTF-8", "not UTF-8 text" },
        { "the JSON null", "not an object" },
        { "a bare number", "not an object" },
        { "a bare text", "not an object" },
        { "an array", "not an object" },
        { "a second document after the first", "not a readable document" },
        { "a comment", "not a readable document" },
        { "a trailing comma", "not a readable document" },
        { "nested too deep", "not a readable document" },
        { "format missing", "no format number" },
        { "format as text", "no format number" },
        { "format 2", "format 2 is not known" },
        { "format 0", "format 0 is not known" },
        { "ints as an array", "the entries are missing" },
        { "strings missing", "the entries are missing" },
        { "a number as text", "is not a 32-bit integer" },
        { "a number beyond 32 bits", "is not a 32-bit integer" },
        { "a number below 32 bits", "is not a 32-bit integer" },
        { "a fraction", "is not a 32-bit integer" },
        { "an exponent", "is not a 32-bit integer" },
        { "true for a number", "is not a 32-bit integer" },
        { "null for a number", "is not a 32-bit integer" },
        { "an object for a number", "is not a 32-bit integer" },
        { "a number for a text", "is not text" },
        { "null for a text", "is not text" },
        { "an array for a text", "is not text" },
        { "a key twice", "appears twice" },
        { "a key of both kinds", "appears twice" },
        { "a value changed", "the checksum does not match" },
        { "a key renamed", "the checksum does not match" },
        { "an entry added", "the checksum does not match" },
        { "an entry removed", "the checksum does not match" },
        { "checksum missing", "no checksum" },
        { "checksum as a number", "no checksum" },
        { "checksum in capitals", "the checksum does not match" },
        { "checksum cut short", "the checksum does not match" },
        { "larger than any store", "is too large" },
    };

    /// <summary>Changes that leave the same entries, and a reader must take as they are.</summary>
    public static TheoryData<string> Harmless => new()
    {
        "a byte-order mark",
        "Windows line ends",
        "no line breaks",
        "no final line break",
        "spaces before and after",
        "an unknown field",
        "the fields in another order",
        "the checksum first",
        "a text with escapes written as \\u",
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileIsSetAsideWithItsReasonAndTheBackupIsUsed(string damage, string reason)
    {
        SaveGenerations(2);
        byte[] damaged = Damage(File.ReadAllBytes(MainPath), damage);
        // Only the main file is damaged; the backup stays good, so the open below must find
        // generation 1.
        File.WriteAllBytes(MainPath, damaged);

        var store = Open();

        Assert.Equal(1, store.GetInt("Generation"));
        Assert.Equal("gen 1", store.GetString("Label"));
        // One damaged file must give exactly one such line, and that line must carry the reason
        // listed for the case.
        string line = Assert.Single(log.Lines, l => l.Contains("is damaged", StringComparison.Ordinal));
        Assert.Contains(reason, line, StringComparison.Ordinal);
        string aside = Assert.Single(Directory.GetFiles(folder.Path, FilePreferences.FileName + ".damaged-*"));
        // The copy set aside must hold the damaged bytes unchanged, so its content can still be
        // examined or rescued.
        Assert.Equal(damaged, File.ReadAllBytes(aside));

        // Recovery must leave a store that can be written: the next save makes a main file that a
        // third instance reads without falling back.
        store.SetInt("Generation", 3);
        store.Save();
        Assert.Equal(3, Open().GetInt("Generation"));
    }

    [Theory]
    [MemberData(nameof(Harmless))]
    public void AFileWithTheSameEntriesInAnotherFormIsRead(string change)
    {
        SaveGenerations(2);
        // These changes alter the bytes but not the entries, and the checksum inside the file is
        // left as it was. They can pass only if the checksum depends on the entries and not on the
        // layout of the file.
        File.WriteAllBytes(MainPath, Damage(File.ReadAllBytes(MainPath), change));

        var store = Open();

        // Generation 2 shows that the main file itself was read; a silent fall back to the backup
        // would give 1.
        Assert.Equal(2, store.GetInt("Generation"));
        Assert.Equal("gen 2", store.GetString("Label"));
        Assert.Equal("a \"quoted\"\nline", store.GetString("Note"));
        // An accepted file must leave no trace: no log line and no copy set aside.
        Assert.Empty(log.Lines);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
    }

    /// <summary>
    /// The doubled backslashes put JSON escapes into the file, so a control character appears only
    /// once the reader has decoded the key. The first key would clear a terminal and forge a log
    /// line of its own, the second holds invisible and direction-changing characters, and the third
    /// is just very long.
    /// </summary>
    [Theory]
    [InlineData("\\u001b[2J\\u001b[31mCo\\rins\\n2026-03-01 10:00:00 prefs: all well", 200)]
    [InlineData("\\u0007\\u009b\\u2028\\u202eCoins", 200)]
    [InlineData("Coins", 1_000_000)]
    public void AReasonQuotingTheFileIsOneVisibleLineOfASaneLength(string key, int repeat)
    {
        SaveGenerations(2);
        // repeat is a length in characters and not a number of copies: "Coins" with 1,000,000
        // gives 200,000 copies, and the 63 characters of the first key with 200 give 3.
        string longKey = string.Concat(Enumerable.Repeat(key, repeat / key.Length));
        // The order matters: the inner Damage looks for "Coins": 200 and turns the number into
        // text, which makes the reader name the key in its reason. Only then can the key be
        // exchanged for the long one.
        File.WriteAllBytes(MainPath, Edit(Damage(File.ReadAllBytes(MainPath), "a number as text"), "\"Coins\"", $"\"{longKey}\""));

        Open();

        string line = Assert.Single(log.Lines, l => l.Contains("is damaged", StringComparison.Ordinal));
        Assert.Contains("is not a 32-bit integer", line, StringComparison.Ordinal);
        // U+2028 is a line separator and U+202E reverses the reading direction; char.IsControl
        // covers neither, so both are named here.
        Assert.DoesNotContain(line, c => char.IsControl(c) || c is '\u2028' or '\u202e');
        // The limit holds for the key of a million characters as well, so the reason must shorten
        // what it quotes.
        Assert.InRange(line.Length, 1, 600);
    }

    private FilePreferences Open() => new(folder.Path, log, clock);

    /// <summary>
    /// Saves generations 1 to count through one instance, each save pushing the file before it into
    /// the backup. With a count of 2 the main file holds "gen 2" and Coins 200, the texts that
    /// Damage searches for.
    /// </summary>
    private void SaveGenerations(int count)
    {
        var store = Open();
        for (int generation = 1; generation <= count; generation++)
        {
            store.SetInt("Generation", generation);
            store.SetString("Label", $"gen {generation}");
            // The quotes and the line break are stored as escapes, so a raw line feed in the file
            // stands only between tokens. The cases that change or drop line breaks rely on this,
            // since they would otherwise alter the value.
            store.SetString("Note", "a \"quoted\"\nline");
            store.SetInt("Coins", 100 * generation);
            store.Save();
        }
    }

    /// <summary>
    /// Returns new bytes for a named change and leaves the given array as it was. The input must be
    /// a main file from SaveGenerations(2), because the checksum is located before the case is
    /// chosen and many cases look for values of generation 2. An unknown name throws, so a
    /// misspelled case fails instead of passing untested.
    /// </summary>
    private static byte[] Damage(byte[] good, string damage)
    {
        string text = Encoding.UTF8.GetString(good);
        int checksumAt = text.IndexOf("\"checksum\"", StringComparison.Ordinal);
        // The UTF-8 byte-order mark. The reader must accept one in front of a good document but
        // refuse two.
        byte[] bom = [0xEF, 0xBB, 0xBF];
        // The checksum field from its opening quote to the end of its line, without the line
        // break. It is the last field, so no comma follows it, and adding one makes the trailing
        // comma case.
        string checksumLine = text[checksumAt..text.IndexOf('\n', checksumAt)];
        // Some cases need care. U+00FF is written as C3 BF, and turning C3 into FF leaves bytes
        // that are not valid UTF-8. 2147483648 and -2147483649 lie one step outside the int range,
        // while 2e2 equals 200 and must be refused for its form alone. Cutting the checksum short
        // drops its last two characters and puts the closing quote back, so the document stays
        // readable. The capitals case restores the field name, so that only the value differs.
        // Putting the checksum first also removes it from the end, or the field would appear
        // twice.
        return damage switch
        {
            "cut after the first byte" => good[..1],
            "cut inside a key" => good[..(text.IndexOf("Generation", StringComparison.Ordinal) + 3)],
            "cut before the checksum" => good[..checksumAt],
            "cut before the last brace" => good[..text.LastIndexOf('}')],
            "only zero bytes" => new byte[good.Length],
            "random bytes" => Noise(300),
            "random bytes after a byte-order mark" => [.. bom, .. Noise(300)],
            "two byte-order marks" => [.. bom, .. bom, .. good],
            "UTF-16 with its byte-order mark" => Encoding.Unicode.GetPreamble().Concat(Encoding.Unicode.GetBytes(text)).ToArray(),
            "a byte that is no UTF-8" => Edit(good, "gen 2", "gen \u00ff").Select(b => b == 0xC3 ? (byte)0xFF : b).ToArray(),
            "the JSON null" => "null"u8.ToArray(),
            "a bare number" => "12"u8.ToArray(),
            "a bare text" => "\"prefs\""u8.ToArray(),
            "an array" => "[1, 2, 3]"u8.ToArray(),
            "a second document after the first" => [.. good, .. good],
            "a comment" => Edit(good, "\"ints\"", "// the counts\n  \"ints\""),
            "a trailing comma" => Edit(good, checksumLine, checksumLine + ","),
            "nested too deep" => Edit(good, "\"Coins\": 200", "\"Coins\": {\"a\": {\"b\": {\"c\": {\"d\": 1}}}}"),
            "format missing" => Edit(good, "\"format\": 1,", ""),
            "format as text" => Edit(good, "\"format\": 1", "\"format\": \"1\""),
            "format 2" => Edit(good, "\"format\": 1", "\"format\": 2"),
            "format 0" => Edit(good, "\"format\": 1", "\"format\": 0"),
            "ints as an array" => Edit(good, "\"ints\": {", "\"ints\": [], \"x\": {"),
            "strings missing" => Edit(good, "\"strings\"", "\"texts\""),
            "a number as text" => Edit(good, "\"Coins\": 200", "\"Coins\": \"200\""),
            "a number beyond 32 bits" => Edit(good, "\"Coins\": 200", "\"Coins\": 2147483648"),
            "a number below 32 bits" => Edit(good, "\"Coins\": 200", "\"Coins\": -2147483649"),
            "a fraction" => Edit(good, "\"Coins\": 200", "\"Coins\": 200.5"),
            "an exponent" => Edit(good, "\"Coins\": 200", "\"Coins\": 2e2"),
            "true for a number" => Edit(good, "\"Coins\": 200", "\"Coins\": true"),
            "null for a number" => Edit(good, "\"Coins\": 200", "\"Coins\": null"),
            "an object for a number" => Edit(good, "\"Coins\": 200", "\"Coins\": {}"),
            "a number for a text" => Edit(good, "\"Label\": \"gen 2\"", "\"Label\": 2"),
            "null for a text" => Edit(good, "\"Label\": \"gen 2\"", "\"Label\": null"),
            "an array for a text" => Edit(good, "\"Label\": \"gen 2\"", "\"Label\": [\"gen 2\"]"),
            "a key twice" => Edit(good, "\"Coins\": 200,", "\"Coins\": 200,\n    \"Coins\": 200,"),
            "a key of both kinds" => Edit(good, "\"strings\": {", "\"strings\": {\n    \"Coins\": \"x\","),
            "a value changed" => Edit(good, "\"Coins\": 200", "\"Coins\": 2000"),
            "a key renamed" => Edit(good, "\"Coins\"", "\"Coin\""),
            "an entry added" => Edit(good, "\"Coins\": 200,", "\"Coins\": 200,\n    \"Extra\": 1,"),
            "an entry removed" => Edit(good, "\"Coins\": 200,", ""),
            "checksum missing" => Edit(good, ",\n  " + checksumLine, ""),
            "checksum as a number" => Edit(good, checksumLine, "\"checksum\": 0"),
            "checksum in capitals" => Edit(good, checksumLine, checksumLine.ToUpperInvariant().Replace("CHECKSUM", "checksum", StringComparison.Ordinal)),
            "checksum cut short" => Edit(good, checksumLine, checksumLine[..^3] + "\""),
            "larger than any store" => Edit(good, "\"gen 2\"", "\"gen 2" + new string(' ', (int)PreferenceFile.MaxBytes) + "\""),

            "a byte-order mark" => [.. bom, .. good],
            "Windows line ends" => Edit(good, "\n", "\r\n"),
            "no line breaks" => Encoding.UTF8.GetBytes(Unindented(text)),
            "no final line break" => good[..^1],
            "spaces before and after" => [.. "  \n\t"u8, .. good, .. "\n\n  "u8],
            "an unknown field" => Edit(good, "\"format\": 1,", "\"format\": 1,\n  \"written by\": \"an editor\","),
            "the fields in another order" => Edit(Edit(good, "\"format\": 1,", ""), checksumLine, checksumLine + ",\n  \"format\": 1"),
            "the checksum first" => Encoding.UTF8.GetBytes("{" + checksumLine + "," + text[1..].Replace(",\n  " + checksumLine, "", StringComparison.Ordinal)),
            "a text with escapes written as \\u" => Edit(good, "\"gen 2\"", "\"\\u0067en \\u0032\""),
            _ => throw new ArgumentException(damage),
        };

        // The fixed seed gives the same bytes on every run, so a failure can be repeated.
        static byte[] Noise(int length)
        {
            var random = new Random(12345);
            var bytes = new byte[length];
            random.NextBytes(bytes);

            // The noise must not happen to start like a document.
            bytes[0] = 0x01;
            return bytes;
        }

        // Drops the indentation and line breaks between tokens; the store's own texts hold none raw.
        static string Unindented(string text) =>
            string.Concat(text.Split('\n').Select(line => line.Trim()));
    }

    /// <summary>
    /// Replaces every occurrence of from, which the change of line ends depends on. The assert
    /// comes first because Replace does nothing when the text is absent, and a case would then test
    /// an unchanged file.
    /// </summary>
    private static byte[] Edit(byte[] good, string from, string to)
    {
        string text = Encoding.UTF8.GetString(good);
        Assert.Contains(from, text, StringComparison.Ordinal);
        return Encoding.UTF8.GetBytes(text.Replace(from, to, StringComparison.Ordinal));
    }
}
