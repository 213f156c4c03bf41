using Engine.Scenes;
using Engine.Ui;

namespace Engine.Animation;

/// <summary>The alpha of the target's <see cref="CanvasGroup"/>, fading a whole interface subtree at once.</summary>
public sealed class GroupAlphaTrack(params int[] path) : KeyframeTrack<float>(path)
{
    protected override float Interpolate(float from, float to, float t) => from + (to - from) * t;

    internal override object? FindPart(SceneObject target) => target.GetComponent<CanvasGroup>();

    private protected override void Apply(SceneObject target, object? part, float value)
    {
        if (part is CanvasGroup group)
        {
            group.Alpha = value;
        }
    }
}
