using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>The colour of the target's first <see cref="ITintable"/> (sprite, image or text), interpolated linearly.</summary>
public sealed class ColorTrack(params int[] path) : KeyframeTrack<Color>(path)
{
    protected override Color Interpolate(Color from, Color to, float t) => Color.Lerp(from, to, t);

    internal override object? FindPart(SceneObject target) => target.GetComponent<ITintable>();

    private protected override void Apply(SceneObject target, object? part, Color value)
    {
        if (part is ITintable tintable)
        {
            tintable.Color = value;
        }
    }
}
