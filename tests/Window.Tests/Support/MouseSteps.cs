using System.Numerics;
using Engine;
using Engine.Scenes;

namespace Window.Tests.Support;

/// <summary>
/// A window test's mouse, as real X events added to its script: a click is a move, then a press and release on the
/// next step (once the window knows where the mouse is), then a wait for what the click leads to and for the screen
/// to stand still a moment; a drag is the button down, small moves a frame apart, and the button up.
/// </summary>
public sealed class MouseSteps(StepList walk, Runtime runtime)
{
    private double since = -1d;
    private string sinceScene = "";

    public void Click(string button, Func<bool> then) => Click(() => MenuSteps.Pressable(runtime, button), button, then);

    public void Click(Func<SceneObject> button, string name, Func<bool> then) => ClickAt(() => BattleInput.Centre(button()), name, then);

    /// <summary>A click on a thing of the world where the camera shows it.</summary>
    public void ClickWorld(Func<SceneObject> target, string name, Func<bool> then) =>
        ClickAt(() => runtime.Rendering.MainCamera!.WorldToScreenPoint(target().Position), name, then);

    public void ClickAt(Func<Vector2> at, string name, Func<bool> then)
    {
        walk.Do("point at " + name, () => MoveTo(at()));
        walk.Do("click " + name, ClickHere);
        walk.Then("after " + name, () => then() && Settled());
    }

    /// <summary>Drags from the middle of <paramref name="on"/> by <paramref name="by"/> window pixels in <paramref name="moves"/> frames.</summary>
    public void Drag(Func<SceneObject> on, Vector2 by, int moves)
    {
        Vector2 from = default;
        walk.Do("point at the view", () =>
        {
            from = BattleInput.Centre(on());
            MoveTo(from);
        });
        walk.Do("press on the view", () => XInput.Send("mousedown", "1"));
        for (int i = 1; i <= moves; i++)
        {
            float share = i / (float)moves;
            walk.Do("drag", () => MoveTo(from + (by * share)));
        }

        walk.Do("let go of the view", () => XInput.Send("mouseup", "1"));
    }

    /// <summary>True once the game has stood this way for <paramref name="seconds"/>: a screen's entrance is over.</summary>
    public bool Settled(double seconds = 0.45d)
    {
        if (since < 0d || sinceScene != runtime.Scenes.ActiveScene)
        {
            since = runtime.Time.UnscaledTime;
            sinceScene = runtime.Scenes.ActiveScene ?? "";
        }

        if (runtime.Time.UnscaledTime - since < seconds)
        {
            return false;
        }

        since = -1d;
        return true;
    }

    /// <summary>
    /// Moves the mouse. The window learns where the mouse is when it polls at the end of a frame, so a click is sent
    /// on the script's next step, with the window knowing where it lands.
    /// </summary>
    public static void MoveTo(Vector2 inWindow)
    {
        var (x, y) = XInput.OnScreen(inWindow);
        XInput.Send("mousemove", $"{x}", $"{y}");
    }

    /// <summary>A press and a release where the mouse is, both between two frames.</summary>
    public static void ClickHere() => XInput.Send("click", "1");
}
