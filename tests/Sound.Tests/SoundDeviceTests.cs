using Engine;
using Engine.Audio;
using Engine.Raylib;
using Engine.Scenes;

namespace Sound.Tests;

/// <summary>The backend on an open sound device: clips load and play there, loops keep going, and stopping really ends them.</summary>
public sealed class SoundDeviceTests
{
    private readonly Runtime runtime = Runtime.CreateHeadless();

    // ALSA's null device takes sound as fast as it is given, so a sound's natural end is not something to wait for
    // here: a loop is fed by the backend, and stopping is immediate, so those are what these tests look at.
    [SoundDeviceFact]
    public void ALoopKeepsSoundingUntilItsSourceStops()
    {
        using var device = new NullSoundDevice();
        using var audio = new RaylibAudioBackend(audible: true);
        var music = Source("music");
        var loop = Tone("loop", 0.25f);

        audio.Play(music, loop, loop: true, volume: 0.5f);
        for (int i = 0; i < 10; i++)
        {
            audio.Update();
            Thread.Sleep(10);
        }

        Assert.True(audio.IsPlaying(music));
        audio.SetVolume(music, 0.1f);
        Assert.True(audio.IsPlaying(music));

        audio.Stop(music);
        audio.Update();
        Assert.False(audio.IsPlaying(music));
    }

    [SoundDeviceFact]
    public void StoppingEverySourceSilencesEveryCopy()
    {
        using var device = new NullSoundDevice();
        using var audio = new RaylibAudioBackend(audible: true);
        var sources = new[] { Source("a"), Source("b"), Source("c") };
        var shot = Tone("shot", 5f);
        var music = Tone("music", 1f);

        for (int i = 0; i < ClipSound.MaxVoices + 4; i++)
        {
            audio.PlayOneShot(sources[i % 3], shot, 1f);
        }

        audio.Play(sources[0], music, loop: true, volume: 1f);
        audio.Play(sources[1], shot, loop: false, volume: 1f);
        audio.Play(sources[2], music, loop: false, volume: 1f);
        audio.Update();
        foreach (var source in sources)
        {
            audio.Stop(source);
        }

        Assert.Equal(0, audio.SoundingCopies(shot));
        Assert.Equal(0, audio.SoundingCopies(music));
        Assert.All(sources, source => Assert.False(audio.IsPlaying(source)));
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
