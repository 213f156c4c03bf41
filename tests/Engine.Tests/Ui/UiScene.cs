/*
 * Builds small UI trees for tests and feeds a simulated pointer to the runtime. A test creates a
 * runtime, adds a canvas root, hangs rectangles, images and buttons below it, then drives it with
 * Press, MoveTo, Release and Wait. Those all come down to reporting a pointer state and running
 * one fixed frame, so time passes only when a test asks for it.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Tests.Ui;

/// <summary>Small UI trees for the tests, and a pointer that moves one frame at a time.</summary>
internal static class UiScene
{
    public const float Frame = 1f / 60f;

    public static Runtime Create(int width = 1280, int height = 720)
    {
        var runtime = Runtime.CreateHeadless(3);
        runtime.RethrowFaults = true;
        runtime.Screen.Resize(width, height);
        return runtime;
    }

    public static Canvas Canvas(Runtime runtime, int sortingOrder = 0, string name = "Canvas")
    {
        var root = new SceneObject(runtime, name);
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent(new Canvas { SortingOrder = sortingOrder });
        runtime.AddRoot(root);
        return canvas;
    }

    public static RectTransform Rect(
        SceneObject parent,
        string name,
        Vector2 size,
        Vector2 position = default,
        Vector2? anchorMin = null,
        Vector2? anchorMax = null,
        Vector2? pivot = null)
    {
        var node = new SceneObject(parent.Runtime, name);
        var rect = node.AddComponent(new RectTransform
        {
            SizeDelta = size,
            AnchorMin = anchorMin ?? new Vector2(0.5f, 0.5f),
            AnchorMax = anchorMax ?? anchorMin ?? new Vector2(0.5f, 0.5f),
            Pivot = pivot ?? new Vector2(0.5f, 0.5f),
        });
        // Set before parenting, and keepWorld: false keeps it as a position relative to the
        // parent.
        rect.AnchoredPosition = position;
        node.SetParent(parent, keepWorld: false);
        return rect;
    }

    public static Image Image(SceneObject parent, string name, Vector2 size, Vector2 position = default) =>
        Rect(parent, name, size, position).Object.AddComponent<Image>();

    public static Button Button(SceneObject parent, string name, Vector2 size, Vector2 position = default)
    {
        var image = Image(parent, name, size, position);
        return image.Object.AddComponent<Button>();
    }

    /// <summary>
    /// The same call as MoveTo. It is a press only because the pointer was up in the frame before.
    /// </summary>
    public static void Press(Runtime runtime, Vector2 at) => Step(runtime, at, down: true);

    /// <summary>The pointer held down, now at <paramref name="at"/>.</summary>
    public static void MoveTo(Runtime runtime, Vector2 at) => Step(runtime, at, down: true);

    public static void Release(Runtime runtime, Vector2 at) => Step(runtime, at, down: false);

    public static void Step(Runtime runtime, Vector2 at, bool down)
    {
        // Reported before the frame runs, so that this frame already sees the new state.
        runtime.Pointer.Report(at, down);
        runtime.Frame(Frame);
    }

    public static void Wait(Runtime runtime, float seconds)
    {
        // Rounded because a plain cast could drop a frame to float error; 0.1 s gives 6 frames.
        // Less than half a frame runs none.
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            // Repeats the pointer's present state, so a held button stays held and still
            // throughout the wait.
            runtime.Pointer.Report(runtime.Pointer.Position, runtime.Pointer.IsDown);
            runtime.Frame(Frame);
        }
    }

    public static void AssertRect(UiRect expected, UiRect actual, float tolerance = 1e-3f)
    {
        // Each of the four values may differ by up to the tolerance, inclusive. A NaN fails, since
        // comparing with it is false.
        Assert.True(
            MathF.Abs(expected.X - actual.X) <= tolerance && MathF.Abs(expected.Y - actual.Y) <= tolerance
            && MathF.Abs(expected.Width - actual.Width) <= tolerance && MathF.Abs(expected.Height - actual.Height) <= tolerance,
            $"expected {expected}, got {actual}");
    }
}
