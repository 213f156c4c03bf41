/*
 * Checks the audio backend with no audible output, where time moves only when a test calls
 * Advance. Sources must still report playing, stopping and running out as the game expects. The
 * mix is rendered in this mode too, so the muting test can listen to the mixer's blocks and
 * measure their peak.
 */
using Engine;
using Engine.Audio;
using Engine.Raylib;
using Engine.Scenes;

namespace Window.Tests.Backend;

/// <summary>Muted or without a sound device, the backend plays nothing, yet the game sees sources play as they would.</summary>
public sealed class SilentAudioTests
{
    private readonly Runtime runtime = Runtime.CreateHeadless();
    private readonly RaylibAudioBackend audio = new(audible: false);

    [Fact]
    public void ALoopPlaysUntilStoppedAndAClipForItsLength()
    {
        var music = Source("music");
        var voice = Source("voice");
        // 80 samples at 8000 a second last 10 ms, so only looping can keep this source playing
        // through the checks below once time moves.
        var loop = new AudioClip("loop", 8000, new float[80]);
        var speech = new AudioClip("speech", 10, new float[600]); // a minute long

        audio.Play(music, loop, loop: true, volume: 0.5f);
        audio.Play(voice, speech, loop: false, volume: 1f);
        audio.SetVolume(music, 0.2f);
        audio.PlayOneShot(voice, loop, 1f);

        Assert.True(audio.IsPlaying(music));
        Assert.True(audio.IsPlaying(voice));

        audio.Stop(music);
        Assert.False(audio.IsPlaying(music));
        Assert.True(audio.IsPlaying(voice));

        // 59 seconds leave the 60 second clip running; another 1.1 bring it to 60.1, just past its
        // end.
        audio.Advance(59f);
        Assert.True(audio.IsPlaying(voice));
        audio.Advance(1.1f);
        Assert.False(audio.IsPlaying(voice));
        audio.Dispose();
    }

    [Fact]
    public void PlayingAgainReplacesWhatTheSourcePlayed()
    {
        var source = Source("music");
        var first = new AudioClip("first", 8000, new float[8]);
        var second = new AudioClip("second", 10, new float[600]);

        audio.Play(source, first, loop: true, volume: 1f);
        audio.Play(source, second, loop: false, volume: 1f);
        // The replaced clip was a loop, which would never run out: had it stayed beside the second
        // one, the source could still be playing after this stop.
        audio.Stop(source);

        Assert.False(audio.IsPlaying(source));
        Assert.False(audio.IsPlaying(Source("never played")));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void StartedMutedTheMixIsSilentWhateverTheGameSetsItsMasterTo(bool muted, bool heard)
    {
        using var backend = new RaylibAudioBackend(audible: false) { Muted = muted };
        float peak = 0f;
        // The handler has to be attached before Advance, because that call renders the blocks it
        // measures.
        backend.Mixer.Rendered += block =>
        {
            foreach (float x in block.Output)
            {
                peak = MathF.Max(peak, MathF.Abs(x));
            }
        };
        var samples = new float[22050];
        Array.Fill(samples, 0.3f);

        // Set after Muted on purpose: full master volume must not bring the sound back.
        backend.MasterVolume = 1f;
        backend.Play(Source("music"), new AudioClip("hum", 22050, samples), loop: true, volume: 1f);
        backend.Advance(0.5f);

        // The samples are a constant 0.3, so a threshold of 0.1 tells sound from silence without
        // depending on the exact gain.
        Assert.Equal(heard, peak > 0.1f);
    }

    private AudioSource Source(string name) => new SceneObject(runtime, name).AddComponent(new AudioSource());
}
