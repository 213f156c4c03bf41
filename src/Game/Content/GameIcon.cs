using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;
using Game.Content.Scenery;

namespace Game.Content;

/// <summary>The game's icon, for the window and for the desktop files of a release.</summary>
public static class GameIcon
{
    /// <summary>The sizes desktops ask for, the window's own among them.</summary>
    public static IReadOnlyList<int> Sizes { get; } = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The size the window shows in its title bar and task switcher.</summary>
    public const int WindowSize = 64;

    public static PixelCanvas Draw(int size) => IconPainter.Draw(size);

    public static Sprite Sprite(int size) => Draw(size).ToSprite("icon-" + size, 100f, new Vector2(0.5f, 0.5f));
}
