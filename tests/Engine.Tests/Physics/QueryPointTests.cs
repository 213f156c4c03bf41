/*
 * Pins down which collider Physics.QueryPoint returns for a point: solid ones before triggers,
 * then the one activated last, and none that is switched off or refuses the pointer. Place adds a
 * collider without a body and puts it into the shared runtime, so the order of Place calls is the
 * order of activation. Most queries come straight after a change with no frame in between, which
 * means the answer has to reflect the scene as it stands at the call.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scenes;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public class QueryPointTests
{
    private readonly Runtime runtime = Create();

    [Fact]
    public void SolidColliderWinsOverALaterTrigger()
    {
        var solid = Place<BoxCollider2D>("Tower", Vector2.Zero);
        var trigger = Place<CircleCollider2D>("Aura", Vector2.Zero);
        // The trigger was placed second and would win by recency, so the solid box can win only by
        // being solid.
        trigger.IsTrigger = true;

        Assert.Same(solid, runtime.Physics.QueryPoint(new Vector2(0.1f, 0.1f)));
    }

    [Fact]
    public void LaterActivatedWinsAmongEquals()
    {
        var first = Place<BoxCollider2D>("First", Vector2.Zero);
        var second = Place<BoxCollider2D>("Second", new Vector2(0.5f, 0f));
        // The first box spans x from -0.5 to 0.5 and the second from 0 to 1, so x = 0.25 lies in
        // both.
        var point = new Vector2(0.25f, 0f);
        Assert.Same(second, runtime.Physics.QueryPoint(point));

        first.Object.SetActive(false);
        first.Object.SetActive(true); // now the most recent

        Assert.Same(first, runtime.Physics.QueryPoint(point));
    }

    [Fact]
    public void TriggerIsFoundWhenNothingSolidIsThere()
    {
        var trigger = Place<CircleCollider2D>("Aura", Vector2.Zero);
        trigger.IsTrigger = true;

        Assert.Same(trigger, runtime.Physics.QueryPoint(new Vector2(0.3f, 0f)));
        // 0.3 lies inside the default circle and 0.6 outside it, so the null shows that the shape,
        // not just the object, is tested.
        Assert.Null(runtime.Physics.QueryPoint(new Vector2(0.6f, 0f)));
    }

    [Theory]
    [InlineData("inactive")]
    [InlineData("disabled")]
    [InlineData("no pointer")]
    [InlineData("destroyed")]
    public void IgnoresCollidersThatCannotTakeThePointer(string state)
    {
        var under = Place<BoxCollider2D>("Under", Vector2.Zero);
        var over = Place<BoxCollider2D>("Over", Vector2.Zero);
        // The box named Over was placed last and would be returned if it still counted; getting
        // Under proves it was passed over.
        switch (state)
        {
            case "inactive": over.Object.SetActive(false); break;
            case "disabled": over.Enabled = false; break;
            case "no pointer": over.ReceivesPointer = false; break;
            // Takes "destroyed" and any other string, so a new state needs its own case or it will
            // silently test destruction.
            default: runtime.Destroy(over.Object); break;
        }

        Assert.Same(under, runtime.Physics.QueryPoint(Vector2.Zero));
    }

    [Fact]
    public void FindsAnObjectWhereCodeMovedItEvenWhilePaused()
    {
        var body = Box(runtime, "Box", Vector2.Zero);
        body.GravityScale = 0f;
        // At time scale zero the frame advances no simulated time, so the query cannot rely on a
        // later step to carry the moved position into physics.
        runtime.Time.TimeScale = 0f;
        runtime.Frame(Frame);

        body.Object.Position = new Vector3(5f, 5f, 0f);

        Assert.Same(body.GetComponent<BoxCollider2D>(), runtime.Physics.QueryPoint(new Vector2(5f, 5f)));
        Assert.Null(runtime.Physics.QueryPoint(Vector2.Zero));
    }

    [Fact]
    public void ParentScaleSizesTheShape()
    {
        var holder = new SceneObject(runtime, "Holder") { LocalScale = new Vector3(3f, 3f, 1f) };
        var button = new SceneObject(runtime, "Button");
        var collider = button.AddComponent<CircleCollider2D>();
        // With keepWorld false the button keeps local scale 1 and takes on the holder's 3, so a
        // radius of 0.5 reaches 1.5: 1.4 is a hit and 1.6 a miss.
        button.SetParent(holder, keepWorld: false);
        runtime.AddRoot(holder);

        Assert.Same(collider, runtime.Physics.QueryPoint(new Vector2(1.4f, 0f)));
        Assert.Null(runtime.Physics.QueryPoint(new Vector2(1.6f, 0f)));
    }

    private T Place<T>(string name, Vector2 at) where T : Collider2D, new()
    {
        var node = new SceneObject(runtime, name) { LocalPosition = new Vector3(at, 0f) };
        var collider = node.AddComponent<T>();
        // Added to the runtime last, once the collider is attached.
        runtime.AddRoot(node);
        return collider;
    }
}
