using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// One thing for the backend to draw: an image or a text, where (<see cref="Rect"/>, screen pixels, y down, already
/// fitted for images that keep their aspect), clipped to <see cref="Clip"/> if set, in <see cref="Color"/> (the
/// graphic's colour, its button's tint and every canvas group's alpha multiplied in). <see cref="Scale"/> is screen
/// pixels per reference pixel at this graphic, for font sizes and outline widths.
/// </summary>
public readonly struct UiDrawItem(Graphic graphic, UiRect rect, UiRect? clip, Color color, float scale)
{
    public UiDrawKind Kind => Graphic.Kind;

    public Graphic Graphic { get; } = graphic;

    public Image? Image => Graphic as Image;

    public Text? Text => Graphic as Text;

    public UiRect Rect { get; } = rect;

    public UiRect? Clip { get; } = clip;

    public Color Color { get; } = color;

    public float Scale { get; } = scale;
}
