/*
 * Checks the drawn guns, wrecks, mount, heroes and portraits from the shared library by measuring
 * their pixels. Placement tests compare a sprite's solid extent with its pivot, because the pivot
 * is the point that guns, wrecks and the mount must have in common. Likeness tests take the share
 * of differing pixels between two sprites and hold it to a minimum, or to a maximum where two
 * sprites should show the same hero. The limits are shares, world units or pixel counts, so
 * redrawing the art can call for new ones.
 */
using Engine.Rendering;
using Game.Content.Art;

namespace Game.Tests.Art;

public sealed class FigureArtTests
{
    private static ArtLibrary Art => DrawnArt.Library;

    /// <summary>
    /// Gun kinds count from 1 and heroes from 0. These literal lists feed the theories while the
    /// pairwise tests loop to the library's own counts, so a new kind or hero has to be added here
    /// too.
    /// </summary>
    public static TheoryData<int> GunKinds => new() { 1, 2, 3, 4, 5, 6, 7 };

    public static TheoryData<int> Heroes => new() { 0, 1, 2, 3, 4, 5 };

    /// <summary>
    /// Pivot.Y runs upwards from the bottom while rows run downwards, hence 1 - Y. A 100 x 50
    /// sprite with pivot (0.25, 0.5) gives row 25, column 25, index 2525. The pivot must lie inside
    /// the sprite: a Y of 0 would give a row past the last one.
    /// </summary>
    private static Color AtPivot(Sprite sprite) =>
        sprite.Pixels[(int)((1f - sprite.Pivot.Y) * sprite.Height) * sprite.Width + (int)(sprite.Pivot.X * sprite.Width)];

    [Theory]
    [MemberData(nameof(GunKinds))]
    public void GunsPointRightFromTheirAxle(int kind)
    {
        var gun = Art.Gun(kind);
        var (left, _, right, _) = DrawnArt.Extent(gun);
        // The pivot is a fraction of the width, turned into pixels here to compare with the
        // extent.
        float pivotX = gun.Pivot.X * gun.Width;

        Assert.Equal(255, AtPivot(gun).A);
        Assert.InRange((right - left) / gun.PixelsPerUnit, 1.0f, 1.45f);
        // With the axle at 20 and the left end at 10, the right end must lie beyond 45.
        Assert.True(right - pivotX > 2.5f * (pivotX - left), "most of the gun lies ahead of the axle");
    }

    [Theory]
    [MemberData(nameof(GunKinds))]
    public void WrecksSitOnTheSameAxleAndLookBroken(int kind)
    {
        var gun = Art.Gun(kind);
        var wreck = Art.GunWreck(kind);

        // Equal size and pivot let a wreck replace its gun without a jump, and they also make the
        // index-by-index comparison below meaningful.
        Assert.Equal((gun.Width, gun.Height, gun.Pivot), (wreck.Width, wreck.Height, wreck.Pivot));
        Assert.Equal(255, AtPivot(wreck).A);
        Assert.True(DrawnArt.ShareDifferent(gun, wreck) > 0.1f);
        Assert.True(DrawnArt.Brightness(wreck) < DrawnArt.Brightness(gun));
    }

    [Fact]
    public void EveryGunHasItsOwnShape()
    {
        for (int a = 1; a <= ArtLibrary.GunKindCount; a++)
        {
            // Starting b at a + 1 compares each pair once and never a gun with itself. Kinds count
            // from 1, so the upper bounds are inclusive.
            for (int b = a + 1; b <= ArtLibrary.GunKindCount; b++)
            {
                Assert.True(DrawnArt.ShareDifferent(Art.Gun(a), Art.Gun(b)) > 0.08f, $"guns {a} and {b} look alike");
            }
        }
    }

    [Fact]
    public void TheBareMountSitsWhereGunsAttach()
    {
        var mount = Art.GunMount;

        Assert.Equal((Art.Gun(1).Width, Art.Gun(1).Height, Art.Gun(1).Pivot), (mount.Width, mount.Height, mount.Pivot));
        Assert.Equal(255, AtPivot(mount).A);
    }

    [Theory]
    [MemberData(nameof(Heroes))]
    public void HeroesStandAboutOnePointThreeUnitsOnTheirPivot(int hero)
    {
        var idle = Art.Hero(hero, HeroPose.Idle);
        var (_, top, _, bottom) = DrawnArt.Extent(idle);
        // The row of the feet, from a pivot measured upwards: a pivot Y of 0.1 on a sprite 200
        // high gives row 180.
        int feet = (int)MathF.Round((1f - idle.Pivot.Y) * idle.Height);

        Assert.InRange((bottom - top) / idle.PixelsPerUnit, 1.15f, 1.5f);
        Assert.InRange(bottom, feet - 3, feet + 3);

        // Below the feet there is at most a faint ground shadow.
        for (int y = feet + 3; y < idle.Height; y++)
        {
            for (int x = 0; x < idle.Width; x++)
            {
                // The limit of 100 is below the 128 that Extent uses, so this also catches
                // half-solid pixels that the extent above ignores.
                Assert.True(idle.Pixels[y * idle.Width + x].A < 100, $"solid pixel below the feet at {x},{y}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Heroes))]
    public void PosesAreDistinctFrames(int hero)
    {
        // Poses come from the enum, so a new pose is compared without touching this test.
        var poses = Enum.GetValues<HeroPose>().Select(p => Art.Hero(hero, p)).ToArray();

        for (int a = 0; a < poses.Length; a++)
        {
            for (int b = a + 1; b < poses.Length; b++)
            {
                Assert.True(DrawnArt.ShareDifferent(poses[a], poses[b]) > 0.04f, $"{poses[a]} and {poses[b]} look alike");
            }
        }
    }

    [Fact]
    public void HeroesAreTellApart()
    {
        for (int a = 0; a < ArtLibrary.HeroCount; a++)
        {
            for (int b = a + 1; b < ArtLibrary.HeroCount; b++)
            {
                Assert.True(DrawnArt.ShareDifferent(Art.Hero(a, HeroPose.Idle), Art.Hero(b, HeroPose.Idle)) > 0.05f, $"heroes {a} and {b}");
                // Portraits must differ in four times as many pixels as the idle figures do.
                Assert.True(DrawnArt.ShareDifferent(Art.Portrait(a), Art.Portrait(b)) > 0.2f, $"portraits {a} and {b}");
            }
        }
    }

    /// <summary>
    /// Both columns may be led by the same hero: the enemy's wears the enemy's crimson and banner, plainly enough
    /// to tell at a glance, and is still more like itself than like any other hero.
    /// </summary>
    [Theory]
    [MemberData(nameof(Heroes))]
    public void TheEnemysHeroIsTheSameHeroInTheEnemysColours(int hero)
    {
        foreach (var pose in Enum.GetValues<HeroPose>())
        {
            var own = Art.Hero(hero, pose);
            var foe = Art.Hero(hero, pose, enemy: true);
            // Counts the gain in crimson and not the total, since a hero's own colours may already
            // hold some.
            int more = Crimson(foe) - Crimson(own);
            Assert.True(more > 350, $"hero {hero} {pose}: the enemy's has only {more} more crimson pixels");

            float apart = DrawnArt.ShareDifferent(own, foe);
            // The yardstick is the other hero most like this one, in the same pose and in its own
            // colours. If that one differs by 0.20, the enemy version must stay below 0.14.
            float nearestOther = Enumerable.Range(0, ArtLibrary.HeroCount).Where(o => o != hero).Min(o => DrawnArt.ShareDifferent(own, Art.Hero(o, pose)));
            Assert.True(apart < 0.7f * nearestOther, $"hero {hero} {pose}: the enemy's differs by {apart:0.000}, another hero by {nearestOther:0.000}");
        }

        // Portraits have no pose, so they are checked once, after the loop.
        Assert.True(Crimson(Art.Portrait(hero, enemy: true)) - Crimson(Art.Portrait(hero)) > 500, $"hero {hero}'s enemy portrait is not on the enemy's red");
    }

    /// <summary>Solid pixels in a clear crimson: red well above green and blue.</summary>
    private static int Crimson(Sprite sprite) => sprite.Pixels.Count(p => p.A > 200 && p.R > 140 && p.R > p.G + 80 && p.R > p.B + 60);

    [Theory]
    [MemberData(nameof(Heroes))]
    public void PortraitsAreRoundFramed(int hero)
    {
        var portrait = Art.Portrait(hero);
        int c = portrait.Width / 2;

        Assert.Equal((128, 128), (portrait.Width, portrait.Height));
        Assert.Equal(255, portrait.Pixels[c * portrait.Width + c].A);
        // On the middle row, column 3 is 61 pixels from the centre and must be solid frame. The
        // point (4, 4) below is about 85 pixels away, outside a circle of radius 64.
        Assert.Equal(255, portrait.Pixels[c * portrait.Width + 3].A);
        Assert.True(portrait.Pixels[4 * portrait.Width + 4].A < 16, "outside the round frame is clear");
    }
}
