/*
 * Checks which contact callbacks reach the two objects involved, how often, and that they arrive
 * after the physics step, when handlers may deactivate or destroy objects. The trigger tests shoot
 * a weightless Bullet from x = -3 at speed 5 through a Target at the origin; the last test drops a
 * solid box on the ground. A ContactRecorder on each side stores what it receives and then runs
 * its Reaction, through which a test changes the scene in the middle of delivery.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Physics;
using Engine.Scenes;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public class ContactTests
{
    private readonly Runtime runtime = Create();

    [Fact]
    public void TriggerReportsOnceOnBothSidesAfterTheStep()
    {
        var (target, targetSeen) = Target();
        // A second, disabled recorder on the same object shows that callbacks are filtered per
        // component, not just per object.
        var muted = target.Object.AddComponent<ContactRecorder>();
        muted.Enabled = false;
        var (bullet, bulletSeen) = Bullet(new Vector2(-3f, 0f), new Vector2(5f, 0f));

        Run(runtime, 1f); // in, through the target for many steps, and out

        Assert.Same(bullet, Assert.Single(targetSeen.Triggers));
        Assert.Same(target, Assert.Single(bulletSeen.Triggers));
        Assert.Empty(targetSeen.Collisions);
        Assert.Empty(muted.Triggers);
        Assert.False(targetSeen.CalledDuringStep);
        Assert.False(bulletSeen.CalledDuringStep);

        // The first second took the bullet from -3 to about 2, well clear of the target, whose
        // edge is at 0.5. The reversed flight therefore starts a new contact.
        bullet.AttachedRigidbody!.Velocity = new Vector2(-5f, 0f);
        Run(runtime, 1f); // separated, so coming back is a new begin

        Assert.Equal(2, targetSeen.Triggers.Count);
        Assert.Equal(2, bulletSeen.Triggers.Count);
    }

    [Fact]
    public void CallbackMayDeactivateAnObjectDuringDelivery()
    {
        var (_, targetSeen) = Target();
        var (bullet, bulletSeen) = Bullet(new Vector2(-3f, 0f), new Vector2(5f, 0f));
        targetSeen.Reaction = _ => bullet.Object.SetActive(false);

        Run(runtime, 1f);

        Assert.Single(targetSeen.Triggers);
        // Which side is told first is left open: the bullet has heard of the contact once if it
        // came first, and not at all if the target did.
        Assert.True(bulletSeen.Triggers.Count <= 1);
        Assert.False(bullet.Object.ActiveInHierarchy);
        // An error that is logged during delivery would not fail the test by itself, so the log is
        // searched for one.
        Assert.DoesNotContain(((MemoryLog)runtime.Log).Lines, l => l.StartsWith("error", StringComparison.Ordinal));
        float stoppedAt = bullet.Object.Position.X;

        Run(runtime, 0.5f);
        Assert.Equal(stoppedAt, bullet.Object.Position.X);

        targetSeen.Reaction = null;
        bullet.Object.Position = new Vector3(-3f, 0f, 0f);
        bullet.Object.SetActive(true);
        // A reactivated body starts at rest, so the velocity has to be set again after SetActive.
        bullet.AttachedRigidbody!.Velocity = new Vector2(5f, 0f);
        Run(runtime, 1f);
        // A second begin shows that deactivation ended the first contact; if it still counted as
        // touching, the new pass would go unreported.
        Assert.Equal(2, targetSeen.Triggers.Count);
    }

    [Fact]
    public void NoSideHearsOfAContactOnceTheOtherWasDeactivated()
    {
        var (_, targetSeen) = Target();
        var (_, bulletSeen) = Bullet(new Vector2(-3f, 0f), new Vector2(5f, 0f));
        targetSeen.Reaction = r => r.Object.SetActive(false);
        bulletSeen.Reaction = r => r.Object.SetActive(false);

        Run(runtime, 1f);

        // Each side switches itself off when told, so whichever is told first silences the other.
        // The sum is 1 in either order.
        Assert.Equal(1, targetSeen.Triggers.Count + bulletSeen.Triggers.Count);
    }

    [Fact]
    public void CallbackMayDestroyBothObjects()
    {
        var (target, targetSeen) = Target();
        var (bullet, _) = Bullet(new Vector2(-3f, 0f), new Vector2(5f, 0f));
        int before = runtime.Physics.BodyCount;
        // The handler destroys its own object as well as the other one, so delivery has to cope
        // with the receiver vanishing during its own callback.
        targetSeen.Reaction = _ =>
        {
            runtime.Destroy(bullet.Object);
            runtime.Destroy(target.Object);
        };

        Run(runtime, 1f);

        Assert.Single(targetSeen.Triggers);
        Assert.False(bullet.IsLiving);
        Assert.Equal(before - 2, runtime.Physics.BodyCount);
    }

    [Fact]
    public void SolidContactReportsCollisionOnBothSidesWithRelativeVelocity()
    {
        var ground = Ground(runtime);
        var groundSeen = ground.Object.AddComponent<ContactRecorder>();
        var box = Box(runtime, "Box", new Vector2(2f, 3f));
        var boxSeen = box.Object.AddComponent<ContactRecorder>();
        // The box's centre starts at 3 and its underside at 2.5, so it lands at √49.05, about 7.
        float impactSpeed = MathF.Sqrt(2f * 9.81f * 2.5f); // from a drop of 2.5

        Run(runtime, 2f);

        var fromGround = Assert.Single(groundSeen.Collisions);
        var fromBox = Assert.Single(boxSeen.Collisions);
        Assert.Empty(groundSeen.Triggers);
        Assert.Same(ground, fromGround.Collider);
        Assert.Same(box.GetComponent<BoxCollider2D>(), fromGround.OtherCollider);
        Assert.Same(box, fromGround.OtherRigidbody);
        Assert.Same(ground, fromBox.OtherCollider);
        // The velocity is that of the other side relative to the receiver: the ground sees the box
        // come at -7, while the box sees the ground come at +7. The tolerance covers falling in
        // discrete steps.
        Assert.Equal(-impactSpeed, fromGround.RelativeVelocity.Y, 0.4f);
        Assert.Equal(impactSpeed, fromBox.RelativeVelocity.Y, 0.4f);
        Assert.Equal(0f, fromBox.Point.Y, 0.05f);
        Assert.InRange(fromBox.Point.X, 1.49f, 2.51f);
        Assert.False(boxSeen.CalledDuringStep);
    }

    /// <summary>
    /// The target has no Rigidbody2D, so it stays at the origin. Its recorder is attached before
    /// AddRoot and so is present from the first contact on.
    /// </summary>
    private (Collider2D Collider, ContactRecorder Seen) Target()
    {
        var target = new SceneObject(runtime, "Target");
        var collider = target.AddComponent<BoxCollider2D>();
        var seen = target.AddComponent<ContactRecorder>();
        runtime.AddRoot(target);
        return (collider, seen);
    }

    private (Collider2D Collider, ContactRecorder Seen) Bullet(Vector2 at, Vector2 velocity)
    {
        var bullet = new SceneObject(runtime, "Bullet") { LocalPosition = new Vector3(at, 0f) };
        var collider = bullet.AddComponent<CircleCollider2D>();
        collider.Radius = 0.2f;
        // The trigger flag is set on this side alone, which is enough for both sides to get
        // trigger callbacks and no collisions.
        collider.IsTrigger = true;
        var body = bullet.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.Velocity = velocity;
        var seen = bullet.AddComponent<ContactRecorder>();
        runtime.AddRoot(bullet);
        return (collider, seen);
    }
}
