namespace Engine.Audio;

/// <summary>
/// What kind of sound a clip is, and so how the mixer treats it: its bus, how many may sound at once, which give way
/// when the mix is full, how it fades in and out, and the loudness its clips are made at.
/// </summary>
public sealed class SoundCategory(string name, AudioBus bus)
{
    /// <summary>Anything not given a kind: an effect without a cap of its own.</summary>
    public static SoundCategory Default { get; } = new("effect", AudioBus.Effects);

    public string Name { get; } = name;

    public AudioBus Bus { get; } = bus;

    /// <summary>At most this many at once, the oldest giving way to a new one; 0 for no cap of its own.</summary>
    public int Cap { get; init; }

    /// <summary>When the whole mix is full, a lower priority gives way to a higher or equal one, never the other way.</summary>
    public int Priority { get; init; }

    /// <summary>Whether it counts towards the mix's overall cap (music does not).</summary>
    public bool Counted { get; init; } = true;

    public float FadeInSeconds { get; init; }

    /// <summary>How long it takes to go when stopped or made to give way; short enough not to linger, long enough not to click.</summary>
    public float FadeOutSeconds { get; init; } = 0.015f;

    /// <summary>The loudness its clips are brought to, in LUFS; NaN where none is set.</summary>
    public double TargetLufs { get; init; } = double.NaN;

    public override string ToString() => Name;
}
