using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>The <see cref="SpriteRenderer.Flash"/> of the target's sprite, interpolated linearly.</summary>
public sealed class FlashTrack(params int[] path) : KeyframeTrack<float>(path)
{
    protected override float Interpolate(float from, float to, float t) => from + (to - from) * t;

    protected override void Apply(SceneObject target, float value)
    {
        if (target.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Flash = value;
        }
    }
}
