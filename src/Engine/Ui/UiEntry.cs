using Engine.Rendering;

namespace Engine.Ui;

/// <summary>A graphic found by a walk of the canvases, with everything drawing and hit testing need.</summary>
internal readonly struct UiEntry(Graphic graphic, UiRect rect, UiRect? clip, Color color, float scale, bool raycastable)
{
    public Graphic Graphic { get; } = graphic;

    public UiRect Rect { get; } = rect;

    public UiRect? Clip { get; } = clip;

    public Color Color { get; } = color;

    public float Scale { get; } = scale;

    /// <summary>A raycast target with no canvas group above letting the pointer through.</summary>
    public bool Raycastable { get; } = raycastable;

    public bool Hits(System.Numerics.Vector2 point) =>
        Raycastable && Rect.Contains(point) && (Clip is not { } clip || clip.Contains(point));
}
