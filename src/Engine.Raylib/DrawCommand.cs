using System.Numerics;
using Engine.Ui;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// One thing a frame draws, kept so the next frame can tell what changed: its texture and geometry, the screen
/// pixels it can touch (<see cref="Bounds"/>), and the clip it is drawn through.
/// </summary>
internal struct DrawCommand
{
    public DrawKind Kind;

    /// <summary>Drawn through the main camera (world units); else in screen pixels.</summary>
    public bool World;

    public Texture2D Texture;
    public Rectangle Source;
    public Rectangle Destination;
    public Vector2 Origin;
    public float Rotation;
    public Raylib_cs.Color Colour;

    /// <summary>How far a sprite is washed towards white (a hit lights it up), 0 for not at all.</summary>
    public float Flash;

    /// <summary>For a pie: its start and sweep, and the sprite's region in the texture (x, y, width, height).</summary>
    public float Start;
    public float Sweep;

    /// <summary>For a text: the item and the text it draws, and what of the text was drawn (it may change in place).</summary>
    public UiDrawItem Item;
    public Text? Text;
    public string? Value;
    public float FontSize;
    public TextAlignment Alignment;
    public Rendering.Color? Outline;
    public float OutlineWidth;

    public bool Clipped;
    public ScreenBox Clip;
    public ScreenBox Bounds;

    /// <summary>True when drawing both gives the same pixels.</summary>
    public readonly bool SameAs(in DrawCommand other) =>
        Kind == other.Kind
        && World == other.World
        && Texture.Id == other.Texture.Id
        && Same(Source, other.Source)
        && Same(Destination, other.Destination)
        && Origin == other.Origin
        && Rotation == other.Rotation
        && Flash == other.Flash
        && Colour.R == other.Colour.R && Colour.G == other.Colour.G && Colour.B == other.Colour.B && Colour.A == other.Colour.A
        && Start == other.Start
        && Sweep == other.Sweep
        && Clipped == other.Clipped
        && Clip == other.Clip
        && Bounds == other.Bounds
        && (Kind != DrawKind.Text || SameText(other));

    // Raylib's rectangles have no equality of their own: the one they inherit boxes and reflects.
    private static bool Same(Rectangle a, Rectangle b) => a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;

    private readonly bool SameText(in DrawCommand other) =>
        ReferenceEquals(Text, other.Text)
        && string.Equals(Value, other.Value, StringComparison.Ordinal)
        && FontSize == other.FontSize
        && Item.Rect == other.Item.Rect
        && Item.Color == other.Item.Color
        && Item.Scale == other.Item.Scale
        && Alignment == other.Alignment
        && Outline == other.Outline
        && OutlineWidth == other.OutlineWidth;
}
