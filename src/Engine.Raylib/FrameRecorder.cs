using System.Numerics;
using Engine.Ui;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Collects what a frame draws as <see cref="DrawCommand"/>s, each with the screen pixels it can touch, so the frame
/// can be compared with the last one before anything is drawn. The list is reused: recording allocates nothing.
/// </summary>
internal sealed class FrameRecorder
{
    private Camera2D camera;

    public List<DrawCommand> Commands { get; private set; } = new(capacity: 1024);

    /// <summary>The commands of the frame before, kept for the comparison.</summary>
    public List<DrawCommand> Previous { get; private set; } = new(capacity: 1024);

    /// <summary>Quads the recorded frame holds (a text's glyphs counted as one).</summary>
    public int Quads { get; private set; }

    /// <summary>Starts a frame: this frame's list becomes the previous one.</summary>
    public void BeginFrame(Camera2D worldCamera)
    {
        (Previous, Commands) = (Commands, Previous);
        Commands.Clear();
        camera = worldCamera;
        Quads = 0;
    }

    /// <summary>A quad as DrawTexturePro takes it; world quads in world units through the camera.</summary>
    public void Quad(bool world, Texture2D texture, Rectangle source, Rectangle destination, Vector2 origin, float rotation, Raylib_cs.Color colour, UiRect? clip = null, float flash = 0f)
    {
        var bounds = Bounds(world, destination, origin, rotation);
        Add(new DrawCommand
        {
            Kind = DrawKind.Quad,
            World = world,
            Texture = texture,
            Source = source,
            Destination = destination,
            Origin = origin,
            Rotation = rotation,
            Colour = colour,
            Flash = flash,
            Bounds = bounds,
        }, clip);
    }

    /// <summary>The focus ring round <paramref name="ring"/>, a button's rect in screen pixels.</summary>
    public void Focus(UiRect ring, Raylib_cs.Color colour)
    {
        var outer = FocusRing.Around(ring);
        Add(new DrawCommand
        {
            Kind = DrawKind.Focus,
            Destination = outer,
            Colour = colour,
            Bounds = ScreenBox.FromEdges(outer.X - FocusRing.Reach, outer.Y - FocusRing.Reach, outer.X + outer.Width + FocusRing.Reach, outer.Y + outer.Height + FocusRing.Reach),
        }, null);
    }

    /// <summary>A radially filled image over <paramref name="rect"/>; the sprite's region is given as the source.</summary>
    public void Pie(Texture2D texture, Rectangle region, UiRect rect, float start, float sweep, Raylib_cs.Color colour, UiRect? clip)
    {
        Add(new DrawCommand
        {
            Kind = DrawKind.Pie,
            Texture = texture,
            Source = region,
            Destination = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height),
            Start = start,
            Sweep = sweep,
            Colour = colour,
            Bounds = ScreenBox.FromEdges(rect.X, rect.Y, rect.Right, rect.Bottom),
        }, clip);
    }

    public void Text(in UiDrawItem item, Text text, ScreenBox bounds, uint fontTexture)
    {
        Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Texture = new Texture2D { Id = fontTexture },
            Item = item,
            Text = text,
            Value = text.Value,
            FontSize = text.FontSize,
            Alignment = text.Alignment,
            Outline = text.Outline,
            OutlineWidth = text.OutlineWidth,
            Colour = item.Color.ToRaylib(),
            Bounds = bounds,
        }, item.Clip);
    }

    private void Add(DrawCommand command, UiRect? clip)
    {
        if (clip is { } area)
        {
            command.Clipped = true;
            command.Clip = ScissorBox(area);
            command.Bounds = command.Bounds.Intersect(command.Clip);
        }

        if (command.Bounds.IsEmpty && command.Kind != DrawKind.Text)
        {
            return; // nothing of it is on the screen
        }

        Commands.Add(command);
        Quads++;
    }

    /// <summary>The whole pixels a UI clip rect lets through, as the scissor takes them.</summary>
    public static ScreenBox ScissorBox(UiRect area)
    {
        int left = (int)MathF.Floor(area.Left);
        int top = (int)MathF.Floor(area.Top);
        int right = (int)MathF.Ceiling(area.Right);
        int bottom = (int)MathF.Ceiling(area.Bottom);
        return new ScreenBox(left, top, Math.Max(left, right), Math.Max(top, bottom));
    }

    // DrawTexturePro's corners: the destination's size, placed with its origin at (x, y) and turned about that point;
    // world corners then go through the camera as BeginMode2D takes them (no camera rotation).
    private ScreenBox Bounds(bool world, Rectangle destination, Vector2 origin, float rotation)
    {
        var at = new Vector2(destination.X, destination.Y);
        float width = MathF.Abs(destination.Width);
        float height = MathF.Abs(destination.Height);
        var (sin, cos) = MathF.SinCos(rotation * (MathF.PI / 180f));
        var a = Corner(0f, 0f);
        var b = Corner(width, 0f);
        var c = Corner(0f, height);
        var d = Corner(width, height);
        return ScreenBox.Around(a, b, c, d);

        Vector2 Corner(float x, float y)
        {
            float dx = x - origin.X;
            float dy = y - origin.Y;
            var point = at + new Vector2(dx * cos - dy * sin, dx * sin + dy * cos);
            return world ? (point - camera.Target) * camera.Zoom + camera.Offset : point;
        }
    }
}
