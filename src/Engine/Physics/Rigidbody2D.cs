using System.Numerics;
using Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>
/// A physics body for its object and the colliders on it and below it. Units are world units (metres);
/// angles are degrees at this surface.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    private float mass = 1f;
    private float gravityScale = 1f;
    private bool freezeRotation;
    private float linearDamping;
    private float angularDamping = 0.05f;
    private bool isBullet;
    private bool simulated = true;
    private Vector2 pendingVelocity;
    private float pendingAngularVelocity;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            bodyType = value;
            if (AetherBody is { } body)
            {
                body.BodyType = AetherConvert.ToAether(value);
                Fixtures.ApplyMass(this);
            }
        }
    }

    /// <summary>The body's total mass, whatever the size of its colliders; rotation inertia scales with it.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "mass must be positive");
            }

            mass = value;
            if (AetherBody is not null)
            {
                Fixtures.ApplyMass(this);
            }
        }
    }

    /// <summary>How much of the world's gravity acts on this body; 0 turns gravity off.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = value;
            if (AetherBody is { } body)
            {
                body.IgnoreGravity = value != 1f;
            }
        }
    }

    /// <summary>Linear velocity in world units per second. Set while inactive, it applies when the body activates.</summary>
    public Vector2 Velocity
    {
        get => Live && AetherBody is { } body ? AetherConvert.ToNumerics(body.LinearVelocity) : pendingVelocity;
        set
        {
            if (Live && AetherBody is { } body)
            {
                body.LinearVelocity = AetherConvert.ToAether(value);
            }
            else
            {
                pendingVelocity = value;
            }
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => (Live && AetherBody is { } body ? body.AngularVelocity : pendingAngularVelocity) * Angles.Rad2Deg;
        set
        {
            float radians = value * Angles.Deg2Rad;
            if (Live && AetherBody is { } body)
            {
                body.AngularVelocity = radians;
            }
            else
            {
                pendingAngularVelocity = radians;
            }
        }
    }

    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (AetherBody is { } body)
            {
                body.FixedRotation = value;
                Fixtures.ApplyMass(this);
            }
        }
    }

    public float LinearDamping
    {
        get => linearDamping;
        set
        {
            linearDamping = value;
            if (AetherBody is { } body)
            {
                body.LinearDamping = value;
            }
        }
    }

    public float AngularDamping
    {
        get => angularDamping;
        set
        {
            angularDamping = value;
            if (AetherBody is { } body)
            {
                body.AngularDamping = value;
            }
        }
    }

    /// <summary>Continuous collision against other moving bodies, for small fast ones.</summary>
    public bool IsBullet
    {
        get => isBullet;
        set
        {
            isBullet = value;
            if (AetherBody is { } body)
            {
                body.IsBullet = value;
            }
        }
    }

    /// <summary>False takes the body out of the simulation (no motion, contacts or pointer) without deactivating its object.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            if (simulated == value)
            {
                return;
            }

            simulated = value;
            if (Live)
            {
                Runtime.Physics.ApplySimulated(this);
            }
        }
    }

    public bool IsAwake => Live && AetherBody is { Awake: true };

    internal Body? AetherBody { get; set; }

    /// <summary>Active in the physics world: its component is activated and its body exists.</summary>
    internal bool Live { get; set; }

    internal List<Collider2D> Colliders { get; } = [];

    internal int Depth { get; set; }

    internal int SyncedChain { get; set; }

    internal Vector2 SyncedPosition { get; set; }

    internal float SyncedAngle { get; set; }

    /// <summary>The forces added for the coming step, so that waking the body again does not lose them.</summary>
    internal Vector2 StepForce { get; set; }

    /// <summary>Its object's transform (or an ancestor's) changed since the last sync.</summary>
    internal bool TransformChanged { get; set; }

    /// <summary>An instant change of momentum through the centre of mass (mass times velocity).</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (Live && AetherBody is { } body)
        {
            body.ApplyLinearImpulse(AetherConvert.ToAether(impulse));
        }
        else if (bodyType == RigidbodyType2D.Dynamic)
        {
            pendingVelocity += impulse / mass;
        }
    }

    /// <summary>A force through the centre of mass for the next physics step.</summary>
    public void AddForce(Vector2 force)
    {
        if (Live && AetherBody is { } body)
        {
            body.ApplyForce(AetherConvert.ToAether(force), body.WorldCenter);
            StepForce += force;
        }
    }

    public void WakeUp()
    {
        if (Live && AetherBody is { } body)
        {
            body.Awake = true;
        }
    }

    internal void ApplySettings(Body body)
    {
        body.FixedRotation = freezeRotation;
        body.LinearDamping = linearDamping;
        body.AngularDamping = angularDamping;
        body.IsBullet = isBullet;
        body.IgnoreGravity = gravityScale != 1f;
        body.SleepingAllowed = true;
    }

    /// <summary>The velocity to start with on activation: what was set while inactive, else rest.</summary>
    internal void TakePendingVelocity(out Vector2 velocity, out float angularVelocity)
    {
        velocity = pendingVelocity;
        angularVelocity = pendingAngularVelocity;
        pendingVelocity = Vector2.Zero;
        pendingAngularVelocity = 0f;
    }

    protected internal override void OnActivated() => Runtime.Physics.ActivateBody(this);

    protected internal override void OnDeactivated() => Runtime.Physics.DeactivateBody(this);

    protected internal override void OnDestroyed() => Runtime.Physics.DestroyBody(this);
}
