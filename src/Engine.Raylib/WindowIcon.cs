using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Gives the open window its icon from a sprite's pixels.</summary>
internal static class WindowIcon
{
    public static unsafe void Set(Rendering.Sprite icon)
    {
        // The windowing layer copies the pixels, so they need only stay put for the call.
        fixed (Rendering.Color* pixels = icon.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            RL.SetWindowIcon(image);
        }
    }
}
