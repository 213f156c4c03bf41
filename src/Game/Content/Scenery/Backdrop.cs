namespace Game.Content.Scenery;

/// <summary>
/// The frame every background is drawn in: 36 x 16 world units at 40 pixels per unit, centred on its pivot, so the
/// ground top (y = -6 in the world) is 2 units above the bottom edge. The two tower columns stand at x = -8.5 and
/// +8.5; the bands around them stay calm so the towers read clearly in front.
/// </summary>
internal static class Backdrop
{
    public const float PixelsPerUnit = 40f;
    public const int Width = 1440;
    public const int Height = 640;

    /// <summary>The pixel row of the ground top.</summary>
    public const int GroundTop = Height - 80;

    public const float LeftColumn = Width * 0.5f - 8.5f * PixelsPerUnit;
    public const float RightColumn = Width * 0.5f + 8.5f * PixelsPerUnit;

    /// <summary>Half the width of a calm band: a tower's half width plus some air.</summary>
    public const float CalmHalfWidth = 1.9f * PixelsPerUnit;

    /// <summary>Whether a pixel column is inside or near a tower column, where busy detail would fight the towers.</summary>
    public static bool IsCalm(float x, float margin = 0f) =>
        MathF.Abs(x - LeftColumn) < CalmHalfWidth + margin || MathF.Abs(x - RightColumn) < CalmHalfWidth + margin;
}
