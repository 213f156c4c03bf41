using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Resources;

/// <summary>
/// A 64-bit checksum of a stream of bytes, for telling a damaged file from a whole one (not against tampering). Four
/// independent lanes keep it at memory speed, so tens of megabytes are checked in a few milliseconds at start-up.
/// The same bytes given in the same pieces always give the same value.
/// </summary>
internal struct ContentChecksum
{
    private const ulong Prime1 = 0x9E3779B185EBCA87UL;
    private const ulong Prime2 = 0xC2B2AE3D27D4EB4FUL;
    private const ulong Prime3 = 0x165667B19E3779F9UL;

    private ulong a;
    private ulong b;
    private ulong c;
    private ulong d;
    private ulong length;

    public ContentChecksum()
    {
        a = Prime1;
        b = Prime2;
        c = Prime3;
        d = ~Prime1;
    }

    public readonly ulong Value
    {
        get
        {
            ulong h = BitOperations.RotateLeft(a, 1) + BitOperations.RotateLeft(b, 7) + BitOperations.RotateLeft(c, 12) + BitOperations.RotateLeft(d, 18);
            h = (h ^ length) * Prime2;
            h ^= h >> 29;
            h *= Prime3;
            return h ^ (h >> 32);
        }
    }

    public void Add(ReadOnlySpan<byte> bytes)
    {
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        int i = 0;
        for (; i + 4 <= words.Length; i += 4)
        {
            a = Round(a, words[i]);
            b = Round(b, words[i + 1]);
            c = Round(c, words[i + 2]);
            d = Round(d, words[i + 3]);
        }

        for (; i < words.Length; i++)
        {
            a = Round(a, words[i]);
        }

        foreach (byte tail in bytes[(words.Length * sizeof(ulong))..])
        {
            b = Round(b, tail);
        }

        length += (ulong)bytes.Length;
    }

    private static ulong Round(ulong lane, ulong input) => BitOperations.RotateLeft(lane + input * Prime2, 31) * Prime1;
}
