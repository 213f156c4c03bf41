using Engine.Ui;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>A thick rounded ring just outside the focused button, with a dark edge so it reads on any colour.</summary>
internal static class FocusRing
{
    public const float Gap = 6f;
    public const float Thickness = 5f;

    /// <summary>How far the ring's lines reach beyond its outer rect.</summary>
    public const float Reach = Thickness + 3f;

    /// <summary>The rounded lines as quads, near enough for the counts: two rings of twelve segments a corner.</summary>
    public const int Quads = 2 * 4 * 12;

    private static readonly Raylib_cs.Color Edge = new(35, 26, 30, 200);

    public static Rectangle Around(UiRect ring) =>
        new(ring.X - Gap, ring.Y - Gap, ring.Width + (2f * Gap), ring.Height + (2f * Gap));

    public static void Draw(Rectangle outer, Raylib_cs.Color colour)
    {
        float roundness = MathF.Min(1f, 24f / MathF.Min(outer.Width, outer.Height));
        RL.DrawRectangleRoundedLinesEx(outer, roundness, 12, Thickness + 3f, Edge);
        RL.DrawRectangleRoundedLinesEx(outer, roundness, 12, Thickness, colour);
    }
}
