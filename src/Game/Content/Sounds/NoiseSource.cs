using System.Runtime.CompilerServices;

namespace Game.Content.Sounds;

/// <summary>
/// A small seeded generator (xorshift) for noise and for the synthesizer's random choices.
/// Our own, so a sound comes out the same on every machine and every run.
/// </summary>
public struct NoiseSource
{
    private uint state;

    public NoiseSource(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A value in [-1, 1).</summary>
    public float Next() => (NextBits() >> 8) * (2f / (1 << 24)) - 1f;

    /// <summary>A value in [0, 1).</summary>
    public float Unit() => (NextBits() >> 8) * (1f / (1 << 24));

    /// <summary>A value in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * Unit();

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(NextBits() % (uint)(max - min));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public uint NextBits()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }
}
