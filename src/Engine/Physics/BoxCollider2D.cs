using System.Numerics;

namespace Engine.Physics;

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;
}
