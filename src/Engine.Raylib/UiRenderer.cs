using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Raylib_cs;
using Image = Engine.Ui.Image;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws the UI's draw list in screen pixels over the world: images (a sprite, or a plain rect of its colour, whole
/// or filled horizontally, vertically or radially) and texts, each clipped to its mask's rect.
/// </summary>
internal sealed class UiRenderer(TextureCache textures, TextFont font)
{
    private readonly List<UiDrawItem> items = [];
    private readonly TextPainter texts = new(font);
    private readonly Sprite blank = Blank();

    /// <summary>Draws every canvas; returns the number of draw calls.</summary>
    public int Draw(Runtime runtime)
    {
        runtime.Ui.BuildDrawList(items);
        int calls = 0;
        UiRect? clip = null;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Clip != clip)
            {
                if (clip is not null)
                {
                    RL.EndScissorMode();
                }

                clip = item.Clip;
                if (clip is { } area)
                {
                    BeginClip(area);
                }
            }

            if (item.Image is { } image)
            {
                calls += DrawImage(item, image);
            }
            else if (item.Text is { } text)
            {
                calls += texts.Draw(item, text);
            }
        }

        if (clip is not null)
        {
            RL.EndScissorMode();
        }

        items.Clear();
        return calls + DrawFocus(runtime.Ui.Focus);
    }

    internal static void BeginClip(UiRect area)
    {
        int left = (int)MathF.Floor(area.Left);
        int top = (int)MathF.Floor(area.Top);
        int right = (int)MathF.Ceiling(area.Right);
        int bottom = (int)MathF.Ceiling(area.Bottom);
        RL.BeginScissorMode(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    private int DrawImage(in UiDrawItem item, Image image)
    {
        var sprite = image.Sprite ?? blank;
        var texture = textures.Get(sprite);
        var colour = item.Color.ToRaylib();
        var rect = item.Rect;
        if (image.Type == ImageType.Filled && image.FillMethod == FillMethod.Radial360)
        {
            image.RadialFill(out float start, out float sweep);
            return DrawPie(texture, rect, start, sweep, colour);
        }

        if (image.Type == ImageType.Sliced)
        {
            return DrawSliced(item, image, texture, colour);
        }

        var uvMin = Vector2.Zero;
        var uvMax = Vector2.One;
        if (image.Type == ImageType.Filled)
        {
            rect = image.LinearFill(rect, out uvMin, out uvMax);
            if (rect.IsEmpty)
            {
                return 0;
            }
        }

        var size = new Vector2(sprite.Width, sprite.Height);
        var source = new Rectangle(uvMin * size, (uvMax - uvMin) * size);
        float turn = image.Type == ImageType.Simple ? Angles.ToEulerZ(image.Object.Rotation) : 0f;
        if (MathF.Abs(turn) > 0.01f)
        {
            // Turned about its centre; the screen's y runs down, so the world's counter-clockwise is clockwise here.
            var centre = rect.Center;
            RL.DrawTexturePro(texture, source, new Rectangle(centre.X, centre.Y, rect.Width, rect.Height), rect.Size / 2f, -turn, colour);
            return 1;
        }

        RL.DrawTexturePro(texture, source, new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), Vector2.Zero, 0f, colour);
        return 1;
    }

    private static int DrawSliced(in UiDrawItem item, Image image, Texture2D texture, Raylib_cs.Color colour)
    {
        Span<ImageSlice> slices = stackalloc ImageSlice[ImageSlice.Count];
        int count = image.Slices(item.Rect, item.Scale, slices);
        int calls = 0;
        for (int i = 0; i < count; i++)
        {
            var (to, from) = (slices[i].Destination, slices[i].Source);
            if (to.IsEmpty || from.IsEmpty)
            {
                continue;
            }

            RL.DrawTexturePro(texture, new Rectangle(from.X, from.Y, from.Width, from.Height), new Rectangle(to.X, to.Y, to.Width, to.Height), Vector2.Zero, 0f, colour);
            calls++;
        }

        return calls;
    }

    private static int DrawPie(Texture2D texture, UiRect rect, float start, float sweep, Raylib_cs.Color colour)
    {
        Span<Vector2> fan = stackalloc Vector2[RadialPie.MaxPoints];
        int count = RadialPie.Build(rect, start, sweep, fan);
        if (count < 3)
        {
            return 0;
        }

        // Each triangle goes as a quad with its last corner doubled: switching the batch to triangles would drop
        // the texture that was set for it, and quads are what every other textured draw uses.
        Rlgl.CheckRenderBatchLimit((count - 2) * 4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        for (int i = 1; i < count - 1; i++)
        {
            var a = fan[0];
            var b = fan[i];
            var c = fan[i + 1];

            // Faces that turn clockwise on the screen are culled, so every triangle goes the other way round.
            if ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) > 0f)
            {
                (b, c) = (c, b);
            }

            Vertex(a, rect);
            Vertex(b, rect);
            Vertex(c, rect);
            Vertex(c, rect);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        return 1;
    }

    private static void Vertex(Vector2 point, UiRect rect)
    {
        Rlgl.TexCoord2f((point.X - rect.X) / rect.Width, (point.Y - rect.Y) / rect.Height);
        Rlgl.Vertex2f(point.X, point.Y);
    }

    private static Sprite Blank()
    {
        var pixels = new Rendering.Color[4 * 4];
        Array.Fill(pixels, Rendering.Color.White);
        return new Sprite("blank", 4, 4, pixels);
    }

    /// <summary>A thick rounded ring just outside the focused button, with a dark edge so it reads on any colour.</summary>
    private static int DrawFocus(UiFocus focus)
    {
        if (focus.Ring is not { } ring)
        {
            return 0;
        }

        const float Gap = 6f;
        const float Thickness = 5f;
        var outer = new Rectangle(ring.X - Gap, ring.Y - Gap, ring.Width + (2f * Gap), ring.Height + (2f * Gap));
        float roundness = MathF.Min(1f, 24f / MathF.Min(outer.Width, outer.Height));
        RL.DrawRectangleRoundedLinesEx(outer, roundness, 12, Thickness + 3f, new Raylib_cs.Color(35, 26, 30, 200));
        RL.DrawRectangleRoundedLinesEx(outer, roundness, 12, Thickness, focus.RingColor.ToRaylib());
        return 2;
    }
}
