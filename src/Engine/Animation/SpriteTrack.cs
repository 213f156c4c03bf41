using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>The sprite of the target's first <see cref="ISpriteTarget"/>; each key holds until the next (frame by frame).</summary>
public sealed class SpriteTrack(params int[] path) : KeyframeTrack<Sprite?>(path)
{
    protected override Sprite? Interpolate(Sprite? from, Sprite? to, float t) => from;

    protected override void Apply(SceneObject target, Sprite? value)
    {
        var shown = target.GetComponent<ISpriteTarget>();
        if (shown is not null && !ReferenceEquals(shown.Sprite, value))
        {
            shown.Sprite = value;
        }
    }
}
