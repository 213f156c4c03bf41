namespace Game.Content.Scenery;

/// <summary>A small seeded generator for placing details, so every start draws the same scenery.</summary>
internal sealed class SceneryRandom(int seed)
{
    private ulong state = (ulong)seed * 0x9E3779B97F4A7C15ul + 0x2545F4914F6CDD1Dul;

    /// <summary>0 (inclusive) to 1 (exclusive).</summary>
    public float Next()
    {
        state += 0x9E3779B97F4A7C15ul;
        ulong z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9ul;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBul;
        z ^= z >> 31;
        return (z >> 40) / 16777216f;
    }

    public float Range(float min, float max) => min + (max - min) * Next();
}
