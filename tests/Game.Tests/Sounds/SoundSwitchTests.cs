using Game.Core;

namespace Game.Tests.Sounds;

/// <summary>Switching the sound off is heard at once: nothing goes on playing, not even an effect already sounding.</summary>
public sealed class SoundSwitchTests
{
    /// <summary>The mixer's ramp and its limiter's look-ahead: at once to the ear, without a click.</summary>
    private const float AtOnce = 0.015f;

    public static TheoryData<bool> Ways => [true, false];

    /// <param name="throughSwitch">Through <see cref="SoundSwitch"/>, or by setting the two sources' volumes as the settings panel does.</param>
    [Theory]
    [MemberData(nameof(Ways))]
    public void SwitchingOffSilencesTheMusicAndTheEffectsAlreadyPlaying(bool throughSwitch)
    {
        var game = new Listening();
        game.Run(1f);
        game.Effects.Play(game.Effects.lose); // a jingle of nearly four seconds
        game.Run(0.5f);
        int off = game.Heard;

        Switch(game, on: false, throughSwitch);
        game.Run(1f);

        var after = game.Output.AsSpan(off);
        int settled = (int)(AtOnce * game.Mixer.SampleRate);
        Assert.True(Listening.Peak(game.Output.AsSpan(off - 2000, 2000)) > 0.05f, "nothing was playing before the switch");
        Assert.Equal(0f, Listening.Peak(after[settled..]));

        int on = game.Heard;
        Switch(game, on: true, throughSwitch);
        game.Run(0.5f);
        Assert.True(Listening.Peak(game.Output.AsSpan(on + game.Mixer.SampleRate / 4)) > 0.02f, "the music did not come back");
    }

    [Fact]
    public void TheGameStartedWithSoundOffPlaysSilentlyUntilSwitchedOn()
    {
        var game = new Listening(sound: 0);
        game.Run(1f);
        game.Effects.Play(game.Effects.buttonClick);
        game.Run(0.5f);

        Assert.Equal(0f, Listening.Peak(game.Output));
        int on = game.Heard;
        SoundSwitch.Set(game.Runtime, on: true);
        game.Run(0.5f);
        Assert.True(Listening.Peak(game.Output.AsSpan(on)) > 0.02f);
    }

    private static void Switch(Listening game, bool on, bool throughSwitch)
    {
        if (throughSwitch)
        {
            SoundSwitch.Set(game.Runtime, on);
            return;
        }

        game.Music.musicAudioSource!.Volume = on ? 1f : 0f;
        game.Effects.fxSound!.Volume = on ? 1f : 0f;
    }
}
