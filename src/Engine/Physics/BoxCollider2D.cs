/*
 * Holds a box's size and turns it into a body-space polygon when Fixtures.Build asks; resizing
 * only marks the shape dirty, and BodySync.PushTransforms later swaps the fixture.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using PolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;

namespace Engine.Physics;

public sealed class BoxCollider2D : Collider2D
{
    private const float MinHalfExtent = 0.005f;

    private Vector2 size = Vector2.One;

    /// <summary>Width and height in the object's local space (scaled with it).</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            ShapeDirty = true;
        }
    }

    internal override Shape CreateShape(Vector2 center, float angle, Vector2 scale, float density)
    {
        // Abs keeps extents positive under a mirrored scale: size 2 at scale -3 gives 3. Size 0
        // gives 0.005, not a flat polygon.
        float halfWidth = MathF.Max(MathF.Abs(size.X * scale.X) * 0.5f, MinHalfExtent);
        float halfHeight = MathF.Max(MathF.Abs(size.Y * scale.Y) * 0.5f, MinHalfExtent);
        var vertices = PolygonTools.CreateRectangle(halfWidth, halfHeight, AetherConvert.ToAether(center), angle);
        return new PolygonShape(vertices, density);
    }
}
