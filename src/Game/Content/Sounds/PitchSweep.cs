using System.Runtime.CompilerServices;

namespace Game.Content.Sounds;

/// <summary>A glide from one frequency to another, even in pitch (exponential), then held.</summary>
public readonly record struct PitchSweep(float From, float To, float Seconds)
{
    public static PitchSweep Steady(float hz) => new(hz, hz, 0f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float At(float t)
    {
        if (Seconds <= 0f || t >= Seconds)
        {
            return To;
        }

        return t <= 0f ? From : From * MathF.Pow(To / From, t / Seconds);
    }
}
