using System.Numerics;
using Engine.Input;
using Engine.Logging;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Hands the window's input to the game once per loop: every change of the left button and every key press, in the
/// order they came, however short. Where raw button events are available they are the truth about the button;
/// elsewhere the button's state at each frame is all there is.
/// </summary>
internal sealed class WindowInput(ILog log) : IDisposable
{
    private static readonly (GamepadButton Button, Key Key)[] GamepadKeys =
    [
        (GamepadButton.LeftFaceUp, Key.Up),
        (GamepadButton.LeftFaceDown, Key.Down),
        (GamepadButton.LeftFaceLeft, Key.PageBack),
        (GamepadButton.LeftFaceRight, Key.PageOn),
        (GamepadButton.RightFaceDown, Key.Confirm),
        (GamepadButton.RightFaceRight, Key.Back),
        (GamepadButton.MiddleRight, Key.Pause),
    ];

    private readonly RawButtonEvents? raw = RawButtonEvents.TryOpen(log);
    private readonly List<bool> changes = [];
    private bool down;

    /// <summary>Reports the pointer to the runtime; with <paramref name="toGame"/> false the events are read and dropped.</summary>
    public void ReadPointer(Runtime runtime, bool toGame)
    {
        var position = RL.GetMousePosition();
        float wheel = RL.GetMouseWheelMove();
        if (toGame)
        {
            runtime.Paging.Turn(wheel);
        }

        if (raw is null)
        {
            if (toGame)
            {
                runtime.Pointer.Report(position, RL.IsMouseButtonDown(MouseButton.Left));
            }

            return;
        }

        changes.Clear();
        raw.Drain(changes);
        if (!toGame)
        {
            return;
        }

        // Raw events come from the whole screen: a press is ours only over our window while it is ours to press.
        bool ours = IsInside(position) && (RL.IsWindowFocused() || RL.IsMouseButtonDown(MouseButton.Left));
        foreach (bool press in changes)
        {
            if (press == down || (press && !ours))
            {
                continue;
            }

            down = press;
            runtime.Pointer.Report(position, down);
        }

        runtime.Pointer.Report(position, down);
    }

    /// <summary>Reports the keys pressed since the last loop; true when the player asked to switch fullscreen.</summary>
    public bool ReadKeys(Runtime runtime)
    {
        bool alt = RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt);
        bool shift = RL.IsKeyDown(KeyboardKey.LeftShift) || RL.IsKeyDown(KeyboardKey.RightShift);
        bool fullscreen = false;

        // The pressed-key queue keeps a tap that began and ended between two frames; the key state does not.
        for (var key = (KeyboardKey)RL.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)RL.GetKeyPressed())
        {
            switch (key)
            {
                case KeyboardKey.Escape:
                    runtime.Keys.Press(Key.Back);
                    break;
                case KeyboardKey.Left:
                    runtime.Keys.Press(Key.PageBack);
                    break;
                case KeyboardKey.Right:
                    runtime.Keys.Press(Key.PageOn);
                    break;
                case KeyboardKey.Up:
                    runtime.Keys.Press(Key.Up);
                    break;
                case KeyboardKey.Down:
                    runtime.Keys.Press(Key.Down);
                    break;
                case KeyboardKey.Tab:
                    runtime.Keys.Press(shift ? Key.FocusPrevious : Key.FocusNext);
                    break;
                case KeyboardKey.Space or KeyboardKey.P:
                    runtime.Keys.Press(Key.Pause);
                    break;
                case KeyboardKey.F11:
                    fullscreen = true;
                    break;
                case KeyboardKey.Enter or KeyboardKey.KpEnter when alt:
                    fullscreen = true;
                    break;
                case KeyboardKey.Enter or KeyboardKey.KpEnter:
                    runtime.Keys.Press(Key.Confirm);
                    break;
            }
        }

        ReadGamepad(runtime);
        return fullscreen;
    }

    /// <summary>The first gamepad, if one is connected, moves the same focus: the pad's arrows, A to press, B back, Start pauses.</summary>
    private static void ReadGamepad(Runtime runtime)
    {
        const int Pad = 0;
        if (!RL.IsGamepadAvailable(Pad))
        {
            return;
        }

        foreach (var (button, key) in GamepadKeys)
        {
            if (RL.IsGamepadButtonPressed(Pad, button))
            {
                runtime.Keys.Press(key);
            }
        }
    }

    public void Dispose() => raw?.Dispose();

    private static bool IsInside(Vector2 position) =>
        position.X >= 0 && position.Y >= 0 && position.X < RL.GetScreenWidth() && position.Y < RL.GetScreenHeight();
}
