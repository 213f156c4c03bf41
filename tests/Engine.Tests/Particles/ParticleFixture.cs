using Engine.Particles;
using Engine.Scenes;

namespace Engine.Tests.Particles;

/// <summary>Builds emitters for the particle tests; frames of 1/64 s keep emission counts exact in binary.</summary>
internal static class ParticleFixture
{
    public const float Step = 1f / 64f;

    public static Runtime NewRuntime(int seed = 5)
    {
        var runtime = Runtime.CreateHeadless(seed);
        runtime.RethrowFaults = true;
        return runtime;
    }

    /// <summary>A quiet emitter (no rate, long-lived particles) placed in the world; <paramref name="configure"/> runs before it activates.</summary>
    public static ParticleSystem AddEmitter(Runtime runtime, Action<ParticleSystem> configure, string name = "effect")
    {
        var holder = new SceneObject(runtime, name);
        var system = new ParticleSystem { RateOverTime = 0f, StartLifetime = 10f, Duration = 10f, Looping = false };
        configure(system);
        holder.AddComponent(system);
        runtime.AddRoot(holder);
        return system;
    }

    public static void Frames(Runtime runtime, int count)
    {
        for (int i = 0; i < count; i++)
        {
            runtime.Frame(Step);
        }
    }
}
