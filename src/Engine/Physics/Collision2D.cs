using System.Numerics;

namespace Engine.Physics;

/// <summary>A collision that began: the other collider and the speed at which the two met.</summary>
public readonly record struct Collision2D(Collider2D Collider, Collider2D OtherCollider, Vector2 RelativeVelocity);
