using System.Numerics;

namespace Engine.Ui;

/// <summary>
/// The local space of one UI object: its rect (<see cref="Min"/>, <see cref="Size"/>, reference units, y up, relative to
/// its pivot) and the mapping to screen pixels, <c>screen = Origin + Scale * local</c>. Scale carries the canvas scale
/// factor, every local scale on the way down, and the flip from y up to y down.
/// </summary>
internal readonly struct UiSpace(Vector2 origin, Vector2 scale, Vector2 min, Vector2 size)
{
    public Vector2 Origin { get; } = origin;

    public Vector2 Scale { get; } = scale;

    public Vector2 Min { get; } = min;

    public Vector2 Size { get; } = size;

    public UiRect ScreenRect
    {
        get
        {
            var a = ToScreen(Min);
            var b = ToScreen(Min + Size);
            return UiRect.FromEdges(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        }
    }

    /// <summary>The whole screen as a root rect of <c>width / scaleFactor</c> by <c>height / scaleFactor</c> units, origin bottom left.</summary>
    public static UiSpace Root(float width, float height, float scaleFactor)
    {
        float factor = scaleFactor > 0f && float.IsFinite(scaleFactor) ? scaleFactor : 1f;
        return new UiSpace(new Vector2(0f, height), new Vector2(factor, -factor), Vector2.Zero, new Vector2(width / factor, height / factor));
    }

    public Vector2 ToScreen(Vector2 local) => Origin + Scale * local;

    public Vector2 ToLocal(Vector2 screen) => new(Divide(screen.X - Origin.X, Scale.X), Divide(screen.Y - Origin.Y, Scale.Y));

    /// <summary>A movement in screen pixels as a movement in this space's units.</summary>
    public Vector2 PixelsToUnits(Vector2 pixels) => new(Divide(pixels.X, Scale.X), Divide(pixels.Y, Scale.Y));

    private static float Divide(float value, float by) => by == 0f ? 0f : value / by;
}
