/*
 * Checks how gravity moves bodies: landing on the ground, stacking until they sleep, scaling per
 * body, a changed world gravity, and no motion at all while time is stopped. Each test builds its
 * own runtime, runs it for a while and compares the result with a resting height or the free-fall
 * formula. The boxes have side 1, so one at rest has its centre 0.5 above what carries it.
 */
using System.Numerics;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public class GravityTests
{
    [Fact]
    public void BoxFallsAndRestsOnStaticGround()
    {
        var runtime = Create();
        Ground(runtime);
        var box = Box(runtime, "Box", new Vector2(0.3f, 5f));

        Run(runtime, 0.5f);
        // Free fall for half a second covers about 1.23, which puts the box near 3.77.
        Assert.InRange(Position(box).Y, 1.5f, 4.5f); // on its way down

        Run(runtime, 3f);
        var rest = Position(box);
        AssertRestsOn(0f, rest.Y);
        Assert.Equal(0.3f, rest.X, 0.01f);
        Assert.True(box.Velocity.Length() < 0.05f, $"still moving at {box.Velocity}");
    }

    [Fact]
    public void StackOfThreeBoxesStaysStableForTenSeconds()
    {
        var runtime = Create();
        Ground(runtime);
        var boxes = new[]
        {
            Box(runtime, "Low", new Vector2(0f, 0.5f)),
            Box(runtime, "Middle", new Vector2(0f, 1.5f)),
            Box(runtime, "High", new Vector2(0f, 2.5f)),
        };

        Run(runtime, 10f);

        // Each box is measured against the actual top of the one below, so small overlaps between
        // them do not add up over the stack.
        float surface = 0f;
        foreach (var box in boxes)
        {
            var at = Position(box);
            Assert.Equal(0f, at.X, 0.03f);
            AssertRestsOn(surface, at.Y); // on the one below
            surface = at.Y + 0.5f;
            float tilt = box.Object.EulerAngles.Z;
            // Angles run round the circle, so a tilt of half a degree the other way reads as 359.5
            // and needs the second test.
            Assert.True(tilt < 1f || tilt > 359f, $"{box.Object.Name} tilted to {tilt}");
            Assert.False(box.IsAwake, $"{box.Object.Name} never came to rest");
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void GravityScaleSetsHowFastABodyFalls(float scale)
    {
        var runtime = Create();
        var body = Box(runtime, "Box", new Vector2(0f, 100f));
        body.GravityScale = scale;

        Run(runtime, 1f);

        float expectedDrop = 0.5f * 9.81f * scale * (float)(runtime.Time.FixedTime * runtime.Time.FixedTime);
        float drop = 100f - Position(body).Y;
        // Stepped motion strays a little from g t² / 2, so the tolerance grows with the drop: at
        // scale 1 after one second it is about 0.197 on 4.905. The added 0.001 leaves some room at
        // scale 0, where the drop is zero.
        Assert.Equal(expectedDrop, drop, (expectedDrop * 0.04f) + 0.001f);
        Assert.Equal(-9.81f * scale * (float)runtime.Time.FixedTime, body.Velocity.Y, 0.01f + (0.01f * scale));
    }

    [Fact]
    public void WorldGravityCanBeChanged()
    {
        var runtime = Create();
        runtime.Physics.Gravity = new Vector2(3f, 0f);
        var body = Box(runtime, "Box", Vector2.Zero);

        Run(runtime, 1f);

        // The formula gives about 1.5 after a second; Y staying at 0 shows that the default
        // downward pull was replaced, not added to.
        Assert.True(Position(body).X > 1f);
        Assert.Equal(0f, Position(body).Y, 0.001f);
    }

    [Fact]
    public void TimeScaleZeroRunsNoStep()
    {
        var runtime = Create();
        var ground = Ground(runtime);
        var groundSeen = ground.Object.AddComponent<ContactRecorder>();
        // The box has a gap of 0.1 to fall through and the bullet already has a velocity, so even
        // a single step would shift them.
        var body = Box(runtime, "Box", new Vector2(0f, 0.6f)); // just above the ground
        var bullet = new Engine.Scenes.SceneObject(runtime, "Bullet");
        bullet.AddComponent<CircleCollider2D>().IsTrigger = true;
        var bulletBody = bullet.AddComponent<Rigidbody2D>();
        bulletBody.GravityScale = 0f;
        bulletBody.Velocity = new Vector2(0f, -5f);
        bullet.LocalPosition = new Vector3(5f, 3f, 0f);
        runtime.AddRoot(bullet);

        runtime.Time.TimeScale = 0f;
        Run(runtime, 2f);

        Assert.Equal(0.0, runtime.Time.FixedTime);
        Assert.Equal(new Vector2(0f, 0.6f), Position(body));
        Assert.Equal(new Vector2(5f, 3f), Position(bulletBody));
        Assert.Empty(groundSeen.Triggers);
        Assert.Empty(groundSeen.Collisions);

        // The same scene then runs normally, which proves that the stillness came from the time
        // scale and that both contacts were waiting to happen.
        runtime.Time.TimeScale = 1f;
        Run(runtime, 1f);

        Assert.True(Position(bulletBody).Y < 0f, "the bullet moves once time runs again");
        Assert.Single(groundSeen.Triggers);
        Assert.Single(groundSeen.Collisions);
    }
}
