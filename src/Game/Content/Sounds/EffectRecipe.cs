using Engine.Audio;

namespace Game.Content.Sounds;

/// <summary>How one effect field of <see cref="FxClips"/> is made: its clips, levelled for their kind.</summary>
internal sealed record EffectRecipe(string Name, int Weight, Func<AudioClip[]> Make);
