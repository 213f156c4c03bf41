/*
 * Warms a looping emitter up for two seconds, longer than its longest particle lifetime, then
 * calls its update directly and checks that this thread allocates nothing more.
 */
using Engine.Particles;
using static Engine.Tests.Particles.ParticleFixture;

namespace Engine.Tests.Particles;

public sealed class ParticleSteadyStateTests
{
    [Fact]
    public void SimulatingAFullEmitterAllocatesNothing()
    {
        var runtime = NewRuntime();
        var system = AddEmitter(runtime, s =>
        {
            s.Looping = true;
            s.Duration = 0.5f;
            s.RateOverTime = 256f;
            s.AddBurst(0.25f, 20);
            s.StartLifetime = new FloatRange(0.5f, 1f);
            s.StartSpeed = new FloatRange(1f, 2f);
            s.GravityModifier = 1f;
            s.Shape = ParticleShape.Cone;
            s.MaxParticles = 300;
        });
        Frames(runtime, 128);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 256; i++)
        {
            system.OnUpdate();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // About 256 + 40 particles a second living 0.75 s on average make some 222 alive, so the
        // measured updates had real work to do.
        Assert.InRange(system.AliveCount, 150, 300);
    }
}
