using System.Numerics;
using Engine;
using Engine.Scenes;
using Engine.Ui;

namespace Game.Tests.Support;

/// <summary>
/// The player's finger on the interface, as the screen sees it: a press and a release on a button, and a drag
/// across a view, one pointer report a frame.
/// </summary>
internal static class UiTap
{
    public const float Frame = 1f / 60f;

    /// <summary>Taps the first button of that name that shows; fails the test when none does.</summary>
    public static void Button(Runtime runtime, string name) => On(runtime, Showing(runtime, name));

    /// <summary>A press on the middle of <paramref name="target"/>, a frame, the release, a frame.</summary>
    public static void On(Runtime runtime, SceneObject target) => At(runtime, Centre(target));

    public static void On(BattleRun run, SceneObject target) => On(run.Runtime, target);

    public static void At(Runtime runtime, Vector2 screen)
    {
        runtime.Pointer.Report(screen, true);
        runtime.Frame(Frame);
        runtime.Pointer.Report(screen, false);
        runtime.Frame(Frame);
    }

    /// <summary>
    /// Presses at <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="frames"/> even steps
    /// and lets go there, a frame per step; a person's drag takes about 0.1 s for a flick and longer for a slow pull.
    /// </summary>
    public static void Drag(Runtime runtime, Vector2 from, Vector2 to, int frames)
    {
        runtime.Pointer.Report(from, true);
        runtime.Frame(Frame);
        for (int i = 1; i <= frames; i++)
        {
            runtime.Pointer.Report(Vector2.Lerp(from, to, i / (float)frames), true);
            runtime.Frame(Frame);
        }

        runtime.Pointer.Report(to, false);
        runtime.Frame(Frame);
    }

    public static Vector2 Centre(SceneObject target) => target.GetComponent<RectTransform>()!.ScreenRect.Center;

    /// <summary>
    /// The button of that name a finger on its middle would press: several screens have a "ButtonBack", and one
    /// under a panel shows without being pressable.
    /// </summary>
    public static SceneObject Showing(Runtime runtime, string name)
    {
        SceneObject? found = null;
        runtime.World.Walk(o => found ??= o.Name == name && o.ActiveInHierarchy && o.GetComponent<Button>() is not null && OnTop(runtime, o) ? o : null);
        Assert.True(found is not null, $"no button \"{name}\" can be pressed");
        return found;
    }

    private static bool OnTop(Runtime runtime, SceneObject button)
    {
        for (var node = runtime.Ui.Raycast(Centre(button))?.Object; node is not null; node = node.Parent)
        {
            if (ReferenceEquals(node, button))
            {
                return true;
            }
        }

        return false;
    }
}
