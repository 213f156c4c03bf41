using System.Numerics;

namespace Engine.Ui;

/// <summary>A rectangle on the screen in pixels, origin top left, y down.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public float Left => X;

    public float Top => Y;

    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public Vector2 Size => new(Width, Height);

    /// <summary>Nothing would be drawn or hit: zero or negative area.</summary>
    public bool IsEmpty => !(Width > 0f && Height > 0f);

    public static UiRect FromEdges(float left, float top, float right, float bottom) =>
        new(left, top, MathF.Max(0f, right - left), MathF.Max(0f, bottom - top));

    /// <summary>Left and top edges are inside, right and bottom are not, so touching rects never share a point.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    public UiRect Intersect(UiRect other) => FromEdges(
        MathF.Max(Left, other.Left),
        MathF.Max(Top, other.Top),
        MathF.Min(Right, other.Right),
        MathF.Min(Bottom, other.Bottom));
}
