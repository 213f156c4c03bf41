using Engine.Audio;
using Engine.Rendering;

namespace Engine.Resources;

/// <summary>Pictures and sounds a game has made, in named groups, as a <see cref="ContentStore"/> keeps them.</summary>
public sealed record ContentBundle(IReadOnlyList<SpriteGroup> Sprites, IReadOnlyList<ClipGroup> Clips)
{
    public IReadOnlyList<Sprite>? SpritesOf(string name) => Sprites.FirstOrDefault(g => g.Name == name)?.Sprites;

    public IReadOnlyList<AudioClip>? ClipsOf(string name) => Clips.FirstOrDefault(g => g.Name == name)?.Clips;
}
