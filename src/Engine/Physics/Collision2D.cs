using System.Numerics;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>
/// A collision that began, seen from <see cref="Collider"/>: the other collider and the other's velocity
/// relative to this one at the moment they met.
/// </summary>
public readonly record struct Collision2D(Collider2D Collider, Collider2D OtherCollider, Vector2 RelativeVelocity)
{
    /// <summary>A world point where the two touch.</summary>
    public Vector2 Point { get; init; }

    public SceneObject OtherObject => OtherCollider.Object;

    public Rigidbody2D? OtherRigidbody => OtherCollider.AttachedRigidbody;
}
