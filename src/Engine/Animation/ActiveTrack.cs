using Engine.Scenes;

namespace Engine.Animation;

/// <summary>Switches the target on and off; each key holds until the next.</summary>
public sealed class ActiveTrack(params int[] path) : KeyframeTrack<bool>(path)
{
    protected override bool Interpolate(bool from, bool to, float t) => from;

    // SetActive ignores a value the object already has, so holding a key costs nothing.
    private protected override void Apply(SceneObject target, object? part, bool value) => target.SetActive(value);
}
