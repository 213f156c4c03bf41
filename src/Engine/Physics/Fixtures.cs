using System.Numerics;
using Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>Turns colliders into Aether fixtures on their bodies, and keeps body mass as asked.</summary>
internal static class Fixtures
{
    /// <summary>Builds the collider's fixture on its body, placed where its object sits relative to that body.</summary>
    public static void Build(Collider2D collider)
    {
        var owner = collider.Object;
        Body host;
        Vector2 position;
        float angle;
        if (collider.Attached is { AetherBody: { } body } rigidbody)
        {
            host = body;
            Placement.Relative(rigidbody.Object, owner, out position, out angle);
            collider.PlacedChain = ReferenceEquals(rigidbody.Object, owner) ? 0 : Placement.Chain(owner, rigidbody.Object);
        }
        else if (collider.OwnBody is { } own)
        {
            host = own;
            position = Vector2.Zero;
            angle = 0f;
            collider.PlacedChain = 0;
        }
        else
        {
            return;
        }

        var scale = owner.LossyScale;
        var planeScale = new Vector2(scale.X, scale.Y);
        var center = position + Placement.Rotate(collider.Offset * planeScale, angle);
        var shape = collider.CreateShape(center, angle, planeScale, collider.IsTrigger ? 0f : 1f);
        var fixture = host.CreateFixture(shape);
        fixture.Tag = collider;
        fixture.IsSensor = collider.IsTrigger;
        fixture.Friction = collider.Friction;
        fixture.Restitution = collider.Bounciness;
        fixture.CollisionCategories = (Category)collider.Category;
        fixture.CollidesWith = (Category)collider.Mask;
        collider.AetherFixture = fixture;
        collider.PlacedScale = scale;
        collider.ShapeDirty = false;
    }

    public static void Remove(Collider2D collider)
    {
        if (collider.AetherFixture is not { } fixture)
        {
            return;
        }

        // A kept fixture may belong to a body that has since left the world with everything on it.
        if (fixture.Body is { World: not null } body)
        {
            body.Remove(fixture);
        }

        collider.AetherFixture = null;
        collider.Muted = false;
        collider.Generation++;
    }

    /// <summary>
    /// Keeps a switched-off trigger's fixture, colliding with nothing: projectiles and hit zones go off and on all
    /// battle long, and building their shapes again each time would allocate. Triggers carry no mass, so the body
    /// they sit on is unchanged.
    /// </summary>
    public static void Mute(Collider2D collider)
    {
        if (collider.AetherFixture is not { } fixture)
        {
            return;
        }

        fixture.CollidesWith = Category.None;
        collider.Muted = true;
        collider.Generation++;
    }

    /// <summary>
    /// Takes up a kept fixture again when it still fits: on the same body, the same shape, scale and place. True when
    /// it collides as before; otherwise it is removed, for the caller to build afresh.
    /// </summary>
    public static bool Unmute(Collider2D collider, Body? host, SceneObject? bodyObject)
    {
        if (!collider.Muted || collider.AetherFixture is not { } fixture)
        {
            return false;
        }

        var owner = collider.Object;
        bool fits = host is not null && ReferenceEquals(fixture.Body, host) && collider.Enabled && !collider.ShapeDirty
            && Placement.SameScale(owner.LossyScale, collider.PlacedScale)
            && (bodyObject is null || ReferenceEquals(bodyObject, owner) || Placement.Chain(owner, bodyObject) == collider.PlacedChain);
        if (!fits)
        {
            Remove(collider);
            return false;
        }

        collider.Muted = false;
        fixture.CollidesWith = (Category)collider.Mask;
        return true;
    }

    /// <summary>
    /// Gives the body the mass asked for whatever its colliders' areas, scaling the rotational inertia to match so
    /// that shapes still turn as their geometry says.
    /// </summary>
    public static void ApplyMass(Rigidbody2D rigidbody)
    {
        if (rigidbody.AetherBody is not { BodyType: BodyType.Dynamic } body)
        {
            return;
        }

        body.ResetMassData();
        float shapeMass = body.Mass;
        float shapeInertia = body.Inertia;
        body.Mass = rigidbody.Mass;
        if (shapeMass > 0f && shapeInertia > 0f)
        {
            body.Inertia = shapeInertia * (rigidbody.Mass / shapeMass);
        }
    }
}
