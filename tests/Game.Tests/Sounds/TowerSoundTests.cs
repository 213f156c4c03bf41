/*
 * Compares the shared bank's tower sounds material by material: spectral centroid for brightness,
 * ring time for resonance and late energy for falling debris. The tests assert relations between
 * clips, so they depend on the order of towerFloorHits and on towerBreaks using the same material
 * index.
 */
using Game.Content.Sounds;

namespace Game.Tests.Sounds;

public sealed class TowerSoundTests
{
    private const int Rate = SoundBank.SampleRate;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EachBetterMaterialKnocksBrighter(int material)
    {
        var hits = Bank.Shared.Fx.towerFloorHits;

        double lower = Signal.Centroid(hits[material].Samples, Rate);
        // The last case reads index 4, so the bank needs five floor hits; each must be over 10 %
        // brighter than the one before.
        double higher = Signal.Centroid(hits[material + 1].Samples, Rate);

        Assert.True(lower * 1.1 < higher, $"{hits[material].Name} {lower:F0} Hz, {hits[material + 1].Name} {higher:F0} Hz");
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(2, 4)]
    public void MetalsRingOnLongerThanWoodAndStone(int duller, int ringing)
    {
        var hits = Bank.Shared.Fx.towerFloorHits;

        Assert.True(Signal.RingSeconds(hits[duller].Samples, Rate, 0.05) < Signal.RingSeconds(hits[ringing].Samples, Rate, 0.05));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void ABreakGoesOnCrumblingLongAfterAHit(int material)
    {
        var hit = Bank.Shared.Fx.towerFloorHits[material].Samples;
        // The late window runs from 0.5 to 1 s, so a crash shorter than one second throws at the
        // slice before any assertion.
        var crash = Bank.Shared.Fx.towerBreaks[material].Samples;

        // debris keeps falling: there is still sound well after the first impact has rung out
        var late = crash.AsSpan(Rate / 2, Rate / 2);
        Assert.True(crash.Length > hit.Length * 1.5);
        Assert.True(Signal.Rms(late) > Signal.Rms(crash) * 0.2, $"late rms {Signal.Rms(late):F3}");
    }
}
