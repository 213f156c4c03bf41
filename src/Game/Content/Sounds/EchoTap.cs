namespace Game.Content.Sounds;

/// <summary>One return of a scattered echo: when it comes back, how loud, and how much of its top the air has taken.</summary>
public readonly record struct EchoTap(float Seconds, float Gain, float CutoffHz);
