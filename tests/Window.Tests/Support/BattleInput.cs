using Engine;
using Engine.Scenes;

namespace Window.Tests.Support;

/// <summary>Driving a battle in a window test: frames of simulated time and the player's finger on the world.</summary>
public static class BattleInput
{
    public const float Frame = 1f / 60f;

    /// <summary>The finger down or up on an object in the world, then a frame.</summary>
    public static void Touch(Runtime runtime, SceneObject target, bool down)
    {
        var at = runtime.Rendering.MainCamera!.WorldToScreenPoint(target.Position);
        runtime.Pointer.Report(at, down);
        runtime.Frame(Frame);
    }

    /// <summary>A press and a release on the middle of a UI object, a frame each.</summary>
    public static void TapUi(Runtime runtime, SceneObject target)
    {
        var at = Centre(target);
        runtime.Pointer.Report(at, true);
        runtime.Frame(Frame);
        runtime.Pointer.Report(at, false);
        runtime.Frame(Frame);
    }

    /// <summary>The middle of a UI object on screen.</summary>
    public static System.Numerics.Vector2 Centre(SceneObject target) => target.GetComponent<Engine.Ui.RectTransform>()!.ScreenRect.Center;

    public static void Frames(Runtime runtime, int count)
    {
        for (int frame = 0; frame < count; frame++)
        {
            runtime.Frame(Frame);
        }
    }

    /// <summary>Frames until <paramref name="done"/> holds, at most <paramref name="seconds"/>; whether it did.</summary>
    public static bool Until(Runtime runtime, float seconds, Func<bool> done)
    {
        for (int frame = 0; frame < seconds * 60f && !done(); frame++)
        {
            runtime.Frame(Frame);
        }

        return done();
    }

    public static float Brightness(Raylib_cs.Color c) => c.R + c.G + c.B;
}
