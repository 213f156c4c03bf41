namespace Game.Content.Sounds;

/// <summary>
/// What makes one hero sound like themself: the pitch of the voice, the size of the throat (formants scaled
/// down for a big chest, up for a bright one), and the colour laid over it.
/// </summary>
public sealed record VoiceProfile
{
    /// <summary>Speaking pitch in Hz.</summary>
    public float Pitch { get; init; } = 120f;

    /// <summary>Formant scale: below 1 a larger throat, above 1 a smaller, brighter one.</summary>
    public float Tract { get; init; } = 1f;

    /// <summary>Share of breath noise in the source.</summary>
    public float Breath { get; init; } = 0.08f;

    /// <summary>Where the buzzing source starts to roll off: low for a dark, muffled throat, high for a ringing one.</summary>
    public float Warmth { get; init; } = 2400f;

    /// <summary>Shouting saturation.</summary>
    public float Drive { get; init; } = 0.5f;

    /// <summary>Depth of a fast flutter in loudness, a growl.</summary>
    public float Growl { get; init; }

    /// <summary>Level of a voice an octave below, for a chest-deep rumble.</summary>
    public float Subharmonic { get; init; }

    public float VibratoHz { get; init; } = 5f;

    public float VibratoCents { get; init; } = 15f;

    /// <summary>Ring-modulation frequency for an unnatural, hollow voice; 0 for none.</summary>
    public float RingHz { get; init; }

    /// <summary>Level of high twinkling partials over the voice.</summary>
    public float Shimmer { get; init; }

    /// <summary>Extra presence above the third formant.</summary>
    public float Brightness { get; init; }

    public float ReverbWet { get; init; }

    public float EchoWet { get; init; }
}
