using System.Numerics;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>Reads the 2D placement of scene objects and tells cheaply whether it may have changed.</summary>
internal static class Placement
{
    public static Vector2 Position(SceneObject node)
    {
        var world = node.Position;
        return new Vector2(world.X, world.Y);
    }

    /// <summary>World rotation about z, in radians.</summary>
    public static float Angle(SceneObject node) => Angles.ToEulerZ(node.Rotation) * Angles.Deg2Rad;

    /// <summary>
    /// A number that changes whenever the transform of the object or of any ancestor changes:
    /// versions only grow, so their sum does too.
    /// </summary>
    public static int Chain(SceneObject node) => Chain(node, null);

    /// <summary>Like <see cref="Chain(SceneObject)"/>, but only for the objects below <paramref name="stopAt"/>.</summary>
    public static int Chain(SceneObject node, SceneObject? stopAt)
    {
        int sum = 0;
        int depth = 0;
        for (var current = node; current is not null && !ReferenceEquals(current, stopAt); current = current.Parent)
        {
            sum = unchecked(sum + current.TransformVersion);
            depth++;
        }

        return unchecked((sum * 31) + depth);
    }

    public static int Depth(SceneObject node)
    {
        int depth = 0;
        for (var current = node.Parent; current is not null; current = current.Parent)
        {
            depth++;
        }

        return depth;
    }

    /// <summary>Where <paramref name="node"/> sits in the unscaled frame of <paramref name="frame"/>.</summary>
    public static void Relative(SceneObject frame, SceneObject node, out Vector2 position, out float angle)
    {
        if (ReferenceEquals(frame, node))
        {
            position = Vector2.Zero;
            angle = 0f;
            return;
        }

        float frameAngle = Angle(frame);
        position = Rotate(Position(node) - Position(frame), -frameAngle);
        angle = Angle(node) - frameAngle;
    }

    public static Vector2 Rotate(Vector2 value, float radians)
    {
        float cos = MathF.Cos(radians);
        float sin = MathF.Sin(radians);
        return new Vector2((value.X * cos) - (value.Y * sin), (value.X * sin) + (value.Y * cos));
    }

    /// <summary>The world rotation with its z angle replaced, keeping any x and y turn the object has.</summary>
    public static Quaternion WithAngle(Quaternion rotation, float radians)
    {
        float degrees = radians * Angles.Rad2Deg;
        if (rotation.X == 0f && rotation.Y == 0f)
        {
            return Angles.EulerZ(degrees);
        }

        var euler = Angles.ToEuler(rotation);
        return Angles.Euler(euler.X, euler.Y, degrees);
    }

    /// <summary>
    /// Two lossy scales that give the same shape: a stretch undone by a child comes out a rounding error away from 1,
    /// which must not count as a new size.
    /// </summary>
    public static bool SameScale(Vector3 a, Vector3 b) => Near(a.X, b.X) && Near(a.Y, b.Y) && Near(a.Z, b.Z);

    private static bool Near(float a, float b) => MathF.Abs(a - b) <= 1e-4f * MathF.Max(1f, MathF.Abs(b));
}
