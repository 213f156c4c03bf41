using System.Numerics;
using Engine.Scenes;
using Game.Tests.Battle;

namespace Game.Tests.Towers;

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

    private static void Report(BattleRun run, Vector3 world, bool down)
    {
        var at = run.Runtime.Rendering.MainCamera!.WorldToScreenPoint(world);
        run.Runtime.Pointer.Report(new Vector2(at.X, at.Y), down);
        run.Step();
    }
}
