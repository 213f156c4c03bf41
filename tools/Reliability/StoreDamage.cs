/*
 * Builds the list of damages that a store check applies to a good file. Table takes the file's
 * length and a seed, and pairs each damage's name with a function from the good bytes to the
 * damaged ones. Nothing is damaged until Apply is called, and positions are fixed when the table
 * is built, so Apply must get a file of the same length. The same length and seed give the same
 * cuts, flips and noise.
 */
using System.Text;

namespace Reliability;

/// <summary>One way a store file can come back from the disk, and whether the game must still read it.</summary>
public sealed record StoreDamage(string Name, Func<byte[], byte[]> Apply, bool Readable = false)
{
    public const int Cuts = 30;
    public const int Flips = 20;

    /// <summary>Cuts spread over the file, bits flipped at random, garbage, wrong types, and two harmless forms.</summary>
    public static List<StoreDamage> Table(int fileLength, int seed)
    {
        var table = new List<StoreDamage>();
        for (int i = 0; i < Cuts; i++)
        {
            // For 900 bytes the cuts fall at 0, 30, 60 and so on up to 870, so the whole file is
            // never among them. The long product keeps a large length from overflowing.
            int at = (int)((long)fileLength * i / Cuts);
            table.Add(new($"cut at byte {at} of {fileLength}", good => good[..at]));
        }

        var random = new Random(seed);
        for (int i = 0; i < Flips; i++)
        {
            // Next excludes its upper limit, so the flipped byte is at most the second to last and
            // the file's last byte is left alone.
            int at = random.Next(fileLength - 1);
            byte bit = (byte)(1 << random.Next(8));
            table.Add(new($"bit {bit:X2} flipped at byte {at}", good => Flip(good, at, bit)));
        }

        byte[] noise = new byte[2000];
        random.NextBytes(noise);
        // The edits that insert a key keep the JSON well formed: 500 coins become "YourCoins":
        // "1", "x": 500, where the old value moves to a spare key. That way the wrong type is met,
        // not a syntax error. The edit by hand turns 500 into 9500, a plausible value that no
        // longer fits the checksum.
        table.AddRange(
        [
            new("empty", _ => []),
            new("zero bytes", good => new byte[good.Length]),
            new("random bytes", _ => noise),
            new("a picture's header", _ => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, .. noise[..64]]),
            new("the file twice", good => [.. good, .. good]),
            new("UTF-16", good => [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes(Encoding.UTF8.GetString(good))]),
            new("only a byte-order mark", _ => [0xEF, 0xBB, 0xBF]),
            new("larger than any store", good => [.. good[..^2], .. new byte[16 * 1024 * 1024], .. good[^2..]]),
            new("coins as text", good => Edit(good, "\"YourCoins\": ", "\"YourCoins\": \"1\", \"x\": ")),
            new("level as a fraction", good => Edit(good, "\"CurrentLevel\": ", "\"CurrentLevel\": 1.5, \"x\": ")),
            new("level beyond 32 bits", good => Edit(good, "\"CurrentLevel\": ", "\"CurrentLevel\": 99999999999, \"x\": ")),
            new("a tower as a number", good => Edit(good, "\"TowerCharacter0\": \"", "\"TowerCharacter0\": 4, \"x\": \"")),
            new("the entries as an array", good => Edit(good, "\"ints\": {", "\"ints\": [], \"old\": {")),
            new("an unknown format", good => Edit(good, "\"format\": 1", "\"format\": 7")),
            new("no checksum", good => Edit(good, "\"checksum\"", "\"checksun\"")),
            new("coins edited by hand", good => Edit(good, "\"YourCoins\": ", "\"YourCoins\": 9")),
            new("a byte-order mark", good => [0xEF, 0xBB, 0xBF, .. good], Readable: true),
            new("Windows line ends", good => Edit(good, "\n", "\r\n"), Readable: true),
        ]);
        return table;
    }

    private static byte[] Flip(byte[] good, int at, byte bit)
    {
        // The good bytes stay untouched; the flip is an exclusive or, so 0x41 with bit 0x08
        // becomes 0x49.
        byte[] copy = [.. good];
        copy[at] ^= bit;
        return copy;
    }

    /// <summary>Replaces the first <paramref name="from"/> (every line break, for a line break).</summary>
    private static byte[] Edit(byte[] good, string from, string to)
    {
        string text = Encoding.UTF8.GetString(good);
        int at = text.IndexOf(from, StringComparison.Ordinal);
        // Without this, a store lacking the text would pass through undamaged and the case would
        // test nothing.
        if (at < 0)
        {
            throw new CheckFailedException($"the store has no \"{from}\" to damage");
        }

        if (from == "\n")
        {
            return Encoding.UTF8.GetBytes(text.Replace("\n", to, StringComparison.Ordinal));
        }

        return Encoding.UTF8.GetBytes(text[..at] + to + text[(at + from.Length)..]);
    }
}
