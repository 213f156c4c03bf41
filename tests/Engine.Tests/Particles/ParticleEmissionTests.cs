/*
 * Sets up emitters through the fixture, runs a number of frames and counts the live particles.
 * Frames last 1/64 s, so times in seconds turn into whole frame numbers and the counts can be
 * exact. An emitter and its particles end separately: IsEmitting covers only the emission, while
 * IsAlive stays true until the last particle has gone.
 */
using Engine.Particles;
using static Engine.Tests.Particles.ParticleFixture;

namespace Engine.Tests.Particles;

public sealed class ParticleEmissionTests
{
    /// <summary>
    /// The count is rate * frames / 64, so a rate of 10 over 32 frames gives 5. It is read from the
    /// live particles, so it holds only while none of them has died.
    /// </summary>
    [Theory]
    [InlineData(32f, 64, 32)]
    [InlineData(64f, 32, 32)]
    [InlineData(10f, 64, 10)]
    [InlineData(10f, 32, 5)]
    public void RateOverTimeEmitsThatManyParticlesPerSecond(float rate, int frames, int expected)
    {
        var runtime = NewRuntime();
        var system = AddEmitter(runtime, s => s.RateOverTime = rate);

        Frames(runtime, frames);

        Assert.Equal(expected, system.AliveCount);
    }

    /// <summary>
    /// The second burst is due at 0.5 s, which is frame 32: frame 31 still shows 5 particles, and
    /// frame 32 shows 5 + 7 = 12.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(31, 5)]
    [InlineData(32, 12)]
    [InlineData(64, 12)]
    public void BurstsEmitAtTheirTimes(int frames, int expected)
    {
        var runtime = NewRuntime();
        var system = AddEmitter(runtime, s => s.AddBurst(0f, 5).AddBurst(0.5f, 7));

        Frames(runtime, frames);

        Assert.Equal(expected, system.AliveCount);
    }

    [Fact]
    public void ALoopingEmitterBurstsAgainEachCycle()
    {
        var runtime = NewRuntime();
        var system = AddEmitter(runtime, s =>
        {
            s.Looping = true;
            s.Duration = 0.25f;
            s.AddBurst(0f, 3).AddBurst(0.125f, 1);
        });

        // A cycle lasts 16 frames and emits 3 + 1 particles, so four cycles make 16. Frame 64
        // would begin the fifth and add 3 more.
        Frames(runtime, 63); // four cycles, just short of the start of a fifth

        Assert.Equal(16, system.AliveCount);
        Assert.True(system.IsEmitting);
    }

    [Fact]
    public void TheArrayCapsTheLiveParticles()
    {
        var runtime = NewRuntime();
        var system = AddEmitter(runtime, s =>
        {
            s.MaxParticles = 20;
            s.AddBurst(0f, 50);
        });

        // The second frame shows that the 30 particles over the limit are dropped and not made up
        // for later.
        Frames(runtime, 2);

        Assert.Equal(20, system.AliveCount);
        Assert.Equal(20, system.Particles.Length);
    }

    [Fact]
    public void AOneShotEmitterStopsAfterItsDurationAndDiesWithItsLastParticle()
    {
        var runtime = NewRuntime();
        var system = AddEmitter(runtime, s =>
        {
            s.Duration = 0.5f;
            s.RateOverTime = 32f;
            s.StartLifetime = 0.25f;
        });

        Frames(runtime, 32);
        Assert.False(system.IsEmitting);
        Assert.True(system.IsAlive);
        // A rate of 32 emits one particle every second frame, and each lives 16 frames, which
        // leaves 8 when emission ends on frame 32.
        Assert.Equal(8, system.AliveCount); // the last quarter second of emission

        // Another 16 frames are one full lifetime, so even the particle emitted last is gone.
        Frames(runtime, 16);
        Assert.Equal(0, system.AliveCount);
        Assert.False(system.IsAlive);
    }

    [Fact]
    public void StopKeepsTheLiveParticlesUntilTheyDie()
    {
        var runtime = NewRuntime();
        var system = AddEmitter(runtime, s =>
        {
            s.Looping = true;
            s.RateOverTime = 64f;
            s.StartLifetime = 0.5f;
        });
        Frames(runtime, 16);

        system.Stop();
        // One frame after the stop the count is still 16: nothing new has come and nothing has
        // reached its 32 frames yet.
        Frames(runtime, 1);
        Assert.False(system.IsEmitting);
        Assert.True(system.IsAlive);
        Assert.Equal(16, system.AliveCount);

        // This reaches frame 48, where the last particle, emitted on frame 16, is 32 frames old
        // and dies.
        Frames(runtime, 31);
        Assert.False(system.IsAlive);
        Assert.Equal(0, system.AliveCount);
    }

    [Fact]
    public void ClearRemovesTheParticlesAndEmissionGoesOn()
    {
        var runtime = NewRuntime();
        var system = AddEmitter(runtime, s =>
        {
            s.Looping = true;
            s.RateOverTime = 64f;
        });
        Frames(runtime, 16);

        system.Clear();
        Assert.Equal(0, system.AliveCount);
        Frames(runtime, 4);

        // One particle for each frame since the clearing, so emission carried on at its rate
        // without making up for the 16 removed.
        Assert.Equal(4, system.AliveCount);
    }

    [Fact]
    public void SwitchingOffClearsAndLeavesTheDrawList_ReactivationPlaysAgain()
    {
        var runtime = NewRuntime();
        var system = AddEmitter(runtime, s => s.AddBurst(0f, 6));
        Frames(runtime, 1);
        Assert.Contains(system, runtime.Rendering.ParticleSystems);

        system.Object.SetActive(false);
        // No frame runs in between: the particles and the place in the draw list go at the moment
        // of deactivation.
        Assert.False(system.IsAlive);
        Assert.DoesNotContain(system, runtime.Rendering.ParticleSystems);

        system.Object.SetActive(true);
        Frames(runtime, 1);
        // The burst at time 0 comes again, so reactivation starts the emitter from its beginning.
        Assert.Equal(6, system.AliveCount);
        Assert.Contains(system, runtime.Rendering.ParticleSystems);
    }

    [Fact]
    public void WithoutPlayOnActivateNothingEmitsUntilPlay()
    {
        var runtime = NewRuntime();
        var system = AddEmitter(runtime, s =>
        {
            s.PlayOnActivate = false;
            s.AddBurst(0f, 4);
        });
        Frames(runtime, 8);
        Assert.False(system.IsAlive);

        system.Play();
        Frames(runtime, 1);

        // The eight idle frames did not use up the burst; it comes in the first frame after Play.
        Assert.Equal(4, system.AliveCount);
    }

    [Fact]
    public void TimeScaleZeroFreezesEmissionAndAgeing()
    {
        var runtime = NewRuntime();
        var system = AddEmitter(runtime, s =>
        {
            s.Looping = true;
            s.RateOverTime = 64f;
            s.StartLifetime = 0.25f;
        });
        Frames(runtime, 8);
        var before = system.Particles.ToArray();

        runtime.Time.TimeScale = 0f;
        // At normal speed this second would be four lifetimes and 64 new particles, so any leak of
        // time would change the array.
        Frames(runtime, 64);

        Assert.Equal(before, system.Particles.ToArray());
    }

    [Fact]
    public void AliveWithChildrenLooksAtTheSystemsBelow()
    {
        var runtime = NewRuntime();
        // The parent never plays, so whatever life is reported for it must come from the child.
        var parent = AddEmitter(runtime, s => s.PlayOnActivate = false, "parent");
        var child = AddEmitter(runtime, s => s.AddBurst(0f, 1), "child");
        child.Object.SetParent(parent.Object);
        Frames(runtime, 1);

        Assert.False(parent.IsAlive);
        Assert.True(parent.IsAliveIncludingChildren());

        // Both calls are needed: Clear alone does not end emission, and Stop alone would leave the
        // live particle.
        child.Clear();
        child.Stop();
        Assert.False(parent.IsAliveIncludingChildren());
    }
}
