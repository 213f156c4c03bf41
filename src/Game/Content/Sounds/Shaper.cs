using System.Runtime.CompilerServices;

namespace Game.Content.Sounds;

/// <summary>Distortion: soft saturation, for grit, growl and the push of a loud shout.</summary>
public static class Shaper
{
    /// <summary>Soft clip that keeps a full-scale input at full scale; drive 0 leaves the signal as it is.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Soft(float x, float drive)
    {
        if (drive <= 0f)
        {
            return x;
        }

        float k = 1f + drive;
        return MathF.Tanh(k * x) / MathF.Tanh(k);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Soft(Span<float> buffer, float drive)
    {
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] = Soft(buffer[i], drive);
        }
    }
}
