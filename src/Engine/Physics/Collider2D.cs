using System.Numerics;
using Engine.Scenes;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>
/// A collider: solid, or a trigger (sensor) that only reports contacts. It belongs to the <see cref="Rigidbody2D"/>
/// on its own object or the nearest ancestor; without one it gets a static body that follows its object.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>All collision bits: the default mask.</summary>
    public const int Everything = -1;

    private bool isTrigger;
    private Vector2 offset;
    private float friction = 0.4f;
    private float bounciness;
    private int category = 1;
    private int mask = Everything;

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            ShapeDirty = true; // triggers carry no mass, so the fixture is rebuilt
        }
    }

    /// <summary>The centre of the shape in the object's local space (scaled with it).</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            ShapeDirty = true;
        }
    }

    public float Friction
    {
        get => friction;
        set
        {
            friction = value;
            if (AetherFixture is { } fixture)
            {
                fixture.Friction = value;
            }
        }
    }

    public float Bounciness
    {
        get => bounciness;
        set
        {
            bounciness = value;
            if (AetherFixture is { } fixture)
            {
                fixture.Restitution = value;
            }
        }
    }

    /// <summary>The bits this collider is; two colliders meet when each one's mask has a bit of the other's category.</summary>
    public int Category
    {
        get => category;
        set
        {
            category = value;
            if (AetherFixture is { } fixture)
            {
                fixture.CollisionCategories = (Category)value;
            }
        }
    }

    public int Mask
    {
        get => mask;
        set
        {
            mask = value;
            if (AetherFixture is { } fixture && !Muted)
            {
                fixture.CollidesWith = (Category)value;
            }
        }
    }

    /// <summary>False for colliders that must never take the pointer (large effect areas, invisible walls).</summary>
    public bool ReceivesPointer { get; set; } = true;

    /// <summary>The body this collider moves with, or null when it has a static body of its own.</summary>
    public Rigidbody2D? AttachedRigidbody => Attached;

    internal Fixture? AetherFixture { get; set; }

    /// <summary>The static body of a collider with no <see cref="Rigidbody2D"/> above it.</summary>
    internal Body? OwnBody { get; set; }

    internal Rigidbody2D? Attached { get; set; }

    internal bool InPhysics { get; set; }

    internal long ActivationOrder { get; set; }

    /// <summary>Bumped whenever the fixture goes away, so contacts queued for the old one are dropped.</summary>
    internal int Generation { get; set; }

    internal bool ShapeDirty { get; set; }

    /// <summary>Switched off with its fixture kept, colliding with nothing, to be taken up again when it comes back as it was.</summary>
    internal bool Muted { get; set; }

    internal int PlacedChain { get; set; }

    internal Vector3 PlacedScale { get; set; }

    internal int SyncedChain { get; set; }

    internal Vector2 SyncedPosition { get; set; }

    internal float SyncedAngle { get; set; }

    /// <summary>The shape in body space: <paramref name="center"/> and <paramref name="angle"/> already include the offset.</summary>
    internal abstract Shape CreateShape(Vector2 center, float angle, Vector2 scale, float density);

    protected internal override void OnActivated() => Runtime.Physics.ActivateCollider(this);

    protected internal override void OnDeactivated() => Runtime.Physics.DeactivateCollider(this);

    protected internal override void OnDestroyed() => Runtime.Physics.DestroyCollider(this);
}
