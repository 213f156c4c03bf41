using Engine.Audio;

namespace Game.Content.Sounds;

/// <summary>Wraps a finished one-shot as a clip.</summary>
public static class EffectClip
{
    public static AudioClip Make(string name, float[] buffer, float peak = 0.9f) =>
        new(name, SoundBank.SampleRate, Mix.FinishEffect(buffer, SoundBank.SampleRate, peak));

    /// <summary>A silent buffer of the given length in seconds, to draw into.</summary>
    public static float[] Blank(float seconds) => new float[(int)(seconds * SoundBank.SampleRate)];

    public static int At(float seconds) => (int)(seconds * SoundBank.SampleRate);
}
