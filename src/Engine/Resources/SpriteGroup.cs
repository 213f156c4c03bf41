using Engine.Rendering;

namespace Engine.Resources;

/// <summary>Sprites kept together under one name in a <see cref="ContentBundle"/>, in their order.</summary>
public sealed record SpriteGroup(string Name, IReadOnlyList<Sprite> Sprites);
