/*
 * Plays audio sources through a real mixer without a sound device. The constructor hands the mixer
 * backend to a headless runtime and collects the mixer's rendered blocks in one list. Tests place
 * a source, start it and run frames of 1/60 second, then read levels and lengths from the
 * collected samples.
 */
using Engine.Audio;
using Engine.Scenes;

namespace Engine.Tests.Audio;

/// <summary>Sources played through the mixer headless: the runtime's frames make the mix, and tests hear what a player would.</summary>
public sealed class MixerBackendTests
{
    private const float Frame = 1f / 60f;

    private static readonly SoundCategory Music = new("music", AudioBus.Music) { Counted = false, FadeInSeconds = 0.2f, FadeOutSeconds = 0.5f };

    private readonly MixerBackend audio = new(MixSettings.Default);
    private readonly Runtime runtime;
    private readonly List<float> heard = [];

    public MixerBackendTests()
    {
        runtime = new Runtime(RuntimeOptions.Headless() with { Audio = audio });
        audio.Mixer.Rendered += block => heard.AddRange(block.Output);
    }

    [Fact]
    public void EachFrameMixesItsOwnTimeAndAClipEndsAfterItsLength()
    {
        var source = Place("fx");
        source.Clip = Tones.Sine("beep", 0.3f, 0.4f);

        source.Play();
        Run(0.25f);
        Assert.True(source.IsPlaying);
        Run(0.1f);

        Assert.False(source.IsPlaying);
        // A frame is 22050 / 60 = 367.5 samples, so the half must carry over to the next frame: 21
        // frames give 7717 samples, while dropping it would give 7707.
        Assert.InRange(heard.Count, 21 * Tones.Rate / 60 - 1, 21 * Tones.Rate / 60); // 21 frames, to the sample
        Assert.InRange(Tones.Peak(heard.ToArray()), 0.39f, 0.41f);
    }

    [Fact]
    public void StoppingIsHeardAsAShortFadeNotACut()
    {
        var source = Place("music");
        source.Clip = Tones.Level("drone", 2f, 0.4f, Music);
        source.Loop = true;
        source.Play();
        Run(0.5f);

        // Half a second has passed, so the 0.2 s fade-in is over and the drone is at its full 0.4.
        int stoppedAt = heard.Count;
        source.Stop();
        Run(0.7f);

        Assert.False(source.IsPlaying);
        var after = heard.ToArray().AsSpan(stoppedAt);
        // Midway through the 0.5 s fade the level should be near 0.2; the range leaves room for
        // the limiter's delay.
        Assert.InRange(after[(int)(0.25f * Tones.Rate)], 0.15f, 0.25f);
        Assert.Equal(0f, after[^1]);
        for (int i = 1; i < after.Length; i++)
        {
            // A straight fade of 0.4 over 11025 samples moves about 0.00004 per sample, whereas a
            // cut would jump by 0.4.
            Assert.True(MathF.Abs(after[i] - after[i - 1]) < 0.001f, $"step at {i}");
        }
    }

    [Fact]
    public void TurningASourceDownSilencesItsOneShotsAlreadyPlaying()
    {
        var source = Place("fx");
        source.PlayOneShot(Tones.Level("long", 3f, 0.3f));
        Run(0.2f);

        source.Volume = 0f;
        Run(0.1f);

        Assert.Equal(0f, heard[^1]);
        // The one-shot went on silently at volume 0, so turning the source up brings it back at
        // 0.3.
        source.Volume = 1f;
        Run(0.1f);
        Assert.Equal(0.3f, heard[^1], 4);
    }

    [Fact]
    public void PlayingFromATimeStartsThere()
    {
        var source = Place("music");
        var samples = new float[Tones.Rate];
        // The first half is silent, so hearing 0.5 within 0.1 s is possible only if playing began
        // at the half-second mark.
        samples.AsSpan(Tones.Rate / 2).Fill(0.5f);
        source.Clip = new AudioClip("half", Tones.Rate, samples);

        source.PlayFrom(0.5f);
        Run(0.1f);

        Assert.Equal(0.5f, heard[^1], 4);
    }

    private AudioSource Place(string name)
    {
        var holder = new SceneObject(runtime, name);
        var source = holder.AddComponent(new AudioSource());
        runtime.AddRoot(holder);
        return source;
    }

    private void Run(float seconds)
    {
        // Rounds to the nearest frame, so a quotient just below a whole number loses none: 0.25 s
        // gives 15 frames and 0.1 s gives 6.
        int frames = (int)(seconds / Frame + 0.5f);
        for (int i = 0; i < frames; i++)
        {
            runtime.Frame(Frame);
        }
    }
}
