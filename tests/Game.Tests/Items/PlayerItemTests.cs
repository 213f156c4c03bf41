/*
 * Carries the player's items through the whole path from tray to tower and checks both the damage
 * or healing and the effects shown. WithHero saves the hero that decides the middle button, gives
 * the towers 1000 health and silences the enemy, so changes in health come from the item under
 * test. Tray.Use then waits for the gauge, presses the button and taps the tower.
 */
using System.Numerics;
using Game.Core;
using Game.Towers;

namespace Game.Tests.Items;

/// <summary>The player's hero items carried out by the battle once they land on an enemy tower.</summary>
public sealed class PlayerItemTests
{
    [Fact]
    public void TheThunderstormFlashReachesFromTheTopOfTheScreenToTheStruckTower()
    {
        var run = WithHero(5);
        var tower = Column.Towers(run, enemy: true)[0];

        Tray.Use(run, 1, tower.Object);

        var flash = run.Runtime.World.Find(Game.Battle.LevelManager.ThunderStormFlash)!;
        var camera = run.Runtime.Rendering.MainCamera!;
        // Screen y runs from 0 at the top, so this is the middle of the upper edge in world units.
        var top = camera.ScreenToWorldPoint(new Vector2(run.Runtime.Screen.Width / 2, 0f));
        // The bolt hangs down from its position, so its tip is the scaled length along negative y,
        // turned by the flash's rotation. At a y scale of 0.5 and no turn, it would end half of
        // FlashLength below.
        var end = flash.Position + Vector3.Transform(new Vector3(0f, -Game.Battle.LevelManager.FlashLength * flash.LocalScale.Y, 0f), flash.Rotation);
        Assert.Equal(top.X, flash.Position.X, 0.01f);
        Assert.Equal(top.Y, flash.Position.Y, 0.01f);
        Assert.True(Vector3.Distance(end, tower.Object.Position) < 0.05f, $"the bolt ends at {end}, the tower stands at {tower.Object.Position}");

        // The strike has two effects: the bolt, placed in the world, and the hit, which hangs on
        // the tower and is the one the level remembers.
        var hit = run.Level.objSaveItemPowerUsing!;
        Assert.Equal(Game.Battle.LevelManager.ThunderStormHit, hit.Name);
        Assert.Same(tower.Object, hit.Parent);

        run.Advance(1.2f);
        Assert.Equal(1000 - 30 - 50 - 70, tower.currentHealth);
    }

    [Fact]
    public void ARainOfFireBringsThreeFireballsOfSixtyDownOnItsTower()
    {
        var run = WithHero(2);
        var tower = Column.Towers(run, enemy: true)[0];

        Tray.Use(run, 1, tower.Object);
        run.Advance(3f);

        Assert.Equal(1000 - 3 * 60, tower.currentHealth);
        // The fireballs stay listed after landing and are only switched off.
        Assert.Equal(3, run.Data.rainOfFireBullets.Count);
        Assert.All(run.Data.rainOfFireBullets, ball => Assert.False(ball.ActiveSelf));
        Assert.NotEmpty(run.Data.effectRainOfFires);
    }

    /// <summary>
    /// The tower cannot shoot while the effect is on it. If it falls first, the effect is destroyed
    /// with it, unlike one that runs out its time and returns to the pool alive.
    /// </summary>
    [Theory]
    [InlineData(0, Game.Battle.LevelManager.IcePower)]
    [InlineData(4, Game.Battle.LevelManager.PoisonPower)]
    public void IceAndPoisonLeaveTheirEffectOnTheTowerAndItGoesWithTheTower(int hero, string effect)
    {
        var run = WithHero(hero);
        var tower = (TowerEnemyController)Column.Towers(run, enemy: true)[0];

        Tray.Use(run, 1, tower.Object);

        var saved = run.Level.objSaveItemPowerUsing!;
        Assert.Equal(effect, saved.Name);
        Assert.Same(tower.Object, saved.Parent);
        Assert.False(tower.isCanShot);

        tower.TakeDame(100_000);
        run.Step();
        Assert.False(saved.IsLiving);
    }

    [Fact]
    public void HealingComesFromTheTrayOntoTheTowerTapped()
    {
        var run = WithHero(0);
        var tower = Column.Towers(run, enemy: false)[1];
        // Leaves 800 of 1000, so the 50 healed is not cut short by full health.
        tower.TakeDame(200);

        Tray.Use(run, 0, tower.Object);

        // The second slot's cannon is level 1 at first launch: 50 back.
        Assert.Equal(1000 - 200 + 50, tower.currentHealth);
        // State 1 is the casting pose, so the hero is seen to cast as the item is used.
        Assert.Equal(1, run.Level.animPlayerCharacter!.GetInteger("State"));
    }

    private static BattleRun WithHero(int hero)
    {
        var run = Arena.Start(r => { r.Prefs.SetInt(PrefKeys.Hero, hero); Arena.SetTowerHealth(r, 1000); }, Arena.BaseGunLevels, Arena.Unarmed);
        Tray.SilenceEnemyItems(run);
        return run;
    }
}
