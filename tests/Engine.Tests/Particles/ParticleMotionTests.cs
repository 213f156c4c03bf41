/*
 * Runs an emitter in a headless runtime for a fixed number of 1/64 s frames, then reads its live
 * particles to check where they start, how they move and how they age. Each test sets up the
 * emitter in the AddEmitter callback, before it joins the scene, so a burst at time 0 goes off in
 * the first frame. Particles are still at age zero when that frame ends, so a test that wants n
 * frames of flight runs n + 1. The random draws come from the runtime's seed, which the
 * repeatability test varies.
 */
using System.Numerics;
using Engine.Particles;
using Engine.Rendering;
using Engine.Scenes;
using static Engine.Tests.Particles.ParticleFixture;

namespace Engine.Tests.Particles;

public sealed class ParticleMotionTests
{
    /// <summary>
    /// ToArray takes a snapshot, so the results of two runs can be compared element by element. Ten
    /// frames last about 0.16 s against a shortest lifetime of 2 s, so none of the 30 particles has
    /// died by then.
    /// </summary>
    private static Particle[] Run(int seed)
    {
        var runtime = NewRuntime(seed);
        var system = AddEmitter(runtime, s =>
        {
            s.Shape = ParticleShape.Circle;
            s.Radius = 2f;
            s.StartSpeed = new FloatRange(1f, 3f);
            s.StartSize = new FloatRange(0.1f, 0.5f);
            s.StartLifetime = new FloatRange(2f, 4f);
            s.StartRotation = new FloatRange(0f, 360f);
            s.AddBurst(0f, 30);
        });
        Frames(runtime, 10);
        return system.Particles.ToArray();
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticlesAndAnotherSeedOthers()
    {
        var first = Run(11);

        Assert.Equal(first, Run(11));
        Assert.NotEqual(first, Run(12));
        Assert.True(first.Select(p => p.Size).Distinct().Count() > 20); // the ranges vary per particle
    }

    [Fact]
    public void ParticlesFallWithTheScaledGravityAndKeepTheirSpeedOtherwise()
    {
        var runtime = NewRuntime();
        var system = AddEmitter(runtime, s =>
        {
            s.Shape = ParticleShape.Cone;
            s.ConeDirection = 0f;
            // With no spread the launch is exactly along +X, so X shows the untouched start speed
            // and Y shows gravity alone.
            s.ConeSpread = 0f;
            s.StartSpeed = 2f;
            s.GravityModifier = 0.5f;
            s.AddBurst(0f, 1);
        });

        Frames(runtime, 65); // emitted in the first frame, then a second of flight

        var particle = system.Particles[0];
        Assert.Equal(2f, particle.Velocity.X, 4);
        Assert.Equal(-9.81f * 0.5f, particle.Velocity.Y, 3);
        Assert.Equal(2f, particle.Position.X, 3);
        // The exact fall is 4.905 / 2 = 2.4525. Over 64 steps, updating velocity before position
        // gives 2.491 and the reverse order 2.414, so the range admits both.
        Assert.InRange(particle.Position.Y, -2.5f, -2.4f); // about g t² / 4, stepped
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 90f)]
    [InlineData(30f, 45f)]
    public void AConeSendsParticlesWithinItsSpreadTurnedWithTheObject(float objectAngle, float direction)
    {
        var runtime = NewRuntime();
        var system = AddEmitter(runtime, s =>
        {
            s.Shape = ParticleShape.Cone;
            s.ConeDirection = direction;
            s.ConeSpread = 20f;
            s.Radius = 0.5f;
            s.AddBurst(0f, 200);
        });
        // The object is posed after AddEmitter has put it in the scene, so a pose remembered from
        // activation would fail here.
        system.Object.LocalRotation = Angles.EulerZ(objectAngle);
        system.Object.LocalPosition = new Vector3(3f, 1f, 0f);
        system.Play();

        Frames(runtime, 1);

        float centre = objectAngle + direction;
        float lowest = float.MaxValue;
        float highest = float.MinValue;
        foreach (var particle in system.Particles)
        {
            float heading = MathF.Atan2(particle.Velocity.Y, particle.Velocity.X) * Angles.Rad2Deg;
            // Wraps the difference into -180 to 180 degrees. With centre 90 and heading -180 the
            // raw difference is -270, and (-270 + 540) % 360 - 180 = 90. Adding 540 keeps the
            // operand of % from going negative.
            float off = (heading - centre + 540f) % 360f - 180f;
            lowest = MathF.Min(lowest, off);
            highest = MathF.Max(highest, off);
            Assert.InRange(Vector2.Distance(particle.Position, new Vector2(3f, 1f)), 0f, 0.5001f);
        }

        // The spread is the full angle, so 20 means 10 to each side; reaching past 8 both ways
        // rules out a cone that is too narrow.
        Assert.InRange(lowest, -10.01f, -8f);
        Assert.InRange(highest, 8f, 10.01f);
    }

    [Fact]
    public void ACircleBornsParticlesInsideItsRadiusMovingOutwards()
    {
        var runtime = NewRuntime();
        var system = AddEmitter(runtime, s =>
        {
            s.Shape = ParticleShape.Circle;
            s.Radius = 1.5f;
            s.StartSpeed = 1f;
            s.AddBurst(0f, 200);
        });

        Frames(runtime, 1);

        float farthest = 0f;
        foreach (var particle in system.Particles)
        {
            float distance = particle.Position.Length();
            farthest = MathF.Max(farthest, distance);
            Assert.True(distance <= 1.5001f);
            // Close to the centre the outward direction is ill-defined, so those particles are
            // skipped. For the others the speed is 1, which makes the dot product the cosine of
            // the angle off the radius.
            if (distance > 0.01f)
            {
                Assert.True(Vector2.Dot(Vector2.Normalize(particle.Position), particle.Velocity) > 0.999f);
            }
        }

        Assert.True(farthest > 1.3f);
    }

    /// <summary>
    /// Size is 1 + (3 - 1) · age / lifetime and alpha is 255 · (1 - age / lifetime). At 48 frames
    /// the age is 0.75, giving 2.5 and 63.75.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 255)]
    [InlineData(32, 2f, 128)]
    [InlineData(48, 2.5f, 64)]
    public void SizeAndColourFollowTheAgeLinearly(int frames, float size, int alpha)
    {
        var runtime = NewRuntime();
        var system = AddEmitter(runtime, s =>
        {
            s.StartSpeed = 0f;
            s.StartLifetime = 1f;
            s.StartSize = 1f;
            s.EndSizeFactor = 3f;
            s.StartColor = Color.White;
            s.EndColor = Color.White.WithAlpha(0f);
            s.AddBurst(0f, 1);
        });

        Frames(runtime, 1 + frames);

        var particle = system.Particles[0];
        Assert.Equal(size, particle.Size, 4);
        Assert.InRange(particle.Color.A, alpha - 1, alpha + 1);
        Assert.Equal(frames / 64f, particle.Age, 5);
    }
}
