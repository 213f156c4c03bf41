/*
 * Checks that input arriving in a burst is counted press by press. Each test gives Run a builder,
 * which makes the scene and returns one object, and a step, which FrameScript calls on that object
 * with the number of each frame. The step sends its events at SendAt and records what the engine
 * reports in a captured local. Run returns after the window loop has ended, so the asserts read
 * final values.
 */
using System.Numerics;
using Engine;
using Engine.Logging;
using Engine.Raylib;
using Engine.Scenes;
using Engine.Ui;
using Window.Tests.Support;

namespace Window.Tests.Input;

/// <summary>
/// Clicks and key taps sent as real X events between two frames: the window must hand each one to the game. The
/// events are sent from inside a frame and xdotool returns once the server has them, so they all arrive before the
/// window looks at its input again.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class QuickClickWindowTests
{
    private const int Width = 640;
    private const int Height = 400;
    private const int SendAt = 20;
    /// <summary>
    /// Must outlast the second burst of clicks, sent 10 frames after SendAt, with frames to spare
    /// for input handed over one press per frame.
    /// </summary>
    private const int FramesAfter = 30;

    [XInputFact]
    public void ClicksWithinOneFrameEachReachTheButton()
    {
        int clicks = 0;
        Vector2 centre = default;
        Run(runtime =>
        {
            var canvas = new SceneObject(runtime, "canvas");
            canvas.AddComponent<RectTransform>();
            canvas.AddComponent(new Canvas { ReferenceResolution = new Vector2(Width, Height) });
            runtime.AddRoot(canvas);
            var button = new SceneObject(runtime, "button");
            button.AddComponent(new RectTransform { SizeDelta = new Vector2(200f, 120f) });
            button.AddComponent<Image>();
            button.AddComponent<Button>().OnClick.AddListener(() => clicks++);
            button.SetParent(canvas, keepWorld: false);
            return button;
        },
        (frame, button) =>
        {
            if (frame == SendAt)
            {
                centre = button.GetComponent<RectTransform>()!.ScreenRect.Center;
                var (x, y) = XInput.OnScreen(centre);
                XInput.Send("mousemove", $"{x}", $"{y}", "click", "1");
            }
            else if (frame == SendAt + 10)
            {
                // No mousemove here: the pointer still rests on the button. These three clicks, 1
                // ms apart, and the one at SendAt make the 4 expected.
                XInput.Send("click", "--repeat", "3", "--delay", "1", "1");
            }
        });

        Assert.Equal(4, clicks);
    }

    [XInputFact]
    public void KeyTapsWithinOneFrameEachReachTheGame()
    {
        int backs = 0;
        Run(runtime =>
        {
            var listener = new SceneObject(runtime, "listener");
            runtime.AddRoot(listener);
            return listener;
        },
        (frame, listener) =>
        {
            // A yes or no per frame, so backs grows by at most one each time; two taps count as 2
            // only when they show up in separate frames.
            if (listener.Runtime.Keys.BackPressed)
            {
                backs++;
            }

            if (frame == SendAt)
            {
                XInput.Send("key", "--delay", "1", "Escape", "Escape");
            }
        });

        Assert.Equal(2, backs);
    }

    [XInputFact]
    public void AQuickF11TapSwitchesToFullscreen()
    {
        int width = 0;
        Run(runtime =>
        {
            var listener = new SceneObject(runtime, "listener");
            runtime.AddRoot(listener);
            return listener;
        },
        (frame, listener) =>
        {
            // Overwritten each frame, so the assert sees the width of the last one.
            width = listener.Runtime.Screen.Width;
            if (frame == SendAt)
            {
                XInput.Send("key", "F11");
            }
        });

        Assert.True(width > Width, $"the window is still {width} wide");
    }

    private static void Run(Func<Runtime, SceneObject> build, Action<int, SceneObject> step)
    {
        var settings = new DesktopSettings { Width = Width, Height = Height, Mute = true };
        var log = new MemoryLog();
        using var host = DesktopHost.Open(settings, log);
        var runtime = new Runtime(RuntimeOptions.Headless(1) with { Audio = host.Audio, Log = log });
        runtime.RethrowFaults = true;
        var target = build(runtime);
        int frames = 0;
        // The object must be part of the running scene: without updates, frames stays 0 and the
        // loop below never ends.
        target.AddComponent(new FrameScript(frame =>
        {
            frames = frame;
            step(frame, target);
        }));
        // Frame numbers start at 0, so the loop stops after frame 51, the first above 20 + 30.
        host.Run(runtime, done: () => frames > SendAt + FramesAfter);
    }
}
