/*
 * Checks every effect clip for level, offset, clean edges and length, and checks the trimming step
 * on a made-up buffer. EffectNames supplies one row per clip and each theory finds its clip again
 * through Bank.Effect, which uses Single, so two clips with one name would fail.
 */
using Game.Content.Sounds;

namespace Game.Tests.Sounds;

public sealed class ClipQualityTests
{
    private static readonly string[] Jingles = ["win", "lose"];

    public static TheoryData<string> EffectNames()
    {
        var names = new TheoryData<string>();
        foreach (var clip in Bank.AllEffects)
        {
            names.Add(clip.Name);
        }

        return names;
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void EveryEffectIsAudibleInRangeCentredAndClickFree(string name)
    {
        var samples = Bank.Effect(name).Samples;

        Assert.All(samples, x => Assert.True(float.IsFinite(x) && MathF.Abs(x) <= 1f));
        Assert.True(Signal.Rms(samples) > 0.04, $"rms {Signal.Rms(samples):F3}");
        Assert.True(Math.Abs(Signal.Mean(samples)) < 0.005, $"dc {Signal.Mean(samples):F4}");
        // A clip that starts or ends away from zero makes a jump in the output, heard as a click.
        Assert.True(MathF.Abs(samples[0]) < 0.01f && MathF.Abs(samples[^1]) < 0.01f, $"edges {samples[0]:F3} {samples[^1]:F3}");
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void EffectsAreShortAndJinglesAFewSeconds(string name)
    {
        float seconds = Bank.Effect(name).Duration;
        float longest = Jingles.Contains(name) ? 4f : 2.5f;

        Assert.InRange(seconds, 0.05f, longest);
    }

    [Fact]
    public void TrimmingKeepsTheSoundAndDropsOnlyTheSilenceAfterIt()
    {
        var buffer = new float[SoundBank.SampleRate];
        // A tone of 2205 samples that swells from zero and fades back; the rest of the second
        // stays silent and should be cut.
        for (int i = 0; i < 2205; i++)
        {
            buffer[i] = 0.5f * MathF.Sin(i * 0.3f) * MathF.Sin(MathF.PI * i / 2205f);
        }

        var finished = Mix.FinishEffect(buffer, SoundBank.SampleRate, 0.8f);

        Assert.InRange(finished.Length, 2205 - 300, 2205 + 300);
        Assert.InRange(Mix.Peak(finished), 0.79f, 0.81f);
    }
}
