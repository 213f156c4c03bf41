/*
 * Drives the mixer directly, without a runtime or sources. A test plays steady levels, sines or a
 * ramp, pulls rendered samples with Tones.Take, and compares them with the sum the gains should
 * give. Each pull moves the mixer's time on, so changes made between two pulls are heard in the
 * later one. Output comes late by the limiter's look-ahead, which is why many checks read the last
 * sample.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class MixerTests
{
    private static readonly SoundCategory Music = new("music", AudioBus.Music) { Counted = false };

    /// <summary>
    /// The music bus takes the first gain; the other three stay at 1.
    /// </summary>
    private static Mixer NewMixer(float musicGain = 1f) => new(MixSettings.Default with { BusGains = [musicGain, 1f, 1f, 1f] });

    [Theory]
    [InlineData(1f, 0.2f)]
    [InlineData(0.5f, 0.1f)]
    [InlineData(0f, 0f)]
    public void ABusIsHeardAtItsGain(float gain, float heard)
    {
        var mixer = NewMixer(gain);
        mixer.Play(Tones.Level("pad", 1f, 0.2f, Music), loop: true);

        var output = Tones.Take(mixer, 0.5f);

        Assert.Equal(heard, output[^1], 4);
    }

    [Fact]
    public void ManyLoudSoundsAtOnceStayUnderTheCeiling()
    {
        // The limit is raised above 30 so that the total voice count doesn't thin out the crowd.
        // The tones run from 200 to 1273 Hz, and their amplitudes add up to 27, far over the
        // ceiling.
        var mixer = new Mixer(MixSettings.Default with { MaxVoices = 64 });
        for (int i = 0; i < 30; i++)
        {
            mixer.Play(Tones.Sine("tone" + i, 1f, 0.9f, 200f + 37f * i));
        }

        var output = Tones.Take(mixer, 1.2f);

        Assert.True(Tones.Peak(output) <= mixer.Ceiling + 1e-6f, $"peak {Tones.Peak(output)}");
        Assert.True(Tones.Rms(output) > 0.08, $"the limiter should hold the peaks down, not silence the mix: rms {Tones.Rms(output)}");
    }

    [Fact]
    public void TheMasterVolumeAndMutingActOnEverythingAtOnce()
    {
        var mixer = NewMixer();
        mixer.Play(Tones.Level("music", 2f, 0.3f, Music), loop: true);
        mixer.Play(Tones.Level("shot", 2f, 0.3f));
        Tones.Take(mixer, 0.1f);

        mixer.MasterVolume = 0f;
        var off = Tones.Take(mixer, 0.05f);
        // The volume is back at 1 before anything is rendered, so the silence that follows must
        // come from muting alone.
        mixer.MasterVolume = 1f;
        mixer.Muted = true;
        var muted = Tones.Take(mixer, 0.05f);
        mixer.Muted = false;
        var on = Tones.Take(mixer, 0.05f);

        // Within the ramp (8 ms) and the look-ahead (5 ms): at once to the ear, yet no click.
        int settled = (int)(0.015f * Tones.Rate);
        Assert.All(off[settled..], x => Assert.Equal(0f, x));
        Assert.All(muted[settled..], x => Assert.Equal(0f, x));
        // 0.3 + 0.3 lies below the ceiling of about 0.89, so the limiter leaves the sum alone.
        Assert.Equal(0.6f, on[^1], 4);
    }

    [Fact]
    public void AnOwnersVolumeReachesItsVoicesAlreadySounding()
    {
        var mixer = NewMixer();
        object effects = new();
        object music = new();
        mixer.Play(Tones.Level("shot", 2f, 0.25f), effects, ownerVolume: 1f);
        mixer.Play(Tones.Level("boom", 2f, 0.25f), effects, scale: 0.5f, ownerVolume: 1f);
        mixer.Play(Tones.Level("song", 2f, 0.25f, Music), music, loop: true, ownerVolume: 1f);
        Tones.Take(mixer, 0.1f);

        // Before this the mix is 0.25 + 0.125 + 0.25; silencing one owner must leave just the
        // song's 0.25.
        mixer.SetOwnerVolume(effects, 0f);
        var output = Tones.Take(mixer, 0.1f);

        Assert.Equal(0.25f, output[^1], 4);
    }

    [Theory]
    [InlineData(22050)]
    [InlineData(11025)]
    [InlineData(44100)]
    public void AClipPlaysForItsOwnLengthWhateverItsRate(int rate)
    {
        // The rates are the mixer's own, half of it and double. Stepping one clip sample per
        // output sample would make the 11025 Hz clip last 0.25 s and the 44100 Hz clip 1 s.
        var mixer = NewMixer();
        var clip = Tones.Sine("tone", 0.5f, 0.5f, 300f, rate: rate);
        var voice = mixer.Play(clip)!;

        Tones.Take(mixer, 0.49f);
        Assert.False(voice.Done);
        Tones.Take(mixer, 0.02f);

        Assert.True(voice.Done);
        Assert.Empty(mixer.Voices);
    }

    [Fact]
    public void ALoopStartedPartWayInPlaysFromThereAndRoundAgain()
    {
        var mixer = NewMixer();
        var ramp = new float[100];
        for (int i = 0; i < ramp.Length; i++)
        {
            ramp[i] = i / 200f;
        }

        mixer.Play(new AudioClip("ramp", Tones.Rate, ramp) { Category = Music }, loop: true, fromSample: 60);
        // This limiter processes nothing. It is built with the mixer's look-ahead to learn how
        // many delayed samples to skip, so that output[0] is the first sample of the loop.
        var limiter = new PeakLimiter(Tones.Rate, -1f, MixSettings.Default.LookAheadSeconds, 0.1f);
        var output = Tones.Take(mixer, 0.05f).AsSpan(limiter.LookAhead).ToArray();

        Assert.Equal(60 / 200f, output[0], 5);
        Assert.Equal(99 / 200f, output[39], 5);
        // Starting at 60, 40 samples reach the end of the ramp, so index 40 wraps to sample 0 and
        // index 100 is back at sample 60.
        Assert.Equal(0f, output[40], 5);
        Assert.Equal(60 / 200f, output[100], 5);
    }
}
