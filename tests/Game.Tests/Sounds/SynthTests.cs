/*
 * Checks the synthesis building blocks, from oscillators and noise to filters, envelopes, plucked
 * and struck tones, echo and reverb, by rendering short buffers at the sound bank's sample rate
 * and measuring them. Most tests hold a statistic from Signal, such as pitch, RMS or mean, to a
 * tolerance band rather than comparing exact samples. Run renders raw oscillator output, and Sine
 * wraps it to feed the filter tests. Each test builds its own generators and processors, so the
 * tests can run in any order.
 */
using Game.Content.Sounds;

namespace Game.Tests.Sounds;

public sealed class SynthTests
{
    private const int Rate = SoundBank.SampleRate;

    private static float[] Run(Waveform shape, float hz, float pulseWidth = 0.5f, float seconds = 1f)
    {
        // One oscillator serves the whole buffer, because Next gets no time or index and must
        // carry the wave on from the previous call.
        var oscillator = new Oscillator(shape, pulseWidth);
        var samples = new float[(int)(seconds * Rate)];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = oscillator.Next(hz, Rate);
        }

        return samples;
    }

    private static float[] Sine(float hz, float seconds = 0.5f) => Run(Waveform.Sine, hz, 0.5f, seconds);

    [Theory]
    [InlineData(Waveform.Sine, 110f)]
    [InlineData(Waveform.Sine, 2500f)]
    [InlineData(Waveform.Saw, 440f)]
    [InlineData(Waveform.Square, 440f)]
    [InlineData(Waveform.Square, 1760f)]
    [InlineData(Waveform.Triangle, 330f)]
    public void OscillatorsSoundAtTheAskedPitch(Waveform shape, float hz)
    {
        var samples = Run(shape, hz);

        // The search window leaves out the octaves at 0.5 and 2 times the pitch. For 440 Hz it
        // spans 308 to 616 Hz, and 431.2 to 448.8 Hz passes.
        Assert.InRange(Signal.Pitch(samples, Rate, hz * 0.7, hz * 1.4), hz * 0.98, hz * 1.02);
        // At full scale a sine has an RMS of about 0.71, a saw or triangle 0.58 and a square 1, so
        // one band fits all four shapes and still catches near silence.
        Assert.InRange(Signal.Rms(samples), 0.4, 1.0);
        Assert.All(samples, x => Assert.InRange(x, -1.2f, 1.2f));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    public void ANarrowPulseStaysCentred(float width)
    {
        // A plain pulse between -1 and 1 that is high for 0.1 of its period averages 0.1 - 0.9 =
        // -0.8, so this holds only if that offset is taken out.
        Assert.InRange(Signal.Mean(Run(Waveform.Square, 200f, width)), -0.01, 0.01);
    }

    [Fact]
    public void NoiseFromOneSeedRepeatsAndDiffersFromAnother()
    {
        var a = new NoiseSource(7);
        var b = new NoiseSource(7);
        var c = new NoiseSource(8);
        var first = new float[5000];
        int same = 0;
        for (int i = 0; i < first.Length; i++)
        {
            first[i] = a.Next();
            Assert.Equal(first[i], b.Next());
            // The third source advances once per pass like the others, so values are compared at
            // equal positions; a few chance matches are tolerated below.
            same += first[i] == c.Next() ? 1 : 0;
        }

        Assert.True(same < 5);
        Assert.All(first, x => Assert.InRange(x, -1f, 1f));
        Assert.InRange(Signal.Mean(first), -0.05, 0.05);
        Assert.InRange(Signal.Rms(first), 0.5, 0.65); // uniform on [-1, 1): 1 / sqrt(3)
    }

    [Theory]
    [InlineData(true, 100f, 500f, 0.9, 1.1)]
    [InlineData(true, 4000f, 500f, 0, 0.05)]
    [InlineData(false, 100f, 1000f, 0, 0.05)]
    [InlineData(false, 5000f, 1000f, 0.9, 1.1)]
    public void FiltersPassOneSideOfTheirCutoff(bool lowPass, float hz, float cutoff, double minGain, double maxGain)
    {
        var input = Sine(hz);
        var filter = lowPass ? Biquad.LowPass(cutoff, 0.707f, Rate) : Biquad.HighPass(cutoff, 0.707f, Rate);
        var output = input.Select(filter.Process).ToArray();

        // The first tenth of a second is left out of both levels so the filter's settling does not
        // count, which leaves 0.4 s of the tone.
        double gain = Signal.Rms(output.AsSpan(Rate / 10)) / Signal.Rms(input.AsSpan(Rate / 10));
        Assert.InRange(gain, minGain, maxGain);
    }

    [Theory]
    [InlineData(800f, 800f, 0.9, 1.1)]
    [InlineData(400f, 800f, 0, 0.3)]
    [InlineData(1600f, 800f, 0, 0.3)]
    public void ABandPassKeepsItsCentre(float hz, float centre, double minGain, double maxGain)
    {
        var input = Sine(hz);
        // With a Q of 4, a tone one octave from the centre comes through at roughly 0.16 of its
        // level, well under the 0.3 limit.
        var filter = Biquad.BandPass(centre, 4f, Rate);
        var output = input.Select(filter.Process).ToArray();

        Assert.InRange(Signal.Rms(output.AsSpan(Rate / 10)) / Signal.Rms(input.AsSpan(Rate / 10)), minGain, maxGain);
    }

    /// <summary>
    /// The three gates let go during the attack, the decay and the sustain, so the release has to
    /// start from a different level each time.
    /// </summary>
    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.05f)]
    [InlineData(0.3f)]
    public void AnEnvelopeNeverJumpsWhereverTheNoteIsLetGo(float gate)
    {
        var envelope = new Adsr(0.02f, 0.1f, 0.5f, 0.05f);
        float previous = 0f;
        float largest = 0f;
        for (float t = 0f; t < gate + 0.1f; t += 1f / Rate)
        {
            float level = envelope.Level(t, gate);
            largest = MathF.Max(largest, MathF.Abs(level - previous));
            previous = level;
        }

        Assert.True(largest < 0.01f, $"jump of {largest:F3}");
        // The release lasts 0.05 s, so 1 ms after its end the level must be exactly zero.
        Assert.Equal(0f, envelope.Level(gate + 0.051f, gate));
    }

    [Theory]
    [InlineData(220f)]
    [InlineData(440f)]
    [InlineData(880f)]
    public void APluckedStringIsInTune(float hz)
    {
        var note = new PluckInstrument().Render(hz, 0.5f, 1f, Rate).ToArray();

        // Measuring starts 0.05 s in, past the pluck itself, and covers 0.25 s; 1.5 % is about a
        // quarter of a semitone.
        Assert.InRange(Signal.Pitch(note.AsSpan(Rate / 20, Rate / 4), Rate, hz * 0.7, hz * 1.4), hz * 0.985, hz * 1.015);
    }

    [Theory]
    [InlineData(330f)]
    [InlineData(660f)]
    public void AStruckModeRingsAtItsFrequencyAndDiesAway(float hz)
    {
        var samples = new float[Rate];
        Modal.Strike(samples, 0, Rate, [new Partial(hz, 0.5f, 1f)]);

        Assert.InRange(Signal.Pitch(samples.AsSpan(0, Rate / 10), Rate, hz * 0.7, hz * 1.4), hz * 0.98, hz * 1.02);
        Assert.InRange(Signal.RingSeconds(samples, Rate, 0.1), 0.14, 0.2); // -20 dB is a third of the way to -60 dB
        // Just past the mode's 0.5 s the buffer must hold exact zeros, not a faint remainder.
        Assert.Equal(0f, samples[Rate / 2 + 10]);
    }

    [Fact]
    public void ALoopedEchoCarriesTheEndIntoTheStart()
    {
        var loop = new float[Rate];
        var once = new float[Rate];
        loop[Rate - 100] = once[Rate - 100] = 1f;

        Echo.Apply(loop, Rate, 0.1f, 0.5f, 0.5f, loop: true);
        Echo.Apply(once, Rate, 0.1f, 0.5f, 0.5f);

        // The impulse sits 100 samples before the end and the delay is Rate / 10 samples, so the
        // first echo falls at Rate + Rate / 10 - 100, which wraps to this index.
        int echo = Rate / 10 - 100;
        Assert.Equal(0.5f, loop[echo], 3);
        Assert.Equal(0f, once[echo]);
        Assert.Equal(0.25f, loop[echo + Rate / 10], 3);
    }

    [Fact]
    public void ALoopedRoomRingsOnIntoTheStart()
    {
        var input = new float[Rate * 2];
        input[^200] = 1f;
        var looped = new float[input.Length];
        var once = new float[input.Length];

        // Each run gets a fresh reverb, so no tail left from the first can leak into the second.
        new Reverb(Rate).Process(input, looped, loop: true);
        new Reverb(Rate).Process(input, once, loop: false);

        Assert.True(Signal.Rms(looped.AsSpan(0, Rate / 4)) > 1e-3);
        Assert.Equal(0.0, Signal.Rms(once.AsSpan(0, Rate / 4)));
        Assert.True(Signal.Rms(looped.AsSpan(input.Length - 150)) > 0); // the answer to the impulse itself is still there
    }
}
