/*
 * Checks the time and allocation figures the runtime keeps for its last frame, split into physics
 * step, sync and contact delivery. Each test reads LastFrameCost straight after the frame it is
 * about, since the next frame brings new figures.
 */
using System.Numerics;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public class FrameCostTests
{
    [Fact]
    public void PhysicsOfMovingBodiesIsCountedWithinTheFrame()
    {
        var runtime = Create();
        Ground(runtime);
        for (int i = 0; i < 8; i++)
        {
            Box(runtime, "Box" + i, new Vector2(i * 1.5f - 6f, 3f + i));
        }

        runtime.Frame(Frame); // activations happen in this one
        for (int i = 0; i < 30; i++)
        {
            runtime.Frame(2 * runtime.Time.FixedDeltaTime); // two fixed steps each, the boxes still falling
            var cost = runtime.LastFrameCost;
            Assert.True(cost.StepSeconds > 0, $"frame {i}: no step time");
            Assert.True(cost.SyncSeconds > 0, $"frame {i}: no sync time");
            // The three parts must not overlap: work counted twice could push their sum above the
            // total.
            double parts = cost.StepSeconds + cost.SyncSeconds + cost.ContactSeconds;
            Assert.True(parts <= cost.TotalSeconds, $"frame {i}: the parts {parts} s > total {cost.TotalSeconds} s");
            // Bytes may be zero, unlike the times above, because a frame need not allocate.
            Assert.InRange(cost.StepBytes + cost.SyncBytes + cost.ContactBytes, 0, cost.TotalBytes);
            Assert.True(cost.RestSeconds >= cost.SyncSeconds);
        }
    }

    [Fact]
    public void FrameWithoutFixedStepHasNoPhysicsCost()
    {
        var runtime = Create();
        Box(runtime, "Box", new Vector2(0f, 5f));
        // A normal frame comes first, so activating the box is not part of the frame under test.
        runtime.Frame(Frame);

        // With no scaled time passing, no fixed step comes due, yet the frame itself still takes
        // measurable time.
        runtime.Time.TimeScale = 0f;
        runtime.Frame(Frame);

        var cost = runtime.LastFrameCost;
        Assert.Equal(0, cost.StepSeconds);
        Assert.Equal(0, cost.SyncSeconds);
        Assert.Equal(0, cost.ContactSeconds);
        Assert.Equal(0, cost.StepBytes);
        Assert.True(cost.TotalSeconds > 0);
    }

    [Fact]
    public void ContactHandlersCountAsContactDeliveryOutsideTheStep()
    {
        // Large enough to stand out from whatever else the frame allocates, so the category that
        // holds it can be told from the others.
        const int Garbage = 64 * 1024;
        var runtime = Create();
        var target = new Scenes.SceneObject(runtime, "Target");
        target.AddComponent<Engine.Physics.BoxCollider2D>();
        var seen = target.AddComponent<ContactRecorder>();
        byte[]? kept = null;
        seen.Reaction = _ => kept = new byte[Garbage];
        runtime.AddRoot(target);
        var bullet = Box(runtime, "Bullet", new Vector2(-3f, 0f), 0.2f);
        bullet.GravityScale = 0f;
        bullet.Velocity = new Vector2(5f, 0f);
        bullet.Object.GetComponent<Engine.Physics.BoxCollider2D>()!.IsTrigger = true;

        // Stops on the very frame that delivers the contact, as one more frame would replace the
        // figures. The limit of 120 keeps a missed contact from looping forever.
        for (int i = 0; i < 120 && seen.Triggers.Count == 0; i++)
        {
            runtime.Frame(Frame);
        }

        Assert.Single(seen.Triggers);
        Assert.NotNull(kept);
        var cost = runtime.LastFrameCost;
        Assert.True(cost.ContactBytes >= Garbage, $"contacts {cost.ContactBytes} B, step {cost.StepBytes} B");
        // Contact delivery is also contained in the rest figure, while step and sync must stay
        // free of the handler's allocation.
        Assert.True(cost.RestBytes >= cost.ContactBytes, $"rest {cost.RestBytes} B");
        Assert.True(cost.StepBytes < Garbage, $"step {cost.StepBytes} B");
        Assert.True(cost.SyncBytes < Garbage, $"sync {cost.SyncBytes} B");
    }
}
