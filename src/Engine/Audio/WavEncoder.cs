using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>Float samples as 16-bit mono PCM WAV, for listening to what was made.</summary>
public static class WavEncoder
{
    public const int HeaderSize = 44;

    public static byte[] Encode(AudioClip clip)
    {
        var samples = clip.Samples;
        var bytes = new byte[HeaderSize + samples.Length * 2];
        WriteHeader(bytes, clip.SampleRate, samples.Length);
        WritePcm(samples, bytes.AsSpan(HeaderSize));
        return bytes;
    }

    /// <summary>The 44-byte header of a mono 16-bit file of <paramref name="sampleCount"/> samples.</summary>
    public static void WriteHeader(Span<byte> span, int sampleRate, long sampleCount)
    {
        int dataSize = (int)Math.Min(int.MaxValue - 36, sampleCount * 2);
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataSize);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
    }

    /// <summary>Two bytes a sample into <paramref name="destination"/>.</summary>
    public static void WritePcm(ReadOnlySpan<float> samples, Span<byte> destination)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(destination[(i * 2)..], ToPcm16(samples[i]));
        }
    }

    /// <summary>A sample in [-1, 1] as 16 bits; louder values are clipped, not wrapped, and NaN is silence.</summary>
    public static short ToPcm16(float sample)
    {
        if (float.IsNaN(sample))
        {
            return 0;
        }

        return (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
    }
}
