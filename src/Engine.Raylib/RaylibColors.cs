/*
 * Turns the engine's colour into raylib's, channel by channel, alpha included, for drawing.
 */
using Engine.Rendering;
using RColor = Raylib_cs.Color;

namespace Engine.Raylib;

internal static class RaylibColors
{
    public static RColor ToRaylib(this Color color) => new(color.R, color.G, color.B, color.A);
}
