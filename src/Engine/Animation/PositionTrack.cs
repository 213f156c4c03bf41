/*
 * Blends keyed vectors and overwrites the target's local position at each pose, so keys are
 * absolute places, not offsets from where it stood.
 */
using System.Numerics;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>Local position, interpolated linearly.</summary>
public sealed class PositionTrack(params int[] path) : KeyframeTrack<Vector3>(path)
{
    protected override Vector3 Interpolate(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, t);

    private protected override void Apply(SceneObject target, object? part, Vector3 value) => target.LocalPosition = value;
}
