/*
 * Encodes a five-sample clip and reads the bytes back at the fixed offsets of a 44-byte WAV header
 * and the PCM data after it.
 */
using Engine.Audio;
using Game.Content.Sounds;

namespace Game.Tests.Sounds;

public sealed class WavWriterTests
{
    [Fact]
    public void AClipBecomesSixteenBitMonoPcmWithItsSamplesClamped()
    {
        var bytes = WavWriter.Encode(new AudioClip("test", 22050, [0f, 1f, -1f, 0.5f, 3f]));

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out its own first 8 bytes.
        Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(1, BitConverter.ToInt16(bytes, 22)); // channels
        Assert.Equal(22050, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
        Assert.Equal(10, BitConverter.ToInt32(bytes, 40));
        short[] samples = [.. Enumerable.Range(0, 5).Select(i => BitConverter.ToInt16(bytes, 44 + 2 * i))];
        // Full scale is 32767 both ways: 0.5 gives 16383.5, rounded to 16384, and 3 is clamped to
        // 32767.
        Assert.Equal([0, 32767, -32767, 16384, 32767], samples);
    }
}
