using System.Numerics;

namespace Engine.Physics;

/// <summary>A contact that began during the step, kept until the step is over.</summary>
internal struct PendingContact
{
    public Collider2D A;
    public Collider2D B;
    public int GenerationA;
    public int GenerationB;
    public bool IsTrigger;
    public Vector2 VelocityA;
    public Vector2 VelocityB;
    public Vector2 Point;
}
