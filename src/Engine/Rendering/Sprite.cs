using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A picture drawn by the game: RGBA pixels, row 0 at the top. Its size in world units is pixels / <see cref="PixelsPerUnit"/>.
/// The backend uploads it once and keeps it by <see cref="Id"/>.
/// </summary>
public sealed class Sprite
{
    private static int nextId;

    public Sprite(string name, int width, int height, Color[] pixels, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height)
        {
            throw new ArgumentException($"sprite \"{name}\" needs {width}x{height} pixels");
        }

        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public Color[] Pixels { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The point the sprite is placed by, (0, 0) bottom left to (1, 1) top right.</summary>
    public Vector2 Pivot { get; }

    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public override string ToString() => Name;
}
