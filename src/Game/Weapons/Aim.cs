using System.Numerics;
using Engine.Scenes;

namespace Game.Weapons;

/// <summary>The aiming arithmetic shared by every gun of both columns.</summary>
public static class Aim
{
    public const float DegreesPerRadian = 57.29578f;

    /// <summary>Player guns measure from +x.</summary>
    public static readonly Vector3 PlayerAxis = Vector3.UnitX;

    /// <summary>Enemy guns measure from -x.</summary>
    public static readonly Vector3 EnemyAxis = -Vector3.UnitX;

    /// <summary>What falls from the sky leans from straight down.</summary>
    public static readonly Vector3 Down = -Vector3.UnitY;

    /// <summary>The unsigned angle in degrees between <paramref name="v"/> and <paramref name="axis"/>; 0 for a vector of no length.</summary>
    public static float Between(Vector3 v, Vector3 axis)
    {
        float d = MathF.Sqrt(v.LengthSquared() * axis.LengthSquared());
        if (d < 1e-15f)
        {
            return 0f;
        }

        return MathF.Acos(Math.Clamp(Vector3.Dot(v, axis) / d, -1f, 1f)) * DegreesPerRadian;
    }

    /// <summary>
    /// The aiming angle from <paramref name="origin"/> to <paramref name="target"/>, negative (downwards) when the gun at
    /// height <paramref name="gunY"/> stands above the line <paramref name="margin"/> below the target.
    /// </summary>
    public static float Signed(Vector3 target, Vector3 origin, float gunY, Vector3 axis, float margin)
    {
        float theta = Between(target - origin, axis);
        return gunY > target.Y - margin ? -theta : theta;
    }

    /// <summary>Velocity of a straight shot from the muzzle towards the target; at rest when they meet.</summary>
    public static Vector2 Launch(Vector3 target, Vector3 muzzle, float speed)
    {
        var direction = target - muzzle;
        if (direction.Length() <= 1e-5f)
        {
            return Vector2.Zero;
        }

        var u = Vector3.Normalize(direction);
        return new Vector2(u.X * speed, u.Y * speed);
    }

    /// <summary>A beam's stretch: a beam of scale 1 is <paramref name="unitLength"/> long.</summary>
    public static Vector3 BeamScale(Vector3 target, Vector3 muzzle, float unitLength) =>
        new(Vector3.Distance(target, muzzle) / unitLength, 1f, 1f);

    /// <summary>The flame's tilt: the launch direction's x and y taken as Euler angles in degrees.</summary>
    public static Quaternion FlameTilt(Vector3 target, Vector3 muzzle)
    {
        var direction = target - muzzle;
        var u = direction.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(direction);
        return Angles.Euler(u.X, u.Y, 0f);
    }
}
