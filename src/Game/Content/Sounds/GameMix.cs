using Engine.Audio;

namespace Game.Content.Sounds;

/// <summary>How the game's sound is mixed: the buses' gains and the mixer's rules, at the rate the clips are made at.</summary>
public static class GameMix
{
    public static MixSettings Settings { get; } = new()
    {
        SampleRate = SoundBank.SampleRate,
        BusGains = [0.5f, 1f, 1f, 1f],
        MaxVoices = SoundKinds.MaxVoices,
    };
}
