/*
 * Turns a PNG on disk into a managed array of colours that tests can query by position, count or
 * compare. Load is the way in: it checks the file step by step, decodes it through Raylib and
 * frees the native memory, so a finished picture holds nothing to dispose.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Window.Tests.Support;

/// <summary>A PNG file read back into pixels (row 0 at the top); reading needs no window.</summary>
public sealed class PngPicture
{
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly Color[] pixels;

    private PngPicture(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public static unsafe PngPicture Load(string path)
    {
        Assert.True(File.Exists(path), $"no picture at {path}");
        var bytes = File.ReadAllBytes(path);
        // Checked on the raw bytes before decoding, so a file of another format fails with its own
        // message.
        Assert.True(bytes.AsSpan().StartsWith(PngSignature), $"{path} is not a PNG file");
        var image = RL.LoadImage(path);
        Assert.True(RL.IsImageValid(image), $"{path} could not be decoded");
        try
        {
            var colors = RL.LoadImageColors(image);
            // The colours lie in native memory that is freed on the next line, so they must be
            // copied first.
            var copy = new Span<Color>(colors, image.Width * image.Height).ToArray();
            RL.UnloadImageColors(colors);
            return new PngPicture(image.Width, image.Height, copy);
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    /// <summary>
    /// Rows are stored one after another: in a picture 100 wide, (5, 2) is index 205. Keep x below
    /// Width, as x = 100 would land on the next row.
    /// </summary>
    public Color At(int x, int y) => pixels[y * Width + x];

    /// <summary>
    /// The casts cut off fractions, so (10.9, 4.2) reads pixel (10, 4).
    /// </summary>
    public Color At(System.Numerics.Vector2 point) => At((int)point.X, (int)point.Y);

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        foreach (var c in pixels)
        {
            // Packs the channels into one number, (1, 2, 3) becoming 0x010203; alpha is left out,
            // so colours differing only in alpha count once.
            seen.Add(c.R << 16 | c.G << 8 | c.B);
        }

        return seen.Count;
    }

    /// <summary>Each channel within <paramref name="tolerance"/>: filtering and blending may move edges by a little.</summary>
    public static bool Near(Color actual, Engine.Rendering.Color expected, int tolerance = 12) =>
        Math.Abs(actual.R - expected.R) <= tolerance
        && Math.Abs(actual.G - expected.G) <= tolerance
        && Math.Abs(actual.B - expected.B) <= tolerance;
}
