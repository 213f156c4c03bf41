/*
 * Checks that transforms and physics bodies stay in step in both directions. Code moves, turns or
 * scales a SceneObject and the tests look for the effect in queries, resting places and contacts;
 * or a body moves by its velocity and the tests read the transform back. Each test fills the
 * shared runtime, fresh per test, with help from PhysicsScene. Where a query directly follows a
 * change without a frame, the change must already be visible.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scenes;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public class TransformSyncTests
{
    private readonly Runtime runtime = Create();

    [Fact]
    public void MovingADynamicBodyByCodeTeleportsItAndKeepsItsVelocity()
    {
        var body = Box(runtime, "Box", Vector2.Zero);
        body.GravityScale = 0f;
        body.Velocity = new Vector2(1f, 0f);
        Run(runtime, 0.5f);

        body.Object.Position = new Vector3(-20f, 7f, 0f);
        runtime.Frame(Frame);
        runtime.Frame(Frame);

        // Two frames at 1 unit per second add about 0.033, which the 0.05 range allows. A body
        // pulled back to its old place would be some 20 units off.
        Assert.InRange(Position(body).X, -20f, -19.95f);
        Assert.Equal(7f, Position(body).Y, 0.0001f);
        Assert.Equal(1f, body.Velocity.X, 0.0001f);
    }

    [Fact]
    public void RotatingByCodeTurnsTheBody()
    {
        runtime.Physics.Gravity = Vector2.Zero;
        var body = Box(runtime, "Plank", Vector2.Zero);
        body.GetComponent<BoxCollider2D>()!.Size = new Vector2(4f, 0.2f);
        Run(runtime, 0.1f);
        // The plank reaches 2 units to either side but only 0.1 up, so x = 1.8 is covered now and
        // y = 1.8 will be after a quarter turn.
        Assert.NotNull(runtime.Physics.QueryPoint(new Vector2(1.8f, 0f)));

        body.Object.Rotation = Angles.EulerZ(90f);

        Assert.Null(runtime.Physics.QueryPoint(new Vector2(1.8f, 0f)));
        Assert.NotNull(runtime.Physics.QueryPoint(new Vector2(0f, 1.8f)));
        // Further steps must not write the old angle back over the one set by code.
        Run(runtime, 0.5f);
        Assert.Equal(90f, body.Object.EulerAngles.Z, 0.01f);
    }

    [Fact]
    public void KinematicBodyMovesByItsVelocityAndIgnoresGravity()
    {
        var body = Box(runtime, "Shot", new Vector2(0f, 1f));
        body.BodyType = RigidbodyType2D.Kinematic;
        body.Velocity = new Vector2(3f, 0f);

        Run(runtime, 1f);

        float seconds = (float)runtime.Time.FixedTime;
        Assert.Equal(3f * seconds, Position(body).X, 0.001f);
        // Gravity and the body's gravity scale are left as they were, so the unchanged height is
        // due to the body being kinematic.
        Assert.Equal(1f, Position(body).Y, 0.0001f);
    }

    [Fact]
    public void KinematicTriggerReportsAgainstADynamicBody()
    {
        Ground(runtime);
        var tower = Box(runtime, "Tower", new Vector2(4f, 0.5f));
        var towerSeen = tower.Object.AddComponent<ContactRecorder>();
        var shot = new SceneObject(runtime, "Shot") { LocalPosition = new Vector3(0f, 0.5f, 0f) };
        shot.AddComponent<CircleCollider2D>().IsTrigger = true;
        var shotBody = shot.AddComponent<Rigidbody2D>();
        shotBody.BodyType = RigidbodyType2D.Kinematic;
        // At 6 units per second for 1.5 seconds the shot travels about 9 units, right through the
        // tower, which spans x from 3.5 to 4.5.
        shotBody.Velocity = new Vector2(6f, 0f);
        runtime.AddRoot(shot);

        Run(runtime, 1.5f);

        // Assert.Single returns the sole element, so this demands exactly one report for the whole
        // pass and that it names the shot's collider.
        Assert.Same(shot.GetComponent<CircleCollider2D>(), Assert.Single(towerSeen.Triggers));
        Assert.Equal(4f, Position(tower).X, 0.01f); // triggers do not push
    }

    [Fact]
    public void StaticBodyFollowsItsTransform()
    {
        var platform = Box(runtime, "Platform", Vector2.Zero);
        platform.BodyType = RigidbodyType2D.Static;
        var box = Box(runtime, "Box", new Vector2(6f, 3f));

        // There is no ground here: the box falls from y = 3 at x = 6, and unless the platform's
        // shape has moved there too, nothing catches it.
        platform.Object.Position = new Vector3(6f, 0f, 0f);
        Run(runtime, 2f);

        Assert.Equal(0f, Position(platform).Y);
        // The platform's top is at 0.5, so the box should settle with its centre near y = 1.
        AssertRestsOn(0.5f, Position(box).Y);
    }

    [Fact]
    public void ScalingABodyByCodeResizesItsColliders()
    {
        runtime.Physics.Gravity = Vector2.Zero;
        var body = Box(runtime, "Tower", Vector2.Zero);
        var child = new SceneObject(runtime, "Roof") { LocalPosition = new Vector3(0f, 1f, 0f) };
        var roof = child.AddComponent<BoxCollider2D>();
        child.SetParent(body.Object, keepWorld: false);
        // The box ends at x = 0.5, short of the probe; at scale 2 it ends at 1 and covers it.
        var probe = new Vector2(0.8f, 0f);
        Assert.Null(runtime.Physics.QueryPoint(probe));

        body.Object.LocalScale = new Vector3(2f, 2f, 1f);

        Assert.Same(body.GetComponent<BoxCollider2D>(), runtime.Physics.QueryPoint(probe));
        // The roof's centre goes from y = 1 to 2 and its half height from 0.5 to 1, so it now
        // spans 1 to 3. Before scaling it ended at 1.5.
        Assert.Same(roof, runtime.Physics.QueryPoint(new Vector2(0.8f, 2.8f))); // moved up and grown with it
    }
}
