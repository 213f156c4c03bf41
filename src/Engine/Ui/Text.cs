using System.Numerics;

namespace Engine.Ui;

/// <summary>
/// A label drawn in its rect. <see cref="FontSize"/> is in reference pixels, so the text scales with the canvas and
/// with its objects' scale. Texts let the pointer through unless marked as raycast targets.
/// </summary>
public sealed class Text : Graphic
{
    private string value = "";

    public Text()
        : base(raycastTarget: false)
    {
    }

    public string Value
    {
        get => value;
        set => this.value = value ?? "";
    }

    public float FontSize { get; set; } = 24f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>An outline around the glyphs in this colour, or none.</summary>
    public Rendering.Color? Outline { get; set; }

    /// <summary>Outline thickness in reference pixels.</summary>
    public float OutlineWidth { get; set; } = 1f;

    /// <summary>A copy of the glyphs and their outline in this colour under them, at <see cref="ShadowOffset"/>, or none.</summary>
    public Rendering.Color? Shadow { get; set; }

    /// <summary>Where the shadow falls, in reference pixels, y down as on the screen.</summary>
    public Vector2 ShadowOffset { get; set; } = new(0f, 4f);

    /// <summary>The upper half of the glyphs in this colour, lit like a bevel, or the one colour all over.</summary>
    public Rendering.Color? Highlight { get; set; }

    public override UiDrawKind Kind => UiDrawKind.Text;

    internal override bool HasContent => value.Length > 0;

    /// <summary>Top left corner for a block of text <paramref name="measured"/> pixels big, placed in <paramref name="box"/> by the alignment.</summary>
    public static Vector2 Place(UiRect box, Vector2 measured, TextAlignment alignment)
    {
        int column = (int)alignment % 3;
        int row = (int)alignment / 3;
        float x = box.X + (box.Width - measured.X) * column * 0.5f;
        float y = box.Y + (box.Height - measured.Y) * row * 0.5f;
        return new Vector2(x, y);
    }
}
