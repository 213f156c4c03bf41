using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>The sprite of the target's first <see cref="ISpriteTarget"/>; each key holds until the next (frame by frame).</summary>
public sealed class SpriteTrack(params int[] path) : KeyframeTrack<Sprite?>(path)
{
    protected override Sprite? Interpolate(Sprite? from, Sprite? to, float t) => from;

    internal override object? FindPart(SceneObject target) => target.GetComponent<ISpriteTarget>();

    private protected override void Apply(SceneObject target, object? part, Sprite? value)
    {
        if (part is ISpriteTarget shown && !ReferenceEquals(shown.Sprite, value))
        {
            shown.Sprite = value;
        }
    }
}
