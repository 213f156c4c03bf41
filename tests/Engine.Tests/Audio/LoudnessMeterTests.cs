using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class LoudnessMeterTests
{
    // A full-scale 1 kHz sine reads -3.01 LUFS on one channel: the weighting is flat there and a sine's mean square is 1/2.
    [Theory]
    [InlineData(48000, 1f, -3.01)]
    [InlineData(22050, 1f, -3.01)]
    [InlineData(22050, 0.5f, -9.03)]
    [InlineData(22050, 0.1f, -23.01)]
    public void ASineAtOneKilohertzReadsItsKnownLoudness(int rate, float amplitude, double lufs)
    {
        var tone = Tones.Sine("tone", 4f, amplitude, 1000f, rate: rate);

        Assert.Equal(lufs, LoudnessMeter.Integrated(tone.Samples, rate), 1);
        Assert.Equal(lufs, LoudnessMeter.MomentaryMax(tone.Samples, rate), 1);
        Assert.Equal(lufs, LoudnessMeter.ShortTermMax(tone.Samples, rate), 1);
    }

    [Theory]
    [InlineData(4000f, 2.4)] // the head's shelf lifts the highs by about 4 dB
    [InlineData(20f, -10)] // and the low cut takes the rumble away
    public void TheWeightingFavoursTheHighsOverTheLows(float hz, double gainAbove)
    {
        var tone = Tones.Sine("tone", 4f, 0.5f, hz, rate: 48000);
        double reference = LoudnessMeter.Integrated(Tones.Sine("ref", 4f, 0.5f, 1000f, rate: 48000).Samples, 48000);

        double difference = LoudnessMeter.Integrated(tone.Samples, 48000) - reference;

        Assert.True(gainAbove > 0 ? difference > gainAbove : difference < gainAbove, $"{difference:F1} dB");
    }

    [Fact]
    public void ShortSoundsAreHeardInAWindowAndSilenceIsGatedOut()
    {
        var burst = Tones.Sine("burst", 0.1f, 1f, 1000f);
        var padded = new float[Tones.Rate * 10];
        burst.Samples.CopyTo(padded, Tones.Rate * 5);
        Tones.Sine("tone", 2f, 0.5f, 1000f).Samples.CopyTo(padded, 0);

        // A tenth of a second in a 400 ms window: a quarter of the energy, 6 dB down.
        Assert.Equal(-9.03, LoudnessMeter.MomentaryMax(burst.Samples, Tones.Rate), 1);
        Assert.Equal(-9.03, LoudnessMeter.Integrated(padded.AsSpan(0, Tones.Rate * 4), Tones.Rate), 0);
        Assert.Equal(double.NegativeInfinity, LoudnessMeter.Integrated(new float[Tones.Rate], Tones.Rate));
    }
}
