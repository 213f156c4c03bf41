namespace Game.Content.Sounds;

/// <summary>
/// One call or grunt: how long, how the pitch moves (relative to the profile's pitch: start, peak, end),
/// which vowel it opens on and which it ends on, and how much breathy "h" leads in.
/// </summary>
public sealed record VoiceLine(float Seconds, float PitchStart, float PitchPeak, float PitchEnd, Vowel From, Vowel To)
{
    /// <summary>Seconds of breath before the voice starts.</summary>
    public float Aspiration { get; init; } = 0.03f;

    /// <summary>Where in the line the pitch peaks, 0 to 1.</summary>
    public float PeakAt { get; init; } = 0.3f;
}
