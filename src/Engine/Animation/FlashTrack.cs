/*
 * Blends a float between keys and writes it to the sprite renderer that ClipCursor looked up
 * through FindPart.
 */
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>The <see cref="SpriteRenderer.Flash"/> of the target's sprite, interpolated linearly.</summary>
public sealed class FlashTrack(params int[] path) : KeyframeTrack<float>(path)
{
    /// <summary>
    /// Sample keeps t between 0 and 1, so nothing overshoots: 0 to 0.8 at 0.25 gives 0.2.
    /// </summary>
    protected override float Interpolate(float from, float to, float t) => from + (to - from) * t;

    internal override object? FindPart(SceneObject target) => target.GetComponent<SpriteRenderer>();

    private protected override void Apply(SceneObject target, object? part, float value)
    {
        if (part is SpriteRenderer sprite)
        {
            sprite.Flash = value;
        }
    }
}
