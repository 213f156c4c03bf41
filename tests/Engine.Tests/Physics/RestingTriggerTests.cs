using System.Numerics;
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Tests.Physics;

/// <summary>
/// A trigger that stands still, switched on or put down beside a box that has fallen asleep, as a beam's hit zone
/// meets a tower at rest: however long the trigger had been still before, the box must hear of it.
/// </summary>
public sealed class RestingTriggerTests
{
    private readonly Runtime runtime = PhysicsScene.Create();

    [Theory]
    [InlineData(0.35f, 0.95f)] // a laser's beam and the rest of its cycle
    [InlineData(0.3f, 1.1f)] // a tesla bolt's
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.45f, 0.6f)]
    public void AZoneSwitchedOnAgainAndAgainWhereItStoodMeetsTheSleepingBoxEveryTime(float on, float off)
    {
        var box = SleepingBox();
        var zone = Zone(box.Object.Position);
        box.Object.GetComponent<ContactRecorder>()!.Reaction = _ => zone.SetActive(false); // struck once, as a tower takes a beam
        const int Rounds = 40;
        for (int round = 0; round < Rounds; round++)
        {
            zone.SetActive(true);
            PhysicsScene.Run(runtime, on);
            zone.SetActive(false);
            PhysicsScene.Run(runtime, off);
        }

        Assert.Equal(Rounds, box.Object.GetComponent<ContactRecorder>()!.Triggers.Count);
    }

    [Theory]
    [InlineData(0.35f, 0.95f)]
    [InlineData(0.3f, 1.1f)]
    public void AZoneSwitchedOnAgainAndAgainOnABodyAtRestMeetsTheSleepingBoxEveryTime(float on, float off)
    {
        var box = SleepingBox();
        var carrier = new SceneObject(runtime, "beam") { LocalPosition = box.Object.Position };
        carrier.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic, GravityScale = 0f });
        var zone = new SceneObject(runtime, "zone");
        zone.SetParent(carrier, keepWorld: false);
        zone.AddComponent(new CircleCollider2D { Radius = 0.35f, IsTrigger = true, ReceivesPointer = false });
        zone.SetActive(false);
        runtime.AddRoot(carrier);
        const int Rounds = 40;
        for (int round = 0; round < Rounds; round++)
        {
            zone.SetActive(true);
            PhysicsScene.Run(runtime, on);
            zone.SetActive(false);
            PhysicsScene.Run(runtime, off);
        }

        Assert.Equal(Rounds, box.Object.GetComponent<ContactRecorder>()!.Triggers.Count);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(27)]
    [InlineData(29)]
    public void AStillZoneTakenBackIntoTheSimulationMeetsTheSleepingBox(int framesOut)
    {
        var box = SleepingBox();
        var zone = Zone(box.Object.Position);
        zone.SetActive(true);
        var body = zone.GetComponent<Rigidbody2D>()!;
        PhysicsScene.Run(runtime, 0.2f);
        body.Simulated = false;
        PhysicsScene.Run(runtime, 0.3f);
        var seen = box.Object.GetComponent<ContactRecorder>()!.Triggers;
        seen.Clear();

        for (int round = 0; round < 10; round++)
        {
            body.Simulated = true;
            for (int i = 0; i < framesOut; i++)
            {
                runtime.Frame(PhysicsScene.Frame);
            }

            body.Simulated = false;
            PhysicsScene.Run(runtime, 0.3f);
        }

        Assert.Equal(10, seen.Count);
    }

    [Fact]
    public void AMovingBodyThatTakesUpATriggerKeepsItsMotionAndItsPush()
    {
        runtime.Physics.Gravity = Vector2.Zero;
        var ball = PhysicsScene.Box(runtime, "ball", Vector2.Zero);
        var sensor = new SceneObject(runtime, "sensor");
        sensor.AddComponent(new CircleCollider2D { IsTrigger = true });
        sensor.SetActive(false);
        sensor.SetParent(ball.Object, keepWorld: false);
        ball.Velocity = new Vector2(2f, 1f);
        ball.AngularVelocity = 90f;
        PhysicsScene.Run(runtime, 0.1f);

        ball.AddForce(new Vector2(50f, 0f)); // one step's push: 1 unit per second more
        sensor.SetActive(true); // the body is woken afresh, not stopped
        PhysicsScene.Run(runtime, 0.05f);

        Assert.Equal(3f, ball.Velocity.X, 2);
        Assert.Equal(1f, ball.Velocity.Y, 2);
        Assert.InRange(ball.AngularVelocity, 89f, 90f); // a little spin damping
    }

    /// <summary>A box on the ground, left until it sleeps.</summary>
    private Rigidbody2D SleepingBox()
    {
        PhysicsScene.Ground(runtime);
        var box = PhysicsScene.Box(runtime, "tower", new Vector2(0f, 0.5f));
        box.Object.AddComponent<ContactRecorder>();
        PhysicsScene.Run(runtime, 2f);
        Assert.False(box.IsAwake);
        return box;
    }

    /// <summary>A pooled hit zone: a trigger on a kinematic body that its owner places, never moves; off until used.</summary>
    private SceneObject Zone(Vector3 at)
    {
        var zone = new SceneObject(runtime, "zone") { LocalPosition = at };
        zone.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic, GravityScale = 0f });
        zone.AddComponent(new CircleCollider2D { Radius = 0.35f, IsTrigger = true, ReceivesPointer = false });
        runtime.AddRoot(zone);
        zone.SetActive(false);
        return zone;
    }
}
