using Engine.Ui;
using static Engine.Tests.Ui.UiScene;

namespace Engine.Tests.Ui;

public sealed class ImageSliceTests
{
    private const int Sprite = 256;

    [Theory]
    // rect width and height, border in sprite pixels, border drawn in screen pixels; expected drawn border
    [InlineData(600f, 400f, 64f, 32f, 32f)]
    [InlineData(600f, 40f, 64f, 32f, 20f)] // too thin for two borders: both shrink to half the height
    [InlineData(600f, 400f, 200f, 32f, 32f)] // a border wider than half the sprite takes half
    [InlineData(600f, 400f, 0f, 0f, 0f)] // no border: one stretched middle
    public void CornersKeepTheirSizeAndTheMiddleStretches(float width, float height, float border, float drawn, float expected)
    {
        var rect = new UiRect(10f, 20f, width, height);
        Span<ImageSlice> slices = stackalloc ImageSlice[ImageSlice.Count];

        int count = ImageSlice.Build(rect, Sprite, Sprite, border, drawn, slices);

        Assert.Equal(9, count);
        float source = MathF.Min(border, Sprite / 2f);
        AssertRect(new UiRect(10f, 20f, expected, expected), slices[0].Destination);
        AssertRect(new UiRect(0f, 0f, source, source), slices[0].Source);
        AssertRect(UiRect.FromEdges(10f + expected, 20f + expected, 10f + width - expected, 20f + height - expected), slices[4].Destination);
        AssertRect(UiRect.FromEdges(source, source, Sprite - source, Sprite - source), slices[4].Source);
        AssertRect(UiRect.FromEdges(10f + width - expected, 20f + height - expected, 10f + width, 20f + height), slices[8].Destination);

        // Together the pieces cover the rect exactly once.
        float area = 0f;
        foreach (var slice in slices)
        {
            area += slice.Destination.Width * slice.Destination.Height;
        }

        Assert.Equal(width * height, area, 1f);
    }

    [Fact]
    public void AnEmptyRectOrSpriteGivesNothingToDraw()
    {
        Span<ImageSlice> slices = stackalloc ImageSlice[ImageSlice.Count];

        Assert.Equal(0, ImageSlice.Build(new UiRect(0f, 0f, 0f, 50f), Sprite, Sprite, 64f, 32f, slices));
        Assert.Equal(0, ImageSlice.Build(new UiRect(0f, 0f, 50f, 50f), 0, Sprite, 64f, 32f, slices));
    }
}
