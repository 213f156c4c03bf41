/*
 * Checks how a Rigidbody2D turns impulses, forces and spin into motion, in headless worlds built
 * by PhysicsScene. Each test creates its own runtime, adds boxes through Box, pushes them and lets
 * whole frames pass with Run before it reads velocity or position back. Gravity is switched off
 * wherever it would blur the number being checked, and the sleeping test keeps it because the box
 * has to settle on the ground first.
 */
using System.Numerics;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public class ImpulseTests
{
    [Theory]
    [InlineData(1f, 2f, 0f)]
    [InlineData(4f, 0f, 8f)]
    [InlineData(2f, -3f, 1f)]
    public void ImpulseChangesVelocityByImpulseOverMass(float mass, float x, float y)
    {
        var runtime = Create();
        var body = Box(runtime, "Box", Vector2.Zero);
        body.GravityScale = 0f;
        body.Mass = mass;
        var impulse = new Vector2(x, y);

        body.AddImpulse(impulse);

        // Mass 4 with impulse (0, 8) must give velocity (0, 2) at once, before a frame has run.
        var expected = impulse / mass;
        Assert.Equal(expected.X, body.Velocity.X, 0.0001f);
        Assert.Equal(expected.Y, body.Velocity.Y, 0.0001f);

        Run(runtime, 1f);
        var travelled = Position(body);
        // Distance is held against the time the simulation reports, not the one second asked for,
        // since fixed steps need not fill the frames exactly.
        float seconds = (float)runtime.Time.FixedTime;
        Assert.Equal(expected.X * seconds, travelled.X, 0.001f);
        Assert.Equal(expected.Y * seconds, travelled.Y, 0.001f);
    }

    [Fact]
    public void ImpulseWakesASleepingBodyAndPushesItAlongTheGround()
    {
        var runtime = Create();
        Ground(runtime);
        var body = Box(runtime, "Tower", new Vector2(0f, 0.5f));
        Run(runtime, 2f);
        // Without this check the test could pass on a box that was awake all along and prove
        // nothing about waking.
        Assert.False(body.IsAwake);

        body.AddImpulse(new Vector2(3f, 0f));
        Run(runtime, 2f);

        Assert.True(Position(body).X > 0.5f, $"moved only to {Position(body)}");
        // 6 units is what a steady 3 units per second would cover in the 2 seconds.
        Assert.True(Position(body).X < 3f * 2f, "friction slows it down");
    }

    [Fact]
    public void ForceActsForOneStepOnly()
    {
        var runtime = Create();
        var body = Box(runtime, "Box", Vector2.Zero);
        body.GravityScale = 0f;
        body.Mass = 2f;

        body.AddForce(new Vector2(10f, 0f));
        Run(runtime, 0.5f);

        // One step of 10 / 2 = 5 units per second squared. A force that kept acting for the half
        // second would leave about 2.5 instead.
        Assert.Equal(10f / 2f * runtime.Time.FixedDeltaTime, body.Velocity.X, 0.0001f);
    }

    [Fact]
    public void AngularVelocityIsInDegreesPerSecond()
    {
        var runtime = Create();
        var body = Box(runtime, "Wheel", Vector2.Zero);
        body.GravityScale = 0f;
        // With damping left on, the spin would decay and miss both 90 degree checks below.
        body.AngularDamping = 0f;

        body.AngularVelocity = 90f;
        Run(runtime, 1f);

        Assert.Equal(90f, body.AngularVelocity, 0.01f);
        Assert.Equal(90f * (float)runtime.Time.FixedTime, body.Object.EulerAngles.Z, 0.5f);
    }

    [Fact]
    public void FrozenRotationKeepsABodyUprightWhenHitOffCentre()
    {
        var runtime = Create();
        runtime.Physics.Gravity = Vector2.Zero;
        var free = Box(runtime, "Free", new Vector2(0f, -3f));
        var frozen = Box(runtime, "Frozen", new Vector2(0f, 3f));
        frozen.FreezeRotation = true;
        foreach (var target in new[] { free, frozen })
        {
            // from the left, level with the target's upper edge
            var hammer = Box(runtime, "Hammer", Position(target) + new Vector2(-3f, 0.4f), 0.3f);
            // The hammer's front starts 2.35 units from the target's side, so at 10 units per
            // second it strikes after about 0.24 seconds, inside the half second run.
            hammer.Velocity = new Vector2(10f, 0f);
        }

        Run(runtime, 0.5f);

        // Turns the angle into a signed tilt: 350 becomes 530, wraps to 170 and ends as -10. Taken
        // raw, a hair's turn clockwise would read as nearly 360 and pass.
        float freeTilt = Engine.Scenes.Angles.Wrap(free.Object.EulerAngles.Z + 180f) - 180f;
        Assert.True(MathF.Abs(freeTilt) > 2f, $"the free box should turn, tilt {freeTilt}");
        // Shows that the blow landed, as an untouched box would also keep a zero angle.
        Assert.True(Position(frozen).X > 0.05f, "the frozen box was hit too");
        Assert.Equal(0f, frozen.Object.EulerAngles.Z, 0.001f);
    }
}
