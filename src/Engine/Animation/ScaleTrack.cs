/*
 * Blends keyed vectors and replaces the target's local scale with the result.
 */
using System.Numerics;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>Local scale, interpolated linearly.</summary>
public sealed class ScaleTrack(params int[] path) : KeyframeTrack<Vector3>(path)
{
    /// <summary>
    /// Each axis blends separately: (1, 1, 1) to (3, 1, 1) at 0.5 gives (2, 1, 1).
    /// </summary>
    protected override Vector3 Interpolate(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, t);

    private protected override void Apply(SceneObject target, object? part, Vector3 value) => target.LocalScale = value;
}
