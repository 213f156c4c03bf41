using System.Numerics;

namespace Engine.Physics;

/// <summary>2D physics on Aether.Physics2D. (Skeleton: to be filled in.)</summary>
public sealed class PhysicsWorld
{
    private readonly Runtime runtime;

    internal PhysicsWorld(Runtime runtime) => this.runtime = runtime;

    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    internal void Step(float dt)
    {
        _ = runtime;
        _ = dt;
    }

    /// <summary>The topmost collider under a world point, or null.</summary>
    public Collider2D? QueryPoint(Vector2 point)
    {
        _ = point;
        return null;
    }
}
