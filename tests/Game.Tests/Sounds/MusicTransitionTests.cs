using Engine.Audio;
using Game.Content.Sounds;

namespace Game.Tests.Sounds;

/// <summary>The music as heard through the mixer: it fades in, crossfades on a change of track and fades out when stopped.</summary>
public sealed class MusicTransitionTests
{
    private const float Level = 0.4f;

    // Steady levels of opposite sign: whatever is heard shows how much of each track is in the mix.
    private static readonly AudioClip[] Tracks =
    [
        Steady("menu", Level),
        Steady("battle-a", -Level),
        Steady("battle-b", Level),
        Steady("battle-c", -Level),
    ];

    private static float Heard => Level * GameMix.Settings.BusGain(AudioBus.Music);

    private static AudioClip Steady(string name, float level)
    {
        var samples = new float[SoundBank.SampleRate];
        Array.Fill(samples, level);
        return new AudioClip(name, SoundBank.SampleRate, samples) { Category = SoundKinds.Music };
    }

    [Fact]
    public void TheMenuMusicFadesInRatherThanStartingWithAStep()
    {
        var game = new Listening(Tracks);

        game.Run(1f);
        var output = game.Output;

        Assert.True(MathF.Abs(output[0]) < 0.001f && MathF.Abs(output[200]) < 0.01f, "the first samples should be near silence");
        Assert.InRange(output[(int)(0.1f * SoundBank.SampleRate)], 0.05f * Heard, 0.7f * Heard);
        Assert.Equal(Heard, output[^1], 3);
        AssertNoStep(output);
    }

    [Fact]
    public void AChangeOfTrackCrossfades()
    {
        var game = new Listening(Tracks);
        game.Run(1f);
        int change = game.Heard;

        game.Music.PlayTrack(1);
        game.Run(1f);
        var after = game.Output.AsSpan(change).ToArray();

        // A quarter second in, both tracks are heard: the old one not yet gone, the new one on its way.
        Assert.InRange(after[(int)(0.25f * SoundBank.SampleRate)], -0.8f * Heard, 0.8f * Heard);
        Assert.True(after[(int)(0.05f * SoundBank.SampleRate)] > 0.5f * Heard, "the old track stopped dead");
        Assert.Equal(-Heard, after[^1], 3);
        AssertNoStep(game.Output);
    }

    [Fact]
    public void StoppingFadesOutOverHalfASecond()
    {
        var game = new Listening(Tracks);
        game.Run(1f);
        int stop = game.Heard;

        game.Music.musicAudioSource!.Stop();
        game.Run(1f);
        var after = game.Output.AsSpan(stop).ToArray();

        Assert.InRange(after[(int)(0.25f * SoundBank.SampleRate)], 0.3f * Heard, 0.7f * Heard);
        Assert.Equal(0f, after[(int)(0.6f * SoundBank.SampleRate)]);
        AssertNoStep(game.Output);
    }

    private static void AssertNoStep(float[] output)
    {
        for (int i = 1; i < output.Length; i++)
        {
            Assert.True(MathF.Abs(output[i] - output[i - 1]) < 0.002f, $"a step of {output[i] - output[i - 1]:F4} at sample {i}");
        }
    }
}
