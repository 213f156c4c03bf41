using System.Numerics;
using Engine.Rendering;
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
        return calls;
    }

    private static void BeginClip(UiRect area)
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
        RL.DrawTexturePro(texture, source, new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), Vector2.Zero, 0f, colour);
        return 1;
    }

    private static int DrawPie(Texture2D texture, UiRect rect, float start, float sweep, Raylib_cs.Color colour)
    {
        Span<Vector2> fan = stackalloc Vector2[RadialPie.MaxPoints];
        int count = RadialPie.Build(rect, start, sweep, fan);
        if (count < 3)
        {
            return 0;
        }

        Rlgl.CheckRenderBatchLimit((count - 2) * 3);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Triangles);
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
}
