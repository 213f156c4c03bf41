/*
 * Reports pointer and key changes directly to a runtime, several before a single frame, and checks
 * that later frames hand them out one at a time. The constructor puts a button in the middle of a
 * canvas, and its listener counts the clicks. A click takes two frames, one for the press and one
 * for the release, so the tests run as many frames as there are changes to deliver.
 */
using System.Numerics;
using Engine.Input;
using Engine.Physics;
using Engine.Scenes;
using Engine.Ui;
using Engine.Tests.Ui;
using static Engine.Tests.Ui.UiScene;

namespace Engine.Tests.Input;

/// <summary>Presses and releases that come between two frames, as a quick click, a touchpad tap or a key tap does.</summary>
public sealed class QuickInputTests
{
    /// <summary>
    /// The middle of the screen, where the button of the constructor lies; the other point is well
    /// outside it.
    /// </summary>
    private static readonly Vector2 OnButton = new(640f, 360f);
    private static readonly Vector2 Elsewhere = new(100f, 100f);

    private readonly Runtime runtime = Create();
    private int clicks;

    public QuickInputTests()
    {
        var canvas = Canvas(runtime);
        Button(canvas.Object, "Button", new Vector2(200f, 100f)).OnClick.AddListener(() => clicks++);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void ClicksWithinOneFrameEachReachTheButton(int count)
    {
        for (int i = 0; i < count; i++)
        {
            runtime.Pointer.Report(OnButton, true);
            runtime.Pointer.Report(OnButton, false);
        }

        // Three clicks are six changes, so they need six frames; with fewer, the last would still
        // be waiting.
        Frames(2 * count);

        Assert.Equal(count, clicks);
    }

    [Fact]
    public void EachChangeHasAFrameOfItsOwnAndMovesAloneAreMerged()
    {
        runtime.Pointer.Report(Elsewhere, false);
        runtime.Pointer.Report(OnButton, false);
        runtime.Pointer.Report(OnButton, true);
        runtime.Pointer.Report(OnButton, false);

        // The first frame takes both moves together with the press, so the pointer is already on
        // the button when it goes down. The release waits for the next frame.
        runtime.Frame(Frame);
        Assert.True(runtime.Pointer.Pressed);
        Assert.Equal(OnButton, runtime.Pointer.Position);

        runtime.Frame(Frame);
        Assert.True(runtime.Pointer.Released);

        runtime.Frame(Frame);
        // With nothing left to hand out, the press and release marks are gone again: each lasts
        // for one frame only.
        Assert.False(runtime.Pointer.Pressed || runtime.Pointer.Released || runtime.Pointer.IsDown);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AQuickTapOnAColliderIsAContact()
    {
        var camera = new SceneObject(runtime, "Camera") { LocalPosition = new Vector3(0f, 0f, -10f) };
        camera.AddComponent<Engine.Rendering.Camera>();
        runtime.AddRoot(camera);
        var tower = new SceneObject(runtime, "Tower") { LocalPosition = new Vector3(-6f, 0f, 0f) };
        tower.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 2f);
        var counter = tower.AddComponent<ContactCounter>();
        runtime.AddRoot(tower);
        // Asks the camera where the tower appears, so the tap hits it whatever the camera's size.
        // The camera must have been added as a root by now, or there would be no main camera to
        // ask.
        var at = runtime.Rendering.MainCamera!.WorldToScreenPoint(tower.Position);

        runtime.Pointer.Report(at, true);
        runtime.Pointer.Report(at, false);
        Frames(2);

        // Press and release together make one contact, not one each.
        Assert.Equal(1, counter.Contacts);
    }

    [Fact]
    public void KeyTapsWithinOneFrameArriveOneFrameEach()
    {
        runtime.Keys.Press(Key.Back);
        runtime.Keys.Press(Key.Back);

        var heard = new List<bool>();
        // One frame more than there are taps, to show that the second tap does not linger.
        for (int i = 0; i < 3; i++)
        {
            runtime.Frame(Frame);
            heard.Add(runtime.Keys.BackPressed);
        }

        Assert.Equal([true, true, false], heard);
    }

    [Fact]
    public void KeysPressedWhileBlockedAreDroppedNotKept()
    {
        runtime.Keys.Press(Key.Back);
        // One press is already waiting when the block begins and another comes during it; neither
        // may be heard, then or later.
        runtime.Keys.Blocked = true;
        runtime.Keys.Press(Key.Back);
        runtime.Frame(Frame);
        Assert.False(runtime.Keys.BackPressed);

        runtime.Keys.Blocked = false;
        runtime.Frame(Frame);
        // Lifting the block must not bring back either press.
        Assert.False(runtime.Keys.BackPressed);
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            runtime.Frame(Frame);
        }
    }
}
