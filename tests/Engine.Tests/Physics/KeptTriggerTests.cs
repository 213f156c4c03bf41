/*
 * Exercises trigger colliders that are switched off and on through SetActive instead of being
 * created anew. Target puts down a weightless box with a ContactRecorder, and Shot makes a trigger
 * that starts switched off; the tests move, scale or destroy the trigger while it is off, let
 * frames pass, and count what the recorder holds. All of them share the runtime field, which xUnit
 * builds afresh for each test because it creates a new instance of the class every time.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Tests.Physics;

/// <summary>
/// Triggers switched off and on again, as pooled shots are all battle long: they keep meeting what they meet,
/// take their new size when they come back changed, never answer while off, and cost nothing to bring back.
/// </summary>
public sealed class KeptTriggerTests
{
    private readonly Runtime runtime = PhysicsScene.Create();

    [Fact]
    public void AShotSwitchedOffAndOnAgainStillStrikesAndComesBackWithoutAllocating()
    {
        var target = Target(new Vector2(0f, 0f));
        var shot = Shot("shot");
        long comingBack = 0;
        for (int round = 0; round < 40; round++)
        {
            // Placed while still off, so that switching on has to pick up the new position. From x
            // = -3 at 30 units per second the shot covers about 7.5 units in a quarter second and
            // passes right through the box at the origin.
            shot.Object.Position = new Vector3(-3f, 0f, 0f);
            long before = GC.GetAllocatedBytesForCurrentThread();
            shot.Object.SetActive(true);
            long after = GC.GetAllocatedBytesForCurrentThread();
            // The first 20 rounds are a warm-up in which one-time allocations may happen; the last
            // 20 are added up. SetActive(true) alone stands between the two readings, so the cost
            // of running frames does not count.
            if (round >= 20)
            {
                comingBack += after - before;
            }

            shot.AttachedRigidbody!.Velocity = new Vector2(30f, 0f);
            PhysicsScene.Run(runtime, 0.25f);
            shot.Object.SetActive(false);
            PhysicsScene.Run(runtime, 0.05f);
        }

        // One report per round: fewer means a pass was missed, more means one pass was reported
        // twice.
        Assert.Equal(40, target.Triggers.Count);
        Assert.Equal(0, comingBack);
    }

    [Fact]
    public void AShotThatComesBackLargerReachesFurther()
    {
        var target = Target(new Vector2(3f, 0f));
        var shot = Shot("beam");
        shot.Object.Position = new Vector3(0f, 0f, 0f);
        shot.Object.SetActive(true);
        PhysicsScene.Run(runtime, 0.1f);
        shot.Object.SetActive(false);
        Assert.Empty(target.Triggers); // radius 0.5 does not reach a box 3 units away

        // Scale 6 makes the radius 0.5 × 6 = 3, past the near edge of the box at x = 2.5. The
        // change is made while the shot is off, so the shape has to be resized by the time it is
        // back.
        shot.Object.LocalScale = new Vector3(6f, 6f, 1f);
        shot.Object.SetActive(true);
        PhysicsScene.Run(runtime, 0.1f);

        Assert.Single(target.Triggers);
    }

    [Fact]
    public void AShotSwitchedOffIsNeitherMetNorTouched()
    {
        var target = Target(new Vector2(0f, 0f));
        var shot = Shot("shot");
        // Shot turns pointer input off, which alone could explain an empty query; with it on, the
        // null below has to come from the shot being inactive.
        shot.ReceivesPointer = true;
        shot.Object.Position = new Vector3(5f, 5f, 0f);
        shot.Object.SetActive(true);
        PhysicsScene.Run(runtime, 0.05f);
        shot.Object.SetActive(false);

        shot.Object.Position = Vector3.Zero; // moved while off: its kept shape stays out of the world
        PhysicsScene.Run(runtime, 0.1f);

        Assert.Empty(target.Triggers);
        // Asks at the place where the shot was last active, where a shape left behind would still
        // answer.
        Assert.Null(runtime.Physics.QueryPoint(new Vector2(5f, 5f)));
    }

    [Fact]
    public void AHitZoneSwitchedOffUnderItsMovingBodyComesBackOnIt()
    {
        var target = Target(new Vector2(0f, 0f));
        var root = new SceneObject(runtime, "beam") { LocalPosition = new Vector3(0f, 4f, 0f) };
        root.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        var zone = new SceneObject(runtime, "zone");
        // The zone keeps a zero local offset, so it sits exactly on its body and goes wherever the
        // root goes.
        zone.SetParent(root, keepWorld: false);
        zone.AddComponent(new CircleCollider2D { Radius = 0.3f, IsTrigger = true });
        runtime.AddRoot(root);
        PhysicsScene.Run(runtime, 0.05f);

        zone.SetActive(false);
        // The body jumps from y = 4 onto the target while the zone is off, so the zone must return
        // at the body's present place and not where it was switched off.
        root.Position = Vector3.Zero;
        PhysicsScene.Run(runtime, 0.05f);
        Assert.Empty(target.Triggers);

        zone.SetActive(true);
        PhysicsScene.Run(runtime, 0.05f);
        Assert.Single(target.Triggers);
    }

    [Fact]
    public void AShotWhoseBodyWasDestroyedWhileOffIsDestroyedCleanly()
    {
        var shot = Shot("shot");
        shot.Object.SetActive(true);
        PhysicsScene.Run(runtime, 0.05f);
        shot.Object.SetActive(false);

        runtime.Destroy(shot.Object);
        // Frames after Destroy belong to the test, as the simulation has to go on stepping without
        // the shot.
        PhysicsScene.Run(runtime, 0.05f);

        Assert.False(shot.IsLiving);
    }

    private ContactRecorder Target(Vector2 at)
    {
        var box = PhysicsScene.Box(runtime, "target", at);
        // Without gravity the box stays where the test put it, so the distances worked out in the
        // tests hold.
        box.GravityScale = 0f;
        return box.Object.AddComponent(new ContactRecorder());
    }

    /// <summary>A pooled shot: a trigger on a body without gravity, off until fired.</summary>
    private CircleCollider2D Shot(string name)
    {
        var shot = new SceneObject(runtime, name);
        var collider = shot.AddComponent(new CircleCollider2D { Radius = 0.5f, IsTrigger = true, ReceivesPointer = false });
        shot.AddComponent(new Rigidbody2D { GravityScale = 0f });
        runtime.AddRoot(shot);
        // Switched off after joining the runtime, so the shot has been part of the scene once
        // before a test turns it on.
        shot.SetActive(false);
        return collider;
    }
}
