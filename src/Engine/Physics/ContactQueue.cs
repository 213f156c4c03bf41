using System.Numerics;
using Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>
/// Collects contacts while the world is locked and hands them to the behaviours once the step is over,
/// when they may deactivate, move or destroy whatever they like.
/// </summary>
internal sealed class ContactQueue
{
    private readonly Runtime runtime;
    private readonly Action<Component> triggerMoment;
    private readonly Action<Component> collisionMoment;
    private PendingContact[] items = new PendingContact[128];
    private int count;
    private Collider2D? currentOther;
    private Collision2D currentCollision;

    public ContactQueue(Runtime runtime)
    {
        this.runtime = runtime;

        // Built once: the moments read what to pass from these fields, so delivery allocates nothing.
        triggerMoment = c => c.OnTriggerBegin(currentOther!);
        collisionMoment = c => c.OnCollisionBegin(currentCollision);
    }

    public int Count => count;

    /// <summary>Aether's begin-contact callback, during the step; keeps the contact enabled.</summary>
    public bool OnBegin(Contact contact)
    {
        var fixtureA = contact.FixtureA;
        var fixtureB = contact.FixtureB;
        if (fixtureA.Tag is not Collider2D a || fixtureB.Tag is not Collider2D b)
        {
            return true;
        }

        if (count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        bool trigger = fixtureA.IsSensor || fixtureB.IsSensor;
        var point = Vector2.Zero;
        if (!trigger && contact.Manifold.PointCount > 0)
        {
            contact.GetWorldManifold(out AetherVector2 _, out nkast.Aether.Physics2D.Common.FixedArray2<AetherVector2> points);
            point = AetherConvert.ToNumerics(points[0]);
        }

        items[count++] = new PendingContact
        {
            A = a,
            B = b,
            GenerationA = a.Generation,
            GenerationB = b.Generation,
            IsTrigger = trigger,
            VelocityA = AetherConvert.ToNumerics(fixtureA.Body.LinearVelocity),
            VelocityB = AetherConvert.ToNumerics(fixtureB.Body.LinearVelocity),
            Point = point,
        };
        return true;
    }

    public void Deliver()
    {
        try
        {
            for (int i = 0; i < count; i++)
            {
                var contact = items[i];
                items[i] = default;
                if (contact.IsTrigger)
                {
                    currentOther = contact.B;
                    Send(contact.A, in contact, triggerMoment);
                    currentOther = contact.A;
                    Send(contact.B, in contact, triggerMoment);
                }
                else
                {
                    currentCollision = new Collision2D(contact.A, contact.B, contact.VelocityB - contact.VelocityA) { Point = contact.Point };
                    Send(contact.A, in contact, collisionMoment);
                    currentCollision = new Collision2D(contact.B, contact.A, contact.VelocityA - contact.VelocityB) { Point = contact.Point };
                    Send(contact.B, in contact, collisionMoment);
                }
            }
        }
        finally
        {
            // A fault rethrown by a test must not leave stale contacts for the next step.
            Array.Clear(items, 0, count);
            count = 0;
            currentOther = null;
            currentCollision = default;
        }
    }

    /// <summary>Both colliders still there, active and enabled, with the fixtures that met.</summary>
    private static bool StillTouching(in PendingContact contact) =>
        contact.A.IsActiveAndEnabled && contact.B.IsActiveAndEnabled
        && contact.A.Generation == contact.GenerationA && contact.B.Generation == contact.GenerationB;

    /// <summary>To the collider's object and, when the body sits on an ancestor, to the body's object as well.</summary>
    private void Send(Collider2D own, in PendingContact contact, Action<Component> moment)
    {
        var target = own.Object;
        SendTo(target, in contact, moment);
        if (own.Attached is { } body && !ReferenceEquals(body.Object, target))
        {
            SendTo(body.Object, in contact, moment);
        }
    }

    private void SendTo(SceneObject target, in PendingContact contact, Action<Component> moment)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (!StillTouching(in contact))
            {
                return;
            }

            var component = components[i];
            if (component.IsActiveAndEnabled)
            {
                runtime.Lifecycle.Guard(component, moment);
            }
        }
    }
}
