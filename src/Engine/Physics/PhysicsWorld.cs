using System.Diagnostics;
using System.Numerics;
using Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Engine.Physics;

/// <summary>
/// 2D physics on Aether.Physics2D. Each fixed step: transforms moved by code are pushed to their bodies, the world
/// steps, moving bodies write their placement back, then the contacts that began are delivered.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly AetherWorld world;
    private readonly List<Rigidbody2D> bodies = []; // active ones, parents before children
    private readonly List<Collider2D> colliders = []; // active ones
    private readonly ContactQueue contacts;
    private readonly PointQuery pointQuery = new();
    private readonly BodySync sync;
    private Vector2 gravity = new(0f, -9.81f);
    private long activations;

    internal PhysicsWorld(Runtime runtime)
    {
        world = new AetherWorld(AetherConvert.ToAether(gravity));
        contacts = new ContactQueue(runtime);
        sync = new BodySync(bodies, colliders);
        world.ContactManager.BeginContact = contacts.OnBegin;
    }

    public Vector2 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            world.Gravity = AetherConvert.ToAether(value);
        }
    }

    /// <summary>Bodies in the world, including those of inactive objects that were not destroyed.</summary>
    internal int BodyCount => world.BodyList.Count;

    internal bool IsStepping => world.IsLocked;

    /// <summary>Stopwatch ticks the simulation has taken so far, contact handlers not included.</summary>
    internal long SpentTicks { get; private set; }

    /// <summary>Bytes the simulation has allocated so far on the stepping thread, contact handlers not included.</summary>
    internal long SpentBytes { get; private set; }

    internal void Step(float dt)
    {
        long ticks = Stopwatch.GetTimestamp();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        sync.PushTransforms();
        sync.ApplyGravityScales(gravity);
        world.Step(dt);
        sync.WriteBack();
        SpentTicks += Stopwatch.GetTimestamp() - ticks;
        SpentBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;

        // The handlers are the game's code, so they count as the rest of the frame.
        contacts.Deliver();
    }

    /// <summary>The collider under a world point, or null: solid ones before triggers, then the most recently activated.</summary>
    public Collider2D? QueryPoint(Vector2 point)
    {
        sync.PushTransforms(); // objects moved since the last step (or while paused) are found where they are drawn
        return pointQuery.Run(world, point);
    }

    // ---- bodies --------------------------------------------------------------------------------

    internal void ActivateBody(Rigidbody2D rigidbody)
    {
        var owner = rigidbody.Object;
        var position = Placement.Position(owner);
        float angle = Placement.Angle(owner);
        var body = rigidbody.AetherBody;
        if (body is null)
        {
            body = world.CreateBody(AetherConvert.ToAether(position), angle, AetherConvert.ToAether(rigidbody.BodyType));
            body.Tag = rigidbody;
            rigidbody.ApplySettings(body);
            rigidbody.AetherBody = body;
        }
        else
        {
            body.SetTransform(AetherConvert.ToAether(position), angle);
        }

        body.Enabled = rigidbody.Simulated;
        rigidbody.StepForce = Vector2.Zero;
        BodySync.Rouse(rigidbody, body); // first, as it may stop the body
        rigidbody.TakePendingVelocity(out var velocity, out float angularVelocity);
        body.LinearVelocity = AetherConvert.ToAether(velocity);
        body.AngularVelocity = angularVelocity;
        rigidbody.Live = true;
        rigidbody.Depth = Placement.Depth(owner);
        BodySync.MarkSynced(rigidbody, position, angle);
        InsertByDepth(rigidbody);

        Adopt(rigidbody, owner);
        var attached = rigidbody.Colliders;
        for (int i = 0; i < attached.Count; i++)
        {
            var collider = attached[i];
            if (collider.AetherFixture is null && collider.Enabled)
            {
                Fixtures.Build(collider);
            }
        }

        Fixtures.ApplyMass(rigidbody);
    }

    internal void DeactivateBody(Rigidbody2D rigidbody)
    {
        if (!rigidbody.Live)
        {
            return;
        }

        rigidbody.Live = false;
        bodies.Remove(rigidbody);
        if (rigidbody.AetherBody is { } body)
        {
            body.Enabled = false;
            body.ResetDynamics();
        }
    }

    internal void DestroyBody(Rigidbody2D rigidbody)
    {
        if (rigidbody.AetherBody is not { } body)
        {
            return;
        }

        var attached = rigidbody.Colliders;
        for (int i = 0; i < attached.Count; i++)
        {
            attached[i].AetherFixture = null;
        }

        world.Remove(body);
        rigidbody.AetherBody = null;
    }

    internal void ApplySimulated(Rigidbody2D rigidbody)
    {
        if (rigidbody.AetherBody is not { } body)
        {
            return;
        }

        if (rigidbody.Simulated)
        {
            BodySync.Teleport(rigidbody, body);
        }

        body.Enabled = rigidbody.Simulated;
        if (rigidbody.Simulated)
        {
            BodySync.Rouse(rigidbody, body);
        }
    }

    // ---- colliders -----------------------------------------------------------------------------

    internal void ActivateCollider(Collider2D collider)
    {
        collider.ActivationOrder = ++activations;
        collider.InPhysics = true;
        colliders.Add(collider);
        var rigidbody = collider.Object.GetComponentInParent<Rigidbody2D>();
        if (rigidbody is not null)
        {
            Attach(collider, rigidbody);
        }
        else
        {
            UseOwnBody(collider);
        }
    }

    internal void DeactivateCollider(Collider2D collider)
    {
        if (!collider.InPhysics)
        {
            return;
        }

        collider.InPhysics = false;
        colliders.Remove(collider);
        Detach(collider, keepOwnBody: true, keepTrigger: collider.IsTrigger);
    }

    internal void DestroyCollider(Collider2D collider)
    {
        if (collider.Muted)
        {
            Fixtures.Remove(collider);
        }

        if (collider.OwnBody is { } own)
        {
            collider.AetherFixture = null;
            world.Remove(own);
            collider.OwnBody = null;
        }
    }

    private void Attach(Collider2D collider, Rigidbody2D rigidbody)
    {
        collider.Attached = rigidbody;
        rigidbody.Colliders.Add(collider);
        if (Fixtures.Unmute(collider, rigidbody.AetherBody, rigidbody.Object))
        {
            BodySync.Rouse(rigidbody, rigidbody.AetherBody!);
            return;
        }

        // A body on the same object may not have activated yet; it builds the fixture when it does.
        if (rigidbody.Live && collider.Enabled && rigidbody.AetherBody is { } body)
        {
            Fixtures.Build(collider);
            Fixtures.ApplyMass(rigidbody);
            BodySync.Rouse(rigidbody, body);
        }
    }

    private void UseOwnBody(Collider2D collider)
    {
        var owner = collider.Object;
        var position = Placement.Position(owner);
        float angle = Placement.Angle(owner);
        if (collider.OwnBody is { } own)
        {
            own.SetTransform(AetherConvert.ToAether(position), angle);
            own.Enabled = true;
        }
        else
        {
            own = world.CreateBody(AetherConvert.ToAether(position), angle, BodyType.Static);
            own.Tag = collider;
            collider.OwnBody = own;
        }

        collider.SyncedChain = Placement.Chain(owner);
        collider.SyncedPosition = position;
        collider.SyncedAngle = angle;
        if (!Fixtures.Unmute(collider, own, null) && collider.Enabled)
        {
            Fixtures.Build(collider);
        }
    }

    private void Detach(Collider2D collider, bool keepOwnBody, bool keepTrigger = false)
    {
        if (keepTrigger)
        {
            Fixtures.Mute(collider);
        }
        else
        {
            Fixtures.Remove(collider);
        }

        if (collider.Attached is { } rigidbody)
        {
            rigidbody.Colliders.Remove(collider);
            collider.Attached = null;
            if (rigidbody.Live)
            {
                Fixtures.ApplyMass(rigidbody);
            }
        }

        if (collider.OwnBody is { } own)
        {
            if (keepOwnBody)
            {
                own.Enabled = false;
            }
            else
            {
                world.Remove(own);
                collider.OwnBody = null;
            }
        }
    }

    /// <summary>Colliders at or below a body that activates later than they did move onto it.</summary>
    private void Adopt(Rigidbody2D rigidbody, SceneObject node)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider2D { InPhysics: true } collider
                && !ReferenceEquals(collider.Attached, rigidbody)
                && ReferenceEquals(collider.Object.GetComponentInParent<Rigidbody2D>(), rigidbody))
            {
                Detach(collider, keepOwnBody: false);
                Attach(collider, rigidbody);
            }
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.ActiveInHierarchy)
            {
                Adopt(rigidbody, child);
            }
        }
    }

    /// <summary>Parents before children, so that writing back world placements never moves a body written before.</summary>
    private void InsertByDepth(Rigidbody2D rigidbody)
    {
        int index = bodies.Count;
        while (index > 0 && bodies[index - 1].Depth > rigidbody.Depth)
        {
            index--;
        }

        bodies.Insert(index, rigidbody);
    }
}
