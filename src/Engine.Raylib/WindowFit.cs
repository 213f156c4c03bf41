namespace Engine.Raylib;

/// <summary>The window size to open: the one asked for, each side brought within the screen it opens on.</summary>
public static class WindowFit
{
    /// <summary>
    /// The size the window is first made at, before the screen is known: small, so a size far beyond the screen never
    /// costs its frame buffers.
    /// </summary>
    public const int ProbeWidth = 320;

    public const int ProbeHeight = 200;

    /// <summary>The fitted size; a screen that reports no size (0) leaves that side as asked.</summary>
    public static (int Width, int Height) Fit(int width, int height, int screenWidth, int screenHeight) =>
        (screenWidth > 0 ? Math.Min(width, screenWidth) : width, screenHeight > 0 ? Math.Min(height, screenHeight) : height);
}
