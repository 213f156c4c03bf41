using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Raylib_cs;
using Image = Engine.Ui.Image;

namespace Engine.Raylib;

/// <summary>
/// Records the UI's draw list in screen pixels over the world: images (a sprite, or a plain rect of its colour, whole
/// or filled horizontally, vertically or radially) and texts, each clipped to its mask's rect.
/// </summary>
internal sealed class UiRenderer(TextureCache textures, TextPainter texts, TextFont font)
{
    private readonly List<UiDrawItem> items = [];

    /// <summary>The white picture plain rects are drawn with.</summary>
    public Sprite Blank { get; } = MakeBlank();

    public void Record(Runtime runtime, FrameRecorder recorder)
    {
        runtime.Ui.BuildDrawList(items);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Image is { } image)
            {
                RecordImage(recorder, item, image);
            }
            else if (item.Text is { } text)
            {
                recorder.Text(item, text, texts.Bounds(item, text), font.Font.Texture.Id);
            }
        }

        items.Clear();
        if (runtime.Ui.Focus.Ring is { } ring)
        {
            recorder.Focus(ring, runtime.Ui.Focus.RingColor.ToRaylib());
        }
    }

    private void RecordImage(FrameRecorder recorder, in UiDrawItem item, Image image)
    {
        var sprite = image.Sprite ?? Blank;
        var region = textures.Get(sprite);
        var texture = region.Texture;
        var colour = item.Color.ToRaylib();
        var rect = item.Rect;
        if (image.Type == ImageType.Filled && image.FillMethod == FillMethod.Radial360)
        {
            image.RadialFill(out float start, out float sweep);
            recorder.Pie(texture, new Rectangle(region.X, region.Y, sprite.Width, sprite.Height), rect, start, sweep, colour, item.Clip);
            return;
        }

        if (image.Type == ImageType.Sliced)
        {
            RecordSliced(recorder, item, image, region, colour);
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
            recorder.Quad(false, texture, source, new Rectangle(centre.X, centre.Y, rect.Width, rect.Height), rect.Size / 2f, -turn, colour, item.Clip);
        }
        else
        {
            recorder.Quad(false, texture, source, new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), Vector2.Zero, 0f, colour, item.Clip);
        }
    }

    private static void RecordSliced(FrameRecorder recorder, in UiDrawItem item, Image image, TextureRegion region, Raylib_cs.Color colour)
    {
        Span<ImageSlice> slices = stackalloc ImageSlice[ImageSlice.Count];
        int count = image.Slices(item.Rect, item.Scale, slices);
        for (int i = 0; i < count; i++)
        {
            var (to, from) = (slices[i].Destination, slices[i].Source);
            if (to.IsEmpty || from.IsEmpty)
            {
                continue;
            }

            var source = new Rectangle(from.X + region.X, from.Y + region.Y, from.Width, from.Height);
            recorder.Quad(false, region.Texture, source, new Rectangle(to.X, to.Y, to.Width, to.Height), Vector2.Zero, 0f, colour, item.Clip);
        }
    }

    private static Sprite MakeBlank()
    {
        var pixels = new Rendering.Color[4 * 4];
        Array.Fill(pixels, Rendering.Color.White);
        return new Sprite("blank", 4, 4, pixels);
    }
}
