using Engine.Scenes;
using Engine.Ui;

namespace Game.Tests.Items;

/// <summary>The player's side of the items in a test: waiting for the gauge and pressing the tray's buttons.</summary>
internal static class Tray
{
    /// <summary>1.5 s empty and 15 s filling.</summary>
    public const float GaugeTime = 16.5f;

    /// <summary>
    /// Once both columns and heroes are in, stops the enemy's item rule for the rest of the battle, so a test of the
    /// player's items sees only them; the gauge starts again from empty.
    /// </summary>
    public static void SilenceEnemyItems(BattleRun run)
    {
        Moments.AdvanceTo(run, 2.6);
        run.Level.StopAllRoutines();
        Assert.True(run.Level.isEnemyUseItemPower); // the frame loop starts no new rule while this holds
        run.Level.resetUpPowerItem = true;
    }

    public static bool Shown(BattleRun run) => Column.Shown(run.Level.itemShowCanvas);

    /// <summary>Steps until the tray is up; fails the test if the gauge does not fill in time.</summary>
    public static void WaitUntilFull(BattleRun run) =>
        Assert.True(Column.StepUntil(run, () => Shown(run), GaugeTime + 1f), "the gauge never filled");

    /// <summary>A real press and release on the item button (0 healing, 1 the hero's item, 2 the shield).</summary>
    public static void Press(BattleRun run, int button) => UiTap.On(run, run.Level.itemFollowCharacters[button].Object);

    /// <summary>Waits for the gauge, chooses the button and taps the tower, as a player does.</summary>
    public static void Use(BattleRun run, int button, SceneObject tower)
    {
        WaitUntilFull(run);
        run.Advance(0.4f); // the tray's entrance
        Press(run, button);
        Touch.Tap(run, tower);
    }
}
