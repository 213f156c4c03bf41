using Engine.Audio;

namespace Engine.Resources;

/// <summary>Sound clips kept together under one name in a <see cref="ContentBundle"/>, in their order.</summary>
public sealed record ClipGroup(string Name, IReadOnlyList<AudioClip> Clips);
