/*
 * Tests the samples of the four music loops for length, seam, tempo, key, dynamics and cue points.
 * Samples and Style read the shared bank by the same track index, so a loop is compared with the
 * style it was composed from. Most measurements come from Signal; the seam, the folded tail and
 * the loudness of each bar are worked out here. One test arranges and renders the song afresh
 * instead of using the bank's samples.
 */
using Game.Content.Sounds;

namespace Game.Tests.Sounds;

public sealed class MusicLoopTests
{
    private const int Rate = SoundBank.SampleRate;

    /// <summary>
    /// Index 0 is the menu theme and 1 to 3 are the battle themes; later tests rely on that order.
    /// </summary>
    public static TheoryData<int> Tracks => [0, 1, 2, 3];

    private static float[] Samples(int track) => Bank.Shared.Music.Tracks[track].Samples;

    private static SongStyle Style(int track) => Bank.Shared.Music.Styles[track];

    [Theory]
    [MemberData(nameof(Tracks))]
    public void EachLoopLastsAWholeNumberOfBarsBetweenSixteenAndThirtyTwoSeconds(int track)
    {
        var samples = Samples(track);
        // Length divided by samples per beat. At 120 BPM a beat lasts half a second, so a loop of
        // 16 seconds has 32 beats, or 8 bars of four.
        double beats = samples.Length / (Rate * 60.0 / Style(track).Bpm);

        Assert.All(samples, x => Assert.True(float.IsFinite(x) && MathF.Abs(x) <= 1f));
        Assert.InRange(samples.Length / (double)Rate, 16, 32);
        // A loop can only end on a whole sample, so the error in beats is turned back into samples
        // and must stay below one.
        Assert.True(Math.Abs(beats - Math.Round(beats)) * Rate * 60.0 / Style(track).Bpm < 1, $"{beats} beats");
        Assert.Equal(0, (int)Math.Round(beats) % 4);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void TheSeamIsNoRougherThanTheMusicAroundIt(int track)
    {
        var samples = Samples(track);
        var steps = new float[samples.Length - 1];
        var bends = new float[samples.Length - 2];
        for (int i = 0; i < steps.Length; i++)
        {
            steps[i] = MathF.Abs(samples[i + 1] - samples[i]);
        }

        for (int i = 0; i < bends.Length; i++)
        {
            // The second difference shows a sudden change of slope, which can click even where the
            // two levels meet.
            bends[i] = MathF.Abs(samples[i + 2] - 2f * samples[i + 1] + samples[i]);
        }

        // Sorting lets the 99th percentile be read by index. The seam is thus held to what the
        // music itself does, not to a fixed limit.
        Array.Sort(steps);
        Array.Sort(bends);
        // Played in a loop, the last sample is followed by the first, so the step and the bend are
        // taken across that join.
        float step = MathF.Abs(samples[0] - samples[^1]);
        float bend = MathF.Abs(samples[1] - 2f * samples[0] + samples[^1]);

        Assert.True(step <= steps[(int)(steps.Length * 0.99)], $"seam step {step:F3}");
        Assert.True(bend <= bends[(int)(bends.Length * 0.99)], $"seam bend {bend:F3}");
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void TheLoopIsTheTunePlayedOnceWithWhatRingsPastTheEndLaidOverItsStart(int track)
    {
        var song = Composer.Arrange(Style(track), Rate);
        var loop = song.RenderLoop();
        var once = song.RenderOnce(6f);

        var folded = once.AsSpan(0, loop.Length).ToArray();
        // The tail wraps round onto the start. With a loop of 4 samples, sample 5 of the single
        // pass is added to sample 1.
        for (int i = loop.Length; i < once.Length; i++)
        {
            folded[i % loop.Length] += once[i];
        }

        double worst = 0;
        for (int i = 0; i < loop.Length; i++)
        {
            worst = Math.Max(worst, Math.Abs(loop[i] - folded[i]));
        }

        // Without an audible tail the comparison would hold even for a loop that simply cuts the
        // song off.
        Assert.True(once.AsSpan(loop.Length).ToArray().Any(x => MathF.Abs(x) > 0.01f), "nothing rings past the end");
        // The tolerance is a thousandth of the loop's peak, so it scales with the level of the
        // track.
        Assert.True(worst < 1e-3 * Mix.Peak(loop), $"differs by {worst:E2}");
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void TheLoopPlaysRightThroughTheSeamWithoutFadingOut(int track)
    {
        var samples = Samples(track);
        int quarter = Rate / 4;
        double whole = Signal.Rms(samples);

        Assert.True(whole > 0.1, $"rms {whole:F3}");
        // The first and last quarter seconds must each keep 40 percent of the overall RMS, which a
        // fade at either end would break.
        Assert.True(Signal.Rms(samples.AsSpan(0, quarter)) > whole * 0.4);
        Assert.True(Signal.Rms(samples.AsSpan(samples.Length - quarter)) > whole * 0.4);
        // A mean away from zero is a constant offset, which adds to RMS without being heard as
        // music.
        Assert.True(Math.Abs(Signal.Mean(samples)) < 0.005);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void TheBeatCanBeHeardAtTheTrackTempo(int track)
    {
        var samples = Samples(track);
        double beat = 60.0 / Style(track).Bpm;

        double onBeat = Signal.PulseAt(samples, Rate, beat);
        // The comparison lags, 4/3 of a beat and 4.4 beats, fall between the beats. At 120 BPM
        // that is 0.667 s against 0.5 s, and 2.2 s against 2 s.
        double offBeat = Signal.PulseAt(samples, Rate, beat * 4 / 3);
        double offBar = Signal.PulseAt(samples, Rate, beat * 4 * 1.1);

        Assert.True(onBeat > offBeat * 1.3, $"beat {onBeat:E2} against {offBeat:E2}");
        Assert.True(Signal.PulseAt(samples, Rate, beat * 4) > offBar * 1.3);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void EachTrackSoundsInItsKey(int track)
    {
        var chroma = Signal.Chroma(Samples(track), Rate);
        int tonic = Style(track).Key % 12;
        // A scale holding the step 3 counts as minor. For key 57 the tonic is pitch class 9, the
        // minor third is class 0 and the wrong third is class 1.
        bool minor = Array.IndexOf(Style(track).Scale, 3) >= 0;
        int third = (tonic + (minor ? 3 : 4)) % 12;
        int wrongThird = (tonic + (minor ? 4 : 3)) % 12;

        Assert.True(chroma[tonic] > chroma.Average(), "tonic is weak");
        Assert.True(chroma[tonic] > chroma[(tonic + 1) % 12] * 2, "the semitone above the tonic is as strong as the tonic");
        Assert.True(chroma[third] > chroma[wrongThird], "the mode's third is weaker than the other third");
    }

    [Fact]
    public void TheMenuIsCalmerThanEveryBattle()
    {
        var menu = Style(0);

        for (int track = 1; track < 4; track++)
        {
            Assert.True(Style(track).Bpm > menu.Bpm);
            Assert.True(Signal.PulseAt(Samples(track), Rate, 60.0 / Style(track).Bpm) > Signal.PulseAt(Samples(0), Rate, 60.0 / menu.Bpm));
        }
    }

    [Fact]
    public void TheBattleThemesDifferInKeyAndTempo()
    {
        var battles = Bank.Shared.Music.Styles.Skip(1).ToArray();

        // Keys are reduced to pitch classes, so the same key an octave apart does not count as
        // different.
        Assert.Equal(3, battles.Select(s => s.Key % 12).Distinct().Count());
        Assert.Equal(3, battles.Select(s => s.Bpm).Distinct().Count());
    }

    /// <summary>Loudness of each bar of the loop, in LUFS.</summary>
    private static double[] BarLoudness(int track)
    {
        var samples = Samples(track);
        var style = Style(track);
        int bar = (int)Math.Round(Rate * 60.0 / style.Bpm * 4);
        // The rounded bar length can add up to more than the loop, so the last slice is cut to
        // what is left. Bars of 1000.6 samples round to 1001, and 16 of them need 16016 where the
        // loop has only about 16010.
        return Enumerable.Range(0, style.Bars)
            .Select(b => Engine.Audio.LoudnessMeter.Integrated(samples.AsSpan(b * bar, Math.Min(bar, samples.Length - b * bar)), Rate))
            .ToArray();
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void EachLoopHasAnArcABreakdownAndABuildSeveralDecibelsApart(int track)
    {
        var bars = BarLoudness(track);
        var arc = Composer.ArcOf(Style(track));
        int quietest = Array.IndexOf(bars, bars.Min());

        Assert.True(bars.Max() - bars.Min() >= 4, $"bars from {bars.Min():F1} to {bars.Max():F1} LUFS");
        Assert.True(arc.InBreakdown(quietest), $"the quietest bar is {quietest}");
        // The final bar has to beat the loudest bar of the breakdown, not its average, by more
        // than 2 LUFS.
        double breakdown = bars.Where((_, bar) => arc.InBreakdown(bar)).Max();
        Assert.True(bars[^1] > breakdown + 2, $"the build ends at {bars[^1]:F1} LUFS, the breakdown was up to {breakdown:F1}");
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void EachLoopMayBeStartedAtTheTopOfAnyFourBarPhrase(int track)
    {
        var clip = Bank.Shared.Music.Tracks[track];
        double barSamples = Rate * 60.0 / Style(track).Bpm * 4;

        Assert.Equal(Style(track).Bars / 4, clip.Cues.Count);
        Assert.Equal(0, clip.Cues[0]);
        // Cue i belongs at bar 4i, with half a sample allowed for rounding. At 120 BPM a bar lasts
        // 2 seconds, so cue 3 is at 24 seconds.
        Assert.All(clip.Cues.Select((cue, i) => (cue, i)), c => Assert.Equal(c.i * 4 * barSamples, c.cue, 0.5));
    }
}
