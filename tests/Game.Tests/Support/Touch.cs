using System.Numerics;
using Engine;
using Engine.Scenes;

namespace Game.Tests.Support;

/// <summary>The player's finger: a press on an object, a slide onto another with the finger still down, and letting go.</summary>
internal static class Touch
{
    public static void Press(BattleRun run, SceneObject target) => Report(run, target.Position, true);

    /// <summary>With the finger already down, moving onto another collider touches it too.</summary>
    public static void Slide(BattleRun run, SceneObject target) => Report(run, target.Position, true);

    public static void Release(BattleRun run) => Report(run, Vector3.Zero, false);

    /// <summary>A quick tap: press, then let go.</summary>
    public static void Tap(BattleRun run, SceneObject target)
    {
        Press(run, target);
        Release(run);
    }

    /// <summary>A tap on a point of the world, in any scene with a camera.</summary>
    public static void Tap(Runtime runtime, Vector3 world)
    {
        Report(runtime, world, true);
        Report(runtime, world, false);
    }

    private static void Report(BattleRun run, Vector3 world, bool down) => Report(run.Runtime, world, down);

    private static void Report(Runtime runtime, Vector3 world, bool down)
    {
        var at = runtime.Rendering.MainCamera!.WorldToScreenPoint(world);
        runtime.Pointer.Report(new Vector2(at.X, at.Y), down);
        runtime.Frame(BattleRun.Frame);
    }
}
