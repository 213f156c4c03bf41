/*
 * Builds a chain of root, middle and leaf, reads the leaf's world placement, changes something
 * above it and reads again. The first read matters: without it nothing would have been kept that
 * could go stale. Change turns the name of a case into one edit of the chain, and the expected
 * values follow from the local placements set in the constructor.
 */
using System.Numerics;
using Engine.Scenes;

namespace Engine.Tests.Core;

/// <summary>World placements are kept between reads; every change above an object must still reach it.</summary>
public sealed class WorldPlacementTests
{
    private readonly Runtime runtime = Runtime.CreateHeadless();
    private readonly SceneObject root;
    private readonly SceneObject middle;
    private readonly SceneObject leaf;
    private readonly SceneObject other;

    /// <summary>
    /// The offsets add up to a leaf at (11, 1): 10 from the root, 1 across from the middle and 1 up
    /// of its own. The last object stands apart, as a second parent to move the middle to.
    /// </summary>
    public WorldPlacementTests()
    {
        root = new SceneObject(runtime, "root") { LocalPosition = new Vector3(10f, 0f, 0f) };
        middle = new SceneObject(runtime, "middle");
        middle.SetParent(root, keepWorld: false);
        middle.LocalPosition = new Vector3(1f, 0f, 0f);
        leaf = new SceneObject(runtime, "leaf");
        leaf.SetParent(middle, keepWorld: false);
        leaf.LocalPosition = new Vector3(0f, 1f, 0f);
        other = new SceneObject(runtime, "other") { LocalPosition = new Vector3(0f, -3f, 0f) };
    }

    [Theory]
    [InlineData("root moves", 1f, 6f, 0f, 1f)]
    [InlineData("middle turns", 10f, 0f, 90f, 1f)]
    [InlineData("root grows", 12f, 2f, 0f, 2f)]
    [InlineData("middle changes parent", 1f, -2f, 0f, 1f)]
    [InlineData("middle is destroyed loose", 1f, 1f, 0f, 1f)]
    public void AChangeAboveReachesAPlacementReadBefore(string change, float x, float y, float turn, float scale)
    {
        // Position and scale are both read here, so that both are already worked out when the
        // change comes.
        AssertNear(new Vector3(11f, 1f, 0f), leaf.Position);
        Assert.Equal(Vector3.One, leaf.LossyScale);

        Change(change);

        AssertNear(new Vector3(x, y, 0f), leaf.Position);
        Assert.Equal(turn, leaf.EulerAngles.Z, 0.01f);
        AssertNear(new Vector3(scale, scale, 1f), leaf.LossyScale);
    }

    [Fact]
    public void ReadsBetweenChangesAtDifferentLevelsNeverLeaveAStalePlacement()
    {
        _ = leaf.Position;
        // The leaf's kept placement is now out of date, and reading only the middle must not hide
        // that from the next read of the leaf.
        middle.LocalPosition = new Vector3(2f, 0f, 0f);
        AssertNear(new Vector3(12f, 0f, 0f), middle.Position); // the middle is read again, the leaf is not
        root.LocalPosition = new Vector3(20f, 0f, 0f);
        // 20 from the root, 2 from the middle and 1 up from the leaf: both changes must have
        // arrived, not just the later one.
        AssertNear(new Vector3(22f, 1f, 0f), leaf.Position);

        leaf.Position = new Vector3(0f, 0f, 0f); // set through its parents
        // The parents put the leaf's origin at (22, 0), so a world position of zero needs a local
        // x of -22.
        AssertNear(new Vector3(-22f, 0f, 0f), leaf.LocalPosition);
        root.LocalRotation = Angles.EulerZ(180f);
        // Seen from the root the leaf is at 2 - 22 = -20; half a turn makes that 20, and the
        // root's own 20 brings it to 40.
        AssertNear(new Vector3(40f, 0f, 0f), leaf.Position);
    }

    private void Change(string change)
    {
        switch (change)
        {
            case "root moves":
                root.LocalPosition = new Vector3(0f, 5f, 0f);
                break;
            case "middle turns":
                // The middle stays at (11, 0) while the leaf's (0, 1) turns to (-1, 0), which puts
                // the leaf at (10, 0).
                middle.LocalRotation = Angles.EulerZ(90f);
                break;
            case "root grows":
                // The root's scale also stretches the offsets below it: x is 10 + 2 * 1 = 12 and y
                // is 2 * 1 = 2.
                root.LocalScale = new Vector3(2f, 2f, 1f);
                break;
            case "middle changes parent":
                // The middle keeps its local (1, 0) under the new parent at (0, -3), so the leaf
                // ends at (1, -2).
                middle.SetParent(other, keepWorld: false);
                break;
            case "middle is destroyed loose":
                runtime.AddRoot(root);
                runtime.Destroy(middle); // detached from the root: its local placement is now its world one
                break;
            default:
                // A misspelt case name stops here by name instead of showing up as a puzzling
                // wrong position.
                throw new ArgumentOutOfRangeException(nameof(change), change, "no such change");
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
