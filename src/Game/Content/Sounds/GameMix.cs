using Engine.Audio;

namespace Game.Content.Sounds;

/// <summary>
/// How the game's sound is mixed: the buses' gains and the mixer's rules, at the rate the clips are made at. The music
/// is made as loud as a shot; its bus is set so that in battle, where shots overlap, the music sits about 10 dB under
/// the effects and the battle has room over it. The effects are taken down a little so the limiter only catches the
/// peaks of the busiest moments.
/// </summary>
public static class GameMix
{
    public const float MusicDb = -7f;
    public const float EffectsDb = -3f;

    public static MixSettings Settings { get; } = new()
    {
        SampleRate = SoundBank.SampleRate,
        BusGains = [Gain(MusicDb), Gain(EffectsDb), 1f, 1f],
        MaxVoices = SoundKinds.MaxVoices,
    };

    private static float Gain(float db) => MathF.Pow(10f, db / 20f);
}
