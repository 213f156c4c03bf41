using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics;

public sealed class CircleCollider2D : Collider2D
{
    private const float MinRadius = 0.005f;

    private float radius = 0.5f;

    /// <summary>Radius in the object's local space, scaled by the larger of its x and y scale.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeDirty = true;
        }
    }

    internal override Shape CreateShape(Vector2 center, float angle, Vector2 scale, float density)
    {
        float scaled = MathF.Max(MathF.Abs(radius) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)), MinRadius);
        return new CircleShape(scaled, density) { Position = AetherConvert.ToAether(center) };
    }
}
