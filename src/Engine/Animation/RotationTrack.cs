using Engine.Scenes;

namespace Engine.Animation;

/// <summary>Local rotation about z in degrees, interpolated on the angle so a key of 360 spins a full turn.</summary>
public sealed class RotationTrack(params int[] path) : KeyframeTrack<float>(path)
{
    protected override float Interpolate(float from, float to, float t) => from + (to - from) * t;

    private protected override void Apply(SceneObject target, object? part, float value) => target.LocalRotation = Angles.EulerZ(value);
}
