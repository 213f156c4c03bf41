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

    /// <summary>Draws from the given generator; tests pass one that forces the extreme draws.</summary>
    internal RandomSource(Random random) => this.random = random;

    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>An integer in [min, max); when max is not above min the answer is min.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        int step = random.Next(FloatSteps + 1);
        if (step == FloatSteps)
        {
            return max; // min + (max - min) often rounds to a neighbour of max, sometimes above it
        }

        float value = min + (max - min) * (step / (float)FloatSteps);
        return Math.Clamp(value, MathF.Min(min, max), MathF.Max(min, max));
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => Range(0f, 1f);
}
