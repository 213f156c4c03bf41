/*
 * Checks the WAV bytes made from a clip by letting Raylib decode them, and checks the conversion
 * of single samples to 16 bits. The round trip compares the header values first and then each
 * sample.
 */
using Engine.Audio;
using RL = Raylib_cs.Raylib;

namespace Window.Tests.Backend;

public sealed class WavEncoderTests
{
    [Fact]
    public unsafe void RaylibReadsTheClipBackAsItWasMade()
    {
        float[] samples = [0f, 0.5f, -0.5f, 1f, -1f, 0.123f, -0.987f];
        var clip = new AudioClip("tone", 22050, samples);

        var bytes = WavEncoder.Encode(clip);
        var wave = RL.LoadWaveFromMemory(".wav", bytes);

        Assert.True(RL.IsWaveValid(wave));
        try
        {
            Assert.Equal((22050u, 16u, 1u, (uint)samples.Length), (wave.SampleRate, wave.SampleSize, wave.Channels, wave.SampleCount));
            float* decoded = RL.LoadWaveSamples(wave);
            for (int i = 0; i < samples.Length; i++)
            {
                // The tolerance is about two steps of a 16-bit sample, which allows for rounding
                // on the way there and back.
                Assert.Equal(samples[i], decoded[i], 1f / 16000f);
            }

            RL.UnloadWaveSamples(decoded);
        }
        finally
        {
            RL.UnloadWave(wave);
        }
    }

    /// <summary>
    /// The scale is 32767 on both sides, so -1 gives -32767 and not -32768. Half scale is 16383.5
    /// and rounds to 16384; NaN becomes silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(3.5f, 32767)]
    [InlineData(-7f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 32767)]
    public void SamplesBecomeSixteenBitsAndLoudOnesAreClipped(float sample, short expected)
    {
        Assert.Equal(expected, WavEncoder.ToPcm16(sample));
    }
}
