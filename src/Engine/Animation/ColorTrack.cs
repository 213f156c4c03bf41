using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>The colour of the target's first <see cref="ITintable"/> (sprite, image or text), interpolated linearly.</summary>
public sealed class ColorTrack(params int[] path) : KeyframeTrack<Color>(path)
{
    protected override Color Interpolate(Color from, Color to, float t) => Color.Lerp(from, to, t);

    protected override void Apply(SceneObject target, Color value)
    {
        var tintable = target.GetComponent<ITintable>();
        if (tintable is not null)
        {
            tintable.Color = value;
        }
    }
}
