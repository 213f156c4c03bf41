/*
 * Encode builds the whole WAV in memory, a 44-byte header and then two bytes per sample, and Write
 * saves that to a path, replacing any file there.
 */
using System.Text;
using Engine.Audio;

namespace Game.Content.Sounds;

/// <summary>Writes a clip as 16-bit mono PCM WAV, for listening to and measuring the synthesizer's output.</summary>
internal static class WavWriter
{
    public static byte[] Encode(AudioClip clip)
    {
        var samples = clip.Samples;
        using var stream = new MemoryStream(44 + samples.Length * 2);
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        writer.Write("RIFF"u8);
        // Counts what follows this field: 36 more header bytes plus the data, so 1000 samples give
        // 2036.
        writer.Write(36 + samples.Length * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples.Length * 2);
        foreach (float sample in samples)
        {
            // Clamping first keeps loud samples from overflowing the cast; -1 becomes -32767.
            writer.Write((short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
        }

        writer.Flush();
        return stream.ToArray();
    }

    public static void Write(string path, AudioClip clip) => File.WriteAllBytes(path, Encode(clip));
}
