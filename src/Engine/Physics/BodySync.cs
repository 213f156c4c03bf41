using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>
/// Keeps bodies and transforms in step: before a step, placements changed by code go to the bodies and fixtures are
/// brought up to date; after it, moving bodies write their placement back.
/// </summary>
internal sealed class BodySync(List<Rigidbody2D> bodies, List<Collider2D> colliders)
{
    /// <summary>Pushes placements changed by code into the bodies and brings fixtures up to date.</summary>
    public void PushTransforms()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rigidbody = bodies[i];
            rigidbody.TransformChanged = rigidbody.Simulated && Placement.Chain(rigidbody.Object) != rigidbody.SyncedChain;
            if (rigidbody.TransformChanged && rigidbody.AetherBody is { } body)
            {
                Teleport(rigidbody, body);
            }
        }

        for (int i = 0; i < colliders.Count; i++)
        {
            SyncCollider(colliders[i]);
        }
    }

    private static void SyncCollider(Collider2D collider)
    {
        var owner = collider.Object;
        var rigidbody = collider.Attached;
        bool transformChanged = false;
        if (collider.OwnBody is { } own)
        {
            int chain = Placement.Chain(owner);
            if (chain != collider.SyncedChain)
            {
                collider.SyncedChain = chain;
                FollowTransform(collider, own);
                transformChanged = true;
            }
        }
        else if (rigidbody is not null)
        {
            transformChanged = rigidbody.TransformChanged;
        }

        bool changed = false;
        if (collider.AetherFixture is not null)
        {
            bool stale = !collider.Enabled || collider.ShapeDirty;
            if (!stale && rigidbody is not null && !ReferenceEquals(rigidbody.Object, owner))
            {
                stale = Placement.Chain(owner, rigidbody.Object) != collider.PlacedChain;
            }

            if (!stale && transformChanged)
            {
                stale = !Placement.SameScale(owner.LossyScale, collider.PlacedScale); // a scale change resizes the shape
            }

            if (!stale)
            {
                return;
            }

            Fixtures.Remove(collider);
            changed = true;
        }

        bool hostReady = rigidbody is not null ? rigidbody.Live : collider.OwnBody is not null;
        if (collider.Enabled && hostReady)
        {
            Fixtures.Build(collider);
            changed = true;
        }

        if (changed && rigidbody is { Live: true, AetherBody: { } host })
        {
            Fixtures.ApplyMass(rigidbody);
            Rouse(rigidbody, host);
        }
    }

    private static void FollowTransform(Collider2D collider, Body own)
    {
        var position = Placement.Position(collider.Object);
        float angle = Placement.Angle(collider.Object);
        if (position == collider.SyncedPosition && angle == collider.SyncedAngle)
        {
            return;
        }

        collider.SyncedPosition = position;
        collider.SyncedAngle = angle;
        own.SetTransform(AetherConvert.ToAether(position), angle);
        WakeTouching(own);
    }

    /// <summary>Moves the body to where its object now is; false when it was already there.</summary>
    public static bool Teleport(Rigidbody2D rigidbody, Body body)
    {
        var owner = rigidbody.Object;
        rigidbody.SyncedChain = Placement.Chain(owner);
        var position = Placement.Position(owner);
        float angle = Placement.Angle(owner);
        if (position == rigidbody.SyncedPosition && angle == rigidbody.SyncedAngle)
        {
            return false;
        }

        rigidbody.SyncedPosition = position;
        rigidbody.SyncedAngle = angle;
        body.SetTransform(AetherConvert.ToAether(position), angle);
        if (body.BodyType == BodyType.Static)
        {
            WakeTouching(body);
        }
        else
        {
            body.Awake = true; // moving finds the new contacts at once, before the body can fall asleep
        }

        return true;
    }

    /// <summary>
    /// Wakes a body with its time at rest counted afresh, keeping its motion, when it is switched on or gains a
    /// collider. Aether keeps that count while a body is switched off, waking an awake body leaves it as it was, and a
    /// sleeping body is skipped when contacts are updated. New shapes find their contacts only at the end of the next
    /// step, after bodies are sent to sleep: a pooled zone put back where it stood, beside a tower at rest, could fall
    /// asleep first and never report the tower.
    /// </summary>
    public static void Rouse(Rigidbody2D rigidbody, Body body)
    {
        if (body.BodyType == BodyType.Static)
        {
            return;
        }

        if (!body.Awake)
        {
            body.Awake = true; // waking a sleeping body starts its count again
            return;
        }

        // Only sending it to sleep restarts the count, and that stops the body: its motion goes back on.
        var velocity = body.LinearVelocity;
        float spin = body.AngularVelocity;
        body.Awake = false;
        body.Awake = true;
        body.LinearVelocity = velocity;
        body.AngularVelocity = spin;
        if (rigidbody.StepForce != Vector2.Zero)
        {
            body.ApplyForce(AetherConvert.ToAether(rigidbody.StepForce), body.WorldCenter);
        }
    }

    /// <summary>
    /// A static body that moves must wake what it now overlaps: sleeping bodies never update their contacts,
    /// so a trigger moved onto one would never report.
    /// </summary>
    private static void WakeTouching(Body body)
    {
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
        {
            if (edge.Other.BodyType == BodyType.Dynamic)
            {
                edge.Other.Awake = true;
            }
        }
    }

    /// <summary>Gravity other than the world's is a force of its own; bodies at rest are left asleep.</summary>
    public void ApplyGravityScales(Vector2 gravity)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rigidbody = bodies[i];
            float scale = rigidbody.GravityScale;
            if (scale != 1f && scale != 0f && rigidbody.Simulated
                && rigidbody.AetherBody is { BodyType: BodyType.Dynamic, Awake: true } body)
            {
                body.ApplyForce(AetherConvert.ToAether(gravity * (scale * body.Mass)), body.WorldCenter);
            }
        }
    }

    /// <summary>Moving bodies write their placement back, parents before children so world placements hold.</summary>
    public void WriteBack()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rigidbody = bodies[i];
            rigidbody.StepForce = Vector2.Zero; // spent by the step
            if (!rigidbody.Simulated || rigidbody.AetherBody is not { } body || body.BodyType == BodyType.Static)
            {
                continue;
            }

            var position = AetherConvert.ToNumerics(body.Position);
            float angle = body.Rotation;
            if (position == rigidbody.SyncedPosition && angle == rigidbody.SyncedAngle)
            {
                continue;
            }

            var owner = rigidbody.Object;
            owner.Position = new Vector3(position, owner.Position.Z);
            if (angle != rigidbody.SyncedAngle)
            {
                owner.Rotation = Placement.WithAngle(owner.Rotation, angle);
            }

            rigidbody.SyncedPosition = position;
            rigidbody.SyncedAngle = angle;
            rigidbody.SyncedChain = Placement.Chain(owner);
        }
    }

    public static void MarkSynced(Rigidbody2D rigidbody, Vector2 position, float angle)
    {
        rigidbody.SyncedChain = Placement.Chain(rigidbody.Object);
        rigidbody.SyncedPosition = position;
        rigidbody.SyncedAngle = angle;
    }
}
