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
internal sealed class UiRenderer(TextureCache textures, TextFont font, DrawStats stats)
{
    private readonly List<UiDrawItem> items = [];
    private readonly TextPainter texts = new(font, stats);
    /// <summary>The white picture plain rects are drawn with.</summary>
    public Sprite Blank { get; } = MakeBlank();

    /// <summary>Draws every canvas, counting into the renderer's stats.</summary>
    public void Draw(Runtime runtime)
    {
        runtime.Ui.BuildDrawList(items);
        UiRect? clip = null;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Clip != clip)
            {
                if (clip is not null)
                {
                    RL.EndScissorMode();
                    stats.Break();
                }

                clip = item.Clip;
                if (clip is { } area)
                {
                    BeginClip(area);
                    stats.Break();
                }
            }

            if (item.Image is { } image)
            {
                DrawImage(item, image);
            }
            else if (item.Text is { } text)
            {
                texts.Draw(item, text);
            }
        }

        if (clip is not null)
        {
            RL.EndScissorMode();
            stats.Break();
        }

        items.Clear();
    }

    private static void BeginClip(UiRect area)
    {
        int left = (int)MathF.Floor(area.Left);
        int top = (int)MathF.Floor(area.Top);
        int right = (int)MathF.Ceiling(area.Right);
        int bottom = (int)MathF.Ceiling(area.Bottom);
        RL.BeginScissorMode(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    private void DrawImage(in UiDrawItem item, Image image)
    {
        var sprite = image.Sprite ?? Blank;
        var region = textures.Get(sprite);
        var texture = region.Texture;
        var colour = item.Color.ToRaylib();
        var rect = item.Rect;
        if (image.Type == ImageType.Filled && image.FillMethod == FillMethod.Radial360)
        {
            image.RadialFill(out float start, out float sweep);
            stats.Add(texture.Id, DrawPie(region, sprite, rect, start, sweep, colour));
            return;
        }

        if (image.Type == ImageType.Sliced)
        {
            stats.Add(texture.Id, DrawSliced(item, image, region, colour));
            return;
        }

        var uvMin = Vector2.Zero;
        var uvMax = Vector2.One;
        if (image.Type == ImageType.Filled)
        {
            rect = image.LinearFill(rect, out uvMin, out uvMax);
            if (rect.IsEmpty)
            {
                return;
            }
        }

        var size = new Vector2(sprite.Width, sprite.Height);
        var source = new Rectangle(uvMin * size + new Vector2(region.X, region.Y), (uvMax - uvMin) * size);
        float turn = image.Type == ImageType.Simple ? Angles.ToEulerZ(image.Object.Rotation) : 0f;
        if (MathF.Abs(turn) > 0.01f)
        {
            // Turned about its centre; the screen's y runs down, so the world's counter-clockwise is clockwise here.
            var centre = rect.Center;
            RL.DrawTexturePro(texture, source, new Rectangle(centre.X, centre.Y, rect.Width, rect.Height), rect.Size / 2f, -turn, colour);
        }
        else
        {
            RL.DrawTexturePro(texture, source, new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), Vector2.Zero, 0f, colour);
        }

        stats.Add(texture.Id);
    }

    private static int DrawSliced(in UiDrawItem item, Image image, TextureRegion region, Raylib_cs.Color colour)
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

            var source = new Rectangle(from.X + region.X, from.Y + region.Y, from.Width, from.Height);
            RL.DrawTexturePro(region.Texture, source, new Rectangle(to.X, to.Y, to.Width, to.Height), Vector2.Zero, 0f, colour);
            calls++;
        }

        return calls;
    }

    private static int DrawPie(TextureRegion region, Sprite sprite, UiRect rect, float start, float sweep, Raylib_cs.Color colour)
    {
        Span<Vector2> fan = stackalloc Vector2[RadialPie.MaxPoints];
        int count = RadialPie.Build(rect, start, sweep, fan);
        if (count < 3)
        {
            return 0;
        }

        // Each triangle goes as a quad with its last corner doubled: switching the batch to triangles would drop
        // the texture that was set for it, and quads are what every other textured draw uses.
        var texture = region.Texture;

        // Where the sprite lies in its texture, as texture coordinates.
        var uvOrigin = new Vector2(region.X / (float)texture.Width, region.Y / (float)texture.Height);
        var uvSize = new Vector2(sprite.Width / (float)texture.Width, sprite.Height / (float)texture.Height);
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

            Vertex(a, rect, uvOrigin, uvSize);
            Vertex(b, rect, uvOrigin, uvSize);
            Vertex(c, rect, uvOrigin, uvSize);
            Vertex(c, rect, uvOrigin, uvSize);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        return count - 2;
    }

    private static void Vertex(Vector2 point, UiRect rect, Vector2 uvOrigin, Vector2 uvSize)
    {
        Rlgl.TexCoord2f(uvOrigin.X + (point.X - rect.X) / rect.Width * uvSize.X, uvOrigin.Y + (point.Y - rect.Y) / rect.Height * uvSize.Y);
        Rlgl.Vertex2f(point.X, point.Y);
    }

    private static Sprite MakeBlank()
    {
        var pixels = new Rendering.Color[4 * 4];
        Array.Fill(pixels, Rendering.Color.White);
        return new Sprite("blank", 4, 4, pixels);
    }
}
