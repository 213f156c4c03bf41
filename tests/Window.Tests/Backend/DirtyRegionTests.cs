/*
 * Checks how a DirtyRegion gathers changed screen boxes: which it merges, what it does past its
 * limit and what clipping leaves. Each test adds boxes and reads them back by index. Where several
 * remain they are searched for, so their order is left open.
 */
using Engine.Raylib;

namespace Window.Tests.Backend;

public sealed class DirtyRegionTests
{
    [Fact]
    public void ChangesFarApartStayApartAndTouchingOnesAreJoined()
    {
        var region = new DirtyRegion();
        region.Add(new ScreenBox(10, 10, 30, 30));
        region.Add(new ScreenBox(900, 10, 940, 40));
        region.Add(new ScreenBox(30, 20, 50, 60)); // touches the first

        Assert.Equal(2, region.Count);
        var boxes = Enumerable.Range(0, region.Count).Select(i => region[i]).ToArray();
        Assert.Contains(new ScreenBox(10, 10, 50, 60), boxes);
        Assert.Contains(new ScreenBox(900, 10, 940, 40), boxes);
        // Joined, the first and third boxes cover 40 by 50; with the separate 40 by 30 box that
        // makes 3200 pixels.
        Assert.Equal(40 * 50 + 40 * 30, region.Area);
    }

    [Fact]
    public void PastFourBoxesTheTwoWhoseJoinAddsLeastAreJoinedAndNothingIsLost()
    {
        var region = new DirtyRegion();
        // Joining the first and last turns 200 covered pixels into 300; any other pair would add
        // thousands.
        ScreenBox[] added = [new(0, 0, 10, 10), new(500, 0, 510, 10), new(0, 500, 10, 510), new(500, 500, 510, 510), new(20, 0, 30, 10)];
        foreach (var box in added)
        {
            region.Add(box);
        }

        var boxes = Enumerable.Range(0, region.Count).Select(i => region[i]).ToArray();
        Assert.Equal(DirtyRegion.MaxBoxes, region.Count);
        Assert.Contains(new ScreenBox(0, 0, 30, 10), boxes); // the two close together at the top left
        // An intersection equal to the added box means that box lies wholly inside the kept one.
        Assert.All(added, box => Assert.Contains(boxes, b => b.Intersect(box) == box));
    }

    [Fact]
    public void OnlyWhatLiesOnTheScreenIsKept()
    {
        var region = new DirtyRegion();
        region.Add(new ScreenBox(-50, -50, 20, 20));
        region.Add(new ScreenBox(2000, 10, 2100, 50));

        region.ClipTo(new ScreenBox(0, 0, 1280, 720));

        Assert.Equal(1, region.Count);
        Assert.Equal(new ScreenBox(0, 0, 20, 20), region[0]);
    }
}
