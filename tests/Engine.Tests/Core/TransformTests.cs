/*
 * Checks the angle helpers, the placement of scene objects under parents, the camera's mapping
 * between screen and world, and the reading of names as numbers. Expected values are worked out by
 * hand and compared within small tolerances, as rotations and matrices round. Most objects are
 * never added as roots, since parenting and placement work without that.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Core;

public sealed class TransformTests
{
    private readonly Runtime runtime = Runtime.CreateHeadless();

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 90f)]
    [InlineData(-90f, 270f)]
    [InlineData(450f, 90f)]
    [InlineData(359.5f, 359.5f)]
    [InlineData(-720f, 0f)]
    public void ZAnglesComeBackInTheirTurn(float given, float read)
    {
        // The angle goes through a rotation, which does not keep whole turns: 450 comes back as 90
        // and -90 as 270.
        float z = Angles.ToEulerZ(Angles.EulerZ(given));

        Assert.Equal(read, z, 0.01f);
        // The tolerance above would accept a tiny negative angle in place of 0; this holds the
        // result to a single turn starting at 0.
        Assert.InRange(z, 0f, 359.9999f);
    }

    [Fact]
    public void EulerAnglesRoundTripInEveryAxis()
    {
        // None of these is a multiple of 90, which keeps clear of gimbal lock, where several sets
        // of angles describe one rotation.
        var angles = new Vector3(20f, 40f, 300f);

        var back = Angles.ToEuler(Angles.Euler(angles));

        Assert.Equal(angles.X, back.X, 0.01f);
        Assert.Equal(angles.Y, back.Y, 0.01f);
        Assert.Equal(angles.Z, back.Z, 0.01f);
    }

    /// <summary>
    /// A t outside 0 to 1 is held to the nearer end: 2 gives the full 90 degrees and -1 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 45f)]
    [InlineData(1f, 90f)]
    [InlineData(2f, 90f)]
    [InlineData(-1f, 0f)]
    public void SlerpTurnsPartWayAndStaysWithinItsEnds(float t, float z) =>
        Assert.Equal(z, Angles.ToEulerZ(Angles.Slerp(Angles.EulerZ(0f), Angles.EulerZ(90f), t)), 0.01f);

    [Fact]
    public void AChildIsPlacedThroughItsParentsTurnAndScale()
    {
        var parent = new SceneObject(runtime, "parent") { LocalPosition = new Vector3(10f, 0f, 0f), LocalRotation = Angles.EulerZ(90f), LocalScale = new Vector3(2f, 2f, 1f) };
        var child = new SceneObject(runtime, "child");
        child.SetParent(parent, keepWorld: false);
        child.LocalPosition = new Vector3(1f, 0f, 0f);

        // Scale comes first, then turn, then offset: (1, 0) doubles to (2, 0), turns to (0, 2) and
        // moves to (10, 2).
        AssertNear(new Vector3(10f, 2f, 0f), child.Position);
        Assert.Equal(90f, child.EulerAngles.Z, 0.01f);

        child.Position = new Vector3(6f, 0f, 0f);
        // The same steps undone in reverse: (6, 0) less (10, 0) is (-4, 0), turned back it is (0,
        // 4), and halved it is (0, 2).
        AssertNear(new Vector3(0f, 2f, 0f), child.LocalPosition);
        AssertNear(new Vector3(6f, 0f, 0f), parent.TransformPoint(parent.InverseTransformPoint(new Vector3(6f, 0f, 0f))));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingKeepsEitherTheWorldOrTheLocalPlacement(bool keepWorld)
    {
        var from = new SceneObject(runtime, "from") { LocalPosition = new Vector3(3f, 4f, 0f) };
        var to = new SceneObject(runtime, "to") { LocalPosition = new Vector3(-5f, 1f, 0f), LocalRotation = Angles.EulerZ(30f) };
        var item = new SceneObject(runtime, "item");
        item.SetParent(from, keepWorld: false);
        item.LocalPosition = new Vector3(1f, 1f, 0f);
        // Read before the move, as (4, 5), because afterwards it could only be compared with
        // itself.
        var world = item.Position;

        item.SetParent(to, keepWorld);

        if (keepWorld)
        {
            AssertNear(world, item.Position);
        }
        else
        {
            // The local (1, 1) stays and the world position moves instead, to about (-4.63, 2.37)
            // under the turned parent.
            AssertNear(new Vector3(1f, 1f, 0f), item.LocalPosition);
        }

        Assert.Same(to, item.Parent);
        Assert.DoesNotContain(item, from.Children);
    }

    [Fact]
    public void AnObjectCannotBecomeItsOwnDescendant()
    {
        var top = new SceneObject(runtime, "top");
        var below = new SceneObject(runtime, "below");
        below.SetParent(top);

        // Allowing this would close a loop of parents, and a walk up to the root would never end.
        Assert.Throws<InvalidOperationException>(() => top.SetParent(below));
    }

    [Theory]
    [InlineData(640f, 360f, 0f, 0f)]
    [InlineData(0f, 0f, -13.3333f, 7.5f)]
    [InlineData(1280f, 720f, 13.3333f, -7.5f)]
    [InlineData(640f, 720f, 0f, -7.5f)]
    public void ScreenPointsMapOntoTheCameraPlane(float x, float y, float worldX, float worldY)
    {
        var holder = new SceneObject(runtime, "camera");
        // The size is half the height seen: 15 units over 720 pixels make 48 pixels a unit, so 640
        // pixels from the centre are 13.3333 units. Screen y grows downwards and world y upwards,
        // hence the changed sign.
        var camera = holder.AddComponent(new Camera { OrthographicSize = 7.5f });
        runtime.AddRoot(holder);

        var world = camera.ScreenToWorldPoint(new Vector2(x, y));

        Assert.Equal(worldX, world.X, 0.001f);
        Assert.Equal(worldY, world.Y, 0.001f);
        var back = camera.WorldToScreenPoint(world);
        Assert.Equal(x, back.X, 0.01f);
        Assert.Equal(y, back.Y, 0.01f);
    }

    [Theory]
    [InlineData("3", true, 3)]
    [InlineData("0", true, 0)]
    [InlineData("Tower", false, 0)]
    [InlineData("", false, 0)]
    public void NamesReadAsIntegers(string name, bool readable, int value)
    {
        var item = new SceneObject(runtime, name);

        Assert.Equal(readable, item.TryNameAsInt(out int read));
        // A name that is no number leaves 0, the same value as the name "0", so only the returned
        // flag tells them apart.
        Assert.Equal(value, read);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
