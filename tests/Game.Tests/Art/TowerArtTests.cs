/*
 * Checks the tower floors, their damage stages, markers and debris from the shared art library for
 * each material. Size and extent tests make sure that floors stack without gaps, and the damage
 * tests compare neighbouring stages by changed pixels, lost pixels and brightness. The measures
 * come from DrawnArt and depend on its alpha limits. The comparisons go pixel by pixel, so the
 * sprites compared must share one size.
 */
using Game.Content.Art;

namespace Game.Tests.Art;

public sealed class TowerArtTests
{
    private static ArtLibrary Art => DrawnArt.Library;

    /// <summary>
    /// This list feeds the theories, while MaterialsLookDifferent loops to MaterialCount, so a new
    /// material has to be added here as well.
    /// </summary>
    public static TheoryData<int> Materials => new() { 0, 1, 2, 3, 4 };

    [Theory]
    [MemberData(nameof(Materials))]
    public void FloorsAreTwoByOnePointSixUnitsAboutTheirCentre(int material)
    {
        // Each stage must keep the same box and pivot, so that a floor stays in place when its
        // sprite changes with damage.
        foreach (var stage in Enum.GetValues<TowerStage>())
        {
            var tower = Art.TowerSprite(material, stage);
            Assert.Equal(2.0f, tower.WorldSize.X, 3);
            Assert.Equal(1.6f, tower.WorldSize.Y, 3);
            Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), tower.Pivot);
        }
    }

    [Theory]
    [MemberData(nameof(Materials))]
    public void WholeFloorsFillTheirBox(int material)
    {
        var whole = Art.TowerSprite(material, TowerStage.Whole);
        var (left, top, right, bottom) = DrawnArt.Extent(whole);

        // Stacked at 1.6 units the floors should meet, so the art must reach nearly to the top and bottom.
        Assert.True(left <= 6 && right >= whole.Width - 7, $"spans {left}..{right}");
        // The extent is inclusive and the last row is Height - 1, so Height - 7 allows six empty
        // rows, the same as at the top.
        Assert.True(top <= 6 && bottom >= whole.Height - 7, $"spans {top}..{bottom}");
        Assert.True(DrawnArt.OpaqueShare(whole) > 0.8f);
    }

    [Theory]
    [MemberData(nameof(Materials))]
    public void EachDamageStageLooksWorse(int material)
    {
        var whole = Art.TowerSprite(material, TowerStage.Whole);
        var cracked = Art.TowerSprite(material, TowerStage.Cracked);
        var broken = Art.TowerSprite(material, TowerStage.Broken);

        Assert.True(DrawnArt.ShareDifferent(whole, cracked) > 0.03f, "cracks should show");
        Assert.True(DrawnArt.ShareDifferent(cracked, broken) > 0.1f, "the second stage should add more");

        // Chips take a little off the first stage; the second loses whole pieces and is scorched darker.
        int area = whole.Width * whole.Height;
        // One fiftieth is 2% of the sprite: on 200 x 160 pixels, cracking may clear 1 to 640
        // pixels and breaking must clear more than 640 on top of that.
        Assert.InRange(DrawnArt.Transparent(cracked) - DrawnArt.Transparent(whole), 1, area / 50);
        Assert.True(DrawnArt.Transparent(broken) - DrawnArt.Transparent(cracked) > area / 50, "pieces should be missing");
        // Brightness averages the pixels that are still opaque, so missing pieces do not lower it
        // by being empty. What remains has to be darker itself, by more than 5 out of 255.
        Assert.True(DrawnArt.Brightness(broken) < DrawnArt.Brightness(cracked) - 5);
        Assert.True(DrawnArt.Brightness(cracked) < DrawnArt.Brightness(whole));
    }

    [Fact]
    public void MaterialsLookDifferent()
    {
        for (int a = 0; a < ArtLibrary.MaterialCount; a++)
        {
            for (int b = a + 1; b < ArtLibrary.MaterialCount; b++)
            {
                Assert.True(DrawnArt.ShareDifferent(Art.TowerSprite(a, TowerStage.Whole), Art.TowerSprite(b, TowerStage.Whole)) > 0.3f, $"{a} and {b} look alike");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Materials))]
    public void MarkersAreABrightRimWithAClearMiddle(int material)
    {
        var marker = Art.TowerMarker(material);
        var middle = marker.Pixels[(marker.Height / 2) * marker.Width + marker.Width / 2];
        int rimRow = marker.Height / 2;
        // Takes the most opaque pixel in the left quarter of the middle row, so the test does not
        // depend on the exact column of the rim.
        var rim = Enumerable.Range(0, marker.Width / 4).Select(x => marker.Pixels[rimRow * marker.Width + x]).MaxBy(p => p.A);

        Assert.True(marker.WorldSize.X > 2.0f && marker.WorldSize.Y > 1.6f, "a marker frames the floor, so it is a little larger");
        Assert.True(middle.A < 60, $"middle alpha {middle.A}");
        // Red and green must both be high while blue is left open, so a white or a yellow rim
        // passes.
        Assert.True(rim.A > 240 && rim.R > 240 && rim.G > 240, $"rim {rim}");
    }

    [Theory]
    [MemberData(nameof(Materials))]
    public void DebrisPiecesAreSmallAndVaried(int material)
    {
        var pieces = Enumerable.Range(0, ArtLibrary.DebrisCount).Select(p => Art.TowerDebris(material, p)).ToArray();

        Assert.All(pieces, p => Assert.True(p.WorldSize.X <= 0.6f && p.WorldSize.Y <= 0.6f));
        for (int i = 1; i < pieces.Length; i++)
        {
            // ShareDifferent walks the pixels of piece 0, so a later piece with fewer pixels would
            // make it throw.
            Assert.True(DrawnArt.ShareDifferent(pieces[0], pieces[i]) > 0.05f, $"piece {i} repeats piece 0");
        }
    }
}
