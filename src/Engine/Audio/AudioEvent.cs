namespace Engine.Audio;

/// <summary>One thing a source asked the backend to do, as a recording backend keeps it.</summary>
public readonly record struct AudioEvent(string Action, string Source, string? Clip, bool Loop, float Volume, float From = 0f);
