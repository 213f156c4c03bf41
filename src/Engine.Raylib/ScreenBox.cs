using System.Numerics;

namespace Engine.Raylib;

/// <summary>A box of whole screen pixels, right and bottom exclusive; empty when it has no area.</summary>
internal readonly record struct ScreenBox(int Left, int Top, int Right, int Bottom)
{
    /// <summary>Pixels a filtered quad may touch beyond its exact edges.</summary>
    public const int Margin = 2;

    public static ScreenBox Empty => default;

    public bool IsEmpty => Right <= Left || Bottom <= Top;

    public long Area => IsEmpty ? 0 : (long)(Right - Left) * (Bottom - Top);

    public int Width => Right - Left;

    public int Height => Bottom - Top;

    /// <summary>The pixels a shape with these corners covers, with the margin.</summary>
    public static ScreenBox Around(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float left = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float top = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float right = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float bottom = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return FromEdges(left, top, right, bottom);
    }

    public static ScreenBox FromEdges(float left, float top, float right, float bottom)
    {
        // Beyond any screen: a shape far outside counts as its part on the screen, never as an overflow.
        const float Far = 1 << 20;
        if (!(right > left) || !(bottom > top))
        {
            return Empty;
        }

        return new ScreenBox(
            (int)MathF.Floor(Math.Clamp(left, -Far, Far)) - Margin,
            (int)MathF.Floor(Math.Clamp(top, -Far, Far)) - Margin,
            (int)MathF.Ceiling(Math.Clamp(right, -Far, Far)) + Margin,
            (int)MathF.Ceiling(Math.Clamp(bottom, -Far, Far)) + Margin);
    }

    public ScreenBox Union(ScreenBox other) =>
        IsEmpty ? other : other.IsEmpty ? this : new(Math.Min(Left, other.Left), Math.Min(Top, other.Top), Math.Max(Right, other.Right), Math.Max(Bottom, other.Bottom));

    public ScreenBox Intersect(ScreenBox other)
    {
        var box = new ScreenBox(Math.Max(Left, other.Left), Math.Max(Top, other.Top), Math.Min(Right, other.Right), Math.Min(Bottom, other.Bottom));
        return box.IsEmpty ? Empty : box;
    }

    public bool Overlaps(ScreenBox other) => !Intersect(other).IsEmpty;
}
