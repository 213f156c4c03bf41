/*
 * Streams samples to disk block by block: the constructor reserves room for the header, Write
 * converts, appends and counts, and Dispose goes back to fill the header in from that count.
 */
namespace Engine.Audio;

/// <summary>Writes a mono 16-bit WAV file block by block; the sizes in its header are set when it is closed.</summary>
public sealed class WavFileWriter : IDisposable
{
    private readonly FileStream file;
    private readonly int sampleRate;
    private byte[] buffer = new byte[4096];
    private bool closed;

    public WavFileWriter(string path, int sampleRate)
    {
        this.sampleRate = sampleRate;
        file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        file.Write(new byte[WavEncoder.HeaderSize]);
    }

    public long Samples { get; private set; }

    public void Write(ReadOnlySpan<float> samples)
    {
        // Two bytes a sample: 4096 bytes hold 2048 samples, and a longer block gets a larger
        // buffer, kept for later blocks.
        if (buffer.Length < samples.Length * 2)
        {
            buffer = new byte[samples.Length * 2];
        }

        WavEncoder.WritePcm(samples, buffer);
        file.Write(buffer, 0, samples.Length * 2);
        Samples += samples.Length;
    }

    public void Dispose()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        var header = new byte[WavEncoder.HeaderSize];
        WavEncoder.WriteHeader(header, sampleRate, Samples);
        // The header replaces the equally long run of zeros, so no sample is overwritten.
        file.Position = 0;
        file.Write(header);
        file.Dispose();
    }
}
