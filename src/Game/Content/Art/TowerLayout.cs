/*
 * Holds the shared pixel coordinates of a tower floor, with y growing downward, and builds the
 * masks of its parts from them. TowerDamage and TowerParts place their marks and shading by the
 * same constants, so moving an edge here moves those too. Neighbouring parts overlap on purpose so
 * that no seam shows.
 */
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>
/// Where the parts of a tower floor sit in its 200x160 sprite: battlement on top, a cornice, the wall with a window,
/// and a plinth at the bottom, leaving room for the outline.
/// </summary>
internal static class TowerLayout
{
    public const int Width = 200;
    public const int Height = 160;
    public const float Left = 8f;
    public const float Right = 192f;
    public const float WallLeft = 15f;
    public const float WallRight = 185f;
    public const float MerlonTop = 8f;
    public const float CorniceTop = 28f;
    public const float CorniceBottom = 46f;
    public const float PlinthTop = 138f;
    public const float Bottom = 152f;
    public const int MerlonCount = 4;
    public const float MerlonWidth = 30f;
    public const float WindowX = 100f;
    public const float WindowTop = 62f;
    public const float WindowBottom = 124f;
    public const float WindowHalfWidth = 19f;

    /// <summary>
    /// Spreads what the merlons leave free over the spaces between them: (184 - 120) / 3 is about
    /// 21.33. The division needs at least two merlons.
    /// </summary>
    public static float MerlonGap => (Right - Left - MerlonCount * MerlonWidth) / (MerlonCount - 1);

    /// <summary>
    /// Index 0 starts at 8 and index 3 at 162, so the last merlon ends exactly on Right.
    /// </summary>
    public static float MerlonX(int index) => Left + index * (MerlonWidth + MerlonGap);

    /// <summary>
    /// Runs from y 44 to 140, 2 pixels under both the cornice and the plinth.
    /// </summary>
    public static Mask Wall() => Shape.Rect(WallLeft, CorniceBottom - 2f, WallRight - WallLeft, PlinthTop - CorniceBottom + 4f);

    public static Mask Cornice(float radius = 3f) => Shape.RoundedRect(Left, CorniceTop, Right - Left, CorniceBottom - CorniceTop, radius);

    public static Mask Plinth(float radius = 3f) => Shape.RoundedRect(Left, PlinthTop, Right - Left, Bottom - PlinthTop, radius);

    /// <summary>
    /// Reaches y 34, 6 pixels into the cornice, so its rounded lower corners fall within the
    /// cornice's height.
    /// </summary>
    public static Mask Merlon(int index, float radius = 3f) =>
        Shape.RoundedRect(MerlonX(index), MerlonTop, MerlonWidth, CorniceTop - MerlonTop + 6f, radius);

    /// <summary>A round-topped window opening.</summary>
    public static Mask ArchedWindow(float inset = 0f)
    {
        float half = WindowHalfWidth - inset;
        // The arch centre ignores the inset, so inset openings stay concentric. An inset of 3
        // gives a half width of 16, a top at 65 and a bottom at 121; it must stay below 19.
        float springY = WindowTop + WindowHalfWidth;
        var points = new List<System.Numerics.Vector2>();
        points.AddRange(Shape.ArcPoints(WindowX, springY, half, MathF.PI, MathF.PI * 2f, 24));
        points.Add(new System.Numerics.Vector2(WindowX + half, WindowBottom - inset));
        points.Add(new System.Numerics.Vector2(WindowX - half, WindowBottom - inset));
        return Shape.Polygon(points.ToArray(), FillRule.NonZero);
    }
}
