using System.Numerics;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>A collider: solid, or a trigger (sensor) that only reports contacts.</summary>
public abstract class Collider2D : Component
{
    public bool IsTrigger { get; set; }

    public Vector2 Offset { get; set; }
}
