namespace Game.Content.Sounds;

/// <summary>One ringing mode of a struck object: frequency, decay time (to about -60 dB) and level.</summary>
public readonly record struct Partial(float Hz, float Decay, float Gain);
