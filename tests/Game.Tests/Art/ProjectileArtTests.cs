using Game.Content;
using Game.Content.Art;

namespace Game.Tests.Art;

/// <summary>What the guns fire must be easy to follow at the battle's scale, the smallest window a player uses.</summary>
public sealed class ProjectileArtTests
{
    /// <summary>Screen pixels per world unit at 1280x720: the camera shows twice its size in height.</summary>
    private const float ScreenPixelsPerUnit = 720f / (2f * Layout.CameraSize);

    [Theory]
    [InlineData(ProjectileKind.Bullet)]
    [InlineData(ProjectileKind.Cannonball)]
    [InlineData(ProjectileKind.Flame)]
    [InlineData(ProjectileKind.Rocket)]
    [InlineData(ProjectileKind.PlasmaOrb)]
    public void EveryFlyingShotIsSolidOverSeveralPixelsOnScreen(ProjectileKind kind)
    {
        var sprite = DrawnArt.Library.Projectile(kind);
        var (left, top, right, bottom) = DrawnArt.Extent(sprite);
        float scale = ScreenPixelsPerUnit / sprite.PixelsPerUnit;
        float along = (right - left + 1) * scale;
        float across = (bottom - top + 1) * scale;

        Assert.True(MathF.Max(along, across) >= 14f, $"{kind} is {along:0.0} x {across:0.0} pixels on screen");
        Assert.True(MathF.Min(along, across) >= 5f, $"{kind} is {along:0.0} x {across:0.0} pixels on screen");
    }

    /// <summary>A tracer trails its round: the bright head is where the round is, at the sprite's pivot.</summary>
    [Fact]
    public void TheTracersHeadIsAtItsPivotAndItsStreakFadesBehindIt()
    {
        var sprite = DrawnArt.Library.Projectile(ProjectileKind.Bullet);
        int pivotX = (int)MathF.Round(sprite.Pivot.X * sprite.Width);
        int y = sprite.Height / 2;
        byte Alpha(int x) => sprite.Pixels[y * sprite.Width + x].A;

        Assert.True(Alpha(pivotX) > 240, $"the head at the pivot is not solid: {Alpha(pivotX)}");
        Assert.True(Alpha(pivotX / 2) < Alpha(pivotX) && Alpha(pivotX / 8) < Alpha(pivotX / 2), "the streak does not fade towards its tail");
        Assert.True(Alpha(pivotX / 2) > 60, $"the streak is gone halfway along: {Alpha(pivotX / 2)}");
    }
}
