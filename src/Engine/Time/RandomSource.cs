namespace Engine.Time;

/// <summary>
/// The game's one random source. Integer ranges exclude the top, float ranges include both ends.
/// Seeded, so a run with the same seed plays the same.
/// </summary>
public sealed class RandomSource
{
    private const int FloatSteps = 1 << 24;
    private Random random;

    public RandomSource(int seed) => random = new Random(seed);

    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>An integer in [min, max); when max is not above min the answer is min.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        float unit = random.Next(FloatSteps + 1) / (float)FloatSteps;
        return min + (max - min) * unit;
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => Range(0f, 1f);
}
