using Game.Content.Sounds;

namespace Game.Tests.Sounds;

public sealed class EffectShapeTests
{
    private const int Rate = SoundBank.SampleRate;

    /// <summary>Brightness of the first and the last third of the audible part.</summary>
    private static (double Early, double Late) CentroidThirds(float[] samples)
    {
        var (start, end) = Loudest(samples, 0.1);
        int third = (end - start) / 3;
        return (Signal.Centroid(samples.AsSpan(start, third), Rate), Signal.Centroid(samples.AsSpan(end - third, third), Rate));
    }

    /// <summary>The stretch where the level is above the given share of its loudest.</summary>
    private static (int Start, int End) Loudest(float[] samples, double share)
    {
        const int Frame = 256;
        var envelope = Signal.Envelope(samples, Frame);
        double peak = envelope.Max();
        int first = Array.FindIndex(envelope, e => e >= peak * share);
        int last = Array.FindLastIndex(envelope, e => e >= peak * share);
        return (first * Frame, (last + 1) * Frame);
    }

    [Theory]
    [InlineData("shield-up", true)]
    [InlineData("shield-down", false)]
    [InlineData("panel-in", true)]
    [InlineData("panel-out", false)]
    [InlineData("fire-cast", true)]
    [InlineData("gift-open", true)] // the bells climb out of the box
    public void SweepsMoveTheWayTheyMean(string name, bool rising)
    {
        var (early, late) = CentroidThirds(Bank.Effect(name).Samples);

        Assert.True(rising ? late > early * 1.3 : early > late * 1.3, $"{early:F0} Hz then {late:F0} Hz");
    }

    [Theory]
    [InlineData("rainOfFires", 0, false)]
    [InlineData("rainOfFires", 1, false)]
    [InlineData("rainOfFires", 2, false)]
    [InlineData("rainOfFires", 3, true)]
    [InlineData("canonShoot", 0, false)]
    [InlineData("tornado", 0, true)]
    [InlineData("giftOpen", 0, false)] // the lid pops at the tap
    public void ImpactsHitAtOnceAndCastsBuildUp(string field, int index, bool buildsUp)
    {
        var samples = Bank.Fields[field][index].Samples;
        var envelope = Signal.Envelope(samples, Rate / 100);
        double peakAt = Array.IndexOf(envelope, envelope.Max()) / 100.0;

        Assert.True(buildsUp ? peakAt > 0.3 : peakAt < 0.06, $"{field}[{index}] peaks at {peakAt:F2} s");
    }

    [Fact]
    public void TheVictoryIsInMajorAndTheDefeatInMinor()
    {
        var win = Signal.Chroma(Bank.Shared.Fx.win.Samples, Rate);
        var lose = Signal.Chroma(Bank.Shared.Fx.lose.Samples, Rate);

        // both settle on C (win) and G (lose): compare the major and minor third above that root
        Assert.True(win[4] > win[3] * 2, "win has no major third");
        Assert.True(lose[10] > lose[11] * 2, "lose has no minor third");
    }
}
