/*
 * Checks that audio sources obey the state of their scene object, and that a disabled camera gives
 * up its role as main camera. The runtime is headless and its audio backend records calls as
 * events, so tests compare events instead of sound. No frames are run: the effects must show as
 * soon as a call returns.
 */
using Engine.Audio;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so recorded events don't carry
    /// over.
    /// </summary>
    private readonly Runtime runtime = Runtime.CreateHeadless();
    private readonly AudioClip clip = new("tone", 100, [0.2f, -0.2f]);

    private RecordingAudioBackend Audio => (RecordingAudioBackend)runtime.Audio;

    [Fact]
    public void AnActiveSourceLoopsAndOverlapsOneShots()
    {
        var source = Place("music");
        source.Clip = clip;
        source.Loop = true;

        source.Play();
        source.PlayOneShot(clip, 0.5f);
        source.PlayOneShot(clip, 0.5f);

        Assert.True(source.IsPlaying);
        // The two one-shots were recorded after the loop, which puts the play event third from the
        // end.
        Assert.Equal(new AudioEvent("play", "music", "tone", true, 1f), Audio.Events[^3]);
        Assert.Equal(2, Audio.Events.Count(e => e.Action == "oneshot"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASourceWhoseObjectIsGoneOrOffPlaysNothing(bool destroyed)
    {
        var source = Place("music");
        source.Clip = clip;
        source.Loop = true;
        if (destroyed)
        {
            // The source reference outlives its object; later calls on it must be ignored without
            // throwing.
            runtime.Destroy(source.Object);
        }
        else
        {
            source.Object.SetActive(false);
        }

        source.Play();
        source.PlayOneShot(clip);

        Assert.False(source.IsPlaying);
        Assert.DoesNotContain(Audio.Events, e => e.Action is "play" or "oneshot");
    }

    [Fact]
    public void DeactivatingTheObjectStopsItsMusic()
    {
        var source = Place("music");
        source.Clip = clip;
        source.Loop = true;
        source.Play();

        source.Object.SetActive(false);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ADisabledCameraIsNotTheMainCamera()
    {
        var first = new SceneObject(runtime, "first").AddComponent(new Camera());
        var second = new SceneObject(runtime, "second").AddComponent(new Camera());
        runtime.AddRoot(first.Object);
        runtime.AddRoot(second.Object);

        // Only the component is switched off. Its object stays active, so the choice of main
        // camera has to look at Enabled as well.
        first.Enabled = false;

        Assert.Same(second, runtime.Rendering.MainCamera);
    }

    /// <summary>
    /// The holder's name is what shows up as the source name in recorded events.
    /// </summary>
    private AudioSource Place(string name)
    {
        var holder = new SceneObject(runtime, name);
        var source = holder.AddComponent(new AudioSource());
        runtime.AddRoot(holder);
        return source;
    }
}
