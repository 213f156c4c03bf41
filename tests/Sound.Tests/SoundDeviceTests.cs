using System.Diagnostics;
using Engine;
using Engine.Audio;
using Engine.Raylib;
using Engine.Scenes;

namespace Sound.Tests;

/// <summary>The backend on an open sound device: the device pulls the mix as one stream, loops keep going, and stopping really ends them.</summary>
public sealed class SoundDeviceTests
{
    /// <summary>Far more than the device needs; only a device that never pulls waits this long.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly Runtime runtime = Runtime.CreateHeadless();

    // ALSA's null device takes sound as fast as it is given, so the mix runs ahead of the clock here: what these tests
    // look at is that the device pulls the mixer's stream, and what the mix holds after it has.
    [SoundDeviceFact]
    public void TheDevicePullsTheMixAndALoopKeepsSoundingUntilItsSourceStops()
    {
        using var device = new NullSoundDevice();
        using var audio = new RaylibAudioBackend(audible: true);
        var music = Source("music");
        var loop = Tone("loop", 0.25f);

        Assert.True(audio.Audible);
        audio.Play(music, loop, loop: true, volume: 0.5f);
        long start = audio.MixedSamples;
        WaitFor(() => audio.MixedSamples > start + 4 * loop.Samples.Length);

        Assert.True(audio.IsPlaying(music));
        audio.SetVolume(music, 0.1f);
        Assert.True(audio.IsPlaying(music));

        audio.Stop(music);
        Assert.False(audio.IsPlaying(music));
    }

    [SoundDeviceFact]
    public void StoppingEverySourceLeavesNothingInTheMix()
    {
        using var device = new NullSoundDevice();
        using var audio = new RaylibAudioBackend(audible: true);
        var sources = new[] { Source("a"), Source("b"), Source("c") };
        var shot = Tone("shot", 5f);
        var music = Tone("music", 1f);

        for (int i = 0; i < 12; i++)
        {
            audio.PlayOneShot(sources[i % 3], shot, 1f);
        }

        audio.Play(sources[0], music, loop: true, volume: 1f);
        audio.Play(sources[1], shot, loop: false, volume: 1f);
        audio.Play(sources[2], music, loop: false, volume: 1f);
        Assert.True(audio.Sounding > 0);
        foreach (var source in sources)
        {
            audio.Stop(source);
        }

        // Every voice fades out within a fraction of a second of mix.
        long stopped = audio.MixedSamples;
        WaitFor(() => audio.MixedSamples > stopped + 22050);

        Assert.Equal(0, audio.Sounding);
        Assert.All(sources, source => Assert.False(audio.IsPlaying(source)));
    }

    private static void WaitFor(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < Patience, "the sound device did not pull the mix");
            Thread.Sleep(5);
        }
    }

    private AudioSource Source(string name) => new SceneObject(runtime, name).AddComponent(new AudioSource());

    private static AudioClip Tone(string name, float seconds)
    {
        const int Rate = 22050;
        var samples = new float[(int)(Rate * seconds)];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = 0.3f * MathF.Sin(i * 440f * 2f * MathF.PI / Rate);
        }

        return new AudioClip(name, Rate, samples);
    }
}
