namespace Engine.Animation;

/// <summary>Advances every active animator and clip player once a frame. (Skeleton: to be filled in.)</summary>
public sealed class AnimationSystem
{
    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        _ = scaledDelta;
        _ = unscaledDelta;
    }
}
