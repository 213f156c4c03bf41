/*
 * Checks that WindowFit cuts width and height separately, without keeping the proportions:
 * 1920x600 on a 1280x800 screen becomes 1280x600.
 */
using Engine.Raylib;

namespace Window.Tests.Backend;

public sealed class WindowFitTests
{
    /// <summary>
    /// A screen side of zero sets no limit, so 2000x2000 on 0x900 keeps its width and loses only
    /// height.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080, 1280, 720)]
    [InlineData(1280, 800, 1280, 800, 1280, 800)]
    [InlineData(16384, 16384, 1280, 800, 1280, 800)]
    [InlineData(1920, 600, 1280, 800, 1280, 600)]
    [InlineData(800, 1200, 1280, 800, 800, 800)]
    [InlineData(640, 400, 0, 0, 640, 400)]
    [InlineData(2000, 2000, 0, 900, 2000, 900)]
    public void EachSideIsBroughtWithinTheScreen(int width, int height, int screenWidth, int screenHeight, int fittedWidth, int fittedHeight) =>
        Assert.Equal((fittedWidth, fittedHeight), WindowFit.Fit(width, height, screenWidth, screenHeight));
}
