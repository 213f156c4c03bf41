/*
 * Checks how bodies and colliders work together across parent and child objects. A collider on a
 * child belongs to the body of its parent, a child with its own body moves independently, and a
 * trigger without a body goes where its parent goes. Children are attached with keepWorld: false,
 * so their local pose is read relative to the parent, and the root is added last so that the
 * finished hierarchy goes live at once. The tests then query the world at points, or run it and
 * compare world positions.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scenes;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public class HierarchyTests
{
    private readonly Runtime runtime = Create();

    [Fact]
    public void ColliderOnAChildIsPlacedOnTheParentsBody()
    {
        Ground(runtime);
        var root = new SceneObject(runtime, "Hero") { LocalPosition = new Vector3(0f, 5f, 0f) };
        var body = root.AddComponent<Rigidbody2D>();
        // Without rotation the child stays exactly 2 to the right of and 1 below the root, so the
        // checks can compare plain coordinates.
        body.FreezeRotation = true;
        var feet = new SceneObject(runtime, "Feet") { LocalPosition = new Vector3(2f, -1f, 0f), LocalScale = new Vector3(2f, 1f, 1f) };
        var collider = feet.AddComponent<BoxCollider2D>();
        feet.SetParent(root, keepWorld: false);
        runtime.AddRoot(root);

        Run(runtime, 3f);

        // The 2 x 1 box under the child rests on the ground; the root moved with it and the child kept its place.
        AssertRestsOn(0f, feet.Position.Y);
        Assert.Equal(2f, feet.Position.X, 0.01f);
        Assert.Equal(feet.Position.Y + 1f, root.Position.Y, 0.0001f);
        Assert.Same(body, collider.AttachedRigidbody);
        // The box is 2 wide around x = 2 and so spans 1 to 3: 2.9 hits and 3.1 misses. The last
        // query shows that the root has no shape at its own position.
        Assert.Same(collider, runtime.Physics.QueryPoint(new Vector2(2.9f, feet.Position.Y)));
        Assert.Null(runtime.Physics.QueryPoint(new Vector2(3.1f, feet.Position.Y)));
        Assert.Null(runtime.Physics.QueryPoint(new Vector2(0f, root.Position.Y)));
    }

    [Fact]
    public void ChildColliderOfARotatedBodyTurnsWithIt()
    {
        runtime.Physics.Gravity = Vector2.Zero;
        var root = new SceneObject(runtime, "Arm") { LocalRotation = Angles.EulerZ(90f) };
        root.AddComponent<Rigidbody2D>();
        var hand = new SceneObject(runtime, "Hand") { LocalPosition = new Vector3(3f, 0f, 0f) };
        var collider = hand.AddComponent<CircleCollider2D>();
        hand.SetParent(root, keepWorld: false);
        runtime.AddRoot(root);

        // Turning the local offset (3, 0) by 90 degrees gives (0, 3). No frame has run yet, so the
        // shape must be placed correctly on activation.
        Assert.Same(collider, runtime.Physics.QueryPoint(new Vector2(0f, 3f)));
        Assert.Null(runtime.Physics.QueryPoint(new Vector2(3f, 0f)));
    }

    [Fact]
    public void ContactOnAChildColliderReachesTheChildAndTheBodysObject()
    {
        Ground(runtime);
        var root = new SceneObject(runtime, "Tower") { LocalPosition = new Vector3(0f, 3f, 0f) };
        root.AddComponent<Rigidbody2D>();
        var rootSeen = root.AddComponent<ContactRecorder>();
        var block = new SceneObject(runtime, "Block");
        block.AddComponent<BoxCollider2D>();
        var blockSeen = block.AddComponent<ContactRecorder>();
        block.SetParent(root, keepWorld: false);
        runtime.AddRoot(root);

        Run(runtime, 2f);

        // One physical contact is reported to two objects, the one holding the collider and the
        // one holding the body, and once to each.
        Assert.Single(rootSeen.Collisions);
        Assert.Single(blockSeen.Collisions);
    }

    [Fact]
    public void MovingAChildColliderByCodeMovesItsFixture()
    {
        runtime.Physics.Gravity = Vector2.Zero;
        var root = new SceneObject(runtime, "Tower");
        root.AddComponent<Rigidbody2D>();
        var flag = new SceneObject(runtime, "Flag") { LocalPosition = new Vector3(0f, 2f, 0f) };
        var collider = flag.AddComponent<BoxCollider2D>();
        flag.SetParent(root, keepWorld: false);
        runtime.AddRoot(root);
        Assert.Same(collider, runtime.Physics.QueryPoint(new Vector2(0f, 2f)));

        // No frame runs between the move and the queries, so a query has to see the new local
        // position at once. The old spot must be empty too, or the shape would exist twice.
        flag.LocalPosition = new Vector3(0f, -2f, 0f);

        Assert.Null(runtime.Physics.QueryPoint(new Vector2(0f, 2f)));
        Assert.Same(collider, runtime.Physics.QueryPoint(new Vector2(0f, -2f)));
    }

    [Fact]
    public void BodylessTriggerFollowsItsMovingParentAndMeetsASleepingBody()
    {
        Ground(runtime);
        var sleeper = Box(runtime, "Tower", new Vector2(5f, 0.5f));
        var sleeperSeen = sleeper.Object.AddComponent<ContactRecorder>();
        var carrier = new SceneObject(runtime, "Hero") { LocalPosition = new Vector3(-5f, 0.5f, 0f) };
        var aura = new SceneObject(runtime, "Aura");
        aura.AddComponent<CircleCollider2D>().IsTrigger = true;
        var auraSeen = aura.AddComponent<ContactRecorder>();
        aura.SetParent(carrier, keepWorld: false);
        runtime.AddRoot(carrier);
        Run(runtime, 2f);
        // A precondition: if the box were still awake, the test would not show that a moving
        // trigger reaches a sleeping body.
        Assert.False(sleeper.IsAwake);

        // Sixty moves of 0.2 carry the parent from x = -5 to 7, right across the sleeper at 5.
        // Single therefore also means that the many frames of overlap give one begin.
        for (int i = 0; i < 60; i++)
        {
            carrier.LocalPosition += new Vector3(0.2f, 0f, 0f); // the parent moves, not the collider's own object
            runtime.Frame(Frame);
        }

        Assert.Single(sleeperSeen.Triggers);
        Assert.Single(auraSeen.Triggers);
        Assert.Null(aura.GetComponent<CircleCollider2D>()!.AttachedRigidbody);
    }

    [Fact]
    public void DynamicBodyUnderAMovedParentWritesBackItsWorldPlacement()
    {
        runtime.Physics.Gravity = Vector2.Zero;
        var holder = new SceneObject(runtime, "Holder") { LocalPosition = new Vector3(10f, 0f, 0f), LocalRotation = Angles.EulerZ(90f) };
        var ball = new SceneObject(runtime, "Ball");
        ball.AddComponent<CircleCollider2D>();
        var body = ball.AddComponent<Rigidbody2D>();
        ball.SetParent(holder, keepWorld: false);
        runtime.AddRoot(holder);
        // Velocity is in world axes while the holder is turned by 90 degrees. After t seconds the
        // ball is at world (10 + t, 0), which has to be written back as local (0, -t).
        body.Velocity = new Vector2(1f, 0f);

        Run(runtime, 1f);

        float seconds = (float)runtime.Time.FixedTime;
        Assert.Equal(10f + seconds, ball.Position.X, 0.001f); // world x, though the parent is turned
        Assert.Equal(0f, ball.Position.Y, 0.001f);
    }

    [Fact]
    public void DynamicBodyInsideAnotherMovesOnItsOwn()
    {
        runtime.Physics.Gravity = Vector2.Zero;
        var cart = new SceneObject(runtime, "Cart");
        cart.AddComponent<BoxCollider2D>();
        var cartBody = cart.AddComponent<Rigidbody2D>();
        var rider = new SceneObject(runtime, "Rider") { LocalPosition = new Vector3(0f, 2f, 0f) };
        rider.AddComponent<CircleCollider2D>();
        var riderBody = rider.AddComponent<Rigidbody2D>();
        rider.SetParent(cart, keepWorld: false);
        runtime.AddRoot(cart);
        cartBody.Velocity = new Vector2(1f, 0f);
        riderBody.Velocity = new Vector2(0f, 1f);

        Run(runtime, 1f);

        float seconds = (float)runtime.Time.FixedTime;
        Assert.Equal(seconds, cart.Position.X, 0.001f);
        // The rider keeps world x = 0 while its parent moves to about 1, so its local x has to
        // become about -1. If the cart dragged it along, it would end at x = 1.
        Assert.Equal(0f, rider.Position.X, 0.001f);
        Assert.Equal(2f + seconds, rider.Position.Y, 0.001f);
    }
}
