/*
 * Checks that a track addressing a child by index follows the hierarchy as it is now, not as it
 * was when the clip started. The tests let a looping colour clip run two frames so that its target
 * is found, then destroy, reorder or extend the children. After two more frames, the renderer's
 * colour shows whether the track reached the right child.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using static Engine.Tests.Animation.AnimationFixture;

namespace Engine.Tests.Animation;

/// <summary>Players keep what each track drives between frames; these change the hierarchy under a playing clip.</summary>
public sealed class TrackTargetTests
{
    private static readonly Color Red = new(255, 0, 0);
    private static readonly Color Blue = new(0, 0, 255);

    // A looping clip that holds child 0's colour at red, re-applied every frame.
    private static AnimationClip HoldRed() => new AnimationClip("HoldRed", 0.5f, loop: true).Add(new ColorTrack(0).Key(0f, Red));

    /// <summary>
    /// Differs from the red clip only in name and colour, so the child's colour tells which of the
    /// two wrote last.
    /// </summary>
    private static AnimationClip HoldBlue() => new AnimationClip("HoldBlue", 0.5f, loop: true).Add(new ColorTrack(0).Key(0f, Blue));

    /// <summary>
    /// Returns the renderer rather than the child, since the tests read its colour and reach the
    /// child through its Object. Children line up in the order they are added, so the first call
    /// makes child 0.
    /// </summary>
    private static SpriteRenderer AddSpriteChild(SceneObject parent, string name)
    {
        var child = new SceneObject(parent.Runtime, name);
        child.SetParent(parent);
        return child.AddComponent(new SpriteRenderer());
    }

    [Fact]
    public void AChildDestroyedAndReplacedWhilePlayingIsDrivenInItsPlace()
    {
        var runtime = NewRuntime();
        var root = AddRoot(runtime);
        var first = AddSpriteChild(root, "first");
        var player = AddPlayer(root, HoldRed());
        player.Play("HoldRed");
        Frames(runtime, 2);
        Assert.Equal(Red, first.Color);

        // With the first child gone, the new one takes index 0. A player still holding the old
        // renderer would leave the new one undriven.
        runtime.Destroy(first.Object);
        var second = AddSpriteChild(root, "second");
        Frames(runtime, 2);

        Assert.Equal(Red, second.Color);
    }

    [Fact]
    public void ChildrenReorderedWhilePlayingMoveTheTrackToTheNewFirstChild()
    {
        var runtime = NewRuntime();
        var root = AddRoot(runtime);
        var first = AddSpriteChild(root, "first");
        var second = AddSpriteChild(root, "second");
        var player = AddPlayer(root, HoldRed());
        player.Play("HoldRed");
        Frames(runtime, 2);

        second.Object.SetSiblingIndex(0);
        // Both are painted blue after the swap: red on the second proves the track writes there
        // now, and blue on the first proves it no longer writes there.
        second.Color = Blue;
        first.Color = Blue;
        Frames(runtime, 2);

        Assert.Equal(Red, second.Color);
        Assert.Equal(Blue, first.Color);
    }

    [Fact]
    public void APartAddedToTheTargetAfterTheClipStartedIsDriven()
    {
        var runtime = NewRuntime();
        var root = AddRoot(runtime);
        var child = new SceneObject(runtime, "bare");
        child.SetParent(root);
        var player = AddPlayer(root, HoldRed());
        player.Play("HoldRed");
        // For these frames child 0 exists but has no renderer to colour. The player must not
        // settle on that result, or the sprite added next would stay blue.
        Frames(runtime, 2);

        var sprite = child.AddComponent(new SpriteRenderer { Color = Blue });
        Frames(runtime, 2);

        Assert.Equal(Red, sprite.Color);
    }

    [Fact]
    public void ClipsStartedAgainAfterAnotherDriveTheCurrentChild()
    {
        var runtime = NewRuntime();
        var root = AddRoot(runtime);
        var first = AddSpriteChild(root, "first");
        var player = AddPlayer(root, HoldRed(), HoldBlue());
        player.Play("HoldRed");
        Frames(runtime, 2);
        player.Play("HoldBlue");
        Frames(runtime, 2);
        Assert.Equal(Blue, first.Color);

        // The red clip last ran against this child and isn't playing when it goes, so starting it
        // again must look its target up afresh.
        runtime.Destroy(first.Object);
        var second = AddSpriteChild(root, "second");
        player.Play("HoldRed");
        Frames(runtime, 2);

        Assert.Equal(Red, second.Color);
    }
}
