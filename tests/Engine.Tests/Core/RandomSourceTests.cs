/*
 * Checks RandomSource for its range limits, its spread and its repeatability. Fixed seeds keep the
 * random draws the same from run to run, and FixedDraws replaces the generator where the lowest or
 * highest possible draw is needed. Integer ranges leave out their top value, while float ranges
 * include both ends.
 */
using Engine.Time;

namespace Engine.Tests.Core;

public sealed class RandomSourceTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(10, 11)]
    [InlineData(int.MaxValue - 2, int.MaxValue)]
    public void IntegerRangesCoverEveryValueButTheTop(int min, int max)
    {
        var random = new RandomSource(11);
        var seen = new HashSet<int>();

        for (int i = 0; i < 1000; i++)
        {
            int value = random.Range(min, max);
            Assert.InRange(value, min, max - 1);
            seen.Add(value);
        }

        // The ranges hold at most four values, so a thousand draws leave practically no chance of
        // missing one; -2 to 2 must give -2, -1, 0 and 1.
        Assert.Equal(max - min, seen.Count);
    }

    /// <summary>
    /// A range with its top at or below its bottom is not an error: 7 to 3 gives 7 each time.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(7, 3)]
    [InlineData(0, 0)]
    public void AnEmptyIntegerRangeGivesItsBottom(int min, int max)
    {
        var random = new RandomSource(11);
        for (int i = 0; i < 20; i++)
        {
            Assert.Equal(min, random.Range(min, max));
        }
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-56.896095f, 16.812376f)] // awkward ends: min + (max - min) is not max in floats
    [InlineData(12.098075f, -63.884357f)]
    [InlineData(0.1f, 0.7f)]
    [InlineData(-1000000f, 3.3f)]
    [InlineData(2.5f, 2.5f)]
    public void FloatRangesIncludeBothEndsExactly(float min, float max)
    {
        // Ordinary draws might never hit an end, so the extreme ones are forced. In a reversed
        // range the lowest draw still gives the first argument, even though it is the larger.
        Assert.Equal(min, new RandomSource(new FixedDraws(highest: false)).Range(min, max));
        Assert.Equal(max, new RandomSource(new FixedDraws(highest: true)).Range(min, max));

        var random = new RandomSource(7);
        // One row has its ends reversed, and InRange needs the smaller bound first.
        float low = MathF.Min(min, max);
        float high = MathF.Max(min, max);
        for (int i = 0; i < 10000; i++)
        {
            Assert.InRange(random.Range(min, max), low, high);
        }
    }

    [Fact]
    public void FloatDrawsSpreadOverTheRange()
    {
        var random = new RandomSource(3);
        var buckets = new int[10];
        for (int i = 0; i < 10000; i++)
        {
            // Value can be exactly 1, which would give index 10, so the top draw is put in the
            // last bucket.
            buckets[Math.Min(9, (int)(random.Value * 10f))]++;
        }

        // Each bucket expects about 1000 of the 10000 draws, give or take 15 percent.
        Assert.All(buckets, count => Assert.InRange(count, 850, 1150));
    }

    [Fact]
    public void TheSameSeedGivesTheSameSequence()
    {
        var first = Draw(new RandomSource(42));
        var second = Draw(new RandomSource(42));
        var other = Draw(new RandomSource(43));

        var reseeded = new RandomSource(1);
        // This draw moves the generator on, so the test fails if Reseed keeps any earlier
        // progress.
        reseeded.Range(0, 100);
        reseeded.Reseed(42);

        Assert.Equal(first, second);
        Assert.Equal(first, Draw(reseeded));
        Assert.NotEqual(first, other);
    }

    /// <summary>
    /// Mixes integer, float and plain draws, so the comparison covers the three kinds sharing one
    /// sequence.
    /// </summary>
    private static List<float> Draw(RandomSource random)
    {
        var values = new List<float>();
        for (int i = 0; i < 50; i++)
        {
            values.Add(random.Range(0, 1000));
            values.Add(random.Range(-5f, 5f));
            values.Add(random.Value);
        }

        return values;
    }
}
