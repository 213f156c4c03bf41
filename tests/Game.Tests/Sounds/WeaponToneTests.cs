/*
 * Guards the character of the cannon and tesla shots in the shared bank by measuring the rendered
 * clips: how far the highs repeat at given lags, how the centroid falls over time, and how much
 * energy lies above a frequency.
 */
using Game.Content.Sounds;

namespace Game.Tests.Sounds;

public sealed class WeaponToneTests
{
    private const int Rate = SoundBank.SampleRate;

    /// <summary>The cannon's echo off the field: no exact repeat in its highs, and each return duller than the shot.</summary>
    [Theory]
    [InlineData(0.113)]
    [InlineData(0.16)]
    [InlineData(0.187)]
    [InlineData(0.271)]
    [InlineData(0.32)]
    public void TheCannonsEchoDoesNotFlutter(double lag)
    {
        var samples = Bank.Shared.Fx.canonShoot.Samples;

        double repeat = Signal.BandRepeat(samples, Rate, 3000, lag);

        Assert.True(repeat < 0.3, $"the highs repeat after {lag} s with {repeat:F2}");
    }

    [Fact]
    public void TheCannonsTailIsDarkerThanItsBlast()
    {
        var samples = Bank.Shared.Fx.canonShoot.Samples;
        int blast = Rate / 10;

        double early = Signal.Centroid(samples.AsSpan(0, blast), Rate);
        // The tail window runs from 0.3 to 0.7 s, so the clip must last at least 0.7 s or the
        // slice throws.
        double late = Signal.Centroid(samples.AsSpan(blast * 3, blast * 4), Rate);

        Assert.True(late < early * 0.6, $"blast {early:F0} Hz, tail {late:F0} Hz");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TheTeslaCracklesWithoutHarshHighs(int index)
    {
        var samples = Bank.Shared.Fx.teslaShoots[index].Samples;

        double above = Signal.ShareAbove(samples, Rate, 8000);
        double presence = Signal.ShareAbove(samples, Rate, 2000);

        Assert.True(above < 0.005, $"{above:P2} of the energy above 8 kHz");
        // The limit above 8 kHz alone would also pass a heavily muffled clip, so this lower bound
        // keeps more than a tenth of the energy above 2 kHz.
        Assert.True(presence > 0.1, $"only {presence:P1} above 2 kHz: the crackle is gone too");
    }
}
