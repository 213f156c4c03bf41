/*
 * Checks what becomes of a body's motion, placement and registration in the physics world when its
 * object or collider is switched off and on, destroyed, or given its components in another order.
 * The runtime field is fresh for each test, because xUnit creates a new instance of the class per
 * test. The usual path is to build a small scene, run it, change its state, run it again and
 * compare positions.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scenes;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public class ActivationTests
{
    private readonly Runtime runtime = Create();

    [Fact]
    public void ReactivatedBodyStartsWhereItsTransformNowIsAndAtRest()
    {
        var body = Box(runtime, "Box", new Vector2(0f, 50f));
        Run(runtime, 1f);
        Assert.True(body.Velocity.Y < -5f);

        body.Object.SetActive(false);
        Run(runtime, 1f);
        // The move happens while the object is inactive, so activation has to take the pose from
        // the transform and not from where the body stopped falling.
        body.Object.Position = new Vector3(10f, 20f, 0f);
        body.Object.SetActive(true);

        Assert.Equal(Vector2.Zero, body.Velocity);
        runtime.Frame(Frame);
        runtime.Frame(Frame);
        var after = Position(body);
        Assert.Equal(10f, after.X, 0.0001f);
        Assert.InRange(after.Y, 19.95f, 20f); // a step or two of falling from rest
    }

    [Fact]
    public void InactiveBodyDoesNotMove()
    {
        var body = Box(runtime, "Box", new Vector2(0f, 5f));
        body.Object.SetActive(false);

        Run(runtime, 1f);

        Assert.Equal(new Vector2(0f, 5f), Position(body));
    }

    [Fact]
    public void VelocitySetWhileInactiveAppliesOnActivation()
    {
        var body = Box(runtime, "Shot", Vector2.Zero);
        body.GravityScale = 0f;
        body.Object.SetActive(false);
        // Unlike the speed gained before a deactivation, which is dropped, a velocity assigned
        // during the inactive time has to survive until activation.
        body.Velocity = new Vector2(4f, 0f);

        body.Object.SetActive(true);
        Run(runtime, 1f);

        // The distance uses the fixed time really stepped, which can differ from the requested
        // second by part of a step.
        Assert.Equal(4f * (float)runtime.Time.FixedTime, Position(body).X, 0.001f);
    }

    [Fact]
    public void DeactivatedGroundLetsABoxFallThrough()
    {
        var ground = Ground(runtime);
        var box = Box(runtime, "Box", new Vector2(0f, 2f));
        Run(runtime, 1f);
        AssertRestsOn(0f, Position(box).Y);

        ground.Object.SetActive(false);
        // The resting box may have fallen asleep, and a sleeping body is not moved by gravity, so
        // it is woken once its support is gone.
        box.WakeUp();
        Run(runtime, 1f);

        Assert.True(Position(box).Y < -1f, $"box at {Position(box)}");
    }

    [Fact]
    public void DisabledColliderStopsColliding()
    {
        var ground = Ground(runtime);
        var box = Box(runtime, "Box", new Vector2(0f, 2f));
        Run(runtime, 1f);

        // Here the ground object stays active and just its collider is switched off, which must
        // open the way as well.
        ground.Enabled = false;
        box.WakeUp();
        Run(runtime, 1f);
        Assert.True(Position(box).Y < -1f, $"box at {Position(box)}");
    }

    [Fact]
    public void NotSimulatedBodyStaysPutAndResumesFromItsTransform()
    {
        var body = Box(runtime, "Box", new Vector2(0f, 5f));
        body.Simulated = false;
        Run(runtime, 1f);
        Assert.Equal(new Vector2(0f, 5f), Position(body));

        body.Object.Position = new Vector3(3f, 8f, 0f);
        body.Simulated = true;
        Run(runtime, 0.5f);

        Assert.Equal(3f, Position(body).X, 0.0001f);
        // Half a second from rest is a fall of about 1.23, so the box should be near 6.77. Had it
        // resumed from its old height of 5, it would be below the range.
        Assert.InRange(Position(body).Y, 6f, 7.99f);
    }

    [Fact]
    public void DestroyRemovesBodiesFromTheWorld()
    {
        // Counted before anything is added, so the test does not depend on what a new world
        // already holds. The ground counts as a body too, hence the two below.
        int empty = runtime.Physics.BodyCount;
        var ground = Ground(runtime);
        var box = Box(runtime, "Box", new Vector2(0f, 2f));
        Assert.Equal(empty + 2, runtime.Physics.BodyCount);

        box.Object.SetActive(false);
        Assert.Equal(empty + 2, runtime.Physics.BodyCount); // kept for reactivation

        runtime.Destroy(box.Object);
        runtime.Destroy(ground.Object);
        Assert.Equal(empty, runtime.Physics.BodyCount);
        Run(runtime, 0.5f);
    }

    [Fact]
    public void BodyAddedAfterItsColliderTakesTheColliderOver()
    {
        Ground(runtime);
        var crate = new SceneObject(runtime, "Crate") { LocalPosition = new Vector3(0f, 3f, 0f) };
        crate.AddComponent<BoxCollider2D>();
        runtime.AddRoot(crate);
        Run(runtime, 0.5f);
        Assert.Equal(3f, crate.Position.Y); // static until it has a body

        // The crate is already live, so its collider has to move from its static placement to the
        // new body. Otherwise the crate would hang at 3 or fall through the ground.
        crate.AddComponent<Rigidbody2D>();
        Run(runtime, 2f);

        AssertRestsOn(0f, crate.Position.Y);
    }

    [Fact]
    public void ColliderAddedBeforeOrAfterTheBodyOnTheSameObjectBothCollide()
    {
        Ground(runtime);
        // The two objects stand 4 apart, so they land without touching and each component order is
        // judged by itself.
        var first = new SceneObject(runtime, "ColliderFirst") { LocalPosition = new Vector3(-2f, 3f, 0f) };
        first.AddComponent<BoxCollider2D>();
        first.AddComponent<Rigidbody2D>();
        var second = new SceneObject(runtime, "BodyFirst") { LocalPosition = new Vector3(2f, 3f, 0f) };
        second.AddComponent<Rigidbody2D>();
        second.AddComponent<BoxCollider2D>();
        runtime.AddRoot(first);
        runtime.AddRoot(second);

        Run(runtime, 2f);

        AssertRestsOn(0f, first.Position.Y);
        AssertRestsOn(0f, second.Position.Y);
    }
}
