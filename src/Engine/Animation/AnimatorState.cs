namespace Engine.Animation;

/// <summary>A named state of an <see cref="Animator"/>: the clip it plays and how fast.</summary>
public sealed class AnimatorState
{
    private float speed;

    internal AnimatorState(string name, AnimationClip clip, float speed)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Clip seconds per second; clips never play backwards, so below 0 reads as 0.</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    public override string ToString() => Name;
}
