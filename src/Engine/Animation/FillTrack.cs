/*
 * Writes the fill sampled between keys to the component FindPart returned, which ClipCursor keeps
 * until the target object or its component count changes.
 */
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>The fill amount of the target's first <see cref="IFillTarget"/>, interpolated linearly.</summary>
public sealed class FillTrack(params int[] path) : KeyframeTrack<float>(path)
{
    protected override float Interpolate(float from, float to, float t) => from + (to - from) * t;

    internal override object? FindPart(SceneObject target) => target.GetComponent<IFillTarget>();

    private protected override void Apply(SceneObject target, object? part, float value)
    {
        // A target without a fill component is skipped, and the clip plays on.
        if (part is IFillTarget fill)
        {
            fill.FillAmount = value;
        }
    }
}
