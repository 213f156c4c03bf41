using System.Numerics;
using Engine.Particles;
using Engine.Rendering;
using static Engine.Tests.Particles.ParticleFixture;

namespace Engine.Tests.Particles;

/// <summary>The frame's ageing, checked to the bit against the plain rules applied one particle at a time.</summary>
public sealed class ParticleAgeingTests
{
    /// <summary>One frame by the rules: age, die past the lifetime (the last particle takes the slot), fall, move, grow and fade.</summary>
    private static List<Particle> AgedByTheRules(ParticleSystem system, Particle[] before, Vector2 pull)
    {
        var live = before.ToList();
        int i = 0;
        while (i < live.Count)
        {
            var particle = live[i];
            particle.Age += Step;
            if (particle.Age >= particle.Lifetime)
            {
                live[i] = live[^1];
                live.RemoveAt(live.Count - 1);
                continue;
            }

            particle.Velocity += pull;
            particle.Position += particle.Velocity * Step;
            float t = particle.Age / particle.Lifetime;
            particle.Size = particle.StartSize * (1f + (system.EndSizeFactor - 1f) * t);
            particle.Color = Color.Lerp(system.StartColor, system.EndColor, t);
            live[i++] = particle;
        }

        return live;
    }

    [Theory]
    [InlineData(0xFFFFFF, 255, 0xFF8020, 0, 2.5f, 1f, 0.1f, 0.7f)]
    [InlineData(0x102030, 200, 0xF0E0D0, 17, 0.25f, 0f, 0.1f, 0.7f)]
    [InlineData(0x7F7F7F, 128, 0x7F7F7F, 128, 1f, -0.5f, 0.1f, 0.7f)] // neither colour nor size changes
    [InlineData(0x000000, 0, 0x2060A0, 224, 2f, 0f, 1f, 1f)] // t is k/64: every other frame mixes each channel to exactly half a step, a tie
    public void EachFrameAgesEveryParticleExactlyAsTheRulesSay(uint start, int startAlpha, uint end, int endAlpha, float endSize, float gravity, float shortest, float longest)
    {
        var runtime = NewRuntime(9);
        var system = AddEmitter(runtime, s =>
        {
            s.Shape = ParticleShape.Circle;
            s.Radius = 1f;
            s.StartSpeed = new FloatRange(0.5f, 4f);
            s.StartSize = new FloatRange(0.1f, 0.6f);
            s.StartLifetime = new FloatRange(shortest, longest);
            s.StartColor = Color.FromHex(start, (byte)startAlpha);
            s.EndColor = Color.FromHex(end, (byte)endAlpha);
            s.EndSizeFactor = endSize;
            s.GravityModifier = gravity;
            s.AddBurst(0f, 60);
        });
        Frames(runtime, 1);
        var pull = runtime.Physics.Gravity * (gravity * Step);

        int checkedFrames = 0;
        while (system.AliveCount > 0)
        {
            var expected = AgedByTheRules(system, system.Particles.ToArray(), pull);
            Frames(runtime, 1);
            Assert.Equal(expected, system.Particles.ToArray());
            checkedFrames++;
        }

        Assert.InRange(checkedFrames, 20, 70);
    }
}
