namespace Engine.Animation;

/// <summary>A component the animation system advances once a frame while it is active.</summary>
internal interface IAnimated
{
    bool InAnimationSystem { get; set; }

    void Advance(float scaledDelta, float unscaledDelta);
}
