using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Game.Content.Sounds;

/// <summary>Buffer work: mixing, levels, DC, fades.</summary>
public static class Mix
{
    /// <summary>Adds src into dst starting at the given sample; what falls outside dst is dropped.</summary>
    /// <summary>Adds src into dst starting at the given sample; what falls outside dst is dropped.</summary>
    public static void Add(float[] dst, ReadOnlySpan<float> src, int at, float gain = 1f)
    {
        int start = Math.Max(0, -at);
        int end = Math.Min(src.Length, dst.Length - at);
        if (end > start)
        {
            AddScaled(dst.AsSpan(at + start, end - start), src[start..end], gain);
        }
    }

    /// <summary>Adds src into dst as into a ring: what runs past the end comes in again at the start.</summary>
    public static void AddWrapped(float[] dst, ReadOnlySpan<float> src, int at, float gain = 1f)
    {
        int index = ((at % dst.Length) + dst.Length) % dst.Length;
        while (src.Length > 0)
        {
            int run = Math.Min(src.Length, dst.Length - index);
            AddScaled(dst.AsSpan(index, run), src[..run], gain);
            src = src[run..];
            index = 0;
        }
    }

    /// <summary>dst += src * gain, several samples at a time.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddScaled(Span<float> dst, ReadOnlySpan<float> src, float gain)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated && dst.Length >= Vector<float>.Count)
        {
            var scale = new Vector<float>(gain);
            var to = MemoryMarshal.Cast<float, Vector<float>>(dst);
            var from = MemoryMarshal.Cast<float, Vector<float>>(src[..dst.Length]);
            for (int v = 0; v < to.Length; v++)
            {
                to[v] += from[v] * scale;
            }

            i = to.Length * Vector<float>.Count;
        }

        for (; i < dst.Length; i++)
        {
            dst[i] += src[i] * gain;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Peak(ReadOnlySpan<float> buffer)
    {
        float peak = 0f;
        for (int i = 0; i < buffer.Length; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(buffer[i]));
        }

        return peak;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Scale(Span<float> buffer, float gain)
    {
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= gain;
        }
    }

    /// <summary>Scales the loudest sample to the given peak; a silent buffer stays silent.</summary>
    public static void Normalize(Span<float> buffer, float peak)
    {
        float current = Peak(buffer);
        if (current > 1e-9f)
        {
            Scale(buffer, peak / current);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void SubtractMean(Span<float> buffer)
    {
        double sum = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            sum += buffer[i];
        }

        float mean = (float)(sum / buffer.Length);
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] -= mean;
        }
    }

    /// <summary>Takes out DC and sub-sonic drift with a gentle high-pass.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void RemoveDc(Span<float> buffer, int sampleRate, float cutoffHz = 15f)
    {
        var filter = new OnePole(cutoffHz, sampleRate);
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] = filter.HighPass(buffer[i]);
        }
    }

    /// <summary>Raised-cosine fades at both ends, so a clip starts and stops without a click.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void FadeEdges(Span<float> buffer, int fadeIn, int fadeOut)
    {
        fadeIn = Math.Min(fadeIn, buffer.Length / 2);
        fadeOut = Math.Min(fadeOut, buffer.Length / 2);
        for (int i = 0; i < fadeIn; i++)
        {
            buffer[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fadeIn);
        }

        for (int i = 0; i < fadeOut; i++)
        {
            buffer[buffer.Length - 1 - i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fadeOut);
        }
    }

    /// <summary>Soft ceiling for busy mixes: quiet parts untouched, peaks rounded off below 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Limit(Span<float> buffer, float ceiling)
    {
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] = ceiling * MathF.Tanh(buffer[i] / ceiling);
        }
    }

    /// <summary>
    /// Makes a one-shot ready to play: DC out, level set, edges faded, and trailing near-silence
    /// trimmed so short sounds stay short.
    /// </summary>
    public static float[] FinishEffect(float[] buffer, int sampleRate, float peak)
    {
        RemoveDc(buffer, sampleRate);
        Normalize(buffer, peak);
        int end = buffer.Length;
        float floor = peak * 0.002f;
        int minimum = sampleRate / 20;
        while (end > minimum && MathF.Abs(buffer[end - 1]) < floor)
        {
            end--;
        }

        end = Math.Min(buffer.Length, end + sampleRate / 100);
        var result = end == buffer.Length ? buffer : buffer[..end];
        FadeEdges(result, sampleRate / 1000 * 2, Math.Min(sampleRate / 50, result.Length / 4));
        return result;
    }
}
